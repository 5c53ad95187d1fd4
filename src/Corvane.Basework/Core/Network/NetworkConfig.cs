namespace Corvane.Basework;

/// <summary>The time limits of requests, logins and sessions, in seconds.</summary>
public sealed class NetworkConfig
{
    public int SendRequestTimeout { get; set; } = 300;

    /// <summary>The longest wait between two automatic logins.</summary>
    public int MaxBackoffSecs { get; set; } = 60;

    /// <summary>How long out of focus ends a client session.</summary>
    public int NewClientSessionInactivitySecs { get; set; } = 900;
    public int RttRequestTimeoutSecs { get; set; } = 60;

    /// <summary>For requests that bring none; without one they are not retried.</summary>
    public IRetryPolicy? DefaultRetryPolicy { get; set; }
}
