namespace LexmoorPrototype.Tests;

/// <summary>The prototype's tutorial over a real boot on an empty save: its steps, their timing and the input filter.</summary>
public sealed class TutorialTests : SaveTest
{
    [Fact]
    public void A_new_player_gets_the_welcome_which_switches_features_on_and_ends_on_a_press_after_its_pause()
    {
        Assert.False(Player.Metagame.FeatureEnabled(GameFeature.PostWinPopup));
        var engine = Boot();
        var tutorial = engine.TutorialManager;

        Assert.Equal("Proto_Welcome", tutorial.CurrentStep?.Id);
        Assert.True(tutorial.TutorialRunning && tutorial.PreventingCardDeal);
        Assert.True(Player.Metagame.FeatureEnabled(GameFeature.PostWinPopup));
        Assert.True(Player.Metagame.FeatureEnabled(GameFeature.Scoring));
        Assert.False(Player.Metagame.FeatureEnabled(GameFeature.Library));

        // A press in the first moments of a step does not count, and neither does a check from play.
        tutorial.OnClickedDialogTutorial();
        tutorial.CheckNextTutorialStep();
        Assert.Equal("Proto_Welcome", tutorial.CurrentStep?.Id);

        Host.Run(1);
        tutorial.OnClickedDialogTutorial();
        Assert.Null(tutorial.CurrentStep);
        Assert.True(Player.Tutorial.TutorialStepSeen("Proto_Welcome"));
        Assert.False(tutorial.TutorialPopupShowing);
        Assert.Empty(Errors);
    }

    [Fact]
    public void The_cards_wait_in_the_pile_while_a_step_is_up_and_deal_once_it_is_dismissed()
    {
        var engine = Boot();
        engine.UIManager.Transition(TransitionCode.Game, new GameScreenTransitionContext(0));
        Host.Run(1);
        var sim = engine.LevelManager.GameSim!;
        var board = engine.LevelManager.GameBoard!;
        Assert.True(engine.TutorialManager.PreventingCardDeal);
        Assert.True(sim.CardsDealt);
        Assert.False(board.DealingComplete);
        Assert.All(board.AllTiles, tile => Assert.True(tile.AwaitingDeal));
        Assert.Equal(0, sim.TimeElapsedInt);

        engine.TutorialManager.OnClickedDialogTutorial();
        Host.Run(2);
        Assert.True(board.DealingComplete);
        Assert.All(board.AllTiles, tile => Assert.False(tile.AwaitingDeal));
    }

    [Fact]
    public void A_step_of_a_confirm_text_alone_shows_it_and_its_button_sounds_only_the_close_once_it_counts()
    {
        Player.Tutorial.AddTutorialStepSeen("Proto_Welcome");
        var tutorial = Boot().TutorialManager;
        var heard = Listen();
        tutorial.Steps =
        [
            new TutorialStepConfig
            {
                Id = "Confirm",
                ConfirmDialogText = "On you go.",
                ConfirmDialogButtonText = "Ok",
            },
        ];
        tutorial.CheckNextTutorialStep();
        Assert.True(tutorial.TutorialConfirmDialog.Showing);

        tutorial.ConfirmDialogTutorialButton.Press();
        Assert.Equal(("Confirm", 0), (tutorial.CurrentStep?.Id, heard.Count));

        Host.Run(1);
        tutorial.ConfirmDialogTutorialButton.Press();
        Assert.Null(tutorial.CurrentStep);
        Assert.False(tutorial.TutorialConfirmDialog.Showing);
        Assert.Equal([LxSoundId.CloseScreen], heard);
    }

