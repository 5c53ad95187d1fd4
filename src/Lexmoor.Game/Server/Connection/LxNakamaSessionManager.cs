using Corvane.Basework;
using Lexmoor.Services;

namespace LexmoorSolitaire;

/// <summary>Keeps the session with the game server: restores it, refreshes it in time, and logs in when there is none.</summary>
public sealed class LxNakamaSessionManager(LxApp app, Dictionary<string, string>? gameSessionVars = null)
{
    private const string AuthTokenKey = "LxNakamaSession.AuthToken";
    private const string RefreshTokenKey = "LxNakamaSession.RefreshToken";
    private const int MaxWaitForAccessTokenMillis = 5000;
    private const int AccessTokenPollMillis = 100;

    private static readonly VtLogger Logger = new(nameof(LxNakamaSessionManager));

    private bool _tokenRefreshedForSession;
    private ServerSession? _cachedSession;
    private Task<ServerSession?>? _getSessionTask;

    public string SessionToken => ReadToken(AuthTokenKey);

    public Dictionary<string, string> SessionVars
    {
        get
        {
            var config = App.BWApp?.Config;
            return new(gameSessionVars ?? [])
            {
                ["app"] = ServerJson.Write(
                    new LxAppVars(config?.AppPlatform ?? "", config?.AppVersion ?? "", $"{config?.AppBuildNumber}")
                ),
            };
        }
    }

    private LxApp App => app;

    public static void DeleteNakamaTokens()
    {
        CredentialFile.Delete(AuthTokenKey);
        CredentialFile.Delete(RefreshTokenKey);
    }

    /// <summary>The session, or null when none can be had. Requests that overlap share one fetch.</summary>
    public Task<ServerSession?> GetSessionAsync(LxNakamaService service, VtLogger? logger = null)
    {
        var log = VtLogger.Create(nameof(GetSessionAsync), logger, Logger);
        if (!service.IsInitialized)
        {
            log.LogError("Service is not initialized");
            return Task.FromResult<ServerSession?>(null);
        }
        if (_getSessionTask is not { IsCompleted: false })
            return _getSessionTask = GetSessionAsyncInternal(service.Client, log);
        log.Log("In progress, waiting on shared task.");
        return _getSessionTask;
    }

    /// <summary>When the server cannot be told, the session stays.</summary>
    public async Task<bool> LogoutSessionAsync(LxNakamaService service, VtLogger? logger = null)
    {
        var log = VtLogger.Create(nameof(LogoutSessionAsync), logger, Logger);
        try
        {
            if ((_cachedSession ?? RestoreSession(log)) is { } session)
                await service.Client.LogOutAsync(session);
            await SaveSessionAsync(null);
            log.Log("(SUCCESS)");
            return true;
        }
        catch (Exception e)
        {
            log.Log(DescribeFailure(e));
            return false;
        }
    }

    public void DeleteSession() => SaveSessionAsync(null).Forget();

    // Earlier releases kept the tokens among the plain preferences.
    private static string ReadToken(string key)
    {
        if (CredentialFile.Read(key) is { Length: > 0 } token)
            return token;
        if (!Preferences.Has(key))
            return "";
        var legacy = Preferences.GetString(key);
        CredentialFile.Write(key, legacy);
        Preferences.Delete(key);
        return legacy;
    }

    private static string DescribeVars(ServerSession session) => "SessionVars=" + string.Join(",", session.Vars);

    private static string DescribeFailure(Exception e) => $"(FAILED): {(e is ServerRefusalException ? e : e.Message)}";

    private static ServerSession? RestoreSession(VtLogger logger)
    {
        var (authToken, refreshToken) = (ReadToken(AuthTokenKey), ReadToken(RefreshTokenKey));
        if (authToken.Length == 0 || refreshToken.Length == 0)
            return null;
        var log = logger.Create(nameof(RestoreSession));
        var session = ServerSession.FromTokens(authToken, refreshToken);
        if (session is null)
            log.LogError("(FAILED)");
        else
            log.Log($"(SUCCESS) {DescribeVars(session)}");
        return session;
    }

    private bool IsPlayerMismatch(ServerSession session, VtLogger logger)
    {
        if (session.UserId == App.PlayerId)
            return false;
        logger.Create(nameof(IsPlayerMismatch)).Log($"PlayerId was {session.UserId}, now {App.PlayerId}");
        return true;
    }

