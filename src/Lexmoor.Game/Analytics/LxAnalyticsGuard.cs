namespace LexmoorSolitaire;

/// <summary>Keeps a failure in analytics from aborting the win, grant or dialog that is being reported.</summary>
internal static class LxAnalyticsGuard
{
    public static void Run(Action report, Action<Exception>? logFailure = null)
    {
        try
        {
            report();
        }
        catch (Exception e)
        {
            (logFailure ?? LogFailure)(e);
        }
    }

    /// <summary>Logs the exception as details, and then an error whose text is the same for every such failure.</summary>
    public static void LogDetailed(Exception e, string detailsPrefix, string error)
    {
        VtDebug.LogErrorDetails($"{detailsPrefix}: {e.Message}\n{e.StackTrace}");
        VtDebug.LogError(error);
    }

    private static void LogFailure(Exception e) => VtDebug.LogError(e);
}
