namespace LexmoorSolitaire;

/// <summary>Logs requests that failed on the way.</summary>
internal static class RequestLogging
{
    /// <summary>An error, except in a game that was started offline, where nothing else is to be expected.</summary>
    public static void LogFailedRequest(this VtLogger logger, string message)
    {
        if (Application.IsOffline)
            logger.Warn(message);
        else
            logger.LogError(message);
    }

    /// <inheritdoc cref="LogFailedRequest(VtLogger, string)"/>
    public static void LogFailedRequest(this VtLogger logger, Exception failure)
    {
        if (Application.IsOffline)
            logger.Warn(failure.Message);
        else
            logger.LogError(failure);
    }
}
