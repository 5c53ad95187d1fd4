/*
 * Pins down the order and times of the events that timed controllers raise, for single tweens,
 * sequences, animators, particles and timelines. Watch logs start, continue, finish and cancel
 * with the elapsed time, and the tests compare that log as a whole, so an extra or missing event
 * fails them too. Awaiting a play returns at its continue or its cancel, which need not be its
 * finish. Cancels go through the one token source of the base class, so a test can cancel only
 * once.
 */
using Motor;
using Step = LexmoorSolitaire.SequenceController.ControllerInfo;

namespace LexmoorSolitaire.Tests;

public sealed class TimedControllerTests : AnimationTest
{
    [Fact]
    public void TheOwnDelayWinsAndTheFinishTimerRunsFromTheCall()
    {
        var controller = Watch(Slide(1));
        var glow = Node.AddChild("Glow").Hidden();
        // These options beat the delay of 2 passed to PlayAsync. The start comes at 0.5 and the
        // continue one second after it, at 1.5, but the finish timer counts its second from the
        // call and fires at 1.
        controller.Options = new()
        {
            DelaySeconds = 0.5f,
            Activate = [glow],
            DeactivateOnEnd = true,
        };

        var play = controller.PlayAsync(delay: 2);
        // Activate takes effect at the call and does not wait for the delay.
        Assert.True(glow.ActiveSelf);
        Await(play);

        Assert.Equal(["start 0.5", "finish 1", "continue 1.5"], Events);
        Assert.Equal((100, false), (Node.Position.X, glow.ActiveSelf));
    }

    // A controller keeps its timers from one play to the next, as a card does its flights.
    [Fact]
    public void APlayAfterAnEndedOrCancelledOneKeepsItsOwnTimes()
    {
        var controller = Watch(Slide(1));
        Await(controller.PlayAsync(delay: 0.5f));
        Host.Run(0.3);
        // Called at 1.8, this play starts at 2 and is cancelled at 2.3. Its finish was due at 2.8
        // and its continue at 3, so a timer left over would show up during the next play.
        var cut = controller.PlayAsync(delay: 0.2f, Cancel.Token);
        Host.Run(0.5);
        Cancel.Cancel();
        Await(cut);
        // Called at 2.3, so the start is at 2.6, the finish at 3.3 and the continue at 3.6.
        Await(controller.PlayAsync(delay: 0.3f));

        Assert.Equal(
            [
                "start 0.5",
                "finish 1",
                "continue 1.5",
                "start 2",
                "cancel 2.3",
                "start 2.6",
                "finish 3.3",
                "continue 3.6",
            ],
            Events
        );
    }

    [Fact]
    public void ACancelRaisesEachCombinedEventOnceDropsOneShotsAndLeavesTweensWhereTheyStand()
    {
        var controller = Watch(Slide(1));
        controller.OnContinueOnce += () => Note("one-shot");
        controller.OnContinueOrCancel += () => Note("either continue");
        controller.OnFinishOrCancel += () => Note("either finish");

        var play = controller.PlayAsync(0, Cancel.Token);
        Host.Run(0.5);
        Cancel.Cancel();
        Await(play);
        Host.Run(1);

        Assert.Equal(["start 0", "cancel 0.5", "either continue 0.5", "either finish 0.5"], Events);
        // Half of a one-second slide over 100 is 50; the extra second run since the cancel must
        // not have moved the node.
        Assert.Equal(50, Node.Position.X, 3f);
        // A full second play proves that the one-shot handler was removed by the cancel and not
        // merely skipped.
        Await(controller.PlayAsync());
        Assert.DoesNotContain(Events, entry => entry.StartsWith("one-shot"));
    }

