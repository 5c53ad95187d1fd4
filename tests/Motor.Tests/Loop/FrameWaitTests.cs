namespace Motor.Tests;

public sealed class FrameWaitTests : EngineTest
{
    private readonly TaskCompletionSource _failing = new();
    private bool _condition;

    public static TheoryData<string> Kinds => ["frames", "scaled", "real", "condition", "task"];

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
        for (var frame = 1; frame <= 8 && endedAt == 0; frame++)
        {
            if (frame == 4)
                (_condition, _) = (true, _failing.TrySetException(new FormatException("the task's own")));
            Host.Step();
            endedAt = wait.IsCompleted ? frame : 0;
        }

        Assert.Equal(frames, endedAt);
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
        var broken = FrameLoop.WaitUntil(() => _condition ? throw new FormatException("broken") : false);
        Assert.False(zero.IsCompleted);

        _condition = true;
        Host.Step();

        Assert.True(zero.IsCompletedSuccessfully);
        Assert.IsType<FormatException>(broken.Exception?.InnerException);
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
}
