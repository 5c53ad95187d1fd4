/*
 * Wraps a NetworkService of its own and prepares each request before handing it over. MakeRequest
 * writes the time limit and the app headers into the caller's request object, then reads Value,
 * which turns the last attempt's error into an exception. It leaves the URL alone, so callers
 * build the address with GetUri beforehand. Event subscribers are attached straight to the inner
 * service.
 */
namespace Corvane.Basework;

/// <summary>Adds what every platform request shares: the address, the app's headers and the default time limit.</summary>
public sealed class NetworkServiceV2(StartupConfig config, IRequestProcessor? requestProcessor = null)
    : INetworkServiceV2
{
    private readonly NetworkService _inner = new(
        requestProcessor ?? new RequestProcessor(new BwRequestErrorHandler()),
        new ResponseDeserializer(),
        new RetryHelper()
    )
    {
        DefaultRetryPolicy = config.NetworkConfig.DefaultRetryPolicy,
        DefaultTimeoutInSeconds = config.NetworkConfig.SendRequestTimeout,
    };

    public event INetworkService.RequestStartedDelegate? RequestStarted
    {
        add => _inner.RequestStarted += value;
        remove => _inner.RequestStarted -= value;
    }

    public event INetworkService.RequestCompletedDelegate? RequestCompleted
    {
        add => _inner.RequestCompleted += value;
        remove => _inner.RequestCompleted -= value;
    }

    public BwAppNetworks AppNetwork => config.AppNetwork;
    public string BaseUrl { get; } = config.AppNetworkUri.AbsoluteUri.TrimEnd('/');

    /// <summary>
    /// A placeholder is replaced only with a slash on both sides. With an empty AppEnv its segment
    /// disappears, so "/v1/:appEnv/items" becomes "/v1/items" without a double slash.
    /// </summary>
    public string GetUri(string route, string? baseUrl = null) =>
        (baseUrl ?? BaseUrl)
        + route
            .Replace("/:appId/", $"/{config.AppId}/")
            .Replace("/:appEnv/", string.IsNullOrEmpty(config.AppEnv) ? "/" : $"/{config.AppEnv}/");

    public async Task<T> MakeRequest<T>(RequestInfo<T> requestInfo)
    {
        // A limit the request already has wins; a configured limit below 1 is not copied to it.
        if (config.NetworkConfig.SendRequestTimeout >= 1)
            requestInfo.TimeoutSeconds ??= config.NetworkConfig.SendRequestTimeout;
        AddHeader(requestInfo, "appId", config.AppId);
        AddHeader(requestInfo, "appEnv", config.AppEnv);
        return (await _inner.MakeRequest(requestInfo)).Value;
    }

    private static void AddHeader(RequestInfo requestInfo, string name, string value)
    {
        var headers = requestInfo.AdditionalHeaders ??= [];
        // A blank value is not sent, and a header the caller has already filled is kept.
        if (!string.IsNullOrWhiteSpace(value) && string.IsNullOrEmpty(headers.GetValueOrDefault(name)))
            headers[name] = value;
    }
}
