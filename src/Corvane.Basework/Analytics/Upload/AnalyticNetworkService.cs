using System.Text;
using Motor;

namespace Corvane.Basework;

/// <summary>Sends JSON with the app token, once: retrying is left to the publisher, which has the batch on disk.</summary>
/// <remarks>
/// The response is not looked at: status, body and transport errors are the caller's to read from the finished
/// request, which the caller then owns.
/// </remarks>
internal sealed class AnalyticNetworkService(AnalyticsEventPublisherConfig config, IJwtService jwt)
    : IAnalyticNetworkService
{
    public WebRequest Post(
        string url,
        IReadOnlyDictionary<string, string>? additionalHeaders,
        string bodyData,
        Action<WebRequest>? onComplete
    ) => Post(url, additionalHeaders, Encoding.UTF8.GetBytes(bodyData), onComplete);

    public WebRequest Post(
        string url,
        IReadOnlyDictionary<string, string>? additionalHeaders,
        byte[] bodyData,
        Action<WebRequest>? onComplete
    ) => Send(CreateAndFillRequest(url, "POST", additionalHeaders, bodyData), onComplete);

    public WebRequest Put(
        string url,
        IReadOnlyDictionary<string, string>? additionalHeaders,
        string bodyData,
        Action<WebRequest>? onComplete
    ) => Put(url, additionalHeaders, Encoding.UTF8.GetBytes(bodyData), onComplete);

    public WebRequest Put(
        string url,
        IReadOnlyDictionary<string, string>? additionalHeaders,
        byte[] bodyData,
        Action<WebRequest>? onComplete
    ) => Send(CreateAndFillRequest(url, "PUT", additionalHeaders, bodyData), onComplete);

    public WebRequest Get(
        string url,
        IReadOnlyDictionary<string, string>? additionalHeaders,
        Action<WebRequest>? onComplete
    ) => Send(CreateAndFillRequest(url, "GET", additionalHeaders, null), onComplete);

    /// <summary>Returns the finished request, whose result tells how it went; cancelling aborts it and throws.</summary>
    public Task<WebRequest> Post(
        string url,
        IReadOnlyDictionary<string, string>? additionalHeaders,
        string bodyData,
        CancellationToken cancellationToken
    ) => Post(url, additionalHeaders, Encoding.UTF8.GetBytes(bodyData), cancellationToken);

    public Task<WebRequest> Post(
        string url,
        IReadOnlyDictionary<string, string>? additionalHeaders,
        byte[] bodyData,
        CancellationToken cancellationToken
    ) => SendAndWait(url, "POST", additionalHeaders, bodyData, cancellationToken);

    public Task<WebRequest> Put(
        string url,
        IReadOnlyDictionary<string, string>? additionalHeaders,
        string bodyData,
        CancellationToken cancellationToken
    ) => Put(url, additionalHeaders, Encoding.UTF8.GetBytes(bodyData), cancellationToken);

    public Task<WebRequest> Put(
        string url,
        IReadOnlyDictionary<string, string>? additionalHeaders,
        byte[] bodyData,
        CancellationToken cancellationToken
    ) => SendAndWait(url, "PUT", additionalHeaders, bodyData, cancellationToken);

    public Task<WebRequest> Get(
        string url,
        IReadOnlyDictionary<string, string>? additionalHeaders,
        CancellationToken cancellationToken
    ) => SendAndWait(url, "GET", additionalHeaders, null, cancellationToken);

    private async Task<WebRequest> SendAndWait(
        string url,
        string method,
        IReadOnlyDictionary<string, string>? additionalHeaders,
        byte[]? bodyData,
        CancellationToken cancellationToken
    )
    {
        var request = CreateAndFillRequest(url, method, additionalHeaders, bodyData);
        cancellationToken.ThrowIfCancellationRequested();
        using (cancellationToken.Register(request.Abort))
            await request.SendAsync();
        cancellationToken.ThrowIfCancellationRequested();
        OnComplete(request, null);
        return request;
    }

    /// <summary>Completes at once when the request has already finished, else on the main thread when it does.</summary>
    private static WebRequest Send(WebRequest request, Action<WebRequest>? onComplete)
    {
        var exchange = request.SendAsync();
        if (exchange.IsCompleted)
            OnComplete(request, onComplete);
        else
            // Posted from the thread that ends the exchange, before its background hold is lifted: a hop through the
            // pool first would leave a moment in which nothing seems to be waiting, and a headless clock runs on.
            exchange.ContinueWith(
                _ => SyncContextHelper.RunOnMainThread(() => OnComplete(request, onComplete)),
                CancellationToken.None,
                TaskContinuationOptions.ExecuteSynchronously,
                TaskScheduler.Default
            );
        return request;
    }

    internal static void OnComplete(WebRequest request, Action<WebRequest>? onComplete)
    {
        if (!request.IsDone)
            BWDebug.LogError(
                "NetworkService: OnComplete called while asyncOperation is not done. " + request.Url,
                "bw.core"
            );
        onComplete?.Invoke(request);
    }

    private WebRequest CreateAndFillRequest(
        string url,
        string method,
        IReadOnlyDictionary<string, string>? additionalHeaders,
        byte[]? bodyData
    )
    {
        if (jwt.AppAccessToken?.Raw is not { Length: > 0 } token)
            throw BwClientExceptions.FromException(new Exception("AppAccessToken is null"));

        var request = new WebRequest(url, method)
        {
            Body = method is "POST" or "PUT" ? bodyData : null,
            Timeout = TimeSpan.FromSeconds(config.AnalyticsRequestTimeoutInSeconds),
            Headers = { ["Content-Type"] = "application/json", ["Authorization"] = "Bearer " + token },
        };
        foreach (var (name, value) in additionalHeaders ?? Enumerable.Empty<KeyValuePair<string, string>>())
            request.Headers[name] = value;
        return request;
    }
}
