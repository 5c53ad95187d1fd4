/*
 * Hides the banner and blocks ads from the start of this state until its stop. The try-again
 * button pushes the check state over it as a modal. That state pops itself without handing back
 * its verdict, so control returns through OnResume, which asks the service for the status and
 * either shows the dialog again or leaves.
 */
using Corvane.Basework;

namespace LexmoorSolitaire;

/// <summary>Blocks the game, and its ads, until a new try authorises the player.</summary>
public sealed class LxStateAgeVerificationDialog : LxStateDialogBase<LxAgeVerificationDialog>
{
    protected override UILayerableId[] GetDisplayState() => [UILayerableId.DarkeningLayer, DialogId];

    protected override void OnStart(VtState? previous)
    {
        base.OnStart(previous);
        App.AdManager?.HideBannerAd();
        BlockAds(true);
    }

    protected override void OnStop(VtState? next)
    {
        base.OnStop(next);
        BlockAds(false);
    }

    protected override void OnResume(VtState previous)
    {
        base.OnResume(previous);
        // An unauthorised player gets the dialog back, since TryAgain had taken it off the screen.
        // Otherwise ReadyState picks the way out: Partial goes to the splash state, and any other
        // value through ReturnHome.
        if (App.AgeVerificationService.GetAgeVerificationStatus() != AgeVerificationStatus.authorized)
            TransitionInAsync().Forget();
        else if (App.ReadyState == AppReadyState.Partial)
            StartNextState<LxStateSplash>();
        else
            ReturnHome();
    }

    protected override void OnButtonClick(ButtonType buttonType)
    {
        if (buttonType == ButtonType.Cancel)
        {
            TryAgain().Forget();
            return;
        }
        Logger.Log("Age Verification Help button clicked");
        LxAnalytics.TrackAgeVerificationDialogClicked();
        App.Helpshift.ShowConversation("Age verification dialog");
    }

    private static void BlockAds(bool block)
    {
        App.AdManager?.BlockBanners = block;
        App.AdManager?.BlockInterstitialAds = block;
    }

    private async Task TryAgain()
    {
        Logger.Log("Age Verification Try Again button clicked");
        App.AgeVerificationService.ClearCachedResult();
        await TransitionOutAsync(animate: true);
        var check = Get<LxStateAgeVerificationCheck>();
        // Marks the check as a retry, so that on a refusal it only pops; without this it would
        // start a dialog state itself.
        check.IsRetry = true;
        PushModal(check);
    }

    // The screen behind the dialog has lost its states, so it is left by its own exit and home is entered afresh.
    private void ReturnHome()
    {
        if (App.GlobalLogic.InPuzzleView)
        {
            StartNextState<LxStatePuzzleExit>();
            return;
        }
        StateMachine.SetPayload(new LxStateHomeExit.Payload(ExitToSplash: true));
        StartNextState<LxStateHomeExit>();
    }
}
