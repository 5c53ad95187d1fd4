namespace LexmoorPrototype;

/// <summary>
/// The pause menu's view model. Restarting and leaving both ask first on the confirm screen, which runs the action
/// handed to it; a restart costs a heart of its own, and without one the hearts popup comes first.
/// </summary>
public sealed class GameboardMenuScreenViewModel : LXVViewModel
{
    public const string RestartContext = "restart_game";

    public LxConsumableItemSaveController Hearts => Persist.Inventory.Hearts;
    public bool ShowHomeButton => true;

    protected override void OnBind() { }

    public void InitMusicButton(MusicButton button) => button.Init(Persist.AppSettings);

    public void InitSoundButton(SoundButton button) => button.Init(Persist.AppSettings);

    public void OnBack() => Transition(TransitionCode.Back);

    public void ShowTips() => UIManager.Transition(TransitionCode.GameExplanation, null);

    public void OnRestart()
    {
        // Fixed as Restart is pressed: without a heart then, the hearts popup comes first even if one has come since.
        Action confirm =
            Hearts.Current >= 1
                ? PaidRestart
                : () => UIUtilities.TryShowFreeHeartsPopup(UIManager, Persist, PaidRestart);
        Confirm(confirm, GameQuitConfirmScreenMode.Restart);
    }

    public void OnHome() => Confirm(QuitToMainMenu, GameQuitConfirmScreenMode.Quit);

    private void Confirm(Action action, GameQuitConfirmScreenMode mode)
    {
        var recovered = LevelManager.GameSim?.RecoveredWords ?? [];
        var found = Engine.LostWordsManager.RuntimeWords(recovered);
        Transition(TransitionCode.Quit, new GameQuitConfirmScreenTransitionContext(action, found, mode));
    }

    // The level restarts at once while a heart is left after paying, else once the hearts popup has given one.
    private void PaidRestart()
    {
        Hearts.Spend(1, 0, RestartContext);
        if (Hearts.Current > 0)
            LevelRestart();
        else
            UIUtilities.TryShowFreeHeartsPopup(UIManager, Persist, LevelRestart);
    }

    private void LevelRestart()
    {
        TutorialManager.StopCurrentTutorial();
        // The first level too: a restart paid for must deal the level again.
        LevelManager.RestartCurrentLevel(restartIfLevel1: true);
        Transition(TransitionCode.Game);
        UIManager.TutorialManager?.CheckNextTutorialStep();
    }

    private void QuitToMainMenu()
    {
        LevelManager.OnLevelQuit();
        TutorialManager.StopCurrentTutorial();
        Transition(TransitionCode.MainMenu);
        TutorialManager.CheckNextTutorialStep();
        LxAudioLocator.Music.PlayMusicTrack(LxMusicId.MusicMenu);
    }
}
