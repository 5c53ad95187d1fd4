namespace LexmoorSolitaire;

/// <summary>Runs beside every screen and hands the back key, Escape, to the active state.</summary>
public sealed class LxStateAndroidBackListener : VtState, IVtUpdater
{
    public bool UpdateEnabled { get; set; } = true;

    public void Update()
    {
        if (
            WasBackPressed()
            && !HouseAdPresenter.TryHandleBackKey()
            && !LxSupportPageView.TryClose()
            && !LxApp.Instance.Tutorials.TutorialRunning
        )
            PassToTheState();
    }

    protected override void OnStart(VtState? previous) { }

    // A field that has the focus takes Escape for itself and lets go of the focus. In a dialog the player means the
    // dialog by it, so it closes too; on a screen, as the team's chat, the key only leaves the field.
    private bool WasBackPressed() =>
        Keyboard.WasPressed(Key.Escape)
        || (Keyboard.LeftFieldWith(Key.Escape) && StateMachine.GetActiveState().Path == VtStateExecutionPath.Modal);

    private void PassToTheState() =>
        (StateMachine.GetActiveState().State as ILxBackButtonConsumer)?.OnBackButtonPressed();
}
