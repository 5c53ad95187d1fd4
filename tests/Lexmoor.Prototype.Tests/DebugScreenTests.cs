namespace LexmoorPrototype.Tests;

public sealed class DebugScreenTests : SaveTest
{
    [Fact]
    public void The_frame_rate_steps_through_its_list_from_the_platforms_own_and_stops_at_the_ends()
    {
        Application.TargetFrameRate = 45;
        var screen = Boot().DebugScreen!;
        screen.Show(true);
        screen.DecreaseTargetFps();
        Assert.Equal(45, Application.TargetFrameRate);
        screen.IncreaseTargetFps();
        Assert.Equal(10, Application.TargetFrameRate);
        for (var i = 0; i < 5; i++)
            screen.IncreaseTargetFps();
        Assert.Equal(60, Application.TargetFrameRate);
        Assert.Equal("60", screen.TargetFpsText);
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
        ui.ToggleDebugMenu();
        Assert.True(ui.ShowingDebugScreen && engine.DebugScreen!.Showing);
        ui.ToggleDebugMenu();
        Assert.False(ui.ShowingDebugScreen);
        ui.ShowDebugMenu();
        ui.ShowDebugMenu();
        Assert.True(ui.ShowingDebugScreen);
    }

    [Fact]
    public void The_tutorial_switch_says_what_it_does_and_the_stats_sample_only_while_shown()
    {
        var screen = Boot().DebugScreen!;
        screen.Show(true);
        Assert.Equal("Toggle Tutorials (Enabled)", screen.TutorialsText);
        screen.CheatToggleTutorial();
        Assert.True(Player.Tutorial.CheatTutorialIsDisabled);
        Assert.Equal("Toggle Tutorials (Disabled)", screen.TutorialsText);

        screen.ToggleFrameStatsWindow();
        Host.Run(1);
        Assert.Matches(@"^FPS: \d+\.\d\d$", screen.StatsWindow.FpsText);
        // Headless, no frame reaches a screen; once one has, the next frame shows how long that took.
        Assert.Equal("GPU: --", screen.StatsWindow.GpuText);
        screen.StatsWindow.RecordPresented(TimeSpan.FromMilliseconds(3.456));
        Host.Run(0.1);
        Assert.Equal("GPU: 03.46 ms", screen.StatsWindow.GpuText);
        screen.ToggleFrameStatsWindow();
        Assert.False(screen.StatsWindow.Showing);
        Assert.Equal("1.3x", DebugScreen.SpeedText(1.25f));
    }

    [Fact]
    public void Switched_off_the_tutorial_clears_its_step_and_switched_on_it_starts_the_level_over_out_of_the_way()
    {
        var engine = Boot();
        var tutorial = engine.TutorialManager;
        engine.UIManager.Transition(TransitionCode.Game, new GameScreenTransitionContext(0));
        Host.Run(1);
        var screen = engine.DebugScreen!;
        screen.Show(true);
        Assert.Equal("Proto_Welcome", tutorial.CurrentStep?.Id);

        screen.CheatToggleTutorial();
        Assert.Null(tutorial.CurrentStep);
        Assert.False(tutorial.TutorialPopupShowing);
        Assert.True(screen.Showing);

        var before = engine.LevelManager.GameSim;
        screen.CheatToggleTutorial();
        Assert.False(screen.Showing);
        Finish(VtWait.Until(() => engine.LevelManager.GameSim != before));
        Assert.Equal(0, engine.LevelManager.GameSim!.CurrentLevelNumber);
        Assert.Equal("Proto_Welcome", tutorial.CurrentStep?.Id);
        Assert.Equal([], Errors);
    }

    [Fact]
    public void The_playtest_ends_from_the_developer_screen_over_home_only_and_its_home_button_leads_back()
    {
        var engine = Boot();
        var screen = engine.DebugScreen!;
        engine.UIManager.Transition(TransitionCode.Game, new GameScreenTransitionContext(0));
        screen.ShowPlaytestComplete();
        Assert.Equal("Game", engine.UIManager.CurrentStateId);

        engine.UIManager.Transition(TransitionCode.MainMenu);
        screen.Show(true);
        screen.ShowPlaytestComplete();
        Assert.False(screen.Showing);
        Assert.Equal("PlaytestComplete", engine.UIManager.CurrentStateId);
        engine.UIManager.Root.GetInChildren<PlaytestCompleteScreen>()!.OnHomePressed();
        Assert.Equal("MainMenu", engine.UIManager.CurrentStateId);
        Assert.Equal([], Errors);
    }

    [Fact]
    public void The_win_and_lose_buttons_work_only_in_a_level_and_the_cheats_that_end_one_close_the_screen()
    {
        var engine = Boot();
        var screen = engine.DebugScreen!;
        screen.Show(true);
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
        Assert.False(screen.Showing);
        screen.Show(true);
        screen.CheatSetNextCard();
        Assert.False(screen.Showing);
        Assert.Equal("", CheatManager.NextClickedCardCheat);
        Assert.False(Application.IsQuitRequested);
        Assert.Equal([], Errors);
    }
}
