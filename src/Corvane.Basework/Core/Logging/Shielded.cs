namespace Corvane.Basework;

/// <summary>Runs other people's callbacks so that their failures are logged and go no further.</summary>
public static class Shielded
{
    public static void Run(Action action)
    {
        try
        {
            action();
        }
        catch (Exception error)
        {
            BWDebug.LogHandledException(error);
        }
    }

    public static T Get<T>(Func<T> read, T fallback)
    {
        Run(() => fallback = read());
        return fallback;
    }

    /// <summary>For work that nobody awaits; a failure of the kind <typeparamref name="TExpected"/> is not even logged.</summary>
    public static async Task RunAsync<TExpected>(Func<Task> work)
        where TExpected : Exception
    {
        try
        {
            await work();
        }
        catch (Exception error)
        {
            if (error is not TExpected)
                BWDebug.LogHandledException(error);
        }
    }

    /// <summary>Calls each subscriber on its own, so that one that throws does not stop the rest.</summary>
    public static void InvokeEach<T>(T? subscribers, Action<T> invoke)
        where T : Delegate
    {
        foreach (var subscriber in Delegate.EnumerateInvocationList(subscribers))
            Run(() => invoke(subscriber));
    }

    /// <summary>Raises an event, logging a listener's failure as an error that names the event.</summary>
    public static void Raise(string eventName, Action raise)
    {
        try
        {
            raise();
        }
        catch (Exception error)
        {
            LogListenerFailure(eventName, error);
        }
    }

    public static void LogListenerFailure(string eventName, Exception error) =>
        CoreLog.LogError($"Exception invoking {eventName} Listener. {error}");
}
