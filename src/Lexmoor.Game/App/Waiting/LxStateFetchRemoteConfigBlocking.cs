/*
 * Keeps a spinner up while remote configs are fetched and activated, then chooses the way on.
 * OnStart launches FetchAndApplyRemoteConfig, which makes up to two attempts through
 * TryFetchAsync. After an account switch, success and failure both lead through a dialog to
 * quitting the game; otherwise success closes the state and failure leads through the error dialog
 * to another round.
 */
namespace LexmoorSolitaire;

/// <summary>Holds the player up while the newest configs are fetched, after an account switch or a long absence.</summary>
public sealed class LxStateFetchRemoteConfigBlocking : LxStateDialogBase<LxSpinnerWaitScreen>
{
    private const int Attempts = 2;
    private const double AlmanacPatienceSeconds = 2.5;
    private const string LocationId = "Account Switch";

    private static readonly TimeSpan Timeout = TimeSpan.FromSeconds(5);

    private bool _appReloadAfterCompletion;
    private bool _hideSpinner;

    /// <summary>
    /// Must be called before the state starts, since OnStart and the fetch read both flags; OnReset
    /// puts them back to false.
    /// </summary>
    public void OnWillStart(bool appReloadAfterCompletion, bool hideSpinner) =>
        (_appReloadAfterCompletion, _hideSpinner) = (appReloadAfterCompletion, hideSpinner);

    protected override UILayerableId[] GetDisplayState() => [DialogId];

    protected override void OnReset() => OnWillStart(false, false);

    /// <summary>
    /// Ignores buttons, so the player cannot leave the spinner before the fetch has an outcome.
    /// </summary>
    protected override void OnButtonClick(ButtonType buttonType) { }

    protected override void OnStart(VtState? previous)
    {
        base.OnStart(previous);
        if (!_hideSpinner)
            Dialog.CustomMessageLabel.Text = "Loading configurations...";
        // Shown once: a retry after the error dialog runs with the spinner hidden.
        Dialog.SetActiveObj(!_hideSpinner);
        // OnStart cannot await, so the fetch runs on by itself and closes the state or pushes a
        // dialog when it is done.
        FetchAndApplyRemoteConfig().Forget();
    }

    private async Task FetchAndApplyRemoteConfig()
    {
        var logger = Logger.CreateAndLog(nameof(FetchAndApplyRemoteConfig));
        // Waits for the almanac service for 2.5 seconds at most; the fetch then goes ahead whether
        // or not it is ready.
        await Task.WhenAny(App.AlmanacService.WaitForReady(), VtWait.SecondsUnscaled(AlmanacPatienceSeconds));
        var success = false;
        // Stops at the first success. Each attempt passes a five-second timeout, so two that time
        // out take about ten seconds.
        for (var attempt = 0; attempt < Attempts && !success; attempt++)
            success = await TryFetchAsync(logger);
        Dialog.SetActiveObj(false);

        if (_appReloadAfterCompletion)
            LxAnalytics.TrackSocialLoginConflictResult(success, cloudSaveChosen: true);
        else if (!success)
            LxAnalytics.TrackPlayerSaveBlockingConfigFetchFailure();

        if (!success)
        {
            var error = Get<LxStateFetchRemoteConfigErrorDialog>();
            error.OnWillStart(_appReloadAfterCompletion);
            await FollowAsync(error);
        }
        else if (_appReloadAfterCompletion)
            await FollowAsync(Get<LxStateFetchRemoteConfigSuccessDialog>());
        else
            Finish();
    }

    /// <summary>Shows how the fetch went, then restarts the game after a restored save, or else tries again: there is
    /// no way on without the configs.</summary>
    private async Task FollowAsync(VtState dialog)
    {
        // Both dialogs close with true from any button; a different result ends here, without a
        // restart or a retry.
        if (await PushModalAsync(dialog) is not true)
            return;
        if (_appReloadAfterCompletion)
        {
            App.PlayerData.SetServerSavePause(false);
            // Quits without saving the player data, after the pause on server saves has been
            // lifted.
            App.Quit(savePlayerData: false);
        }
        else
            await FetchAndApplyRemoteConfig();
    }

    /// <summary>
    /// Turns every failure into false, so that the caller can simply count attempts: an
    /// unsuccessful response returns it directly, an exception is logged first.
    /// </summary>
    private static async Task<bool> TryFetchAsync(VtLogger logger)
    {
        try
        {
            var response = await App.RemoteConfigService.FetchConfigs(LocationId, Timeout);
            if (response.Result != VtRemoteConfigFetchResponse.FetchResult.Success)
                return false;
            await App.RemoteConfigService.TryActivateConfigsAsync(null);
            // Reached only once activation has returned; if it throws, the requested state stays
            // as it was.
            App.PlayerData.SetBwConfigRequestedState(false);
            return true;
        }
        catch (Exception e)
        {
            logger.LogError(e);
            return false;
        }
    }

    private void Finish() => CloseDialog(animate: false);
}
