/*
 * Checks tweens and sequences through their whole life: easing, chaining, restarting, looping,
 * killing, cancelling and being left without a node. Tweens start by themselves when made, and the
 * tests move the engine's clock with Host.Run, then compare the node's position and the tasks that
 * Ended and WaitAsync return. Where a position is checked in mid-run, a linear ease makes it easy
 * to work out, and the tolerance allows for whole frames.
 */
using System.Numerics;

namespace Motor.Tests;

public sealed class TweenTests : EngineTest
{
    private readonly Node _node = Show(new Node("Card"));

    [Fact]
    public void EveryEaseRunsFromZeroToOneWithoutJumps()
    {
        foreach (var ease in Enum.GetValues<Ease>())
        {
            var values = Enumerable.Range(0, 1001).Select(i => ease.Evaluate(i / 1000f)).ToArray();
            Assert.Equal((0, 1), (values[0], values[^1]));
            // Neighbouring samples may differ by 0.05 at most. The values themselves are not
            // bounded, so an ease may overshoot 0 or 1 on its way.
            Assert.All(values.Zip(values.Skip(1)), pair => Assert.InRange(pair.Second - pair.First, -0.05f, 0.05f));
        }
    }

    [Fact]
    public void AStepOfASequenceStartsFromWhereTheLastOneEnded()
    {
        var seen = new List<float>();
        // The first move ends at 0.2 and the pause at 0.5; the second move then runs until 1.5,
        // with the scaling beside it. At 1.0 it is halfway from 100 to 300, hence 200. A start
        // value taken when the step was appended would give 150.
        var sequence = Tween
            .Sequence()
            .Append(_node.TweenX(100, 0.2f))
            .AppendCallback(() => seen.Add(_node.Position.X))
            .AppendInterval(0.3f)
            .Append(_node.TweenX(300, 1).SetEase(Ease.Linear))
            .Join(_node.TweenScale(2, 0.1f));

        Host.Run(1);
        Assert.Equal(200, _node.Position.X, 5f);
        Assert.Equal(new Vector2(2), _node.LocalScale);
        Assert.False(sequence.Ended.IsCompleted);

        Host.Run(0.6);
        Assert.Equal(300, _node.Position.X);
        Assert.Equal([100], seen);
        Assert.True(sequence.Ended.IsCompleted);
    }

    [Fact]
    public void AnEndedTweenPlaysAgainFromWhereItsValueIsButNotWhileItRunsOrIsStillListed()
    {
        var completions = 0;
        var tween = _node.TweenX(100, 0.2f).SetEase(Ease.Linear).OnComplete(() => completions++);
        Assert.False(tween.TryRestart(0.4f));
        Host.Run(0.3);
        // Ended must be read before the restart, which puts a new task in its place; the old one
        // stays completed for those who awaited it.
        var firstEnd = tween.Ended;

        _node.Position = new Vector2(-100, 0);
        // The new run lasts 0.4 seconds and starts from -100, so after 0.2 the node is at 0. A
        // second restart is refused because the tween is running again.
        Assert.True(tween.TryRestart(0.4f));
        Assert.False(tween.TryRestart(0.4f));
        Assert.True(firstEnd.IsCompleted);
        Host.Run(0.2);
        Assert.Equal(0, _node.Position.X, 10f);
        Assert.False(tween.Ended.IsCompleted);
        Host.Run(0.25);
        Assert.Equal((100, 2), (_node.Position.X, completions));

        var wait = Tween.Wait(1);
        // A killed tween stays listed until the next frame and cannot be restarted before then;
        // one Host.Step clears it.
        wait.Kill();
        Assert.False(wait.TryRestart(1));
        Host.Step();
        Assert.True(wait.TryRestart(1));
    }

    /// <summary>
    /// PingPong turns round after each pass, so an even number of passes ends at the start, 0, and
    /// an odd one at 100. Restart ends at 100 whatever the number.
    /// </summary>
    [Theory]
    [InlineData(LoopMode.Restart, 2, 100)]
    [InlineData(LoopMode.PingPong, 2, 0)]
    [InlineData(LoopMode.PingPong, 3, 100)]
    public void ALoopingSequenceReportsEachPassAndEndsOnTheRightSide(LoopMode mode, int loops, float end)
    {
        var passes = 0;
        Tween.Sequence().Append(_node.TweenX(100, 0.1f)).SetLoops(loops, mode).OnStepComplete(() => passes++);
        Host.Run(1);
        Assert.Equal((loops, end), (passes, _node.Position.X));
    }

    [Theory]
    [InlineData(false, 0)]
    [InlineData(true, 100)]
    public void KillingByIdEndsTheWaitAndCompletesOnlyWhenAsked(bool complete, float x)
    {
        var completed = false;
        var tween = _node.TweenX(100, 1).SetDelay(1).SetId("board").OnComplete(() => completed = true);
        var other = Tween.Wait(5).SetId("hud");

        // The kill comes before the first frame, while the tween is still in its delay. The three
        // seconds that follow outlast delay and move together, so a tween that survived would be
        // seen at 100.
        Tween.KillAll("board", complete);
        Host.Run(3);

        Assert.Equal((complete, x), (completed, _node.Position.X));
        Assert.True(tween.Ended.IsCompleted);
        Assert.True(other.IsActive);
    }

