namespace LexmoorSolitaire;

/// <summary>How a request of an <see cref="HttpManager"/> ended.</summary>
public enum HttpRequestResult
{
    Success = 0,
    Failed = 1,
    TimedOut = 2,
    Cancelled = 3,

    /// <summary>The body arrived, but its transformer or the callback threw.</summary>
    TransformError = 4,
}
