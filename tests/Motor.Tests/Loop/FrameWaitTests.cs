/*
 * Checks in which frame a wait ends and in what state. The first three tests take tasks from
 * FrameLoop and advance them with Host.Step; Start maps a kind's name to its wait, so that one
 * test body serves all kinds. The fields _condition and _failing are the switches a test flips to
 * end the last two kinds. The final test drives a FrameWaits set by hand, with Waiter noting the
 * ids it is told and Signals raising one.
 */
namespace Motor.Tests;

public sealed class FrameWaitTests : EngineTest
{
    private readonly TaskCompletionSource _failing = new();
    private bool _condition;

    /// <summary>
    /// These names must match the arms of Start, where an unknown name falls through to the task
    /// wait.
    /// </summary>
    public static TheoryData<string> Kinds => ["frames", "scaled", "real", "condition", "task"];

    /// <summary>
    /// A scaled frame counts 0.5/60 s, and 0.04 s is 4.8 of those, so five; unscaled it is 2.4
    /// frames, so three. The last two kinds are released just before the fourth step.
    /// </summary>
    [Theory]
    // At half speed, 0.04 scaled seconds take five frames of a sixtieth; real seconds and frames ignore the speed.
    [InlineData("frames", 3)]
    [InlineData("scaled", 5)]
    [InlineData("real", 3)]
    [InlineData("condition", 4)]
    [InlineData("task", 4)]
    public void EachKindOfWaitEndsInTheFrameWhereItsMeasureIsMet(string kind, int frames)
    {
        Time.Scale = 0.5f;
        Host.Step();
        var wait = Start(kind, CancellationToken.None);
        var endedAt = 0;
        // A wait that outlasts eight frames leaves endedAt at 0, which fails the comparison
        // instead of looping forever.
        for (var frame = 1; frame <= 8 && endedAt == 0; frame++)
        {
            if (frame == 4)
            {
                (_condition, _) = (true, _failing.TrySetException(new FormatException("the task's own")));
                // Seen here, so that the kinds that do not wait on it leave no unobserved failure to be logged
                // into whichever test runs when the collector finalizes it.
                _ = _failing.Task.Exception;
            }
            Host.Step();
            endedAt = wait.IsCompleted ? frame : 0;
        }

        Assert.Equal(frames, endedAt);
        // Holds for "task" too: the wait ends normally although the task it watched failed.
        Assert.Equal(TaskStatus.RanToCompletion, wait.Status);
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void ACancelledWaitEndsQuietlyInTheNextFrame_AndOneCancelledBeforehandAtOnce(string kind)
    {
        Host.Step();
        using var cancellation = new CancellationTokenSource();
        var wait = Start(kind, cancellation.Token);
        Host.Step();
        Assert.False(wait.IsCompleted);

        // Cancelling shows as a normal end, not as a cancelled task. The wait already running
        // needs one more step, while the early one is complete when Start returns.
        cancellation.Cancel();
        Host.Step();
        var early = Start(kind, cancellation.Token);

        Assert.Equal(TaskStatus.RanToCompletion, wait.Status);
        Assert.Equal(TaskStatus.RanToCompletion, early.Status);
        Assert.Empty(Errors);
    }

    [Fact]
    public void AWaitInSecondsLastsAFrameThoughItIsShort_AndAConditionThatThrowsFailsItsWait()
    {
        var zero = FrameLoop.Delay(0);
        // Throws only once _condition is set, so the failure comes from a check in a frame and not
        // from the call that starts the wait.
        var broken = FrameLoop.WaitUntil(() => _condition ? throw new FormatException("broken") : false);
        Assert.False(zero.IsCompleted);

        _condition = true;
        Host.Step();

        Assert.True(zero.IsCompletedSuccessfully);
        Assert.IsType<FormatException>(broken.Exception?.InnerException);
    }

    [Fact]
    public void ASetOfWaitsEndsThemAtItsOwnChecks_InTheOrderTheyBegan_AndTellsEachWaiterItsId()
    {
        var waits = new FrameWaits();
        var waiter = new Waiter();
        // Raised starts at 0, so the wait for id 7 outlasts the first check.
        var signals = new Signals();
        using var cancellation = new CancellationTokenSource();
        waits.Add(FrameWait.Countdown(0.05f), waiter, 1);
        waits.Add(FrameWait.NextCheck(waits), waiter, 2);
        waits.Add(FrameWait.Signal(signals, 7), waiter, 3);
        waits.Add(FrameWait.NextCheck(waits, cancellation.Token), waiter, 4);
        waits.Add(FrameWait.Countdown(10, cancellation.Token), waiter, 5);
        waits.Add(FrameWait.Countdown(1), waiter, 6);
        cancellation.Cancel();

        // A wait added while the set is checked is left for its next check.
        waiter.OnOver = id => waits.Add(FrameWait.NextCheck(waits), waiter, id * 10);
        waits.Check(1 / 60f);
        // Otherwise 20, 40 and 50 would add further waits when they end, and the set would never
        // run empty.
        waiter.OnOver = null;
        Assert.Equal([2, 4, 5], waiter.Told);

        signals.Raised = 7;
        // The first of these checks ends 3 and then 20, 40 and 50, which were added later; the
        // second, the third in all, ends countdown 1.
        waits.Check(1 / 60f);
        waits.Check(1 / 60f);
        Assert.Equal([2, 4, 5, 3, 20, 40, 50, 1], waiter.Told);

        // Three sixtieths are 0.05 seconds, counted in single precision; one second takes 61 of them.
        for (var check = 3; check < 60; check++)
            waits.Check(1 / 60f);
        Assert.Equal(1, waits.Count);
        // Only wait 6 is left after 60 checks. The 61st ends it, and even a check that tells a
        // waiter must not allocate.
        var before = GC.GetAllocatedBytesForCurrentThread();
        waits.Check(1 / 60f);
        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
        Assert.Equal(6, waiter.Told[^1]);
        Assert.Equal(0, waits.Count);
    }

    private Task Start(string kind, CancellationToken token) =>
        kind switch
        {
            "frames" => FrameLoop.WaitFrames(3, token),
            "scaled" => FrameLoop.Delay(0.04, token),
            "real" => FrameLoop.DelayUnscaled(0.04, token),
            "condition" => FrameLoop.WaitUntil(() => _condition, token),
            _ => FrameLoop.WaitFor(_failing.Task, token),
        };

    private sealed class Waiter : IFrameWaiter
    {
        /// <summary>
        /// Room for 16 ids; the test tells nine, so the list does not grow during the measured
        /// check.
        /// </summary>
        public List<int> Told { get; } = new(16);
        public Action<int>? OnOver { get; set; }

        public void OnWaitOver(int id)
        {
            Told.Add(id);
            OnOver?.Invoke(id);
        }
    }

    private sealed class Signals : IFrameSignals
    {
        public int Raised { get; set; }

        public bool IsRaised(int id) => id == Raised;
    }
}
