/*
 * Builds a developer overlay whose buttons pass cheats to its own CheatManager, and speed changes
 * and reloads to the engine. The constructor lays out and wires the controls, but ManualInit has
 * to supply the engine before speed changes, reloads or label updates take effect. Many cheats run
 * through Then, which performs the cheat and afterwards the follow-up steps its caller asked for.
 * The labels are snapshots: Refresh copies engine, application and cheat state into them when the
 * screen is shown and after certain changes, not on each frame.
 */
namespace LexmoorPrototype;

/// <summary>
/// The prototype's developer screen, outside the screen graph: the tutorial switch, the game speed, the frame rate and
/// its statistics, the build, the analytics id and the screen state. A development build opens and closes it with the
/// 8 key.
/// </summary>
public sealed class DebugScreen : Component
{
    private readonly Label _speed;
    private readonly Label _build;
    private readonly Label _state;
    private readonly LxButton _faster;
    private readonly LxButton _slower;
    private readonly LxButton _close;
    private readonly Label _analytics;
    private readonly Label _targetFps;
    private readonly LxButton _tutorials;
    private readonly LxButton _fpsUp;
    private readonly LxButton _fpsDown;
    private readonly LxButton _stats;
    private readonly LxButton _winLevel;
    private readonly LxButton _loseLevel;
    /// <summary>
    /// Holds typed text only until the next Refresh, which overwrites it with
    /// CheatManager.NextClickedCardCheat.
    /// </summary>
    private readonly TextInput _nextCardInput;
    private readonly HWStatsScreen statsWindow;
    /// <summary>
    /// Null until ManualInit; the code that uses it checks for null first, so a button pressed
    /// earlier skips its engine work instead of throwing.
    /// </summary>
    private Engine? _engine;
    /// <summary>
    /// An index into fpsTargets, not a frame rate: 3 stands for 30 frames a second.
    /// </summary>
    private int currentFpsTarget;

    /// <summary>The target frame rates to step through; −1 asks for the platform's own.</summary>
    public static readonly int[] fpsTargets = [-1, 10, 20, 30, 60];

    // What the build label shows: the prototype keeps no build number and runs as it did in the editor.
    private const int BuildNumber = 0;
    private const string BuildKind = "Editor";

    /// <summary>
    /// Created with the screen but tied to an engine only by ManualInit. Until then its
    /// TutorialsDisabled reads false.
    /// </summary>
    public CheatManager Cheats { get; } = new();

