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

    // A field that has the focus lets go of it on Escape, and the key is still the back key: the field does not keep it.
    private static bool WasBackPressed() => Keyboard.WasPressed(Key.Escape) || Keyboard.LeftFieldWith(Key.Escape);

    private void PassToTheState() =>
        (StateMachine.GetActiveState().State as ILxBackButtonConsumer)?.OnBackButtonPressed();
}
