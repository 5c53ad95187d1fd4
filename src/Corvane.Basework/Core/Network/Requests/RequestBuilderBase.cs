/*
 * Collects the options of one request through chained calls, each of which changes a single
 * RequestInfo by way of With. Build hands out that same object and not a copy, so calls made on
 * the builder afterwards still change the request.
 */
namespace Corvane.Basework;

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

    /// <summary>
    /// Copies the given tags and replaces earlier ones, so call this before TrackRoundTrip, or its
    /// mark is lost.
    /// </summary>
    public TBuilder MetaData(IDictionary<string, object> metaData) => With(request => request.MetaData = new(metaData));

    /// <summary>Has the round-trip tracker report every attempt of the request.</summary>
    public TBuilder TrackRoundTrip() =>
        With(request => request.MetaData = RttTracker.SetRttTrackingDict(true, request.MetaData));

    public RequestInfo<T> Build() => _request;

    protected TBuilder With(Action<RequestInfo<T>> change)
    {
        change(_request);
        // The cast holds only if a subclass names itself as TBuilder, which the constraint alone
        // does not enforce.
        return (TBuilder)this;
    }
}