    /// <summary>
    /// Kit.Layout fills the readonly control fields through out parameters while the tree is built.
    /// The handlers handed to CheatButton may therefore refer to fields not yet set at that point,
    /// since they run only on a click.
    /// </summary>
    public DebugScreen()
    {
        Kit.Layout(
            this,
            Kit.Overlay(
                Kit.Scrim(),
                Kit.Dialog(
                    "Developer",
                    out _close,
                    Kit.Text(out _state, TextStyle.Body.Left),
                    Kit.Text(out _build, TextStyle.Caption.Left),
                    Kit.Text(out _analytics, TextStyle.Caption.Left).Sized(700, 80),
                    Kit.Button("Toggle Tutorials", Tone.Gold, out _tutorials, ButtonSize.Small),
                    Kit.Row(
                        Kit.Button(Sprite.Load("glyphs/minus"), "Slower", Tone.Blue, out _slower, ButtonSize.Small),
                        Kit.Text(out _speed, TextStyle.Heading).Sized(140),
                        Kit.Button(Glyph.Plus, "Faster", Tone.Blue, out _faster, ButtonSize.Small)
                    ),
                    Kit.Row(
                        Kit.Button(Sprite.Load("glyphs/minus"), "FPS", Tone.Blue, out _fpsDown, ButtonSize.Small),
                        Kit.Text(out _targetFps, TextStyle.Heading).Sized(140),
                        Kit.Button(Glyph.Plus, "FPS", Tone.Blue, out _fpsUp, ButtonSize.Small)
                    ),
                    Kit.Button("Frame stats", Tone.Green, out _stats, ButtonSize.Small),
                    Kit.Row(
                        Kit.Button("Win level", Tone.Green, out _winLevel, ButtonSize.Small),
                        Kit.Button("Lose level", Tone.Red, out _loseLevel, ButtonSize.Small)
                    ),
                    Kit.Row(
                        Kit.Field("Next card", out _nextCardInput).Sized(330, Theme.MinControlSize),
                        CheatButton("Set next card", CheatSetNextCard)
                    ),
                    Kit.Scroll(
                            out _,
                            Kit.Grid(
                                2,
                                new(330, Theme.MinControlSize),
                                CheatButton("Coins +1000", () => CheatCoins(1000)),
                                CheatButton("Clear coins", ClearCoins),
                                CheatButton("Stars +10", () => CheatStars(10)),
                                CheatButton("Hearts +5", () => CheatGrantHearts(5)),
                                CheatButton("Clear hearts", CheatClearHearts),
                                CheatButton("Next level", CheatNextLevel),
                                CheatButton("Prior level", CheatPriorLevel),
                                CheatButton("Unlock levels", CheatUnlockAllLevels),
                                CheatButton("All features", EnableAllGameFeatures),
                                CheatButton("Coins gift", ResetFreeCoinsGift),
                                CheatButton("Hearts gift", ResetFreeHeartsGift),
                                CheatButton("Reward chests", ResetRewardChests),
                                CheatButton("Chest 1 state", SetToRewardChest1State),
                                CheatButton("Daily prize", CheatResetDailyPrize),
                                CheatButton("Unlimited prizes", CheatUnlimitedDailyPrizes),
                                CheatButton("Spins to clipboard", CheatSpinsToClipboard),
                                CheatButton("Draw card debug", CheatToggleShowDebugDrawCard),
                                CheatButton("Library entry", ResetLibraryEntryway),
                                CheatButton("Lost words", CheatResetLostWords),
                                CheatButton("Clear save", CheatClearSaveData)
                            )
                        )
                        .Sized(720, 2 * Theme.MinControlSize + Theme.Gap)
                        .Growing(0)
                ),
                Kit.View(out statsWindow).Hidden()
            )
        );
        // The screen's handlers click where a cheat calls for it, so its buttons keep quiet.
        foreach (var button in Node.GetAllInChildren<LxButton>())
            button.ClickSoundId = LxSoundId.None;
        // These subscriptions have to follow Kit.Layout, which assigns the button fields; the
        // buttons made by CheatButton were already wired during the layout.
        _winLevel.Clicked += CheatFinishLevel;
        _loseLevel.Clicked += CheatLoseLevel;
        _tutorials.Clicked += CheatToggleTutorial;
        _fpsUp.Clicked += IncreaseTargetFps;
        _fpsDown.Clicked += DecreaseTargetFps;
        _stats.Clicked += ToggleFrameStatsWindow;
        _close.Node.Name = "Close";
        _close.Clicked += OnClosedPressed;
        // Speed changes go through Change rather than Then because the new engine speed must also
        // be copied to Time.Scale.
        _faster.Clicked += () => Change(engine => engine.CheatIncreaseSpeed());
        _slower.Clicked += () => Change(engine => engine.CheatDecreaseSpeed());
    }

    /// <summary>True from the moment the screen is asked to show until it is asked to hide, fade or no fade.</summary>
    public bool Showing { get; private set; }

    /// <summary>
    /// Call this before the first Show, or the labels stay unfilled. It also clears the static
    /// cheat values through Cheats.Init, so calling it again drops a next-card cheat that was set.
    /// </summary>
    public void ManualInit(Engine engine)
    {
        _engine = engine;
        Cheats.Init(engine);
        // Array.IndexOf gives −1 for a rate that is not in the list, and Math.Max turns that into
        // 0. A current rate of 30 starts at index 3, while 45 starts at index 0, so the first step
        // up from 45 sets 10. The rate itself is left unchanged here.
        currentFpsTarget = Math.Max(0, Array.IndexOf(fpsTargets, Application.TargetFrameRate));
    }

    public HWStatsScreen StatsWindow => statsWindow;
    public string TargetFpsText => _targetFps.Text;
    public string BuildText => _build.Text;
    public string TutorialsText => _tutorials.Node.GetInChildren<Label>()?.Text ?? "";

    public void IncreaseTargetFps() => MoveTargetFps(+1);

    public void DecreaseTargetFps() => MoveTargetFps(-1);

