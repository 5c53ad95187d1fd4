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
    public string GoalText => LevelManager.GetActiveGamesGoalDescriptions();

    protected override void OnBind() { }

    public void InitMusicButton(MusicButton button) => button.Init(Persist.AppSettings);

    public void InitSoundButton(SoundButton button) => button.Init(Persist.AppSettings);

    public void OnResume() => Transition(TransitionCode.Back);

    public void ShowTips() => UIManager.Transition(TransitionCode.GameExplanation, null);

    public void OnRestart()
    {
        Action confirm = Hearts.Current >= 1 ? PaidRestart : () => WithHeart(PaidRestart);
        Confirm(confirm, GameQuitConfirmScreenMode.Restart);
    }

    public void OnHome() => Confirm(QuitToMainMenu, GameQuitConfirmScreenMode.Quit);

    private void Confirm(Action action, GameQuitConfirmScreenMode mode)
    {
        var recovered = LevelManager.GameSim?.RecoveredWords ?? [];
        var found = Engine.LostWordsManager.RuntimeWords(recovered);
        Transition(TransitionCode.Quit, new GameQuitConfirmScreenTransitionContext(action, found, mode));
    }

    // Runs the step now while a heart is there, else once the hearts popup has given one.
    private void WithHeart(Action step)
    {
        if (UIUtilities.TryShowFreeHeartsPopup(UIManager, Persist, step))
            step();
    }

    private void PaidRestart()
    {
        Hearts.Spend(1, 0, RestartContext);
        WithHeart(LevelRestart);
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
