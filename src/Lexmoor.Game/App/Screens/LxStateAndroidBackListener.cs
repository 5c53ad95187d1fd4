namespace LexmoorSolitaire;

/// <summary>Runs beside every screen and hands the back key to the active state.</summary>
public sealed class LxStateAndroidBackListener : VtState, IVtUpdater
{
    public bool UpdateEnabled { get; set; } = true;

    public void Update()
    {
        if (
            Keyboard.WasPressed(Key.Escape)
            && !HouseAdPresenter.TryHandleBackKey()
            && !LxSupportPageView.TryClose()
            && !LxApp.Instance.Tutorials.TutorialRunning
        )
            PassToTheState();
    }

    protected override void OnStart(VtState? previous) { }

    private void PassToTheState() =>
        (StateMachine.GetActiveState().State as ILxBackButtonConsumer)?.OnBackButtonPressed();
}
