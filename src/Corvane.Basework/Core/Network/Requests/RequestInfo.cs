namespace Corvane.Basework;

/// <summary>One logical request; every attempt and every event sees the same object, so it can serve as a key.</summary>
public class RequestInfo(string method, string url)
{
    public string Method { get; set; } = method;
    public string Url { get; set; } = url;
    public CancellationToken CancellationToken { get; set; }

    /// <summary>Asked before every attempt, so that a retry carries a renewed token.</summary>
    public Func<CancellationToken, Task<IJwtAuthBearer>>? AccessTokenProvider { get; set; }
    public Dictionary<string, string>? AdditionalHeaders { get; set; }
    public int? TimeoutSeconds { get; set; }
    public byte[]? Body { get; set; }
    public IRetryPolicy? RetryPolicy { get; set; }

    /// <summary>Free-form tags for those who observe requests.</summary>
    public Dictionary<string, object>? MetaData { get; set; }
}
