namespace Lexmoor.Backend;

/// <summary>Asks the caller to slow down; the reply says after how long it may try again.</summary>
public sealed class TooManyRequestsException(string message, TimeSpan retryAfter)
    : ApiException(429, "TOO_MANY_REQUESTS", message)
{
    public TimeSpan RetryAfter { get; } = retryAfter;
}
