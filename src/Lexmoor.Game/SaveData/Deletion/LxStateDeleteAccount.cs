using Corvane.Basework;

namespace LexmoorSolitaire;

/// <summary>Has the server forget the player and, only if that worked, wipes the device.</summary>
public sealed class LxStateDeleteAccount : LxStateAccountWait
{
    private const string AlreadyForgotten = "ACCOUNT_FORGOTTEN";

    private static readonly TimeSpan RequestTimeout = TimeSpan.FromSeconds(LxStaticGameConfig.ForgetPlayerTimeoutSecs);

    private CancellationTokenSource? _cancellation;

    /// <param name="includeBwCore">Also ends the platform's login, which a request to be forgotten does by itself.</param>
    public static void DeleteLocalAccountData(bool includeBwCore, VtLogger? logger = null)
    {
        VtLogger.Create(nameof(DeleteLocalAccountData), logger).Log($"Include BW: {includeBwCore}");
        Player.DisableSaving();
        LxSaveDataManager.DeleteLocal().Forget();
        App.GameServer?.SessionManager.DeleteSession();
        App.RemoteConfigService.DeleteAllAsync(skipPeerServiceCache: false).Forget();
        if (!includeBwCore)
            return;
        App.BWApp.Identity.AutoDeviceLogin = false;
        Preferences.Delete("BWEnrollments");
        Preferences.Delete("BWSegments");
        Preferences.Save();
        App.BWApp.Jwt.ClearAccessToken(AccessTokenChangeSource.ForgetAccount);
    }

    /// <summary>How long the spinner stays once the server has answered, so that it does not merely flash. Only the whole
    /// seconds of the request count: one of 0.4 s is followed by 2 s, one of 1.9 s by 1 s.</summary>
    public static float SpinnerWaitAfter(TimeSpan elapsed) =>
        Math.Max(0f, LxStaticGameConfig.ForgetPlayerMinSpinnerSecs - (int)elapsed.TotalSeconds);

    protected override void OnReset() => TryDisposeCancellationTokenSource();

    protected override async Task RunAsync()
    {
        Dialog.CustomMessageLabel.Text = "Deleting Account Data...";
        var deleted = await DoForgetPlayer(Logger.CreateAndLog(nameof(DoForgetPlayer)));
        Dialog.SetActiveObj(false);
        TryDisposeCancellationTokenSource();
        if (deleted)
            PushModal<LxStateDeleteAccountSuccessDialog>();
        else
            PushModal<LxStateDeleteAccountErrorDialog>();
    }

    private async Task<bool> DoForgetPlayer(VtLogger logger)
    {
        var identity = App.BWApp.Identity;
        try
        {
            // Or the device would at once log in as a new player.
            identity.AutoDeviceLogin = false;
            _cancellation = new CancellationTokenSource(RequestTimeout, Time.Provider);
            var started = Time.UtcNow;
            await identity.PlayerForget(_cancellation.Token);
            var elapsed = Time.UtcNow - started;
            logger.Log("Server Request: Success");
            DeleteLocalAccountData(includeBwCore: false, logger);
            await new SecondsUnscaled(SpinnerWaitAfter(elapsed));
            return true;
        }
        catch (BwException e) when (e.Message == AlreadyForgotten)
        {
            logger.Log("BW Account already deleted. Message: " + e.Message);
            DeleteLocalAccountData(includeBwCore: true, logger);
            return true;
        }
        catch (Exception e)
        {
            logger.LogError(e);
            identity.AutoDeviceLogin = true;
            return false;
        }
    }

    private void TryDisposeCancellationTokenSource()
    {
        using var running = _cancellation;
        _cancellation = null;
        running?.Cancel();
    }
}