    [Fact]
    public void ASequenceWaitsOnlyForTheEntriesThatAskForIt()
    {
        var sequence = Watch(Node.Add<SequenceController>());
        var repeated = Watch(Slide(0.5f), "b ");
        // The first entry holds the sequence until 1; then the rest begin together. The entry
        // listed twice is heard only once, and the 9-second slide is not waited for, so the
        // sequence ends at 1.5.
        sequence.TimedControllerInfos.AddRange(
            new Step(Slide(1), SuspendSequence: true),
            new Step(repeated),
            new Step(repeated),
            new Step(Slide(9), AwaitController: false)
        );
        sequence.ValidateContent();

        Await(sequence.PlayAsync());

        Assert.Equal(["start 0", "b start 1", "b finish 1.5", "b continue 1.5", "continue 1.5", "finish 1.5"], Events);
        // There are four entries but three targets, since the repeated controller counts once.
        Assert.Equal(3, sequence.GetTargets<ILxTransformAnim>().Count);
    }

    // An empty sequence has ended by the time its play returns; its delay is not waited out.
    [Theory]
    [InlineData(0, false, "start 0|continue 0|finish 0|resumed 0")]
    [InlineData(2, true, "start 1|continue 2|resumed 2|finish 2")]
    public void TheCallerGoesOnAtTheSequencesContinueBeforeItsFinish(int entries, bool activeThen, string expected)
    {
        // Two entries of 0.5 seconds after a delay of 1 put the continue at 2. With no entries,
        // continue and finish are both raised at 0, inside the call, whatever the delay.
        var sequence = Watch(Node.Add<SequenceController>());
        for (var i = 0; i < entries; i++)
            sequence.TimedControllerInfos.Add(new Step(Slide(0.5f), SuspendSequence: true));
        sequence.ValidateContent();
        bool? active = null;

        async Task PlayAndGoOn()
        {
            await sequence.PlayAsync(delay: 1);
            // Read straight after the await, which shows whether the caller resumes before the
            // sequence has finished.
            active = sequence.IsActive;
            Note("resumed");
        }
        Await(PlayAndGoOn());
        Host.Run(0.5);

        Assert.Equal(expected.Split('|'), Events);
        Assert.Equal(activeThen, active);
    }

    [Fact]
    public void CancellingASequenceReachesRunningAndUnstartedEntries()
    {
        var play = Watch(Motion.Sequence(Slide(1), Watch(Slide(1), "b "), Watch(Slide(1), "c ")))
            .PlayAsync(0, Cancel.Token);
        // At 1.5 the first slide is done, the second is halfway and the third has not begun. The
        // third is still told of the cancel, without ever raising a start.
        Host.Run(1.5);
        Cancel.Cancel();
        Await(play);

        Assert.Equal(["start 0", "b start 1", "b cancel 1.5", "c cancel 1.5", "cancel 1.5"], Events);
    }

    [Fact]
    public void AMisconfiguredChildFailsTheSequenceInsteadOfHangingIt()
    {
        // The animator has no states, so its play fails. The error must reach whoever awaits the
        // sequence, which would otherwise wait for a child that never continues.
        var play = Motion.Sequence(Slide(0.1f), Node.Add<AnimatorController>()).PlayAsync();
        Assert.Contains("default state", Assert.Throws<InvalidOperationException>(() => Await(play)).Message);
    }

    [Fact]
    public void ATriggerStateIsFoundByItsNameAndContinuesPartWayThrough()
    {
        var controller = Watch(Node.Add<AnimatorController>());
        // The controller's entry refers to this state by the name "Open", so the two must match.
        // Half of its 2-second clip puts the continue at 1, and the clip's end puts the finish at
        // 2.
        controller.Target.States.Add(new("Open", Motion.Wait(2).ToTimeline()) { Trigger = "Go" });
        controller.AnimationStates.Add(
            new("Open", 2)
            {
                IsTrigger = true,
                TriggerName = "Go",
                WaitType = AnimatorController.WaitType.ClipPercent,
                ClipPercent = 0.5f,
            }
        );

        controller.Play();
        Host.Run(3);

        Assert.True(controller.Target.IsInState("Open"));
        Assert.Equal(["start 0", "start 0", "continue 1", "continue 1", "finish 2"], Events);
    }

