/*
 * Plays motion presets, reward flights and roll-ups on a stage node, and checks the pose they
 * leave, the events they raise and whether their play tasks complete. Clips are turned into
 * controllers, and Watch logs their events with the time since the test began. Await runs a play
 * to its end, while Host.Run lets a set number of seconds pass so that a motion can be looked at
 * or cut off midway. Tests of rewards get their flight from Flight and check its return with
 * AssertAtHome.
 */
using Motor;

namespace LexmoorSolitaire.Tests;

public sealed class MotionTests : AnimationTest
{
    /// <summary>
    /// A node without a Group counts as fully opaque.
    /// </summary>
    private float Alpha => Node.Get<Group>()?.Alpha ?? 1;

    [Fact]
    public void EveryPassingPresetLeavesTheNodeAsItFoundIt()
    {
        Func<Node, MotionClip>[] presets =
        [
            Motion.DialogIn,
            Motion.Sparkle,
            node => Motion.PopOut(node).Then(Motion.SlideIn(node, Anchor.Left)),
            node => Motion.Stamp(node),
            node => Motion.DropIn(node),
            node => Motion.Pulse(node).Repeated(2),
            node => Motion.Shake(node).With(Motion.Wiggle(node)),
            node => Motion.Hop(node).Lasting(0.2f),
            node => Motion.Flip(node),
        ];
        // An uneven scale and an offset from the anchor make a preset that resets to scale 1 or to
        // the plain anchor show up.
        var before = Node.Scaled(0.8f).At(Anchor.Top, 10, 20).WorldRect;
        foreach (var preset in presets)
        {
            Await(preset(Node).PlayAsync());
            Assert.Equal((before, 1, true), (Node.WorldRect, Alpha, Node.ActiveSelf));
        }
        // The presets must also clear away the player they ran on, not just restore the pose.
        Assert.Null(Node.Get<TimelinePlayer>());
    }

    [Fact]
    public void ALateEntranceIsHiddenUntilItsTurnAndSignalsComeOnTime()
    {
        // The clip lasts 2 seconds, a wait of 1 and a fade of 1. With the delay of 1 added, the
        // signal at 0.5 comes at 1.5, the continue at 2.5 and the finish at 3.
        var clip = Motion
            .Wait(1)
            .Then(Motion.FadeIn(Node, 1))
            .At(0.5f, () => Note($"alpha {Alpha} at"))
            .ContinueAt(1.5f);
        Watch(clip.ToController()).Play(delay: 1);
        // The node must be hidden during the delay as well, or it would flash up before its
        // entrance.
        Assert.Equal(0, Alpha);
        Host.Run(4);
        Assert.Equal(["start 1", "alpha 0 at 1.5", "continue 2.5", "finish 3"], Events);
    }

    [Fact]
    public void ADirectorShowsItsFirstFrameFromTheMomentItWakes()
    {
        VtTimelineDirector director = Motion.FadeIn(Node, 1);
        // The conversion to a director applies the first frame at once, before anything plays.
        Assert.Equal((0, false), (Alpha, director.Playing));

        director.Play();
        Host.Run(1.1);
        Assert.Equal((1, false), (Alpha, director.Playing));
    }

    [Fact]
    public void ACancelShowsTheLastFrameButRaisesNoSignal()
    {
        var clip = Motion
            .Flip(Node, () => Events.Add("swapped"))
            .Then(Motion.PopOut(Node))
            .At(0.2f, () => Note("signal"));
        var play = Watch(clip.ToController()).PlayAsync(0, Cancel.Token);
        // The cancel comes before any time has passed. The flip's swap must still run, since the
        // final look depends on it, but the signal set with At is dropped.
        Cancel.Cancel();
        Await(play);
        Host.Run(1);

        Assert.Equal(["start 0", "cancel 0", "swapped"], Events);
        // The last frame is that of PopOut, which leaves the node inactive.
        Assert.False(Node.ActiveSelf);
    }

    [Fact]
    public void APauseHoldsAnIdleMidwayWhereAStopSettlesIt()
    {
        var idle = Motion.Breathe(Node, peak: 1.2f, period: 2).ToController();
        var playing = idle.PlayAsync();
        Host.Run(0.8);
        idle.Pause();
        var held = Node.Flourish.Scale.X;
        Host.Run(1);

        // A pause ends the wait of the caller although the idle has not reached an end.
        Assert.True(playing.IsCompleted);
        // The scale must be clearly off its resting value of 1, or a held pose could not be told
        // from a settled one.
        Assert.Equal((true, held), (held > 1.05f, Node.Flourish.Scale.X));
        idle.SetToEnd();
        Assert.Equal(1, Node.Flourish.Scale.X, 0.001f);
    }

    [Fact]
    public void AStoppedIdleEndsItsPlayAndGivesBackTheRestingPose()
    {
        var idle = Motion.Breathe(Node, peak: 1.2f, period: 2).ToController();
        var playing = idle.PlayAsync();
        Host.Run(0.8);
        Assert.True(Node.Flourish.Scale.X > 1.05f);

        // Unlike a pause, a stop lets the scale return to 1, for which it gets half a second here.
        idle.Stop();
        Host.Run(0.5);

        Assert.True(playing.IsCompleted);
        Assert.Equal(1, Node.Flourish.Scale.X, 0.001f);
    }

    [Fact]
    public void AnEntranceTakesOverFromAnExitThatIsStillRunning()
    {
        Motion.FadeOut(Node, duration: 2).Play();
        Host.Run(0.5);
        Motion.PopIn(Node).Play();
        // Runs past the 2 seconds of the fade-out, so an exit that was still alive would have
        // hidden the node by now.
        Host.Run(3);
        Assert.Equal((true, 1), (Node.ActiveSelf, Alpha));
    }

