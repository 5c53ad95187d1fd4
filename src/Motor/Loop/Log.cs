using System.Diagnostics;

namespace Motor;

/// <summary>The engine log. It only publishes; the host decides where lines go.</summary>
public static class Log
{
    private static int _traceListeners;

    /// <summary>Raised on whichever thread logged.</summary>
    public static event Action<LogMessage>? Received;

    /// <summary>Whether the lines logged now carry the stack of the call that logged them.</summary>
    public static bool TracesCalls => Volatile.Read(ref _traceListeners) > 0;

    /// <summary>
    /// Has every line carry the stack of the call that logged it until the result is disposed. Walking the stack costs
    /// more than the rest of a log line together, so only a viewer that shows the stack asks for it: a run without the
    /// developer tools, and the benchmarks, take no trace at all.
    /// </summary>
    public static IDisposable TraceCalls()
    {
        Interlocked.Increment(ref _traceListeners);
        return new TraceRequest();
    }

    [StackTraceHidden]
    public static void Info(string text, object? context = null) =>
        Write(new LogMessage(LogKind.Info, text, Context: context));

    [StackTraceHidden]
    public static void Warning(string text, object? context = null) =>
        Write(new LogMessage(LogKind.Warning, text, Context: context));

    [StackTraceHidden]
    public static void Error(string text) => Write(new LogMessage(LogKind.Error, text));

    [StackTraceHidden]
    public static void Exception(Exception exception) =>
        Write(new LogMessage(LogKind.Exception, $"{exception.GetType().Name}: {exception.Message}", exception));

    // The logging methods are hidden from the trace, so that it begins with the caller.
    [StackTraceHidden]
    public static void Write(LogMessage message)
    {
        if (Received is not { } received)
            return;
        if (message.CallStack is null && message.Exception?.StackTrace is null && TracesCalls)
            message = message with { CallStack = new StackTrace(1, true).ToString() };
        received(message);
    }

    /// <summary>Runs a callback that belongs to someone else; what it throws is logged and the game goes on.</summary>
    public static void Guard(Action? callback)
    {
        foreach (var handler in Delegate.EnumerateInvocationList(callback))
        {
            try
            {
                handler();
            }
            catch (Exception exception)
            {
                Exception(exception);
            }
        }
    }

    /// <inheritdoc cref="Guard(Action)"/>
    public static void Guard<T>(Action<T>? callback, T argument)
    {
        foreach (var handler in Delegate.EnumerateInvocationList(callback))
        {
            try
            {
                handler(argument);
            }
            catch (Exception exception)
            {
                Exception(exception);
            }
        }
    }

    private sealed class TraceRequest : IDisposable
    {
        private int _disposed;

        public void Dispose()
        {
            if (Interlocked.Exchange(ref _disposed, 1) == 0)
                Interlocked.Decrement(ref _traceListeners);
        }
    }
}
