using Motor;

namespace Corvane.Basework;

/// <summary>Posts JSON with the app token, once: retrying is left to the publisher, which has the batch on disk.</summary>
internal sealed class AnalyticNetworkService(AnalyticsEventPublisherConfig config, IJwtService jwt)
{
    /// <summary>Returns the finished request, whose result tells how it went; cancelling aborts it and throws.</summary>
    public async Task<WebRequest> Post(
        string url,
        IReadOnlyDictionary<string, string>? additionalHeaders,
        byte[] body,
        CancellationToken cancellationToken
    )
    {
        if (jwt.AppAccessToken?.Raw is not { Length: > 0 } token)
            throw BwClientExceptions.FromException(new Exception("AppAccessToken is null"));
        cancellationToken.ThrowIfCancellationRequested();

        var request = new WebRequest(url, "POST")
        {
            Body = body,
            Timeout = TimeSpan.FromSeconds(config.AnalyticsRequestTimeoutInSeconds),
            Headers = { ["Content-Type"] = "application/json", ["Authorization"] = "Bearer " + token },
        };
        foreach (var (name, value) in additionalHeaders ?? Enumerable.Empty<KeyValuePair<string, string>>())
            request.Headers[name] = value;

        using (cancellationToken.Register(request.Abort))
            await request.SendAsync();
        cancellationToken.ThrowIfCancellationRequested();
        return request;
    }
}
