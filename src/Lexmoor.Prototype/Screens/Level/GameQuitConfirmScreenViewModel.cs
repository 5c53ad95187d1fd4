using Corvane.Trellis;

namespace LexmoorPrototype;

/// <summary>The confirm screen's view model: it keeps what its context asks and answers.</summary>
public sealed class GameQuitConfirmScreenViewModel
    : LXVViewModel<GameQuitConfirmScreenTransitionContext, IScreenStateContext>
{
    public Action? OnConfirmAction { get; private set; }
    public IReadOnlyList<LxLostWordRuntime> FoundWords { get; private set; } = [];
    public bool HasFoundWords => FoundWords.Count > 0;
    public GameQuitConfirmScreenMode ScreenMode { get; private set; } = GameQuitConfirmScreenMode.Quit;

    protected override void OnBind()
    {
        OnConfirmAction = BoundTransitionContext?.OnConfirm ?? GiveUp;
        FoundWords = BoundTransitionContext?.FoundWords ?? [];
        ScreenMode = BoundTransitionContext?.ScreenMode ?? GameQuitConfirmScreenMode.Quit;
    }

    public void OnBack() => UIManager.Transition(TransitionCode.Back, null);

    // Without an action of its own, confirming gives the level up; its loss screen leads on from there.
    private void GiveUp()
    {
        LevelManager.OnLevelQuit();
        GameBoard.PlaySound(LxSoundId.QuitPopup);
        if (UIManager.HasTransition(TransitionCode.MainMenu))
            Transition(TransitionCode.MainMenu);
    }
}
