using System.Globalization;
using Corvane.Basework.DebugPanels;
using Corvane.DebugPanels;
using Motor;

namespace Corvane.Basework.Identity.DebugPanels;

/// <summary>Who the platform thinks the player is: the account, its identities, its clock and its access token.</summary>
[BaseworkDebugPage("Account", Priority = 1000)]
public sealed class AccountDebugPage : BaseworkAppDebugPage
{
    private const string Tag = "bw.core";
    private const long MostOffset = 7_776_000;
    private const string SetName = "Set Player Server Time";
    private const string UnsetName = "Unset Player Server Time";
    private const string UpdateName = "Update Player Server Time";

    private IMenuDebugGroup _accountGroup = null!;
    private IMenuDebugGroup _identitiesGroup = null!;
    private IMenuDebugGroup _jwtGroup = null!;
    private IMenuDebugGroup _serverTimeGroup = null!;
    private long? _debugServerTimeOffset;
    private int _tokenExpirationSecs = 86399;

    private IPlayerAccessToken? Token => App?.Jwt.AccessToken;

    public override void ComposePage(IMenuDebugPage page, object? target)
    {
        base.ComposePage(page, target);
        _accountGroup = page.Group("Account");
        _identitiesGroup = page.Group("Identities", foldout: false);
        _serverTimeGroup = page.Group("Server Time", foldout: false);
        _jwtGroup = page.Group("Player Access Token", foldout: false);
        if (App is null)
            return;
        try
        {
            UpdateAccountGroup();
            UpdateIdentitiesGroup();
            ComposeServerTimeGroup();
            ComposeJwtGroup();
        }
        catch (Exception error)
        {
            Notify.NotifyError("Failed to Load AccountDebugPage; " + error.Message);
        }
        App.Jwt.AccessTokenChanged += JwtOnAccessTokenChanged;
        App.Identity.PlayerIdChanged += IdentityOnPlayerIdChanged;
        App.Identity.ExternalIdentifiers.IdentifiersChanged += HandleIdentifiersChanged;
    }

    public static string StringOrNoPlayer(string? value) => string.IsNullOrWhiteSpace(value) ? "(no player)" : value;

    /// <summary>The next lifetime a token refresh asks for: doubling steps from 90 seconds up to a day.</summary>
    public static int NextExpiration(int value)
    {
        if (value < 90)
            return 90;
        var power = Math.Max((int)MathF.Floor((float)Math.Log2(value / 30f)), 1);
        var candidate = (int)Math.Min(30 * Math.Pow(2, power + 1), 86399);
        return candidate == value ? 90 : candidate;
    }

    public void UpdateAccountGroup()
    {
        var token = Token;
        _accountGroup.RemoveControls();
        _accountGroup
            .AddBwFormattedLabelCopyButton("Account Id", StringOrNoPlayer(token?.PlayerId), Notify)
            .AddBwFormattedLabelCopyButton(
                "Player Roles",
                token is null ? "(no player)" : string.Join(", \n", token.Roles ?? []),
                Notify
            )
            .AddBwDateTimeButton("Created At", token?.PlayerCreatedAt)
            .AddButton("Refresh Account", RefreshAccount);
        var revision = token is null ? "(no player)" : RevisionTarget(token);
        _accountGroup
            .AddButton("Open: Account Details", () => WebConsoleHelper.OpenAccountDetail(Token))
            .AddBwColorButton(
                "Manage Player Revision Target: " + revision,
                revision == "head" ? BwDebugConstants.DefaultButtonColor : BwDebugConstants.Red,
                () => WebConsoleHelper.OpenAccountDetail(Token, "manage_player_revision_target")
            )
            .AddDropDown(
                "Auto Device Login",
                ["Enabled", "Disabled In Memory", "Disabled For Next Reboot"],
                HandleAutoDeviceLoginChanged,
                GetAutoDeviceLoginState
            )
            .AddButton(
                "Forget Account",
                () =>
                    Notify.ConfirmAction(
                        "Are you sure you want to 'Forget Account'?",
                        _ => Forget().ContinueWith(_ => { }, TaskScheduler.FromCurrentSynchronizationContext())
                    )
            );
    }

