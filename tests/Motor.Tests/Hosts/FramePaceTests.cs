namespace Motor.Tests;

public sealed class FramePaceTests
{
    private static readonly TimeSpan Resting = TimeSpan.FromMilliseconds(100);
    private static readonly TimeSpan Busy = TimeSpan.FromMilliseconds(16);

    private static TimeSpan Ms(double milliseconds) => TimeSpan.FromMilliseconds(milliseconds);

    [Theory]
    // A frame at rest set something moving: the next comes a busy period after its beat, not a resting one.
    [InlineData(100, 16, 1000, 1016)]
    // Coming to rest never puts off a frame that is due already.
    [InlineData(16, 100, 1000, 1016)]
    [InlineData(16, 16, 1000, 1016)]
    public void The_next_frame_follows_the_rate_of_the_window_as_it_is_now(
        double setAt,
        double runsAt,
        double beat,
        double due
    )
    {
        var pace = new FramePace();
        pace.DueNow(Ms(beat));
        pace.Follow(Ms(beat), Ms(setAt));

        pace.Hasten(Ms(runsAt));

        Assert.Equal(Ms(due), pace.Next);
    }

    [Fact]
    public void Frames_keep_their_beat_and_a_late_one_is_not_made_up_for()
    {
        var pace = new FramePace();
        pace.Follow(Ms(0), Busy);
        pace.Follow(Ms(10), Busy);
        Assert.Equal(Ms(32), pace.Next);

        pace.Follow(Ms(500), Busy);
        Assert.Equal(Ms(516), pace.Next);

        // After a rest was hastened, the period is the busy one.
        pace.Follow(Ms(520), Resting);
        pace.Hasten(Busy);
        pace.Hasten(Busy);
        Assert.Equal(Ms(532), pace.Next);
    }
}
