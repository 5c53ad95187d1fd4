using Corvane.Trellis;

namespace LexmoorPrototype;

/// <summary>The level's pause menu: go on, restart, read the goals, or leave for the main menu.</summary>
public sealed class GameboardMenuScreen : PopupScreen<GameboardMenuScreenViewModel>
{
    private readonly Label _goals;
    private readonly LxButton _resume;
    private readonly LxButton _restart;
    private readonly LxButton _home;
    private readonly LxButton _close;

    public GameboardMenuScreen() =>
        LayoutPopup(
            Kit.Dialog(
                "Paused",
                out _close,
                Kit.Text(out _goals, TextStyle.Body),
                Kit.Button(Glyph.Play, "Resume", Tone.Green, out _resume),
                Kit.Row(
                    Kit.Button(Glyph.Refresh, "Restart", Tone.Blue, out _restart),
                    Kit.Button(Glyph.Home, "Home", Tone.Red, out _home)
                )
            )
        );

    protected override void OnBind()
    {
        if (ViewModel is not { } model)
            return;
        _goals.Text = model.GoalText;
        Bind(_resume, model.OnResume);
        BindClose(_close, model.OnResume);
        Bind(_restart, model.OnRestart);
        Bind(_home, model.OnHome);
    }
}

/// <summary>What the quit-confirm screen leads to once the player gives up.</summary>
public enum QuitIntent
{
    MainMenu,
    Restart,
}

/// <summary>The pause menu's view model. Leaving or restarting a level that is still on asks first, as it costs a heart.</summary>
public sealed class GameboardMenuScreenViewModel : LXVViewModel
{
    public string GoalText => LevelManager.GetActiveGamesGoalDescriptions();

    protected override void OnBind() { }

    public void OnResume() => Transition(TransitionCode.Back);

    public void OnRestart() => Leave(QuitIntent.Restart);

    public void OnHome() => Leave(QuitIntent.MainMenu);

    private void Leave(QuitIntent intent)
    {
        if (LevelManager.GameSim is { GameOver: false })
        {
            Transition(TransitionCode.Quit, new GameQuitConfirmScreenTransitionContext(intent));
            return;
        }
        if (intent == QuitIntent.MainMenu)
            Transition(TransitionCode.MainMenu);
        else
            Transition(
                TransitionCode.Game,
                new GameScreenTransitionContext(LevelManager.GameSim?.CurrentLevelNumber ?? 0)
            );
    }
}

/// <summary>Where giving up leads.</summary>
public sealed record GameQuitConfirmScreenTransitionContext(QuitIntent Intent) : ITransitionContext;

/// <summary>Asks whether to give up the level, which costs a heart.</summary>
public sealed class GameQuitConfirmScreen : PopupScreen<GameQuitConfirmScreenViewModel>
{
    private readonly LxButton _quit;
    private readonly LxButton _keepPlaying;
    private readonly LxButton _close;

    public GameQuitConfirmScreen() =>
        LayoutPopup(
            Kit.Dialog(
                "Give up?",
                out _close,
                Kit.Hero(Art.HeartBroken, 200),
                Kit.Text("If you leave now, you lose a heart.", TextStyle.Body),
                Kit.Row(
                    Kit.Button("Give up", Tone.Red, out _quit),
                    Kit.Button("Keep playing", Tone.Green, out _keepPlaying)
                )
            )
        );

    protected override void OnBind()
    {
        if (ViewModel is not { } model)
            return;
        Bind(_quit, model.OnQuit);
        Bind(_keepPlaying, model.OnBack);
        BindClose(_close, model.OnBack);
    }
}

/// <summary>The quit-confirm view model: giving up loses the level, and the loss screen then leads on.</summary>
public sealed class GameQuitConfirmScreenViewModel
    : LXVViewModel<GameQuitConfirmScreenTransitionContext, IScreenStateContext>
{
    protected override void OnBind() { }

    public void OnQuit()
    {
        var intent = BoundTransitionContext?.Intent ?? QuitIntent.MainMenu;
        var sim = LevelManager.GameSim;
        LevelManager.OnLevelQuit();
        GameBoard.PlaySound(LxSoundId.QuitPopup);
        if (intent == QuitIntent.Restart && sim is not null)
        {
            sim.OnLevelRestarted();
            void Restart() => Transition(TransitionCode.Game, new GameScreenTransitionContext(sim.CurrentLevelNumber));
            if (UIUtilities.TryShowFreeHeartsPopup(UIManager, Persist, Restart))
                Restart();
            return;
        }
        Transition(TransitionCode.MainMenu);
    }

    public void OnBack() => Transition(TransitionCode.Back);
}
