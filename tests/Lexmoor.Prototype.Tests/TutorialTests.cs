/*
 * Drives the tutorial manager through a booted engine and checks when steps start, end, get saved
 * and show their cards. Most tests mark the welcome as seen before Boot, put a step of their own
 * into Steps, call CheckNextTutorialStep and let Host.Run pass the time that delays, fades and
 * text need. The current step, its mark in the save and its visible card are separate states, and
 * several tests check that one changes without the others. The later tests call the condition
 * checks and the input filter directly.
 */
namespace LexmoorPrototype.Tests;

/// <summary>The prototype's tutorial over a real boot on an empty save: its steps, their timing and the input filter.</summary>
public sealed class TutorialTests : SaveTest
{
    [Fact]
    public void The_welcome_starts_with_the_first_level_not_the_load_and_ends_at_the_next_check_leaving_its_card_up()
    {
        // The feature is closed on the empty save and open after the welcome below, so the step
        // must be what opened it; Library stays closed.
        Assert.False(Player.Metagame.FeatureEnabled(GameFeature.PostWinPopup));
        var engine = Boot();
        var tutorial = engine.TutorialManager;
        // Booting alone starts no step.
        Assert.Null(tutorial.CurrentStep);

        engine.UIManager.Transition(TransitionCode.Game, new GameScreenTransitionContext(0));
        Host.Run(2);
        // The level's first draw, after the deal, starts it; it names no exit conditions, so the set-up's next check
        // ends it and saves it, while its card waits for the button. The cards were dealt under it.
        Assert.Null(tutorial.CurrentStep);
        Assert.True(Player.Tutorial.TutorialStepSeen("Proto_Welcome"));
        // The step is over and saved, yet its card still shows: ending a step does not close its
        // card.
        Assert.True(tutorial.FullScreenTutorial.Showing);
        Assert.True(engine.LevelManager.GameBoard!.DealingComplete);
        Assert.True(Player.Metagame.FeatureEnabled(GameFeature.PostWinPopup));
        Assert.False(Player.Metagame.FeatureEnabled(GameFeature.Library));

        // Its text has been written out by now, so the first press closes it.
        tutorial.OnClickedDialogTutorial();
        Assert.False(tutorial.TutorialPopupShowing);
        Assert.Empty(Errors);
    }

    [Fact]
    public void A_step_with_exit_conditions_stays_through_checks_and_its_dismissal()
    {
        // Marked before the boot so that the welcome does not take the place of the step under
        // test.
        Player.Tutorial.AddTutorialStepSeen("Proto_Welcome");
        var tutorial = Boot().TutorialManager;
        tutorial.Steps =
        [
            new TutorialStepConfig
            {
                Id = "Stays",
                PopupBody = "Hello.",
                UseCharacterDialog = true,
                ExitConditions = [new TutorialStepCondition("HasSubmittedRequiredNumOfWords")],
            },
        ];
        tutorial.CheckNextTutorialStep();
        // The first check starts the step. The second would end a step without exit conditions,
        // but this one has a condition that is not met.
        tutorial.CheckNextTutorialStep();
        // Gives the text time to be written out, so that the press below closes the card.
        Host.Run(1);
        tutorial.OnClickedDialogTutorial();

        // Closing the card neither ends the step nor marks it as seen; only the exit conditions
        // could do that.
        Assert.Equal("Stays", tutorial.CurrentStep?.Id);
        Assert.False(Player.Tutorial.TutorialStepSeen("Stays"));
        Assert.False(tutorial.CharacterDialogTutorial.Showing);
    }

