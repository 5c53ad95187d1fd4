using Corvane.Basework;

namespace LexmoorSolitaire;

/// <summary>Waits behind the spinner for the age gate's verdict, and leads to its dialog when the player may not play.</summary>
public sealed class LxStateAgeVerificationCheck : LxStateDialogBase<LxSpinnerWaitScreen>
{
    /// <summary>Set by the age gate's dialog when the player tries again.</summary>
    public bool IsRetry { get; set; }

    protected override UILayerableId[] GetDisplayState() => [DialogId];

    protected override void OnReset() => IsRetry = false;

    protected override void OnButtonClick(ButtonType buttonType) { }

    protected override void OnStart(VtState? previous)
    {
        base.OnStart(previous);
        WaitForVerdict(IsRetry).Forget();
    }

    /// <summary>The spinner shows at once, without a sound or a fade: it stands in for a wait, not a dialog.</summary>
    protected override Task TransitionInAsync()
    {
        Layers.PushDisplayState(GetDisplayState());
        return Task.CompletedTask;
    }

    private async Task WaitForVerdict(bool isRetry)
    {
        // A verdict that is already in would end this state inside its own start.
        await VtMotorPhase.Update;
        var isAuthorized = await IsAuthorized();
        await TransitionOutAsync(animate: false);
        var machine = StateMachine;
        PopModal();
        if (isAuthorized || isRetry)
            return;

        if (machine.GetActiveState() is { State: ILxTutorialState } active)
        {
            App.Tutorials.ForceStopTutorial();
            if (active.State != machine.GameState)
                machine.PopModal(active.State);
        }
        machine.StartNextState(Get<LxStateAgeVerificationDialog>());
    }

    private async Task<bool> IsAuthorized()
    {
        try
        {
            return await App.AgeVerificationService.VerifyAge() == AgeVerificationStatus.authorized;
        }
        catch (Exception error)
        {
            Logger.LogError(error);
            return false;
        }
    }
}