    [Fact]
    public void NobodyIsLeftWaitingByALoopAReplayOrANodeThatIsHiddenOrDestroyed()
    {
        // An endless loop has no end to wait for, so its task is complete as soon as it is
        // returned.
        Assert.True(Motion.Spin(Node).PlayAsync().IsCompleted);

        TimedController pulse = Motion.Pulse(Node.Hidden());
        // The second play replaces the first on the same controller; both tasks must complete,
        // though the node is hidden.
        var (first, second) = (pulse.PlayAsync(), pulse.PlayAsync());
        Await(Task.WhenAll(first, second));

        // This node was never put on the stage, and its clip would last 100 seconds, so only the
        // destroy can end the wait.
        var neverShown = new Node("Detached");
        var doomed = Motion.Pulse(neverShown, duration: 100).PlayAsync();
        neverShown.Destroy();
        Await(doomed);
        Assert.Empty(Errors);
    }

    [Fact]
    public void RewardsLeaveWithGrowingGapsLandOnTheTargetAndGoHome()
    {
        // Nine rewards are asked for, but Flight allows at most four, hence four launches and four
        // hits.
        var (flight, target) = Flight(count: 9);
        flight.DelayBetween = 0.1f;
        foreach (var doober in flight.Doobers)
        {
            doober.MovementAnimation.OnStart += () => Note("launch");
            doober.MovementAnimation.OnContinue += () =>
                Assert.Equal(target.DooberTarget.Position, doober.RootObject.Position);
        }
        var hits = 0;
        target.HitAnimation!.OnStart += () => hits++;

        Await(flight.PlayAsync());

        // The gaps grow by DelayBetween each time, 0.1, then 0.2, then 0.3, which adds up to
        // launches at 0, 0.1, 0.3 and 0.6.
        Assert.Equal(["launch 0", "launch 0.1", "launch 0.3", "launch 0.6"], Events);
        Assert.Equal(4, hits);
        AssertAtHome(flight);
    }

    [Fact]
    public void CancelledRewardsGoHomeWithoutAFinish()
    {
        var (flight, _) = Flight(count: 4);
        var play = Watch(flight).PlayAsync(0, Cancel.Token);
        Host.Run(0.1);
        Cancel.Cancel();
        Await(play);

        Assert.Equal(["start 0", "cancel 0.1"], Events);
        AssertAtHome(flight);
    }

    [Fact]
    public void RewardsInFlightDoNotOutliveTheViewTheyLeft()
    {
        var (flight, target) = Flight(count: 4);
        var play = flight.PlayAsync();
        Host.Run(0.3);
        // The target hangs on the stage, not under this node, so rewards on their way to it would
        // stay behind if the flight did not clear them.
        Node.Destroy();
        Await(play);
        Host.Run(1);

        Assert.Empty(target.DooberTarget.Children);
        Assert.Empty(Errors);
    }

    [Fact]
    public void ANumberRollsFromWhatIsShownAndCanBeEndedEarly()
    {
        var roll = Motion.RollUp(Node.Add<Label>(), duration: 1);
        roll.SetFormatString("+{0}");
        roll.SetValues(1234.9f, 5000);
        // SetValues shows the start value before the roll begins, with the fraction cut off rather
        // than rounded: 1234.9 reads 1,234.
        Assert.Equal("+1,234", roll.TargetText.Text);

        roll.StartAnimation();
        Host.Run(0.5);
        // Ended halfway, the roll must jump to its final value instead of stopping between the
        // two.
        roll.EndAnimation();
        Host.Run(0.1);
        Assert.Equal("+5,000", roll.TargetText.Text);
    }

    [Fact]
    public void ABarShowsItsStartAgainstTheOldMaximumAndRollsFromTheStartItWasGiven()
    {
        var roll = Node.Add(new LxSliderRollUpEase(Node.Add(new Slider { Max = 3 }), Node.Add<Label>()));
        roll.SetValues(5, 10, 10, 0);
        // The slider still has its old maximum of 3, so the start value of 5 is shown as 3 until
        // the roll begins.
        Assert.Equal(("3", 3), (roll.Text.Text, roll.Slider.Value));

        roll.StartAnimation();
        Host.Step();
        // One frame in, the value is just above 5: the roll starts from the number it was given,
        // not from the 3 that was shown.
        Assert.InRange(roll.Slider.Value, 5, 6);
        Host.Run(roll.Duration + 0.1);
        Assert.Equal(("10", 10), (roll.Text.Text, roll.Slider.Value));
    }

    /// <summary>
    /// Home means back under the flight's own container and inactive.
    /// </summary>
    private static void AssertAtHome(DooberController flight) =>
        Assert.All(
            flight.Doobers,
            doober =>
                Assert.Equal((flight.DoobersContainer, false), (doober.RootObject.Parent, doober.RootObject.ActiveSelf))
        );

    /// <summary>
    /// The counter sits directly under the root so that it outlives Node, and its hit animation is
    /// a bare wait of 0.1 seconds. Prepare has to come before the flight is played or its Doobers
    /// are looked at.
    /// </summary>
    private (DooberController, ILxDooberTarget) Flight(int count)
    {
        var counter = Stage.Root.AddChild("Counter").At(Anchor.Center, 300, 800);
        var target = new Counter(counter, Motion.Wait(0.1f));
        var flight = Motion.RewardFlight(Node, Sprite.Load("icons/coin"), most: 4);
        flight.Prepare(target, count);
        return (flight, target);
    }

    private sealed record Counter(Node DooberTarget, TimedController? HitAnimation) : ILxDooberTarget;
}
