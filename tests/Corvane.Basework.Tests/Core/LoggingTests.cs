/*
 * Checks what reaches the engine log when the logger itself fails, and where the call stacks of
 * logged lines begin. The constructor subscribes FailOnLoggersLine, which throws on chosen lines
 * and stores the rest in _log, and Dispose removes it again. A test has to call ListenHere before
 * it logs: until then _thread is -1 and no line is taken. The event is shared by the whole
 * process, so a missing Dispose would leave the listener attached for later tests.
 */
using Motor;

namespace Corvane.Basework.Tests;

public sealed class LoggingTests : IDisposable
{
    private readonly List<LogMessage> _log = [];
    /// <summary>
    /// Compared by reference in the listener, so an exception logged by another test cannot be
    /// taken for this one.
    /// </summary>
    private readonly InvalidOperationException _original = new("the game's own failure");

    // Other tests log at the same time, and the engine log hands every line to every listener on the thread that
    // wrote it; each test takes the lines of its own thread only, which it names before it logs.
    private int _thread = -1;

    // Stands for a listener of the engine log that fails on the logger's line, and so makes the logger throw.
    public LoggingTests() => Log.Received += FailOnLoggersLine;

    private void ListenHere() => _thread = Environment.CurrentManagedThreadId;

    public void Dispose() => Log.Received -= FailOnLoggersLine;

    [Fact]
    public void A_line_that_the_logger_fails_on_reaches_the_engine_log_as_an_error()
    {
        ListenHere();
        BWDebug.LogError("boom", "bw.core");

        var line = Assert.Single(_log);
        Assert.Equal(LogKind.Error, line.Kind);
        // Only the beginning is compared, because the exception's own message and stack follow it.
        Assert.StartsWith(
            "Exception thrown out of BWLogger while handling log Errors with message boom: System.IO.IOException",
            line.Text
        );
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void An_exception_that_the_logger_fails_on_still_reaches_the_engine_log(bool handled)
    {
        ListenHere();
        if (handled)
            BWDebug.LogHandledException(_original);
        else
            BWDebug.LogException(_original);

        // Two lines are left: first the report that the logger failed, then the original
        // exception, so neither failure hides the other.
        Assert.Equal(2, _log.Count);
        Assert.StartsWith(
            $"Exception thrown out of BWLogger while handling{(handled ? " handled" : "")} exception: System.IO.IOException",
            _log[0].Text
        );
        if (handled)
            Assert.Equal((LogKind.Error, $"Original Handled Exception: {_original}"), (_log[1].Kind, _log[1].Text));
        else
            Assert.Equal((LogKind.Exception, _original), (_log[1].Kind, _log[1].Exception));
    }

    [Fact]
    public void A_line_logged_through_a_package_facade_has_a_stack_beginning_where_it_was_logged()
    {
        // Makes the engine record stacks for as long as it lives; without it CallStack could be
        // null here.
        using var tracing = Log.TraceCalls();
        ListenHere();

        CoreLog.LogWarning("traced");
        CoreLog.LogHandledException(new InvalidOperationException("not thrown"));
        ((IBWLogger)new SilentLogger()).LogHandledException(new InvalidOperationException("not thrown"));

        Assert.All(
            _log,
            line =>
                Assert.Contains(
                    nameof(A_line_logged_through_a_package_facade_has_a_stack_beginning_where_it_was_logged),
                    line.CallStack!.Split('\n')[0]
                )
        );
        // Assert.All also passes on an empty list, so the count proves that all three calls were
        // recorded.
        Assert.Equal(3, _log.Count);
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(false, true)]
    [InlineData(true, false)]
    [InlineData(true, true)]
    public void An_info_line_carries_its_stack_only_when_the_option_asks_for_it(bool option, bool viewerTraces)
    {
        // Other tests log at the same time, so only this test's own lines are looked at.
        var marker = $"{option}-{viewerTraces}-{Guid.NewGuid():N}";
        ListenHere();
        // Null when no viewer asks for stacks, which is why it is released with ?. in the finally
        // block.
        var tracing = viewerTraces ? Log.TraceCalls() : null;
        BWDebug.EnableStackTraceInLogs = option;
        try
        {
            BWDebug.Log("info " + marker, "bw.core");
            BWDebug.LogWarning("warning " + marker, "bw.core");
        }
        finally
        {
            // The option is static and shared with other tests, so it is put back even when
            // logging throws.
            BWDebug.EnableStackTraceInLogs = BWDebug.DefaultSettings.EnableStackTraceInLogs;
            tracing?.Dispose();
        }

        LogMessage[] mine;
        // Takes the same lock as the listener's Add, so the list cannot change while it is being
        // filtered.
        lock (_log)
            mine = [.. _log.Where(line => line.Text.EndsWith(marker, StringComparison.Ordinal))];
        Assert.Equal(
            [$"[bw.core][info] info {marker}", $"[bw.core][warning] warning {marker}"],
            mine.Select(line => line.Text)
        );
        // With the option off and a viewer tracing, the info line has no stack while the warning
        // has one. With the option on and no viewer it is the other way round.
        Assert.Equal(option, !string.IsNullOrEmpty(mine[0].CallStack));
        if (option)
            Assert.Contains(
                nameof(An_info_line_carries_its_stack_only_when_the_option_asks_for_it),
                mine[0].CallStack!.Split('\n')[0]
            );
        // Warnings keep the engine's own rule: a stack while a viewer asks for one.
        Assert.Equal(viewerTraces, mine[1].CallStack is not null);
    }

    /// <summary>
    /// Leaves LogHandledException out, so the interface's own implementation runs. That one can be
    /// reached only through IBWLogger, hence the cast in the test.
    /// </summary>
    private sealed class SilentLogger : IBWLogger
    {
        public void Log(string message, params string?[] tags) { }

        public void LogWarning(string message, params string?[] tags) { }

        public void LogError(string message, params string?[] tags) { }

        /// <summary>
        /// The attribute keeps this method's frame out of the stack, so that the stack can begin at
        /// the caller. Log is written with its namespace because the plain name would mean this
        /// class's own method.
        /// </summary>
        [System.Diagnostics.StackTraceHidden]
        public void LogException(Exception exception) => Motor.Log.Write(new LogMessage(LogKind.Exception, ""));
    }

    private void FailOnLoggersLine(LogMessage line)
    {
        if (Environment.CurrentManagedThreadId != _thread)
            return;
        // Exceptions are refused only while _log is empty. The first write of _original throws,
        // the logger's report is stored, and the second write of _original finds one line and is
        // stored too. Without the count the original would be refused again and never be seen.
        if (line.Text == "[bw.core][error] boom" || (line.Exception == _original && _log.Count == 0))
            throw new IOException("the log's listener failed");
        lock (_log)
            _log.Add(line);
    }
}