    public void UpdateIdentitiesGroup()
    {
        _identitiesGroup.RemoveControls();
        if (Token is not { } token)
            return;
        foreach (var (key, value) in token.Identities)
            _identitiesGroup.AddBwFormattedLabelCopyButton(key, value, Notify);
        var identifiers = App!.Identity.ExternalIdentifiers.Identifiers;
        if (identifiers.Count == 0)
        {
            _identitiesGroup.AddLabel("External Identifiers (none):", "");
            return;
        }
        _identitiesGroup.AddLabel("External Identifiers (local storage):", "");
        foreach (var identifier in identifiers.Values)
            _identitiesGroup.AddBwFormattedLabelCopyButton(identifier.Name, identifier.Value, Notify);
    }

    public string GetAutoDeviceLoginState() =>
        App!.Identity.AutoDeviceLogin ? "Enabled"
        : App.Identity.IsAutoDeviceLoginDisabledForReboot ? "Disabled For Next Reboot"
        : "Disabled In Memory";

    public void HandleAutoDeviceLoginChanged(string choice)
    {
        var identity = App!.Identity;
        switch (choice)
        {
            case "Enabled":
                (identity.AutoDeviceLogin, identity.IsAutoDeviceLoginDisabledForReboot) = (true, false);
                break;
            case "Disabled In Memory":
                (identity.AutoDeviceLogin, identity.IsAutoDeviceLoginDisabledForReboot) = (false, false);
                break;
            case "Disabled For Next Reboot":
                (identity.AutoDeviceLogin, identity.IsAutoDeviceLoginDisabledForReboot) = (false, true);
                break;
        }
        Notify.NotifyInfo("Auto Device Login: `" + choice + "`.");
    }

    private void ComposeServerTimeGroup()
    {
        var time = App!.ServerTime;
        _debugServerTimeOffset = Token?.DebugServerTimeOffset;
        _serverTimeGroup
            .AddBwLabelButton(
                "Motor TimeSinceStartup",
                () => Seconds(Time.RealElapsed) + "s",
                () => Notify.NotifyAndCopyToClipboard(Seconds(Time.RealElapsed))
            )
            .AddBwLabelButton(
                "OS TimeSinceBoot",
                () => Seconds(DeviceUtilities.RealTimeSinceOSBoot) + "s",
                () => Notify.NotifyAndCopyToClipboard(Seconds(DeviceUtilities.RealTimeSinceOSBoot))
            )
            .AddBwDateTimeButton("Device Time", () => Time.UtcNow)
            .AddBwDateTimeButton("Server Time", () => time.GetServerTime()?.LocalDateTime)
            .AddBwDateTimeButton("Player Server Time", () => time.GetPlayerServerTime()?.LocalDateTime);
        foreach (var (name, shift) in Shifts)
            _serverTimeGroup.AddButton(
                name,
                () => Send(Math.Clamp((_debugServerTimeOffset ?? 0) + shift, -MostOffset, MostOffset))
            );
        _serverTimeGroup
            .AddBwLabelButton(
                "Time Since Server Time Set",
                () => time.SecondsSinceServerTimeSet.ToString("F1", CultureInfo.InvariantCulture),
                () =>
                    Notify.NotifyAndCopyToClipboard(
                        time.GetServerTime()?.ToString("o", CultureInfo.InvariantCulture) ?? ""
                    )
            )
            .AddIntInput(
                "Player Server Time Offset",
                () => (int)(_debugServerTimeOffset ?? 0),
                value => _debugServerTimeOffset = value,
                -(int)MostOffset,
                (int)MostOffset
            );
        SyncOffsetButtons();
    }

    private static readonly (string Name, long Seconds)[] Shifts =
    [
        ("+10 Minutes", 600),
        ("+1 Hour", 3600),
        ("+24 Hours", 86400),
        ("-10 Minutes", -600),
        ("-1 Hour", -3600),
        ("-24 Hours", -86400),
    ];