    // A token that has run out, as after a computer slept, is as good as none: a login made with it is refused for
    // certain, and every call of the next moments, the teams tab's among them, would fail with it. The platform is
    // about to renew it, as it renews one that its own requests found refused.
    private async Task<IPlayerAccessToken?> WaitForAccessToken(VtLogger log)
    {
        if (App.BWApp?.Jwt is not { } jwt)
        {
            log.Log("No AccessToken (ERROR)");
            return null;
        }
        // Counted in whole steps, whatever each one really took.
        for (
            var waited = 0;
            waited < MaxWaitForAccessTokenMillis && jwt.AccessToken is null or { ValidAndCurrent: false };
            waited += AccessTokenPollMillis
        )
            await new SecondsUnscaled(AccessTokenPollMillis / 1000f);
        if (jwt.AccessToken is null)
            log.LogFailedRequest($"BW AccessToken not initialized: timeout after {MaxWaitForAccessTokenMillis} ms");
        return jwt.AccessToken;
    }

    private async Task<ServerSession?> GetSessionAsyncInternal(GameServerClient client, VtLogger logger)
    {
        var config = await App.Configs.GetNakamaConfigAsync();
        var session = _cachedSession ?? RestoreSession(logger);
        if (session is { IsRefreshExpired: true })
        {
            logger.Log("Refresh token expired; skipping refresh and falling through to auto-login");
            session = null;
        }
        if (
            session is not null
            && (
                !_tokenRefreshedForSession || session.IsExpiredAt(Time.UtcNow.AddSeconds(config.SessionAutoRefreshSecs))
            )
        )
        {
            session = await RefreshSession(session, client, logger);
            _tokenRefreshedForSession = true;
        }
        if (session is null || IsPlayerMismatch(session, logger))
            session = await AutoLoginWithBW(client, config.AutoCreateUser, logger);
        await SaveSessionAsync(session);
        return session;
    }

    private async Task<ServerSession?> RefreshSession(ServerSession session, GameServerClient client, VtLogger logger)
    {
        var log = logger.CreateAndLog(nameof(RefreshSession), session.IsExpired ? "Expired" : "Will Expire Soon");
        try
        {
            var fresh = await client.RefreshAsync(session, SessionVars);
            log.Log($"(SUCCESS) {DescribeVars(fresh)}");
            return fresh;
        }
        catch (Exception e)
        {
            log.Log(DescribeFailure(e));
            return null;
        }
    }

    // The platform starts each run with the token of the last, and logs in again meanwhile. When that token's player
    // has gone, as after the account went into another on a second device, the server refuses it; the platform is
    // told, as its own requests tell it, and the login is made once more with the token that replaces it. Without the
    // second try, a busy start could make its look at the cloud save with the refused token, and the player would
    // never be asked which save to keep.
    private async Task<ServerSession?> AutoLoginWithBW(GameServerClient client, bool createAccount, VtLogger logger)
    {
        var log = logger.Create(nameof(AutoLoginWithBW));
        if (await WaitForAccessToken(log) is not { } token)
            return null;
        if (await LogInWithToken(client, token, createAccount, log) is { } session)
            return session;
        if (!token.Unauthorized || await WaitForAccessToken(log) is not { ValidAndCurrent: true } renewed)
            return null;
        return await LogInWithToken(client, renewed, createAccount, log);
    }

    private async Task<ServerSession?> LogInWithToken(
        GameServerClient client,
        IPlayerAccessToken token,
        bool createAccount,
        VtLogger log
    )
    {
        try
        {
            var session = await client.LogInAsync(token.Raw, createAccount, SessionVars);
            if (session.UserId == token.PlayerId)
            {
                log.Log($"(SUCCESS): PlayerId={token.PlayerId} {DescribeVars(session)}");
                return session;
            }
            log.LogError($"ID Mismatch: {session.UserId} != {token.PlayerId} (ERROR)");
        }
        catch (OperationCanceledException e)
        {
            Logger.LogError("(FAILED) timeout from request: " + e.Message);
        }
        catch (Exception e)
        {
            if (e is ServerRefusalException { Status: ServerStatus.Unauthenticated })
                token.RequestWasUnauthorized();
            log.LogFailedRequest($"(FAILED): {e}");
        }
        return null;
    }

    private async Task SaveSessionAsync(ServerSession? session)
    {
        if (App.HiroService is { } metagame && metagame.HasSessionBeenNewlyCreated(session))
            await metagame.CreateNakamaSessionAfterConnectionAsync();

        // Every call comes through here, so the files are left alone when nothing has changed.
        var unchanged = session is not null && session == _cachedSession;
        _cachedSession = session;
        if (session is null)
        {
            DeleteNakamaTokens();
        }
        else if (!unchanged)
        {
            StoreTokens(session);
        }
    }

    // A full disk must not cut the game off from the server, which may then hold the only recent save.
    private static void StoreTokens(ServerSession session)
    {
        try
        {
            CredentialFile.Write(AuthTokenKey, session.AuthToken);
            CredentialFile.Write(RefreshTokenKey, session.RefreshToken);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Logger.Warn("The session could not be stored: " + e.Message);
        }
    }
}
