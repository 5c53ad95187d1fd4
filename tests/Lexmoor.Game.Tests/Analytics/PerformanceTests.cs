/*
 * Feeds LxPerformanceAnalytics with hand-stepped frames and state changes and checks the events it
 * reports. Starting a home screen measurement or a transition ends the one still running, so the
 * order of calls decides which events appear.
 */
using Corvane.Basework;

namespace LexmoorSolitaire.Tests;

public sealed class PerformanceTests : AppTest
{
    private readonly LxPerformanceAnalytics _performance;

    public PerformanceTests()
    {
        Reporter.Events.Clear();
        _performance = new(Reporter);
    }

    [Fact]
    public void AMeasurementSortsItsFramesAndTheNextOneStartsClean()
    {
        _performance.StartHomeScreenMeasurement("Intro");
        // At 150 ms the first frame counts as dropped and stays out of the frame count and the
        // extremes. The 80 ms frame (12.5 a second) is below 15 and 30, the 50 ms frame (20 a
        // second) only below 30.
        foreach (var seconds in (double[])[0.15, 0.08, 0.05])
        {
            FrameLoop.Step(seconds);
            _performance.Update();
        }
        _performance.StartHomeScreenMeasurement("Input");
        _performance.StopHomeScreenMeasurement("Exit");

        Assert.Equal(
            """{"state":"Intro","stopState":"Input","framesLessThan15":"1","framesLessThan30":"2","framesDropped":"1"}""",
            Reporter.Events[0].metadata
        );
        Assert.Contains("\"frameCount\":2,\"minFrameTimeMs\":50,\"maxFrameTimeMs\":80,", Reporter.Events[0].ToJson());
        // No frame came between this start and stop, so both extremes show int.MinValue.
        Assert.Contains(
            "\"frameCount\":0,\"minFrameTimeMs\":-2147483648,\"maxFrameTimeMs\":-2147483648,",
            Reporter.Events[1].ToJson()
        );
    }

    [Fact]
    public void BootEndsOnceAndOneTransitionRunsAtATime()
    {
        // Nothing is running yet, so this stop sends nothing; the second boot end below is ignored
        // too.
        _performance.StopTransition("Home");
        _performance.OnBootEnd("Home", 0);
        _performance.OnBootEnd("Update", 0);
        _performance.StartTransition("enter", "Home");
        _performance.StartTransition("leave", "Puzzle");

        Assert.Equal(
            ["boot end", "enter start", "enter end", "leave start"],
            Reporter.Events.Cast<TimingEvent>().Select(e => $"{e.groupName} {e.actionName}")
        );
    }
}
