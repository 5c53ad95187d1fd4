namespace Motor;

/// <summary>How a web request ended.</summary>
public enum WebResult
{
    InProgress,
    Success,

    /// <summary>No reply came: refused, broken off, timed out or aborted.</summary>
    ConnectionError,

    /// <summary>The reply has a status of 400 or above.</summary>
    ProtocolError,

    /// <summary>A reply came, but its body broke off or could not be read.</summary>
    DataProcessingError,
}
