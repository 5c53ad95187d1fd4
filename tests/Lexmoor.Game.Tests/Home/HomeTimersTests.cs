/*
 * Checks the home's timer list against a server clock set by hand, with Countdown recording each
 * remaining time it is told.
 */
namespace LexmoorSolitaire.Tests;

public sealed class HomeTimersTests : AppTest
{
    private readonly FixedServerTime _clock = new();

    public HomeTimersTests() => App.ServerTime = _clock;

    [Fact]
    public void ATimerCountsDownToZeroOnceAndIsThenForgotten()
    {
        var timers = new LxStateHomeTimersUpdate();
        var start = _clock.UtcNowAlwaysAvailable;
        var (running, over, removed) = (new Countdown(), new Countdown(), new Countdown());

        // Adding a timer reports its remaining time at once, and adding the same component again
        // replaces its end. So running sees 10, then 2, then 1 and 0 from the updates, and nothing
        // at the third second because it was dropped at zero. A timer already over is told -5 once
        // and not again. Removing an unknown component does nothing.
        timers.AddTimer(running, start.AddSeconds(10));
        timers.AddTimer(running, start.AddSeconds(2));
        timers.AddTimer(over, start.AddSeconds(-5));
        timers.AddTimer(removed, start.AddSeconds(60));
        timers.RemoveTimer(removed);
        timers.RemoveTimer(new Countdown());
        foreach (var second in new[] { 1, 2, 3 })
        {
            _clock.UtcNowAlwaysAvailable = start.AddSeconds(second);
            timers.Update();
        }

        Assert.Equal([10, 2, 1, 0], running.Seen);
        Assert.Equal([-5], over.Seen);
        Assert.Equal([60], removed.Seen);
    }

    private sealed class Countdown : ILxTimerComponent
    {
        public List<double> Seen { get; } = [];

        public void UpdateTimer(TimeSpan timeRemaining) => Seen.Add(timeRemaining.TotalSeconds);
    }
}
