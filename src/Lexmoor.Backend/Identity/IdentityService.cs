namespace Lexmoor.Backend;

/// <summary>Logs devices in as players, and merges and forgets players.</summary>
internal sealed class IdentityService(BackendContext context) : IBackendService
{
    private const long MaxTimeOffsetSeconds = 100L * 365 * 24 * 3600;

    private readonly PlayerTokens _tokens = new(context);

    public void MapRoutes(Routes routes)
    {
        var identity = routes.Platform.Under("identity/v1");
        identity.Get("public/region-info", Access.App, _ => context.Settings.Region);
        identity.PostPrepared<LoginRequest>(
            "app/device/login",
            Access.App,
            (_, request) =>
            {
                var lastToken = context.Tokens.Verify(request.LastPlayerToken, TokenKinds.Player, acceptExpired: true);
                return ValueTask.FromResult<Func<Call, object>>(call => DeviceLogin(call, request, lastToken));
            }
        );
        identity.Post<MergeRequest>("player/merge", Access.Player, Merge);
        // A client whose first reply was lost asks again, and is told that the player is already gone.
        identity.Post("player/forget", Access.Player with { NeedsLivePlayer = false }, Forget);

        var development = identity.DevelopmentOnly;
        development.Post<CustomLoginRequest>("app/custom/login", Access.App, CustomLogin);
        development.Get("debug/accounts/offset-time", Access.Player, call => new { timeOffset = TimeOffsetOf(call) });
        development.Put<TimeOffsetRequest>("debug/accounts/offset-time", Access.Player, SetTimeOffset);
    }

    public void ErasePlayer(Transaction db, string playerId) => Players.Forget(db, playerId);

    private AccountReply DeviceLogin(Call call, LoginRequest request, TokenClaims? lastToken)
    {
        var known = lastToken is null
            ? new LoginRows(Devices.Find(call.Db, request.DeviceIds), null, null)
            : LoginRows.Read(call.Db, request.DeviceIds, lastToken.Subject);
        var device = known.Device;
        if (lastToken is not null && known.Player is { } player)
        {
            if (player.Forgotten)
                throw ApiException.AccountDoesNotExist();
            // A token, expired or not, renews only on the device it was issued to, which proves itself by its secret.
            // Anyone who came by an old token of someone else's would otherwise be that player from then on.
            if (device is null || device.SyntheticId != lastToken.Text(PlayerTokens.DeviceClaim))
                throw ApiException.Forbidden("The last token was issued to another device.");
            return _tokens.SignIn(
                call,
                request,
                player.Id,
                player.Id == lastToken.Subject ? "REFRESHED_TOKEN" : "SWITCHED_ACCOUNTS",
                device,
                player,
                known.Identities
            );
        }
        if (device is not null)
            return _tokens.SignIn(call, request, device.PlayerId, "LOGGED_IN", device);

        // A client that holds a token forbids a new account. When that token means nothing here (another backend's, or a lost
        // database's) it counts as absent, and so does the ban: otherwise the device could never log in again.
        if (request is { CreateAccount: CreateAccountOption.FALSE, LastPlayerToken: null })
            throw ApiException.NotFound("This device has no player.");
        return _tokens.SignIn(call, request, Players.Create(call.Db, call.Now), "CREATED", device);
    }

    private AccountReply CustomLogin(Call call, CustomLoginRequest request)
    {
        if (string.IsNullOrWhiteSpace(request.IdSpace) || string.IsNullOrWhiteSpace(request.CustomId))
            throw ApiException.InvalidPayload("idSpace and customId are required.");
        // The prefix keeps an id space from posing as a social provider.
        return _tokens.SignIn(
            call,
            request,
            LinkedIdentity.Of("custom." + request.IdSpace, request.CustomId),
            create: true
        );
    }

    private AccountReply Merge(Call call, MergeRequest request)
    {
        var parent = context.Tokens.Require(request.ParentToken, TokenKinds.Player).Subject;
        var orphan = context.Tokens.Require(request.OrphanToken, TokenKinds.Player).Subject;
        if (call.PlayerId != parent && call.PlayerId != orphan)
            throw ApiException.Forbidden("Only one of the two players can merge them.");
        if (parent == orphan)
            throw ApiException.InvalidPayload("A player cannot be merged with itself.");
        if (!Players.IsLive(call.Db, parent) || !Players.IsLive(call.Db, orphan))
            throw ApiException.Conflict("One of the players no longer exists.");

        Players.Merge(call.Db, parent, orphan);
        return _tokens.Reissue(call, parent, "MERGED");
    }

    private string Forget(Call call)
    {
        var player = Players.Resolve(call.Db, call.PlayerId);
        if (player is { Forgotten: true })
            throw ApiException.AccountForgotten();
        if (player?.Id != call.PlayerId)
            throw ApiException.Unauthorized("The token's player no longer exists.");

        foreach (var id in Players.AllIdsOf(call.Db, call.PlayerId))
        {
            foreach (var service in context.Services)
                service.ErasePlayer(call.Db, id);
        }
        return "OK";
    }

    private static long TimeOffsetOf(Call call) => Players.Find(call.Db, call.PlayerId)?.TimeOffset ?? 0;

    private static string SetTimeOffset(Call call, TimeOffsetRequest request)
    {
        if (request.TimeOffset is < -MaxTimeOffsetSeconds or > MaxTimeOffsetSeconds)
            throw ApiException.InvalidPayload("timeOffset is out of range.");
        if (request.ExpectedTimeOffset is { } expected && expected != TimeOffsetOf(call))
            throw ApiException.Conflict("The time offset is not the expected one.");
        Players.SetTimeOffset(call.Db, call.PlayerId, request.TimeOffset);
        return "OK";
    }
}