    // The platform's own rate stands first in the list; a step past either end does nothing.
    private void MoveTargetFps(int step)
    {
        // From 60, at index 4, a step up gives 5, which equals the list's length, so the method
        // returns with index, rate and label untouched.
        var next = currentFpsTarget + step;
        if (next < 0 || next >= fpsTargets.Length)
            return;
        currentFpsTarget = next;
        Application.TargetFrameRate = fpsTargets[next];
        Refresh();
    }

    /// <summary>
    /// Asks the cheat manager to switch the tutorial; while the tutorials are on, they start over from the content as
    /// it is now, with the level being played, and the developer screen gets out of their way.
    /// </summary>
    public void CheatToggleTutorial()
    {
        Cheats.CheatToggleTutorial();
        // The flag is read after the cheat has run, so the branch follows the resulting state.
        // TutorialsDisabled is also false when there is no engine, hence the separate engine
        // check.
        if (!Cheats.TutorialsDisabled && _engine is { } engine)
        {
            engine.HotReload();
            Hide();
        }
        Click();
    }

    /// <summary>
    /// Builds a small blue button for the cheat grid and subscribes the action directly, so it
    /// needs no field of its own. The constructor's later loop silences it along with the others.
    /// </summary>
    private static Node CheatButton(string text, Action action)
    {
        var node = Kit.Button(text, Tone.Blue, out var button, ButtonSize.Small);
        button.Clicked += action;
        return node;
    }

    public bool WinLevelInteractable => _winLevel.Interactable;
    public string NextCardText => _nextCardInput.Text;

    // The cheats that change the prototype's progress; most have no effect on it, and each answers as it would.
    public void ResetFreeCoinsGift() => Then(Cheats.ResetFreeCoinsGift, refresh: true);

    public void ResetFreeHeartsGift() => Then(Cheats.ResetFreeHeartsGift, refresh: true);

    public void ResetRewardChests() => Then(Cheats.ResetRewardChests, refresh: true);

    public void CheatClearSaveData() => Then(Cheats.DeleteFileSave, click: true);

    public void CheatResetDailyPrize() => Then(Cheats.CheatResetDailyPrize, click: true);

    /// <summary>
    /// Both manager calls sit in one action so that Then plays a single click after the pair.
    /// </summary>
    public void CheatUnlimitedDailyPrizes() =>
        Then(
            () =>
            {
                Cheats.CheatResetDailyPrize();
                Cheats.CheatSetCheatUnlimitedDailyPrizes();
            },
            click: true
        );

    public void CheatSpinsToClipboard() => Then(Cheats.CheatSpinsToClipboard, click: true);

    public void CheatToggleShowDebugDrawCard() => Then(Cheats.CheatToggleShowDebugDrawCard, click: true);

    public void EnableAllGameFeatures() =>
        Then(Cheats.CheatEnableAllGameFeatures, click: true, reload: true, hide: true);

    /// <summary>
    /// Goes straight to the manager without Then, so there is no click, refresh or hide;
    /// ClearCoins, CheatStars and ResetLibraryEntryway work the same way.
    /// </summary>
    public void CheatCoins(int amount) => Cheats.CheatGrantCurrency(CurrencyId.Coins, amount);

    public void ClearCoins() => Cheats.ClearCurrency(CurrencyId.Coins);

    public void CheatStars(int amount) => Cheats.CheatGrantCurrency(CurrencyId.Stars, amount);

    public void ResetLibraryEntryway() => Cheats.ResetLibraryEntryway();

    /// <summary>
    /// The input is read inside the lambda, when the cheat runs, so it passes on the text as it
    /// stands at the press.
    /// </summary>
    public void CheatSetNextCard() =>
        Then(() => Cheats.SetNextClickedCardCheat(_nextCardInput.Text), click: true, hide: true);

    public void CheatNextLevel() => Then(Cheats.CheatAdvanceLevel, click: true);

    public void CheatPriorLevel() => Then(Cheats.CheatPreviousLevel, click: true);

    public void CheatGrantHearts(int amount) => Then(() => Cheats.CheatGrantHearts(amount), click: true);

    public void CheatClearHearts() => Then(Cheats.CheatClearHearts, click: true);

    // The chests take their new state from the reload, which comes before the click here.
    public void SetToRewardChest1State()
    {
        // Written out instead of using Then, which would click before reloading.
        Cheats.SetToRewardChest1State();
        _engine?.HotReload();
        Click();
        Hide();
    }

