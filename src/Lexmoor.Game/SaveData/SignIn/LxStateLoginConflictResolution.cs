/*
 * Takes the player's choice through OnWillStart and acts on it in RunAsync. Merge settles the
 * identities on the server first; only after its success may SwitchAccount replace the device's
 * save. Without a cloud save to switch to, or after a failed merge, uploads resume and the result
 * is shown.
 */
using Corvane.Basework;

namespace LexmoorSolitaire;

/// <summary>Merges the two players of a sign-in into the one whose save was chosen. Switching to the other ends the run.</summary>
public sealed class LxStateLoginConflictResolution : LxStateAccountWait
{
    private PlayerSaveConflictDialogsResult? _result;

    public void OnWillStart(PlayerSaveConflictDialogsResult result) => _result = result;

    /// <summary>
    /// Clears the choice, so a later run without a new OnWillStart returns at once and does not
    /// merge with an old resolver.
    /// </summary>
    protected override void OnReset() => _result = null;

    protected override async Task RunAsync()
    {
        if (_result is not { SocialLoginContentionResolver: { } resolver } result)
            return;
        var merged = await Merge(resolver, result.ChoseCloudSave);
        if (merged && result.PlayerDataCloudSave is { } cloudSave)
        {
            await SwitchAccount(cloudSave);
            return;
        }
        // Reached only when the device keeps its own save. The switch returns before this line, so
        // the pause holds while the saves are replaced.
        Player.SetServerSavePause(false);
        LxAnalytics.TrackSocialLoginConflictResult(merged, result.ChoseCloudSave);
        ShowResult(merged, isSocialLoginConflict: true, result.SocialPlatform);
    }

    /// <summary>
    /// Any status other than MERGED, and any exception, is logged and becomes false, so RunAsync
    /// still gets to lift the pause and show the result.
    /// </summary>
    private async Task<bool> Merge(ISocialLoginContentionResolver resolver, bool keepRemote)
    {
        try
        {
            var status = (await (keepRemote ? resolver.MergeKeepRemote() : resolver.MergeKeepLocal()))
                .Response
                .StatusCode;
            if (status == MergeIdentitiesStatusCode.MERGED)
            {
                Logger.Log("BW login merge step completed successfully");
                return true;
            }
            Logger.LogError($"Account switch failed err. Status code: {status}");
        }
        catch (Exception e)
        {
            Logger.LogError(e);
        }
        return false;
    }

    private async Task SwitchAccount(LxPlayerData cloudSave)
    {
        // Has to come before the overwrite, which replaces the save it backs up.
        BackUpDeviceSave();
        if (!Player.OverwriteLocalSaveData(cloudSave))
        {
            // Uploads stay paused. The cloud save is still another device's, so the next start offers it again.
            LxAnalytics.TrackSocialLoginConflictResult(wasSuccessful: false, cloudSaveChosen: true);
            PushModal<LxStateSaveNotWrittenDialog>();
            return;
        }
        // Runs only once the cloud save is written on the device.
        await OverwriteServerSave();
        Player.SetBwConfigRequestedState(true);
        var fetch = Get<LxStateFetchRemoteConfigBlocking>();
        fetch.OnWillStart(appReloadAfterCompletion: true, hideSpinner: false);
        PushModal(fetch);
    }
}
