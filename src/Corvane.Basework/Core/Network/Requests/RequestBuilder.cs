namespace Corvane.Basework;

/// <summary>Starts the description of a request whose reply is read as a given type.</summary>
public static class RequestBuilder
{
    public static RequestBuilderHttpGet<T> CreateHttpGet<T>(string url) => new(url);

    public static RequestBuilderHttpPost<T> CreateHttpPost<T>(string url) => new(url);

    public static RequestBuilderHttpPut<T> CreateHttpPut<T>(string url) => new(url);
}

/// <summary>The options that every kind of request has.</summary>
public abstract class RequestBuilderBase<T, TBuilder>(string method, string url)
    where TBuilder : RequestBuilderBase<T, TBuilder>
{
    private readonly RequestInfo<T> _request = new(method, url);

    public TBuilder AccessTokenProvider(Func<CancellationToken, Task<IJwtAuthBearer>>? provider) =>
        With(request => request.AccessTokenProvider = provider);

    public TBuilder CancellationToken(CancellationToken token) => With(request => request.CancellationToken = token);

    public TBuilder TimeoutSeconds(int? seconds) => With(request => request.TimeoutSeconds = seconds);

    public TBuilder RetryPolicy(IRetryPolicy<T>? policy) => With(request => request.RetryPolicy = policy);

    public TBuilder MetaData(IDictionary<string, object> metaData) => With(request => request.MetaData = new(metaData));

    /// <summary>Has the round-trip tracker report every attempt of the request.</summary>
    public TBuilder TrackRoundTrip() =>
        With(request => request.MetaData = RttTracker.SetRttTrackingDict(true, request.MetaData));

    public RequestInfo<T> Build() => _request;

    protected TBuilder With(Action<RequestInfo<T>> change)
    {
        change(_request);
        return (TBuilder)this;
    }
}

/// <summary>The options of a request that uploads something.</summary>
public abstract class RequestBuilderWithBody<T, TBuilder>(string method, string url)
    : RequestBuilderBase<T, TBuilder>(method, url)
    where TBuilder : RequestBuilderWithBody<T, TBuilder>
{
    public TBuilder Body(object? body) => Body(NetworkHelper.GetRequestBodyBytes(body));

    public TBuilder Body(byte[] body) => With(request => request.Body = body);
}

/// <summary>Describes a GET.</summary>
public sealed class RequestBuilderHttpGet<T>(string url) : RequestBuilderBase<T, RequestBuilderHttpGet<T>>("GET", url);

/// <summary>Describes a POST.</summary>
public sealed class RequestBuilderHttpPost<T>(string url)
    : RequestBuilderWithBody<T, RequestBuilderHttpPost<T>>("POST", url);

/// <summary>Describes a PUT.</summary>
public sealed class RequestBuilderHttpPut<T>(string url)
    : RequestBuilderWithBody<T, RequestBuilderHttpPut<T>>("PUT", url);
