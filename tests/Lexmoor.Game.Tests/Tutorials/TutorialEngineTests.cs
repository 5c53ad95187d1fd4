/*
 * Runs the tutorial engine on small step scripts written in each test and checks which steps
 * start, what can be touched and what is shown. Load must come first: it wraps the steps in a fake
 * asset and rebuilds the ramp manager around it. Check then lets the engine start or end steps,
 * and Run calls its Update before each frame until the given time has passed. The test class
 * passes itself as the tutorial state, so step starts are reported back to it and collected in
 * _started. Two boxes in a row serve as the screen, and only one carries a name that steps can
 * refer to.
 */
namespace LexmoorSolitaire.Tests;

public sealed class TutorialEngineTests : AppTest, ILxTutorialState
{
    private const string UntilDismissed = "ExitConditions: [{ Type: 'TutorialPopupNotShowing' }]";

    private readonly List<string> _started = [];
    private readonly Node _row;
    private readonly Node _wanted;
    private readonly Node _other;

    public TutorialEngineTests()
    {
        Host.Step();
        _wanted = Kit.Box(200, 200).Blocking().With(new LxTutorialLocateable("wanted"));
        _other = Kit.Box(200, 200).Blocking();
        _row = Stage.Persistent.AddChild(Kit.Row(_wanted, _other).At(Anchor.Center));
        // A frame after adding the row lets it be laid out before tests read positions or hit-test
        // the boxes.
        Host.Step();
    }

    private static LxTutorialManager Tutorials => App.Tutorials;

    void ILxTutorialState.TutorialStepStarted(TutorialStepConfig step) => _started.Add(step.Id);

    [Fact]
    public void StepsRunInOrderAndARepeatableOneOnceInARound()
    {
        // 'later' is listed first but has to wait for 'marked', which is no step's id, only a mark
        // that 'again' sets.
        Load(
            "{ Id: 'later', EnterConditions: [{ Type: 'StepsComplete', Data: ['marked'] }] }",
            "{ Id: 'again', Repeatable: true, EnterConditions: [], MarkStepsComplete: ['marked'], EnableFeatures: ['DrawPile'] }"
        );

        Check();
        Check();
        // Clearing opens a new round: 'again' may run once more because it is repeatable, while
        // 'later' stays done.
        Tutorials.ClearCompletedSteps();
        Assert.True(Tutorials.PeekNextTutorialStep(this, null, null, TutorialGroup.Home));
        Check();

        Assert.Equal(["again", "later", "again"], _started);
        Assert.True(GameFeature.DrawPile.IsEnabled());
    }

    [Fact]
    public void ADialogCannotBeDismissedBeforeItHasBeenSeenAndHoldsLaterStepsBack()
    {
        Load(
            $"{{ Id: 'ask', EnterConditions: [], ConfirmDialogText: 'Hello', TutorialVisibilityDelay: 1, {UntilDismissed} }}",
            "{ Id: 'next', EnterConditions: [] }"
        );
        Check();

        // The dialog appears after 1 second, so at 1.1 it has been up for about 0.1 and the
        // dismissal is ignored. After 0.3 more, the same call is accepted.
        Run(1.1);
        Tutorials.DoDismissDialogTutorial();
        Run(0.3);
        Assert.Equal("ask", Tutorials.CurrentStepName);
        // A step counts as seen when it ends, not when it starts.
        Assert.False(Player.Tutorial.TutorialStepSeen("ask"));

        Tutorials.DoDismissDialogTutorial();
        Run(0.1);
        // 'next' starts from the engine's Update alone, since no Check follows the dismissal.
        Assert.Equal(["ask", "next"], _started);
        Assert.True(Player.Tutorial.TutorialStepSeen("ask"));
    }

    [Fact]
    public void OnlyWhatAStepNamesCanBeTouchedAndALiftedNodeGoesBackToItsPlace()
    {
        Load(
            WaitingStep(
                "OnlyClickableObjects: ['wanted'], HighlightedObjects: ['wanted'], CreateImposterInsteadOfHighlightedObjects: true"
            )
        );
        var places = (_wanted.Position, _other.Position);
        Check();
        // During the delay even the named box cannot be touched.
        Assert.False(IsHit(_wanted));

        Run(1.1);
        Assert.Equal((true, false), (IsHit(_wanted), IsHit(_other)));
        // What opens inside a named object later, as a dialog in the dialogs' layer, can be touched too.
        var later = _wanted.AddChild(Kit.Box(50, 50).Blocking().At(Anchor.Center));
        Host.Step();
        Assert.True(IsHit(later));
        later.Destroy();
        Host.Step();
        // The box itself has moved to another parent, yet both positions hold: the row does not
        // close the gap it left.
        Assert.NotSame(_row, _wanted.Parent);
        Assert.Equal(places, (_wanted.Position, _other.Position));

        FinishWaitingStep();
        Assert.True(IsHit(_other));
        // Order matters here: the box must return to its old index, ahead of its neighbour, not to
        // the end of the row.
        Assert.Equal([_wanted, _other], _row.Children);
        Assert.Equal(places, (_wanted.Position, _other.Position));
    }

