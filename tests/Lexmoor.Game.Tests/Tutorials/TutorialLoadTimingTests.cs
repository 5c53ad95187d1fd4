/*
 * Loads the tutorial without naming a timer group and listens to the static stopwatch event,
 * expecting one report, in group "main" with the action "TutorialLoad".
 */
namespace LexmoorSolitaire.Tests;

public sealed class TutorialLoadTimingTests : AppTest
{
    [Fact]
    public void ALoadWithoutATimerGroupIsTimedAsTheTutorialLoadOfMain()
    {
        var handler = new LxTutorialHandler(
            new FakeContent(FakeContent.Ramp(LxRampManager.MainRampAssetKey, 10)),
            "tutorial",
            new VtLogger("test")
        );
        List<(string?, string?)> roots = [];
        void Note(VtStopwatch stopwatch)
        {
            // Matching the name in either place also catches a load timed under a group of its
            // own, which would then break the comparison.
            if (stopwatch.Action == "TutorialLoad" || stopwatch.Group == "TutorialLoad")
                lock (roots)
                    roots.Add((stopwatch.Group, stopwatch.Action));
        }
        VtStopwatch.Stopped += Note;
        try
        {
            Await(handler.GetAsync());
        }
        finally
        {
            // The event is static, so a handler left on it would keep recording after this test.
            VtStopwatch.Stopped -= Note;
        }

        Assert.Equal([("main", "TutorialLoad")], roots);
    }
}