    [Fact]
    public void ACancelledCharacterWindsItsLoopDown()
    {
        var owl = Motion.Character(Node, ("Idle", Motion.Bob(Node, period: 1).ContinueAt(5)));
        var play = owl.PlayState("Idle", 0, Cancel.Token);
        Host.Run(0.2);
        Cancel.Cancel();
        Await(play);
        // Slightly more than one period of the bob, enough for the loop to finish its round and
        // come to rest.
        Host.Run(1.1);
        Assert.False(owl.Target.IsPlaying());
    }

    [Fact]
    public void AParticleControllerKeepsItsCancelThroughLaterPlays()
    {
        var controller = Node.Add<ParticleController>();
        controller.Systems.Add(Node.Add(new ParticleSystem { Style = ParticleStyles.Sparkle }));
        controller.ParticleEventForwarder = Node.Add<ParticleEventForwarder>();
        // The token is cancelled before the play begins, so this await needs no particle to end.
        Await(controller.PlayAsync(0, new CancellationToken(canceled: true)));
        controller.OnContinueOrCancel += () => Events.Add("combined");

        controller.OnContinue += () => Events.Add("continue");
        var play = controller.PlayAsync();
        Assert.False(controller.IsActive);
        Await(play);

        // The later play raises its plain continue, while the combined event, hooked up after the
        // cancel, stays silent.
        Assert.Equal(["continue"], Events);
        Assert.False(controller.IsActive);
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void AParticlePlayCancelledDuringItsSecondsRunsNoEndOptions(bool cancelled, bool glowStaysOn)
    {
        var glow = Node.AddChild(new Node("Glow"));
        var controller = Node.Add<ParticleController>();
        controller.Systems.Add(Node.Add(new ParticleSystem { Style = ParticleStyles.Sparkle }));
        controller.ParticleEventForwarder = Node.Add<ParticleEventForwarder>();
        // With a wait in seconds the play would end at 0.5, so the cancel at 0.2 falls inside it.
        controller.Wait = ParticleController.WaitType.Seconds;
        controller.WaitSeconds = 0.5f;
        controller.Options = new() { Activate = [glow], DeactivateOnEnd = true };

        var play = controller.PlayAsync(0, Cancel.Token);
        Host.Run(0.2);
        if (cancelled)
            Cancel.Cancel();
        Await(play);
        controller.Systems[0].Stop(clear: true);
        Host.Run(0.5);

        // The end options switch the glow off only when the seconds run out; a cancelled play
        // leaves it on.
        Assert.Equal(glowStaysOn, glow.ActiveSelf);
    }

    [Fact]
    public void ATimelineContinuesAtItsEndpointSignalAndACancelJumpsToItsEnd()
    {
        // Declared before it is built because the signal's handler refers to the controller that
        // the same statement creates.
        TimelineController? controller = null;
        controller = Motion.ScaleTo(Node, 3, duration: 2).At(0.5f, () => controller!.SignalEndpoint());
        controller.Wait = TimelineController.WaitType.Event;
        Await(controller.PlayAsync());
        // The clip lasts 2 seconds, so a return just after 0.5 can only come from the signal.
        Assert.InRange(Elapsed, 0.5, 0.6);

        controller.Wait = TimelineController.WaitType.End;
        var play = controller.PlayAsync(0, Cancel.Token);
        // Cancelled at once, the scale must still land on its end value of 3.
        Cancel.Cancel();
        Await(play);
        Assert.Equal(3, Node.LocalScale.X);
        Assert.Empty(Errors);
    }

    [Fact]
    public void ABlueprintIsBuiltForItsPlayAndGoesAtItsFinish()
    {
        var field = new TimedControllerField(() => Motion.Pulse(new Node("Flash")));
        var play = field.PlayAsync(new(Node));
        // The factory runs as part of the call, so the node is there before any frame has passed.
        Assert.Single(Node.Children);
        Await(play);
        Assert.Empty(Node.Children);
    }
}
