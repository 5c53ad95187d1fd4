namespace Motor;

/// <summary>The engine log. It only publishes; the host decides where lines go.</summary>
public static class Log
{
    /// <summary>Raised on whichever thread logged.</summary>
    public static event Action<LogMessage>? Received;

    public static void Info(string text, object? context = null) =>
        Write(new LogMessage(LogKind.Info, text, Context: context));

    public static void Warning(string text, object? context = null) =>
        Write(new LogMessage(LogKind.Warning, text, Context: context));

    public static void Error(string text) => Write(new LogMessage(LogKind.Error, text));

    public static void Exception(Exception exception) =>
        Write(new LogMessage(LogKind.Exception, $"{exception.GetType().Name}: {exception.Message}", exception));

    public static void Write(LogMessage message) => Received?.Invoke(message);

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
}