    private void SyncOffsetButtons()
    {
        _serverTimeGroup.RemoveControl(SetName);
        _serverTimeGroup.RemoveControl(UnsetName);
        _serverTimeGroup.RemoveControl(UpdateName);
        if (string.IsNullOrEmpty(Token?.DebugServerTimeOffsetScope))
            _serverTimeGroup.AddButton(SetName, SetOrUpdate);
        else
            _serverTimeGroup.AddButton(UpdateName, SetOrUpdate).AddButton(UnsetName, () => Send(null));
    }

    private void SetOrUpdate()
    {
        if (_debugServerTimeOffset is not { } offset)
        {
            BWDebug.LogWarning("Debug Menu: Set Player Server Time Offset: No Value", Tag);
            return;
        }
        Send(offset);
    }

    private async void Send(long? offset)
    {
        var what = offset is null ? "Unset" : "Set";
        using var timeout = Timeout();
        try
        {
            await App!.Identity.SetDebugAccountOffsetTime(offset, Token?.DebugServerTimeOffset, timeout.Token);
            _debugServerTimeOffset = Token?.DebugServerTimeOffset;
            BWDebug.Log(
                offset is null
                    ? "Debug Menu: Unset Player Server Time Offset"
                    : string.Format(
                        CultureInfo.InvariantCulture,
                        "Debug Menu: Set Player Server Time Offset: {0}",
                        offset
                    ),
                Tag
            );
            SyncOffsetButtons();
        }
        catch (OperationCanceledException error)
        {
            BWDebug.LogWarning($"Debug Menu: {what} Player Server Time Offset Canceled: " + error.Message, Tag);
        }
        catch (Exception error)
        {
            BWDebug.LogError($"Debug Menu: {what} Player Server Time Offset Exception: " + error.Message, Tag);
        }
    }

    private void ComposeJwtGroup()
    {
        try
        {
            _jwtGroup.AddButton("Copy JWT Player Access Token", () => Notify.NotifySecretCopied(Token?.Raw ?? ""));
            foreach (var (name, read) in Fields)
                _jwtGroup.AddBwFormattedLabelCopyButton(name, () => Token is { } token ? read(token) : "", Notify);
            _jwtGroup
                .AddBwFormattedLabelCopyButton(
                    "Debug Server Time Offset (Secs)",
                    () => Token?.DebugServerTimeOffset?.ToString(CultureInfo.InvariantCulture) ?? "n/a",
                    Notify
                )
                .AddBwFormattedLabelCopyButton(
                    "Debug Server Time Offset Scope",
                    () => Token?.DebugServerTimeOffset is not null ? Token.DebugServerTimeOffsetScope : "n/a",
                    Notify
                )
                .AddBwDateTimeButton("UTC Now", () => Time.UtcNow)
                .AddBwDateTimeButton("Expires At", () => Token?.ExpiresAt)
                .AddBwDateTimeButton("Player Created At", () => Token?.PlayerCreatedAt);
            foreach (var (name, read) in Flags)
                _jwtGroup.AddBwFormattedLabelCopyButton(
                    name,
                    () => Token is { } token ? read(token).ToString() : "",
                    Notify
                );
            _jwtGroup
                .AddBwFormattedLabelCopyButton("Roles", () => string.Join(", \n", Token?.Roles ?? []), Notify)
                .AddIntInput(
                    "JWT Expiration Secs",
                    () => _tokenExpirationSecs,
                    value => _tokenExpirationSecs = value,
                    90,
                    86399
                )
                .AddButton(
                    "Next JWT Expiration Secs",
                    () => _tokenExpirationSecs = NextExpiration(_tokenExpirationSecs)
                )
                .AddButton("Refresh JWT", () => RefreshJwt(_tokenExpirationSecs));
        }
        catch (Exception error)
        {
            Notify.NotifyError("Failed to compose JWT Group " + error.Message);
        }
    }

    private static readonly (string Name, Func<IPlayerAccessToken, string?> Read)[] Fields =
    [
        ("App Id", token => token.AppId),
        ("App Env", token => token.AppEnv),
        ("App Version", token => token.AppVersion),
        ("Player Id", token => token.PlayerId),
        ("Synthetic Device Id", token => token.SyntheticDeviceId),
        ("Platform", token => token.Platform),
        ("Issuer", token => token.Issuer),
        ("Algorithm", token => token.Algorithm),
        ("Type", token => token.Type),
        ("Kind", token => token.Kind),
    ];