    // What a step puts off for its delay shows once the delay has passed, and only while the step still runs: shown
    // after it, a spotlight would darken a screen that asks nothing of the player.
    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void WhatAStepPutOffAppearsAfterItsDelayOnlyWhileTheStepRuns(bool endedInTheDelay, bool shown)
    {
        Load(
            WaitingStep("ShowTutorialArrow: 'wanted', ShowTutorialArrowHighlight: true, HighlightedObjects: ['wanted']")
        );
        Check();
        var view = Tutorials.View!;
        Assert.False(view.TutorialArrow.Node.ActiveSelf);

        if (endedInTheDelay)
            FinishWaitingStep();
        // Runs past the 1 second delay in both cases, so anything still pending from an ended step
        // would have appeared by now.
        Run(1.1);

        // Arrow, spotlight and lifted box are checked together, as they must appear or stay away
        // as one.
        Assert.Equal(
            [shown, shown, shown],
            [view.TutorialArrow.Node.ActiveSelf, view.Spotlight.Node.ActiveSelf, _wanted.Parent != _row]
        );
        Assert.Empty(Errors);
    }

    // A step that cannot start yet is tried again at the next check, and starts once what it names is there; one
    // whose end cannot be judged is dropped for the round. Either way the steps after it run.
    [Theory]
    [InlineData("OnlyClickableObjects: ['wanted', 'missing']", "Cannot find OnlyClickableObject")]
    [InlineData("OnlyClickableObjects: ['wanted'], ExitConditions: [{ Type: 'CardsDealt' }]", "outside a level")]
    public void ABrokenStepIsLoggedAndFreesTheInput(string fault, string error)
    {
        Load(
            $"{{ Id: 'broken', EnterConditions: [], ConfirmDialogText: 'Hello', {fault} }}",
            "{ Id: 'sound', EnterConditions: [] }"
        );

        Check();
        Assert.Contains(Errors, logged => logged.Contains(error));
        // A failed start must leave no running step, input lock or popup behind, or the player
        // would be stuck.
        Assert.False(
            Tutorials.TutorialRunning || Tutorials.CurrentlyControllingInput || Tutorials.TutorialPopupShowing
        );

        // Supplies the node the first row's step lacked, so that step can start now. The second
        // row's step does not name it and is unaffected.
        _row.AddChild(Kit.Box(50, 50).With(new LxTutorialLocateable("missing")));
        Host.Step();
        Check();
        // 'broken' is listed once in both rows, so a start that fails for a missing object is not
        // reported to the state.
        Assert.Equal(["broken", "sound"], _started);
    }

    [Fact]
    public void DismissingTheDialogSoundsOnce()
    {
        var audio = LxAudioToolkitController.Create();
        LxAudioLocator.RegisterProvider(audio);
        List<LxSoundId> heard = [];
        audio.AddSoundListener(heard.Add);
        Load($"{{ Id: 'ask', EnterConditions: [], ConfirmDialogText: 'Hello', {UntilDismissed} }}");
        Check();
        // Leaves the dialog up long enough for a dismissal to be accepted.
        Run(0.5);

        Host.Tap(Tutorials.View!.ConfirmDialogTutorialButton.Node.WorldRect.Center);
        Run(0.2);

        Assert.Equal(["ask"], _started);
        Assert.False(Tutorials.TutorialRunning);
        // The whole list is compared, so a second closing sound or an extra button click would
        // fail the test.
        Assert.Equal([LxSoundId.CloseScreen], heard);
    }

    [Fact]
    public void SwitchedOffTutorialsStartNothingAndAClearedStepIsSeenAgainOnceItEnds()
    {
        Load(WaitingStep("Repeatable: true, ClearSteps: ['wait']"));
        // Already seen, the step can start only because it is repeatable, and its ClearSteps then
        // has a mark to remove.
        Player.Tutorial.AddTutorialStepSeen("wait");
        Player.Tutorial.SetCheatTutorialDisabled(true);
        Check();
        Assert.False(Peek());
        Assert.Empty(_started);

        Player.Tutorial.SetCheatTutorialDisabled(false);
        Check();
        Assert.Equal(["wait"], _started);
        Assert.False(Player.Tutorial.TutorialStepSeen("wait"));
        Player.Tutorial.SetCheatTutorialDisabled(true);
        // Switching tutorials off hides steps that have yet to start; one already running is still
        // reported.
        Assert.True(Peek());

        Player.Tutorial.SetCheatTutorialDisabled(false);
        FinishWaitingStep();
        Assert.True(Player.Tutorial.TutorialStepSeen("wait"));
        // Finishing also runs a Check, and the step does not start again although it is
        // repeatable: once a round is the limit.
        Assert.Equal(["wait"], _started);
    }