    [Fact]
    public void ATweenThatLosesItsNodeOrThrowsStillReleasesItsWaiter()
    {
        // A completion would add a second entry to Errors, and Assert.Single below would fail. The
        // one entry expected is the logged exception of the other tween.
        var orphan = _node.TweenX(100, 10).OnComplete(() => Errors.Add("completed")).Ended;
        var faulty = Tween.Progress(10, _ => throw new InvalidOperationException("broken")).Ended;
        _node.Destroy();
        Host.Run(0.1);

        Assert.True(orphan.IsCompleted && faulty.IsCompleted);
        Assert.Contains("broken", Assert.Single(Errors));
    }

    [Fact]
    public void APathPassesThroughItsPoints()
    {
        _node.TweenPath([new(100, 300), new(200, 0)], 1);
        Host.Run(0.5);
        Assert.InRange(Vector2.Distance(new(100, 300), _node.Position), 0, 5);
        Host.Run(0.6);
        Assert.Equal(new Vector2(200, 0), _node.Position);
    }

    [Theory]
    [InlineData(false, false, 50)]
    [InlineData(true, false, 100)]
    [InlineData(false, true, 50)]
    public void CancellingAWaitKillsTheTweenOnTheMainThread(bool complete, bool fromElsewhere, float endsAt)
    {
        using var cancel = new CancellationTokenSource();
        var killedOnMain = false;
        var tween = _node.TweenX(100, 1).SetEase(Ease.Linear).OnKill(() => killedOnMain = MainThread.IsCurrent);
        var wait = tween.WaitAsync(cancel.Token, completeOnCancel: complete);
        Host.Run(0.5);

        // Join lets the foreign Cancel call return before another frame runs. A kill carried out
        // inside that call would be on the wrong thread and leave killedOnMain false.
        var canceller = new Thread(cancel.Cancel);
        if (fromElsewhere)
        {
            canceller.Start();
            canceller.Join();
        }
        else
            cancel.Cancel();
        Host.RunUntil(() => wait.IsCompleted);

        Assert.Equal(endsAt, _node.Position.X, 5f);
        Assert.True(killedOnMain);
        Assert.False(tween.IsActive);
        // Cancelling the token ends the wait as a success, so awaiting code carries on without an
        // exception.
        Assert.True(wait.IsCompletedSuccessfully);
    }

    [Fact]
    public void EveryWaitOnATweenEndsWithItAndATokenCancelledBeforehandEndsItAtOnce()
    {
        using var cancel = new CancellationTokenSource();
        using var other = new CancellationTokenSource();
        var tween = _node.TweenX(100, 1).SetEase(Ease.Linear);
        var waits = new[] { tween.WaitAsync(cancel.Token), tween.WaitAsync(other.Token), tween.WaitAsync(default) };
        Host.Run(0.5);
        Assert.DoesNotContain(waits, wait => wait.IsCompleted);

        // One cancelled token kills the tween, and with it end the waits that hold other tokens or
        // none. No frame runs before the check, so this happens inside Cancel.
        other.Cancel();
        Assert.All(waits, wait => Assert.True(wait.IsCompletedSuccessfully));
        Assert.Equal(50, _node.Position.X, 5f);

        var late = _node.TweenX(0, 1);
        // The token is cancelled already, so the tween jumps from 50 to its end value 0 within the
        // call.
        Assert.True(late.WaitAsync(other.Token, completeOnCancel: true).IsCompletedSuccessfully);
        Assert.Equal(0, _node.Position.X, 5f);
        Assert.True(tween.WaitAsync(cancel.Token).IsCompletedSuccessfully);
    }

    [Fact]
    public void RunningAnimationsAllocateNothing()
    {
        Tween.Sequence().Append(_node.TweenX(100, 0.1f)).Join(_node.TweenAlpha(0, 0.1f)).SetLoops(Tween.Forever);
        var spin = new Timeline(new ActionTrack(new ActionSpan(0, 0.2, t => _node.LocalRotation = t)));
        _node.Add(new TimelinePlayer { Timeline = spin, WrapMode = TimelineWrapMode.Loop }).Play();
        _node
            .Add(
                new ParticleSystem
                {
                    Style = new ParticleStyle { Rate = 20, Loops = true },
                }
            )
            .Play();
        // Three seconds let the loops go round many times, so that lists have grown and code is
        // compiled before the counting starts.
        Host.Run(3);

        var before = GC.GetAllocatedBytesForCurrentThread();
        // Calls Animations.Update directly to keep the host's own allocations out of the count.
        for (var frame = 0; frame < 100; frame++)
            Animations.Update();
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