    private static readonly (string Name, Func<IPlayerAccessToken, bool> Read)[] Flags =
    [
        ("Valid And Current", token => token.ValidAndCurrent),
        ("Valid", token => token.Valid),
        ("Is Expired", token => token.IsExpired),
        ("Unauthorized", token => token.Unauthorized),
    ];

    public async void RefreshJwt(float lifetimeSeconds)
    {
        using var timeout = Timeout();
        try
        {
            await App!.Identity.DeviceLogin(timeout.Token, lifetimeSeconds);
            Notify.NotifyInfo(
                "Refresh Token (via Device Login) was successful for Account: `" + (Token?.PlayerId ?? "") + "`",
                4000
            );
        }
        catch (OperationCanceledException error)
        {
            Notify.NotifyWarning("Debug Refresh Token Timeout: " + error.Message);
        }
        catch (Exception error)
        {
            Notify.NotifyError("Debug Refresh Token Exception: " + error.Message);
        }
    }

    private async void RefreshAccount()
    {
        using var timeout = Timeout();
        try
        {
            await App!.Identity.DeviceLogin(timeout.Token);
        }
        catch (OperationCanceledException error)
        {
            Notify.NotifyWarning("Debug Refresh Token Timeout: " + error.Message);
        }
        catch (Exception error)
        {
            Notify.NotifyError("Debug Refresh Token Exception: " + error.Message);
        }
    }

    private async Task Forget()
    {
        var playerId = Token?.PlayerId;
        if (string.IsNullOrWhiteSpace(playerId))
        {
            Notify.NotifyWarning("Failed for Forget unknown player");
            return;
        }
        App!.Identity.AutoDeviceLogin = false;
        using var timeout = Timeout();
        try
        {
            await App.Identity.PlayerForget(timeout.Token);
            Notify.NotifyRestartRequired("Forgot Account `" + playerId + "`. Recommend cold restart.");
        }
        catch (OperationCanceledException error)
        {
            Notify.NotifyWarning("Forget Account Timeout: " + error.Message);
        }
        catch (Exception error)
        {
            Notify.NotifyError("Forget Account Exception: " + error.Message);
        }
    }

    private void JwtOnAccessTokenChanged(
        AccessTokenChangeSource source,
        IPlayerAccessToken? previousAccessToken,
        IPlayerAccessToken? accessToken
    )
    {
        UpdateAccountGroup();
        UpdateIdentitiesGroup();
        BWDebug.Log(
            string.Format(
                CultureInfo.InvariantCulture,
                "Source:{0} changed Player Access Token from previousAccessToken:'{1}' to accessToken:'{2}'",
                source,
                previousAccessToken?.PlayerId ?? "",
                accessToken?.PlayerId ?? ""
            ),
            Tag
        );
        if (accessToken is not null)
            Notify.NotifyAction("Copy Player Access Token", _ => Notify.NotifySecretCopied(accessToken.Raw), 4000);
    }

    private void IdentityOnPlayerIdChanged(
        AccessTokenChangeSource source,
        string? previousPlayerId,
        string? playerId
    ) =>
        BWDebug.Log(
            string.Format(
                CultureInfo.InvariantCulture,
                "Source:{0} changed Player Access Token from previousPlayerId:'{1}' to playerId:'{2}'",
                source,
                previousPlayerId,
                playerId
            ),
            Tag
        );

    private void HandleIdentifiersChanged(IReadOnlyDictionary<string, ExternalIdentifier> identifiers) =>
        UpdateIdentitiesGroup();

    private static string RevisionTarget(IPlayerAccessToken token) =>
        token.Vars.FirstOrDefault(pair => pair.Key == "revision_target").Value is { } target
        && !string.IsNullOrWhiteSpace(target)
            ? target
            : "head";

    private static string Seconds(double seconds) => seconds.ToString("0.0", CultureInfo.InvariantCulture);
}
