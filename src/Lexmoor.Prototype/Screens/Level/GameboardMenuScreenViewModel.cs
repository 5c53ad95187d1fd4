namespace LexmoorPrototype;

/// <summary>
/// The pause menu's view model. Leaving or restarting a level that is still on asks first, as giving it up costs a
/// heart; the confirm screen then runs the action handed to it.
/// </summary>
public sealed class GameboardMenuScreenViewModel : LXVViewModel
{
    public LxConsumableItemSaveController Hearts => Persist.Inventory.Hearts;
    public bool ShowHomeButton => true;
    public string GoalText => LevelManager.GetActiveGamesGoalDescriptions();

    protected override void OnBind() { }

    public void InitMusicButton(MusicButton button) => button.Init(Persist.AppSettings);

    public void InitSoundButton(SoundButton button) => button.Init(Persist.AppSettings);

    public void OnResume() => Transition(TransitionCode.Back);

    public void ShowTips() => UIManager.Transition(TransitionCode.GameExplanation, null);

    public void OnRestart() => Leave(GameQuitConfirmScreenMode.Restart, Restart);

    public void OnHome() => Leave(GameQuitConfirmScreenMode.Quit, QuitToMainMenu);

    private void Leave(GameQuitConfirmScreenMode mode, Action action)
    {
        if (LevelManager.GameSim is { GameOver: false } sim)
        {
            var found = Engine.LostWordsManager.RuntimeWords(sim.RecoveredWords);
            Transition(TransitionCode.Quit, new GameQuitConfirmScreenTransitionContext(action, found, mode));
            return;
        }
        // A level that has ended already has nothing left to give up.
        if (mode == GameQuitConfirmScreenMode.Quit)
            QuitToMainMenu();
        else
            Transition(
                TransitionCode.Game,
                new GameScreenTransitionContext(LevelManager.GameSim?.CurrentLevelNumber ?? 0)
            );
    }

    // Giving up loses the level, which costs its heart; the loss screen it raises is passed straight through.
    private void QuitToMainMenu()
    {
        LevelManager.OnLevelQuit();
        TutorialManager.StopCurrentTutorial();
        Transition(TransitionCode.MainMenu);
        TutorialManager.CheckNextTutorialStep();
        LxAudioLocator.Music.PlayMusicTrack(LxMusicId.MusicMenu);
    }

    // The restart spends the level's heart as a restart and plays it again, once a heart is there to play it with.
    private void Restart()
    {
        var sim = LevelManager.GameSim;
        LevelManager.OnLevelQuit("restart_game");
        GameBoard.PlaySound(LxSoundId.QuitPopup);
        if (sim is null)
        {
            Transition(TransitionCode.MainMenu);
            return;
        }
        sim.OnLevelRestarted();
        void Play()
        {
            TutorialManager.StopCurrentTutorial();
            Transition(TransitionCode.Game, new GameScreenTransitionContext(sim.CurrentLevelNumber));
            TutorialManager.CheckNextTutorialStep();
        }
        if (UIUtilities.TryShowFreeHeartsPopup(UIManager, Persist, Play))
            Play();
    }
}
