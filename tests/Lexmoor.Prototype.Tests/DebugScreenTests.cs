/*
 * Drives the debug overlay of a booted engine through its public methods and checks what it shows
 * and what it changes in the game. A test boots the engine, takes its DebugScreen, calls the
 * handlers its buttons would call, and uses Host.Run to let game time pass for fades, transitions
 * and sampling. Settings such as Application.TargetFrameRate, Time.Scale and the save's tutorial
 * flags are shared state, so a test sets those it depends on before acting. Showing changes at
 * once while the node's ActiveSelf follows after the fade, and several tests rest on that
 * difference.
 */
namespace LexmoorPrototype.Tests;

public sealed class DebugScreenTests : SaveTest
{
    [Fact]
    public void The_frame_rate_steps_through_its_list_from_the_platforms_own_and_stops_at_the_ends()
    {
        // 45 is not where stepping down leads: at the first entry a decrease leaves the rate
        // untouched, so 45 survives, and the first increase goes to the second entry, 10.
        Application.TargetFrameRate = 45;
        var screen = Boot().DebugScreen!;
        screen.Show(true);
        screen.DecreaseTargetFps();
        Assert.Equal(45, Application.TargetFrameRate);
        screen.IncreaseTargetFps();
        Assert.Equal(10, Application.TargetFrameRate);
        // Five further steps reach 60 and five back reach -1, so the list has at most six entries.
        // Adding a rate in between would make both loops too short.
        for (var i = 0; i < 5; i++)
            screen.IncreaseTargetFps();
        Assert.Equal(60, Application.TargetFrameRate);
        Assert.Equal("60", screen.TargetFpsText);

        // The first entry asks for the platform's own rate, which the host paces at 60.
        for (var i = 0; i < 5; i++)
            screen.DecreaseTargetFps();
        Assert.Equal((-1, "-1"), (Application.TargetFrameRate, screen.TargetFpsText));
        Assert.Equal(Application.DefaultFrameRate, Application.PacedFrameRate);
    }

    [Fact]
    public void The_screen_manager_shows_the_scenes_overlays_outside_its_graph()
    {
        var engine = Boot();
        var ui = engine.UIManager;
        Assert.Same(engine.TutorialManager, ui.TutorialManager);
        Assert.False(ui.ShowingLoadingScreen);
        ui.HideSplashScreen();
        Assert.False(ui.ShowingDebugScreen);
        // The manager's flag and the screen's own Showing are checked together, since toggling
        // through the manager has to keep them in step.
        ui.ToggleDebugMenu();
        Assert.True(ui.ShowingDebugScreen && engine.DebugScreen!.Showing);
        ui.ToggleDebugMenu();
        Assert.False(ui.ShowingDebugScreen);
        ui.ShowDebugMenu();
        // Showing twice must leave the menu open; a ShowDebugMenu built on the toggle would close
        // it here.
        ui.ShowDebugMenu();
        Assert.True(ui.ShowingDebugScreen);
    }

    [Fact]
    public void The_stats_window_fades_in_and_out_and_samples_only_while_shown()
    {
        var screen = Boot().DebugScreen!;
        screen.Show(true);
        screen.ToggleFrameStatsWindow();
        // One second covers both the fade in and the half second over which frames are counted;
        // before that there is no rate to match.
        Host.Run(1);
        var stats = screen.StatsWindow;
        Assert.Matches(@"^FPS: \d+\.\d\d$", stats.FpsText);
        Assert.Matches(@"^MEM: \d+ MB$", stats.MemoryText);
        // Headless, no frame reaches a screen; once one has, the next frame shows how long that took.
        Assert.Equal("GPU: --", stats.GpuText);
        // 3.456 ms comes out as 03.46: rounded to two decimals and padded to two digits before the
        // point. The text changes when a later frame runs, hence the short Host.Run before the
        // check.
        stats.RecordPresented(TimeSpan.FromMilliseconds(3.456));
        for (var ms = 1; ms <= 12; ms++)
            stats.RecordFrame(TimeSpan.FromMilliseconds(ms));
        Host.Run(0.1);
        Assert.Equal("GPU: 03.46 ms", stats.GpuText);
        // The pattern checks the shape of the text and not an average of the twelve samples, so a
        // change in how samples are combined passes unnoticed here.
        Assert.Matches(@"^CPU: \d\d\.\d\d ms$", stats.CpuText);

        screen.ToggleFrameStatsWindow();
        Assert.False(stats.Showing);
        // Toggling off clears Showing immediately, but the node must stay active or the fade out
        // could not be seen; one second later it is inactive.
        Assert.True(stats.Node.ActiveSelf);
        Host.Run(1);
        Assert.False(stats.Node.ActiveSelf);
        // 1.25 is exact in binary, so this pins the rounding of a true midpoint: away from zero to
        // 1.3, where rounding to even would give 1.2.
        Assert.Equal("1.3x", DebugScreen.SpeedText(1.25f));
    }

    [Fact]
    public void The_frame_rate_is_counted_over_half_a_second_of_game_time()
    {
        var screen = Boot().DebugScreen!;
        Time.Scale = 4;
        screen.ToggleFrameStatsWindow();
        // At four times the speed half a second of game time passes in an eighth of a real one.
        Host.Run(0.2);
        // Time.Scale is static, so it is put back before the assertion; a failing assertion would
        // skip a reset placed after it.
        Time.Scale = 1;
        Assert.Matches(@"^FPS: \d+\.\d\d$", screen.StatsWindow.FpsText);
    }

