namespace Corvane.Basework;

/// <summary>The start-up settings of the remote-config service.</summary>
public sealed class RemoteConfigConfig
{
    public const int DefaultCacheTtlInDays = 30;

    /// <summary>How long an unused config stays cached; a negative number means the default.</summary>
    public int CacheTtlInDays { get; set; } = DefaultCacheTtlInDays;
    public IRetryPolicy<QueryResult> RetryPolicy { get; set; } = new DefaultRetryPolicy<QueryResult>();
}