    public void CheatFinishLevel() => Then(Cheats.CheatFinishLevel, click: true, hide: true);

    public void CheatLoseLevel() => Then(Cheats.CheatLoseLevel, click: true, hide: true);

    /// <summary>
    /// The manager carries this out by calling Application.Quit, so pressing the button ends the
    /// run.
    /// </summary>
    public void CheatResetLostWords() => Then(Cheats.CheatResetLostWords, click: true);

    public void CheatUnlockAllLevels() => Then(Cheats.CheatUnlockAllLevels, click: true);

    /// <summary>
    /// The order is fixed whatever order the arguments are given in: cheat, refresh, click, reload,
    /// hide. A refresh therefore shows the state the cheat left, before any reload. With no flags
    /// only the cheat runs, and if it throws, none of the later steps happen.
    /// </summary>
    private void Then(Action cheat, bool refresh = false, bool click = false, bool reload = false, bool hide = false)
    {
        cheat();
        if (refresh)
            Refresh();
        if (click)
            Click();
        if (reload)
            _engine?.HotReload();
        if (hide)
            Hide();
    }

    private static void Click() => LxAudioLocator.Sfx.PlaySfx(LxSoundId.ButtonClick);

    /// <summary>
    /// The window's Showing flips as soon as it is asked, so a second press during the fade
    /// reverses it.
    /// </summary>
    public void ToggleFrameStatsWindow() => statsWindow.Show(!statsWindow.Showing, animated: true);

    /// <summary>Shows the screen at once, or hides it with its fade.</summary>
    public void Show(bool shown)
    {
        if (!shown)
        {
            Hide();
            return;
        }
        Showing = true;
        DebugWindowMotion.Show(Node, animated: false);
        // Runs on each showing, because the labels may have gone stale while the screen was
        // hidden.
        Refresh();
    }

    public void Toggle() => Show(!Showing);

    public void OnClosedPressed()
    {
        Hide();
        Click();
    }

    /// <summary>
    /// Showing turns false before the fade ends, so a Toggle during the fade brings the screen
    /// back. The statistics window's own Showing state is not touched.
    /// </summary>
    private void Hide()
    {
        Showing = false;
        DebugWindowMotion.Hide(Node);
    }

    private void Change(Action<Engine> cheat)
    {
        if (_engine is null)
            return;
        cheat(_engine);
        // The cheat changes the engine's TimeScale, and this line applies it to the running game
        // clock. It must come after the cheat, or the previous speed would be applied.
        Time.Scale = _engine.TimeScale;
        Refresh();
    }

    /// <summary>The game speed to a tenth, rounded up.</summary>
    public static string SpeedText(float timeScale) => $"{MathF.Ceiling(timeScale * 10) / 10}x";

    /// <summary>
    /// Before ManualInit this does nothing, yet MoveTargetFps will already have changed the rate by
    /// the time it calls here.
    /// </summary>
    private void Refresh()
    {
        if (_engine is null)
            return;
        // A scale of 1.25 becomes 12.5, rounds up to 13 and shows as 1.3x, so the label can read
        // slightly higher than the real speed.
        _speed.Text = SpeedText(_engine.TimeScale);
        // The caption is reached through the button's child Label, which must exist here, whereas
        // TutorialsText falls back to an empty string without one.
        _tutorials.Node.GetInChildren<Label>()!.Text =
            $"Toggle Tutorials ({(Cheats.TutorialsDisabled ? "Disabled" : "Enabled")})";
        _analytics.Text = $"analytics player id: {LxApp.Instance.BWApp?.Identity.InstallId}";
        // Shows the application's actual rate rather than the list entry, so a rate outside
        // fpsTargets appears as it is and the platform's own appears as -1.
        _targetFps.Text = $"{Application.TargetFrameRate}";
        _build.Text = $"build: {BuildNumber} ({BuildKind})";
        // Both buttons are enabled only if a level was being played at this refresh; they do not
        // follow a level that starts or ends while the screen stays open.
        _winLevel.Interactable = _loseLevel.Interactable = _engine.LevelManager.IsPlayingLevel;
        _nextCardInput.Text = CheatManager.NextClickedCardCheat;
        var state = _engine.UIManager.CurrentState;
        _state.Text =
            $"UI State - {state.Id}: {string.Join(", ", state.Screens.Select(screen => screen.ScreenId.Value))}";
    }
}