    [Fact]
    public void The_tutorial_switch_changes_nothing_and_while_they_are_on_starts_the_level_over_out_of_the_way()
    {
        var engine = Boot();
        var tutorial = engine.TutorialManager;
        engine.UIManager.Transition(TransitionCode.Game, new GameScreenTransitionContext(0));
        Host.Run(1);
        var screen = engine.DebugScreen!;
        screen.Show(true);
        Assert.Equal("Toggle Tutorials (Enabled)", screen.TutorialsText);
        // Starting level 0 has already recorded the welcome step as seen, which is the state the
        // restart below begins from.
        Assert.True(Player.Tutorial.TutorialStepSeen("Proto_Welcome"));

        // The running simulation is kept so that the restart can be recognised by reference: a
        // restarted level has the same number, 0, but a new GameSim object.
        var before = engine.LevelManager.GameSim;
        screen.CheatToggleTutorial();
        // With tutorials enabled the call does not flip the setting, despite its name; its effects
        // are the closed screen and the reloaded level.
        Assert.False(Player.Tutorial.CheatTutorialIsDisabled);
        Assert.False(screen.Showing);
        Finish(VtWait.Until(() => engine.LevelManager.GameSim != before));
        Assert.Equal(0, engine.LevelManager.GameSim!.CurrentLevelNumber);
        Assert.Null(tutorial.CurrentStep);
        Assert.Equal([], Errors);
    }

    /// <summary>
    /// One version on either side of the warning: V1140 opens on the conflict screen and V210 does
    /// not. In both cases the same transition must then reach the game.
    /// </summary>
    [Theory]
    [InlineData(SaveDataVersion.V1140, true)]
    [InlineData(SaveDataVersion.V210, false)]
    public void An_old_saves_warning_is_the_first_screen_and_the_level_follows_it(SaveDataVersion version, bool warned)
    {
        // The save is prepared before Boot, because the warning is already the current state when
        // Boot returns.
        Player.Tutorial.AddTutorialStepSeen("Proto_Welcome");
        Player.SaveData.Version = (int)version;
        var engine = Boot();
        Assert.Equal(warned, engine.UIManager.CurrentStateId == "SaveVersionConflict");

        // As the boot does once the splash has been up long enough.
        engine.UIManager.Transition(TransitionCode.Game, new GameScreenTransitionContext(0));
        Host.Run(2);
        Assert.Equal("Game", engine.UIManager.CurrentStateId);
        Assert.NotNull(engine.LevelManager.GameBoard?.Sim);
    }

    [Fact]
    public void With_the_tutorials_switched_off_by_the_save_the_switch_leaves_the_screen_as_it_is()
    {
        Player.Tutorial.SetCheatTutorialDisabled(true);
        var screen = Boot().DebugScreen!;
        screen.Show(true);
        // The typed K acts as a marker: it is still there after the switch, so the screen was
        // neither closed nor reset.
        screen.Node.GetInChildren<TextInput>()!.Text = "K";
        screen.CheatToggleTutorial();
        Assert.True(screen.Showing);
        Assert.Equal("K", screen.NextCardText);
        Assert.Equal("Toggle Tutorials (Disabled)", screen.TutorialsText);
        Assert.Equal("build: 0 (Editor)", screen.BuildText);
    }

    [Fact]
    public void The_playtest_screen_opens_over_home_logging_its_unbuilt_halt_as_an_error_and_its_home_button_leads_back()
    {
        var engine = Boot();
        engine.UIManager.Transition(TransitionCode.MainMenu);
        Host.Run(1);
        engine.UIManager.Transition(TransitionCode.PlaytestCompleted);
        // Assert.Single requires exactly one logged error and hands it to StartsWith, so a second
        // error fails the test as well. Reaching PlaytestComplete shows that the logged exception
        // does not stop the transition.
        Host.Run(1);
        Assert.Equal("PlaytestComplete", engine.UIManager.CurrentStateId);
        Assert.StartsWith(
            "NotSupportedException: Setting of current level for Playtest screen is currently non functional",
            Assert.Single(Errors)
        );

        engine.UIManager.Root.GetInChildren<PlaytestCompleteScreen>()!.OnHomePressed();
        Host.Run(1);
        Assert.Equal("MainMenu", engine.UIManager.CurrentStateId);
    }

    [Fact]
    public void The_win_and_lose_buttons_work_only_in_a_level_and_the_cheats_that_end_one_close_the_screen()
    {
        var engine = Boot();
        var screen = engine.DebugScreen!;
        screen.Show(true);
        // No level is running yet, so the button must be off; after the transition to the game the
        // screen is shown again before the button is read as on.
        Assert.False(screen.WinLevelInteractable);

        engine.UIManager.Transition(TransitionCode.Game, new GameScreenTransitionContext(0));
        Host.Run(1);
        screen.Show(true);
        Assert.True(screen.WinLevelInteractable);

        // Cheats that leave the level as it is keep the screen open; those that end or reload it get out of the way.
        screen.CheatNextLevel();
        screen.ResetRewardChests();
        Assert.True(screen.Showing);
        screen.CheatFinishLevel();
        // The screen counts as hidden at once and fades out; shown again meanwhile, it stays.
        Assert.False(screen.Showing);
        Assert.True(screen.Node.ActiveSelf);
        Host.Run(1);
        Assert.False(screen.Node.ActiveSelf);
        screen.Show(true);
        // Closing and reopening with no time in between leaves a fade out under way. The second
        // that follows would expose a fade that still switched the node off at its end.
        screen.OnClosedPressed();
        screen.Show(true);
        Host.Run(1);
        Assert.True(screen.Showing && screen.Node.ActiveSelf);
        screen.CheatSetNextCard();
        Assert.False(screen.Showing);
        Assert.Equal("", CheatManager.NextClickedCardCheat);
        Assert.False(Application.IsQuitRequested);
        Assert.Equal([], Errors);
    }
}
