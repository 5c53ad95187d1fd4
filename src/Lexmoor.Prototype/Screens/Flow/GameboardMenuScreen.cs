using Corvane.Trellis;

namespace LexmoorPrototype;

/// <summary>The level's pause menu: go on, read the tips, restart, leave for the main menu, and the audio switches.</summary>
public sealed class GameboardMenuScreen : PopupScreen<GameboardMenuScreenViewModel>
{
    private readonly Label _goals;
    private readonly MusicButton _musicButton;
    private readonly SoundButton _soundButton;
    private readonly LxButton _resume;
    private readonly LxButton _tips;
    private readonly LxButton _restart;
    private readonly LxButton _home;
    private readonly LxButton _back;

    public Node ToHomeButton => _home.Node;

    public GameboardMenuScreen() =>
        LayoutPopup(
            Kit.Dialog(
                "Paused",
                out _back,
                Kit.Text(out _goals, TextStyle.Body),
                Kit.View(out _musicButton),
                Kit.View(out _soundButton),
                Kit.Button(Glyph.Play, "Resume", Tone.Green, out _resume),
                Kit.Row(
                    Kit.Button(Glyph.Refresh, "Restart", Tone.Blue, out _restart),
                    Kit.Button(Glyph.Home, "Home", Tone.Red, out _home)
                ),
                Kit.TextButton("How to play", out _tips)
            )
        );

    protected override void OnBind()
    {
        if (ViewModel is not { } model)
            return;
        _goals.Text = model.GoalText;
        ToHomeButton.SetActive(model.ShowHomeButton);
        model.InitMusicButton(_musicButton);
        model.InitSoundButton(_soundButton);
        BindClose(_back, BackPressed);
        Bind(_resume, BackPressed);
        Bind(_tips, ShowTipsPressed);
        Bind(_restart, RestartButtonPressed);
        Bind(_home, QuitToHomePressed);
    }

    private void BackPressed()
    {
        ViewModel?.OnResume();
        GameBoard.PlaySound(LxSoundId.CloseScreen);
    }

    public void ShowTipsPressed() => ViewModel?.ShowTips();

    public void RestartButtonPressed() => ViewModel?.OnRestart();

    public void QuitToHomePressed() => ViewModel?.OnHome();
}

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
            var library = Engine.LostWordsManager;
            var found = sim
                .RecoveredWords.Select(found => library.BookForWord(found.Id).Words.First(word => word.Id == found.Id))
                .ToList();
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

/// <summary>Which question the confirm screen asks.</summary>
public enum GameQuitConfirmScreenMode
{
    Restart = 0,
    Quit = 1,
}

/// <summary>Where giving up leads, for a confirm that brings no action of its own.</summary>
public enum QuitIntent
{
    MainMenu,
    Restart,
}

/// <summary>What confirming does, the lost words the running level found (lost with it), and the question asked.</summary>
public sealed record GameQuitConfirmScreenTransitionContext(
    Action? OnConfirm,
    IReadOnlyList<LxLostWordRuntime> FoundWords,
    GameQuitConfirmScreenMode ScreenMode
) : ITransitionContext
{
    /// <summary>Gives the level up and leads home, or asks to restart it, with nothing else at stake.</summary>
    public GameQuitConfirmScreenTransitionContext(QuitIntent intent)
        : this(
            null,
            [],
            intent == QuitIntent.Restart ? GameQuitConfirmScreenMode.Restart : GameQuitConfirmScreenMode.Quit
        ) { }
}

/// <summary>Asks whether to give up or restart the level, either of which costs a heart.</summary>
public sealed class GameQuitConfirmScreen : PopupScreen<GameQuitConfirmScreenViewModel>
{
    private readonly Node _lostWordsSection;
    private readonly Label _lostWords;
    private readonly Node _noLostWordsSection;
    private readonly LxButton _quit;
    private readonly LxButton _restart;
    private readonly LxButton _keepPlaying;
    private readonly LxButton _back;

    public Node QuitButton => _quit.Node;
    public Node RestartButton => _restart.Node;
    public Node BackButton => _back.Node;
    public Node QuitHeader { get; }
    public Node RestartHeader { get; }
    public Node LostWordsSection => _lostWordsSection;
    public Node NoLostWordsSection => _noLostWordsSection;

    public GameQuitConfirmScreen()
    {
        var dialog = Kit.Dialog(
            "Quit level?",
            out _back,
            Kit.Hero(Art.HeartBroken, 200),
            Kit.Column(
                    Kit.Text("If you leave now, you lose a heart and the lost words you found:", TextStyle.Body),
                    Kit.Text(out _lostWords, TextStyle.Strong)
                )
                .Spaced(8)
                .As(out _lostWordsSection),
            Kit.Text("If you leave now, you lose a heart.", TextStyle.Body).As(out _noLostWordsSection),
            Kit.Row(
                Kit.Button("Quit", Tone.Red, out _quit),
                Kit.Button("Restart", Tone.Red, out _restart),
                Kit.Button("Keep playing", Tone.Green, out _keepPlaying)
            )
        );
        // The dialog asks one of two questions, each under a ribbon of its own.
        QuitHeader = dialog.Children[0].Named("QuitHeader");
        RestartHeader = Kit.Ribbon("Restart level?", width: QuitHeader.Width, height: QuitHeader.Height)
            .Floating()
            .At(Anchor.Top, QuitHeader.AnchoredPosition.X, QuitHeader.AnchoredPosition.Y)
            .Named("RestartHeader");
        dialog.Containing(RestartHeader);
        RestartHeader.SiblingIndex = QuitHeader.SiblingIndex + 1;
        LayoutPopup(dialog);
    }

    protected override void OnBind()
    {
        if (ViewModel is not { } model)
            return;
        Bind(_quit, Confirm);
        Bind(_restart, Confirm);
        Bind(_keepPlaying, Back);
        BindClose(_back, Back);
        var quitting = model.ScreenMode == GameQuitConfirmScreenMode.Quit;
        QuitHeader.SetActive(quitting);
        RestartHeader.SetActive(!quitting);
        QuitButton.SetActive(quitting);
        RestartButton.SetActive(!quitting);
        LostWordsSection.SetActive(model.HasFoundWords);
        NoLostWordsSection.SetActive(!model.HasFoundWords);
        _lostWords.Text = string.Join(", ", model.FoundWords.Select(word => word.Word.ToUpperInvariant()));
    }

    private void Confirm()
    {
        ViewModel?.OnConfirmAction?.Invoke();
        GameBoard.PlaySound(LxSoundId.CloseScreen);
    }

    private void Back()
    {
        ViewModel?.OnBack();
        GameBoard.PlaySound(LxSoundId.CloseScreen);
    }
}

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
