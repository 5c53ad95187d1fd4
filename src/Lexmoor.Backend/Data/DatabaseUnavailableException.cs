namespace Lexmoor.Backend;

/// <summary>No connection to the database server could be had for now: the caller may try again after a while.</summary>
public sealed class DatabaseUnavailableException(Exception cause)
    : ApiException(503, "SERVICE_UNAVAILABLE", "The server is busy; try again shortly.")
{
    /// <summary>Why no connection could be had, for the operator's log.</summary>
    public string Reason { get; } = cause.Message;

    public TimeSpan RetryAfter => PostgresDatabase.RetryAfter;
}