    [Fact]
    public void A_delayed_card_waits_for_the_loading_screen_then_its_delay_and_fades_in_letting_presses_through_until_then()
    {
        Player.Tutorial.AddTutorialStepSeen("Proto_Welcome");
        var tutorial = Boot().TutorialManager;
        var loading = true;
        tutorial.LoadingScreenShowing = () => loading;
        tutorial.Steps =
        [
            new TutorialStepConfig
            {
                Id = "Late",
                PopupBody = "Hello.",
                UseCharacterDialog = true,
                TutorialVisibilityDelay = 0.5f,
            },
        ];
        tutorial.CheckNextTutorialStep();
        var group = tutorial.CharacterDialogTutorial.Node.GetOrAdd<Group>();
        Host.Run(1);
        Assert.Equal((0f, false, false), (group.Alpha, group.Interactable, group.BlocksHits));

        loading = false;
        Host.Run(0.45);
        Assert.Equal(0f, group.Alpha);
        Host.Run(0.1);
        Assert.InRange(group.Alpha, 0.01f, 0.99f);
        Host.Run(0.1);
        Assert.Equal((1f, true, true), (group.Alpha, group.Interactable, group.BlocksHits));
    }

    [Fact]
    public void A_step_for_a_level_starts_only_while_that_level_is_played_and_not_at_all_with_tutorials_off()
    {
        Player.Tutorial.AddTutorialStepSeen("Proto_Welcome");
        var engine = Boot();
        var tutorial = engine.TutorialManager;
        Assert.Null(tutorial.CurrentStep);

        engine.UIManager.Transition(TransitionCode.Game, new GameScreenTransitionContext(1));
        Host.Run(0.2);
        Assert.Null(tutorial.CurrentStep);

        Player.Tutorial.SetCheatTutorialDisabled(true);
        engine.LevelManager.PlayLevel(2);
        tutorial.CheckNextTutorialStep();
        Assert.Null(tutorial.CurrentStep);

        Player.Tutorial.SetCheatTutorialDisabled(false);
        tutorial.CheckNextTutorialStep();
        Assert.Equal("Proto_PowerUps", tutorial.CurrentStep?.Id);
        Assert.True(Player.Metagame.FeatureEnabled(GameFeature.WildPowerUp));
    }

    [Fact]
    public void Allowing_an_object_lets_through_it_its_children_and_the_developer_screen_only()
    {
        var engine = Boot();
        var tutorial = engine.TutorialManager;
        var parent = new Node("Parent");
        var child = parent.AddChild(new Node("Child"));
        var other = new Node("Other");
        var developer = engine.DebugScreen!.Node;
        List<Node> hits = [other, child, developer, parent];

        tutorial.FilterAllowedObjects(hits);
        Assert.Equal(4, hits.Count);

        tutorial.AddAllowedObject(parent);
        tutorial.FilterAllowedObjects(hits);
        Assert.Equal([child, developer, parent], hits);

        tutorial.ClearState();
        Assert.False(tutorial.CurrentlyHasAllowedObjects);
    }

    [Fact]
    public void Conditions_give_their_neutral_answers_without_a_level_and_refuse_what_they_do_not_know()
    {
        var engine = Boot();
        var conditions = engine.TutorialManager.Conditions;
        Assert.True(conditions.HasRequiredNumCardsInDrawPile(engine, -1));
        Assert.False(conditions.HasRequiredNumCardsInDrawPile(engine, 0));
        Assert.True(conditions.UnlockedRequiredNumOfMementos(engine, 0));
        Assert.True(conditions.HasRequiredInscribedWord(engine, ""));
        Assert.False(conditions.HasRequiredInscribedWord(engine, " Cow "));
        Assert.False(conditions.AnyStepCompleted(Player.Tutorial, []));
        Assert.True(conditions.AllStepsCompleted(Player.Tutorial, []));

        Assert.False(conditions.CheckConditions(engine, new TutorialStepCondition("NoSuchCheck")));
        Assert.False(conditions.CheckConditions(engine, new TutorialStepCondition("PlayingRequiredLevel")));
        Assert.Equal(2, Errors.Count);
    }

    [Fact]
    public void The_board_light_stays_off_and_a_step_cannot_force_the_suits_dealt()
    {
        var engine = Boot();
        var tutorial = engine.TutorialManager;
        tutorial.BoardHighlight.SetActive(true);

        tutorial.OnCheatTutorialToggled();

        Assert.False(tutorial.BoardHighlight.ActiveSelf);
        Assert.Throws<NotImplementedException>(() => tutorial.SetForcedSuits(new TutorialStepConfig { Id = "Suits" }));
    }
}
