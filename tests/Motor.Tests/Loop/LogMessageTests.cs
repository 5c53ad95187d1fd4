/*
 * Compares the text of log messages with the expected terminal lines, using one exception that was
 * really thrown.
 */
namespace Motor.Tests;

public sealed class LogMessageTests
{
    [Fact]
    public void ATerminalShowsTheLineAsLogged_WithAThrownErrorsStackBelowIt()
    {
        var thrown = Thrown();
        var nl = Environment.NewLine;

        // An exception never thrown has no stack trace, so the third message stays on one line.
        // For the Exception kind the exception's full text replaces the message, and the context
        // "card" is not shown.
        Assert.Equal(
            [
                "[Info] [3] LXV > ready",
                $"[Error] [3] LXV > ERROR: lost{nl}{thrown.StackTrace}",
                "[Error] [3] LXV > ERROR: never thrown",
                $"[Exception] {thrown}",
            ],
            [
                new LogMessage(LogKind.Info, "[3] LXV > ready", Context: "card").ToString(),
                new LogMessage(LogKind.Error, "[3] LXV > ERROR: lost", thrown).ToString(),
                new LogMessage(LogKind.Error, "[3] LXV > ERROR: never thrown", new Exception("x")).ToString(),
                new LogMessage(LogKind.Exception, "IOException: lost", thrown).ToString(),
            ]
        );
    }

    /// <summary>
    /// Throwing is what fills in StackTrace.
    /// </summary>
    private static IOException Thrown()
    {
        try
        {
            throw new IOException("lost");
        }
        catch (IOException e)
        {
            return e;
        }
    }
}