    [Fact]
    public void The_arrow_is_put_once_at_its_target_and_offset_and_the_light_where_the_arrow_stands()
    {
        var engine = Boot();
        var tutorial = engine.TutorialManager;
        var target = engine.UIManager.Root.AddChild(new Node("Target"));
        target.Position = new Vector2(300, 400);
        // The offset counts in hundreds of pixels: -0.2 × 100 = -20, which takes the arrow from y
        // 400 to 380.
        tutorial.SetTutorialArrow(
            new TutorialStepConfig
            {
                Id = "Point",
                ShowTutorialArrow = "UIManager/Target",
                TutorialArrowOffset = [0, -0.2f],
                ShowTutorialArrowHighlight = true,
            }
        );
        // Moved after the arrow was placed: an arrow that followed its target would end at (600,
        // 580).
        target.Position = new Vector2(600, 600);
        Host.Run(0.1);

        Assert.Equal(new Vector2(300, 380), tutorial.TutorialArrow.Node.Position);
        // The light takes the arrow's place, offset included, not the target's.
        Assert.Equal(new Vector2(300, 380), tutorial.Spotlight.Node.Position);
        Assert.True(tutorial.Spotlight.Node.ActiveSelf);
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

        // A press right after the dialog appears is ignored: the step stays and nothing sounds.
        tutorial.ConfirmDialogTutorialButton.Press();
        Assert.Equal(("Confirm", 0), (tutorial.CurrentStep?.Id, heard.Count));

        Host.Run(1);
        // After a second the press counts; it ends the step, hides the dialog and plays one sound,
        // that of closing.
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
        // The delegate reads the local variable, so setting it to false later ends the loading
        // screen for the tutorial.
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
        // This is twice the delay of 0.5 seconds, and the card is still clear, so the delay does
        // not run while the loading screen shows. Until the fade is over the group takes no hits,
        // so the invisible card cannot swallow a press.
        Host.Run(1);
        Assert.Equal((0f, false, false), (group.Alpha, group.Interactable, group.BlocksHits));

        loading = false;
        // Counted from the end of loading: at 0.45 seconds the delay still runs, at 0.55 the card
        // is partly faded in, and at 0.65 it is opaque and takes presses.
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

        // Entering the game with 1 starts nothing; the step waits for the level played further
        // down.
        engine.UIManager.Transition(TransitionCode.Game, new GameScreenTransitionContext(1));
        Host.Run(0.2);
        Assert.Null(tutorial.CurrentStep);

        Player.Tutorial.SetCheatTutorialDisabled(true);
        // With tutorials off, neither playing the level nor an explicit check starts its step.
        engine.LevelManager.PlayLevel(2);
        tutorial.CheckNextTutorialStep();
        Assert.Null(tutorial.CurrentStep);

        Player.Tutorial.SetCheatTutorialDisabled(false);
        // The same check on the same level now starts the step, so only the switch held it back.
        // Starting it also opens the wild power-up.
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

        // With nothing allowed the filter is idle and leaves all four hits, rather than removing
        // them.
        tutorial.FilterAllowedObjects(hits);
        Assert.Equal(4, hits.Count);

        tutorial.AddAllowedObject(parent);
        tutorial.FilterAllowedObjects(hits);
        // The other node goes and the rest keep their order. The child passes through its parent,
        // and the developer screen passes without being added.
        Assert.Equal([child, developer, parent], hits);

        // Empties the allowed objects, after which the filter is idle again.
        tutorial.ClearState();
        Assert.False(tutorial.CurrentlyHasAllowedObjects);
    }

    [Fact]
    public void Conditions_give_their_neutral_answers_without_a_level_and_refuse_what_they_do_not_know()
    {
        var engine = Boot();
        var conditions = engine.TutorialManager.Conditions;
        // No level is being played, so there is no draw pile to count: -1 holds and 0 does not.
        Assert.True(conditions.HasRequiredNumCardsInDrawPile(engine, -1));
        Assert.False(conditions.HasRequiredNumCardsInDrawPile(engine, 0));
        Assert.True(conditions.UnlockedRequiredNumOfMementos(engine, 0));
        // An empty word asks for nothing and holds; a named one does not, since none was
        // inscribed.
        Assert.True(conditions.HasRequiredInscribedWord(engine, ""));
        Assert.False(conditions.HasRequiredInscribedWord(engine, " Cow "));
        // An empty list follows the usual logic: no step in it is completed, and none is left
        // uncompleted.
        Assert.False(conditions.AnyStepCompleted(Player.Tutorial, []));
        Assert.True(conditions.AllStepsCompleted(Player.Tutorial, []));

        // An unknown check, and a known one given without its argument, answer false and report an
        // error instead of throwing.
        Assert.False(conditions.Holds(engine, new TutorialStepCondition("NoSuchCheck")));
        Assert.False(conditions.Holds(engine, new TutorialStepCondition("PlayingRequiredLevel")));
        Assert.Equal(2, Errors.Count);
    }

    [Fact]
    public void The_general_answers_are_fixed_whatever_the_conditions_say()
    {
        var engine = Boot();
        var conditions = engine.TutorialManager.Conditions;
        // Holds reports an error for this name, so the empty error list at the end shows that the
        // general checks never evaluate it.
        var failing = new TutorialStepCondition("NoSuchCheck");
        var open = new TutorialStepConfig { Id = "Open" };
        var gated = new TutorialStepConfig
        {
            Id = "Gated",
            EnterConditions = [failing],
            ExitConditions = [failing],
        };

        // Entering is false and leaving is true, with or without conditions, and CheckConditions
        // is true even for the failing one. Code that needs a real answer must call Holds.
        Assert.Equal(
            (false, false, true, false, true),
            (
                conditions.CheckEnterConditions(engine, open),
                conditions.CheckEnterConditions(engine, gated),
                conditions.CheckExitConditions(engine, open),
                conditions.CheckExitConditions(engine, gated),
                conditions.CheckConditions(engine, failing)
            )
        );
        Assert.Equal((true, true), (conditions.IsScreenActive(engine, null), conditions.IsScreenNotActive(engine, "")));
        // A named screen is reported as neither active nor inactive, so one answer cannot be had
        // by negating the other.
        Assert.Equal(
            (false, false),
            (conditions.IsScreenActive(engine, "Game"), conditions.IsScreenNotActive(engine, "Game"))
        );
        Assert.Empty(Errors);
    }

    [Fact]
    public void The_board_light_stays_off_and_a_step_cannot_force_the_suits_dealt()
    {
        var engine = Boot();
        var tutorial = engine.TutorialManager;
        // Switched on by hand first, so that the toggle below has something to switch off.
        tutorial.BoardHighlight.SetActive(true);

        tutorial.OnCheatTutorialToggled();

        Assert.False(tutorial.BoardHighlight.ActiveSelf);
        Assert.Throws<NotImplementedException>(() => tutorial.SetForcedSuits(new TutorialStepConfig { Id = "Suits" }));
    }
}
