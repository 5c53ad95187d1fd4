namespace Lexmoor.Backend;

/// <summary>Issues player tokens. They echo the client's version, platform and environment, or it would not reuse them at its next start.</summary>
internal sealed class PlayerTokens(BackendContext context)
{
    public const string AppEnvClaim = "app_env";

    /// <summary>The environment that the shipped game names: the one whose players the game server serves.</summary>
    public const string LiveEnvironment = "prod";

    public const string DeviceClaim = "did";
    public const string VersionClaim = "app_version";
    public const string PlatformClaim = "platform";
    private const int MaxDetailLength = 64;

    /// <summary>Ends a login: the device now belongs to the player.</summary>
    /// <param name="device">What <see cref="Devices.Find"/> gave for the request's device in this transaction.</param>
    /// <param name="row">The player's row, when the caller has just read it.</param>
    /// <param name="identities">The player's identities, when the caller has just read them with the row.</param>
    public AccountReply SignIn(
        Call call,
        LoginRequest request,
        string playerId,
        string status,
        Devices.Device? device,
        Player? row = null,
        Dictionary<string, string>? identities = null
    )
    {
        var details = request.DeviceDetails;
        if (details.AppVersion?.Length > MaxDetailLength || details.AppPlatform?.Length > MaxDetailLength)
            throw ApiException.InvalidPayload("deviceDetails is too long.");
        var deviceId = Devices.Assign(call.Db, request.DeviceIds, playerId, device);
        var player = Players.NoteAppVersion(call.Db, row ?? FindRow(call.Db, playerId), details.AppVersion);
        return new AccountReply(Issue(call, player, deviceId, details, request.TokenExpiration, identities), status);
    }

    /// <summary>Logs in as the owner of an identity, or as a new player who then owns it.</summary>
    public AccountReply SignIn(Call call, LoginRequest request, LinkedIdentity identity, bool create)
    {
        if (identity.FindOwner(call.Db) is { } owner)
        {
            var previous = Devices.Find(call.Db, request.DeviceIds);
            var switched = previous is not null && previous.PlayerId != owner;
            return SignIn(call, request, owner, switched ? "SWITCHED_ACCOUNTS" : "LOGGED_IN", previous);
        }
        if (!create)
            throw ApiException.AccountDoesNotExist();
        var playerId = Players.Create(call.Db, call.Now);
        identity.LinkTo(call.Db, playerId);
        return SignIn(call, request, playerId, "CREATED", Devices.Find(call.Db, request.DeviceIds));
    }

    /// <summary>A fresh token of the given player for the device that the caller's token names.</summary>
    public AccountReply Reissue(Call call, string playerId, string status)
    {
        var details = new DeviceDetails(call.Token.Text(VersionClaim), call.Token.Text(PlatformClaim));
        var player = FindRow(call.Db, playerId);
        return new AccountReply(Issue(call, player, call.Token.Text(DeviceClaim) ?? "", details, null), status);
    }

    private static Player FindRow(Transaction db, string playerId) =>
        Players.Find(db, playerId) ?? throw new InvalidOperationException($"Player {playerId} has no row.");

    private Account Issue(
        Call call,
        Player player,
        string deviceId,
        DeviceDetails details,
        double? requestedSeconds,
        Dictionary<string, string>? identities = null
    )
    {
        var playerId = player.Id;
        identities ??= LinkedIdentity.AllOf(call.Db, playerId);
        var longest = context.Settings.PlayerTokenLifetimeSeconds;
        var lifetime = TimeSpan.FromSeconds(
            Math.Clamp(requestedSeconds is > 0 and var seconds ? seconds : longest, 1, longest)
        );
        var token = context.Tokens.Prepare(
            TokenKinds.Player,
            playerId,
            lifetime,
            new()
            {
                [DeviceClaim] = deviceId,
                [AppEnvClaim] = call.AppEnv,
                [VersionClaim] = details.AppVersion,
                [PlatformClaim] = details.AppPlatform,
                ["player_created_at"] = player.CreatedAt,
                ["identities"] = identities,
                ["time_offset"] = player.TimeOffset,
                // The offset is the player's own; a token without one names no scope.
                ["time_offset_scope"] = player.TimeOffset is null ? null : "player",
            }
        );
        return new Account(playerId, deviceId, player.HighestAppVersion, token, identities);
    }
}
