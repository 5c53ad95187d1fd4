/*
 * Checks the text, context and crash reports that logging produces, plus null checks and stopwatch
 * output. Tests that need a reporter or a prefix set it on VtDebug, log, and compare the exact
 * lines recorded by the base class with what RecordingCrashReporter received. The number in
 * brackets is the frame, so it depends on how often Host.Step ran first.
 */
namespace Vantorra.Tests;

public sealed class LoggingTests : FrameworkTest
{
    [Fact]
    public void LinesCarryFramePrefixLevelAndChain_AndOnlyErrorsBecomeReports()
    {
        var reporter = new RecordingCrashReporter();
        VtDebug.CrashReporter = reporter;
        VtDebug.CustomPrefix = "LXV";
        Host.Step();

        var logger = new VtLogger("Inbox").CreateAndLog("Fetch");
        logger.Warn("no items");
        logger.LogErrorDetails("stack");
        var failure = new IOException("failed");
        logger.LogError(failure);
        VtDebug.LogError("");

        string[] expected =
        [
            "[1] LXV > Inbox > Fetch > Enter",
            "[1] LXV > WARN: Inbox > Fetch > no items",
            "[1] LXV > ERROR DETAIL: Inbox > Fetch > stack",
            "[1] LXV > ERROR: Inbox > Fetch > failed",
            "[1] LXV > ERROR: \"\"",
        ];
        Assert.Equal(expected, Lines);
        // The lines below error level become breadcrumbs; the fourth carries the exception itself
        // to Reports.
        Assert.Equal(expected[..3], reporter.Breadcrumbs);
        Assert.Same(failure, reporter.Reports[0]);
    }

    [Fact]
    public void AContextTravelsBesideTheLine_AndAnExceptionLoggedAsAnObjectIsReportedFromItsText()
    {
        var reporter = new RecordingCrashReporter();
        VtDebug.CrashReporter = reporter;
        VtDebug.CustomPrefix = "LXV";
        var card = Stage.Root.AddChild("Card");
        Exception thrown;
        try
        {
            throw new InvalidOperationException("bent");
        }
        catch (Exception e)
        {
            thrown = e;
        }

        VtDebug.Log("info", card);
        VtDebug.Warn("warning", card);
        // The cast picks the object overload, so the report is a new exception holding only the
        // text of thrown, with no stack trace of its own.
        VtDebug.LogError((object)thrown, card);

        Assert.Equal(
            [("[0] LXV > info", card), ("[0] LXV > WARN: warning", card), ($"[0] LXV > ERROR: {thrown}", card)],
            Messages.Select(message => (message.Text, message.Context))
        );
        var report = Assert.Single(reporter.Reports);
        Assert.NotSame(thrown, report);
        Assert.Equal((thrown.ToString(), null), (report.Message, report.StackTrace));
    }

    [Fact]
    public void LoggingAnErrorSurvivesABrokenReporter()
    {
        VtDebug.CrashReporter = new RecordingCrashReporter { IsBroken = true };
        // The reporter's own IOException must neither escape nor be logged as a second error.
        VtDebug.LogError("first failure");
        Assert.Single(Errors);
    }

    [Fact]
    public void ADestroyedNodeCountsAsNull()
    {
        var node = new Node("Card");
        node.DestroyNow();

        Assert.Equal("[null]", node.ToLogString());
        var error = Assert.Throws<NullReferenceException>(() =>
            VtDebug.ThrowIfNullOrEmptyOrNullChildren([new Node(), node])
        );
        Assert.StartsWith("Null item at index 1", error.Message);
    }

    [Fact]
    public void AStopwatchListsItsDirectSubtasksWhenItStops()
    {
        using (var load = new VtStopwatch("Load", "main"))
        {
            // Disposed before load, so it has ended when load prints. Mixer is a subtask of audio,
            // not of load, and gets no line; 0.5000 secs for 30 frames means 60 frames a second.
            using var audio = load.Subtask("Audio");
            audio.Subtask("Mixer").Stop();
            for (var frame = 0; frame < 30; frame++)
                Host.Step();
        }

        Assert.Equal(
            [
                "[30]  VtStopwatch > Load:main: 0.5000 secs / 30 frames",
                "[30]  VtStopwatch >    - Audio: 0.5000 secs / 30 frames",
            ],
            Lines
        );
    }
}