    [Fact]
    public void EveryConfigTokenIsReplacedByItsCoins()
    {
        var economy = App.Configs.GetEconomyVarietyConfig();

        Assert.Equal(
            $"{economy.BonusGoalCoins_TwoGoals} or {economy.BonusGoalCoins_ThreeGoals}, {economy.BonusGoalCoins_TwoGoals}",
            LxTutorialManager.ReplaceConfigTokens(
                "[TwoBonusGoalCoinReward] or [ThreeBonusGoalCoinReward], [TwoBonusGoalCoinReward]",
                economy
            )
        );
        // Unknown tokens keep their brackets and text.
        Assert.Equal("No [Token] here", LxTutorialManager.ReplaceConfigTokens("No [Token] here", economy));
    }

    [Fact]
    public void AContextualBoxComesInOnlyAfterItWasOutOfSight()
    {
        var box = Kit.Column(Kit.Text(out var body, TextStyle.Body));
        var panel = new LxTutorialContextualText(new(box, body));
        Stage.Persistent.AddChild(panel.Node);
        var unseenDuringTheDelay = true;
        // Shows the text, samples whether the box is playing its entrance, then lets a second pass
        // so that the next call starts from a settled panel.
        bool ComesIn(string text, float delay = 0)
        {
            panel.Show(null, text, null, 0.82f, delay);
            // Stops 0.1 short of the delay, so a frame that lands early cannot spoil the check.
            // With no delay the loop does not run.
            for (var seen = Time.Elapsed + delay - 0.1; Time.Elapsed < seen; Host.Step())
                unseenDuringTheDelay &= panel.Node.GetOrAdd<Group>().Alpha == 0;
            // For a delay of 0.5 this samples at about 0.4 + 0.2 + 0.01 = 0.61, just after the box
            // appears; with no delay, after about 0.01.
            for (var seen = Time.Elapsed + Math.Min(delay, 0.2) + 0.01; Time.Elapsed < seen; Host.Step()) { }
            var entering = box.Flourish != Flourish.None;
            for (var end = Time.Elapsed + 1; Time.Elapsed < end; Host.Step()) { }
            return entering;
        }

        var first = ComesIn("One");
        var newText = ComesIn("Two");
        var newTextLater = ComesIn("Two and a half", delay: 0.5f);
        panel.Hide();
        // No frame passes between Hide and Show, so the box was never out of sight and does not
        // enter again. The next case differs by a single frame.
        var shownAgainAtOnce = ComesIn("Three");
        panel.Hide();
        Host.Step();
        var shownAfterAFrame = ComesIn("Four", delay: 0.5f);

        Assert.Equal(
            (true, false, false, false, true),
            (first, newText, newTextLater, shownAgainAtOnce, shownAfterAFrame)
        );
        Assert.True(unseenDuringTheDelay);
        Assert.Equal((1f, "Four"), (panel.Node.GetOrAdd<Group>().Alpha, body.Text));
    }

    /// <summary>
    /// The step ends only once 'go' is complete, which no script sets, so it runs until
    /// FinishWaitingStep. The fields must not be empty, because a comma follows them.
    /// </summary>
    private static string WaitingStep(string fields) =>
        $"{{ Id: 'wait', EnterConditions: [], TutorialVisibilityDelay: 1, {fields}, ExitConditions: [{{ Type: 'StepsComplete', Data: ['go'] }}] }}";

    /// <summary>
    /// Probes only the node's centre, so a node covered elsewhere still counts as hit.
    /// </summary>
    private static bool IsHit(Node node) => HitTest.All(node.WorldRect.Center).Contains(node);

    private void FinishWaitingStep()
    {
        // Marking 'go' does nothing by itself: the Check makes the engine judge the exit
        // condition, and the frame after it lets returned nodes settle.
        Player.Tutorial.AddTutorialStepSeen("go");
        Check();
        Host.Step();
    }

    private void Load(params string[] steps)
    {
        // Awaits started below capture this context, so their continuations go to the main thread.
        SynchronizationContext.SetSynchronizationContext(MainThread.Context);
        var plans = LxRampManager.BuiltInRamps.Select(id => FakeContent.Ramp(id, 10)).ToList();
        // All built-in ramps share one script, so it does not matter which of them the manager
        // picks.
        plans.ForEach(plan => plan.Data.HomeTutorialAssetKey = "steps");
        var content = new FakeContent([.. plans])
        {
            Texts = { ["steps"] = $"{{ TutorialSteps: [{string.Join(',', steps)}] }}" },
        };
        App.RampManager = new LxRampManager(Tutorials, content, App.Configs, App.Cheats, new LxRampCatalogProvider());
        Await(App.RampManager.InitializeAsync());
    }

    private void Check() => Tutorials.CheckNextTutorialStep(this, null, null, TutorialGroup.Home);

    private bool Peek() => Tutorials.PeekNextTutorialStep(this, null, null, TutorialGroup.Home);

    private void Run(double seconds)
    {
        // Time moves by whole frames, so a run can overshoot by part of one; the margins in the
        // tests allow for that.
        for (var end = Time.Elapsed + seconds; Time.Elapsed < end; Host.Step())
            Tutorials.Update(this, null, null, TutorialGroup.Home);
    }
}
