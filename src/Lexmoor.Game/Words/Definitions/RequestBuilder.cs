/*
 * Collects the parts of one HTTP request through chained calls that return the same builder, until
 * GetInProgressRequest turns them into a message, a receiver for the response and a cancellation
 * token. A callback must be registered by then; the other settings may be left out. The callback
 * methods all end in Register, which pairs a way of reading the body with a transformer in a
 * ProcessingRequest.
 */
using System.Globalization;
using System.Text;

namespace LexmoorSolitaire;

/// <summary>A request being put together; its manager sends it at the next pump.</summary>
public sealed class RequestBuilder(string baseUrl)
{
    private readonly HttpRequestMessage _request = new();
    private readonly OrderedDictionary<string, string> _urlParams = [];
    private (Encoding Encoding, string MediaType)? _contentType;
    private (IProcessingRequest Receiver, Type ResultType)? _callback;
    private Action<RequestBuilder>? _finalize;
    private CancellationTokenSource? _cancelSource;

    public string? GetBody { get; private set; }
    /// <summary>
    /// Keys and values are escaped and joined in the order the keys were first set, so the value "a
    /// b" is sent as "a%20b".
    /// </summary>
    public string GetUrlParamsString =>
        string.Join(
            '&',
            _urlParams.Select(pair => $"{Uri.EscapeDataString(pair.Key)}={Uri.EscapeDataString(pair.Value)}")
        );

    public RequestBuilder Method(HttpMethod method)
    {
        _request.Method = method;
        return this;
    }

    public RequestBuilder Cancel(out CancellationTokenSource cancelSource)
    {
        // Repeated calls hand out the same source, so each holder cancels the one token that goes
        // with the request.
        cancelSource = _cancelSource ??= new CancellationTokenSource();
        return this;
    }

    /// <summary>A later value for the same key replaces the earlier one and keeps its place.</summary>
    public RequestBuilder UrlParam(string key, IConvertible? value)
    {
        // Invariant formatting keeps 1.5 from becoming "1,5" under some cultures; null is sent as
        // an empty value.
        _urlParams[key] = value?.ToString(CultureInfo.InvariantCulture) ?? "";
        return this;
    }

    public RequestBuilder Header(string key, string value)
    {
        // Add appends, so unlike UrlParam a repeated key keeps both values. Content headers such
        // as Content-Type are refused here and are set through ContentType.
        _request.Headers.Add(key, value);
        return this;
    }

    public RequestBuilder Body(string body)
    {
        if (GetBody is not null)
            Log.Warning("RequestBuilder overwriting Body");
        GetBody = body;
        return this;
    }

    public RequestBuilder ContentType(Encoding encoding, string mediaType)
    {
        _contentType = (encoding, mediaType);
        return this;
    }

    public RequestBuilder Timeout(float timeoutSeconds) => Timeout(TimeSpan.FromSeconds(timeoutSeconds));

    public RequestBuilder Timeout(TimeSpan timeout)
    {
        // Timeout.InfiniteTimeSpan is minus one millisecond, so it is refused here as well.
        if (timeout <= TimeSpan.Zero)
            throw new ArgumentOutOfRangeException(nameof(timeout), "value must be greater than zero");
        // The limit travels in the request's options, where TimeoutHandler reads it in place of
        // its default.
        _request.Options.Set(TimeoutHandler.TimeoutPropertyKey, timeout);
        return this;
    }

    public RequestBuilder Callback(Action<string?, HttpResponseSummary> callback) => Callback(text => text, callback);

    public RequestBuilder Callback<T>(Func<string, T> transformer, Action<T?, HttpResponseSummary> callback) =>
        Register(content => content.ReadAsStringAsync(), transformer, callback);

    public RequestBuilder CallbackWithBytes(Action<byte[]?, HttpResponseSummary> callback) =>
        CallbackWithBytes(bytes => bytes, callback);

    public RequestBuilder CallbackWithBytes<T>(Func<byte[], T> transformer, Action<T?, HttpResponseSummary> callback) =>
        Register(content => content.ReadAsByteArrayAsync(), transformer, callback);

    /// <summary>Lets the caller have a last word, such as a signature, just before the request is built.</summary>
    public RequestBuilder RegisterFinalizer(Action<RequestBuilder> finalize)
    {
        _finalize = finalize;
        return this;
    }

    internal (HttpRequestMessage Request, IProcessingRequest Receiver, CancellationToken Token) GetInProgressRequest()
    {
        // The pattern does not match a null callback, so a builder without one throws before its
        // finalizer runs.
        if (_callback is not var (receiver, _))
            throw new InvalidOperationException("Incomplete RequestBuilder encountered");
        // Must precede the reading of the parameters and body below, or whatever the finalizer
        // sets would not be sent.
        _finalize?.Invoke(this);

        // A base address that already has a query is continued: "x?a=1" with lx=cat gives
        // "x?a=1&lx=cat".
        var url = $"{baseUrl}{(baseUrl.Contains('?') ? '&' : '?')}{GetUrlParamsString}";
        _request.RequestUri = new Uri(url, baseUrl.Contains("://") ? UriKind.Absolute : UriKind.Relative);
        // Without a body no content is attached, and a content type set on its own has no effect.
        if (GetBody is { } body)
            _request.Content = _contentType is var (encoding, mediaType)
                ? new StringContent(body, encoding, mediaType)
                : new StringContent(body);
        return (_request, receiver, _cancelSource?.Token ?? CancellationToken.None);
    }

    private RequestBuilder Register<TBody, T>(
        Func<HttpContent, Task<TBody>> read,
        Func<TBody, T> transformer,
        Action<T?, HttpResponseSummary> callback
    )
    {
        ArgumentNullException.ThrowIfNull(callback);
        // A second registration throws and leaves the first in place. The stored result type only
        // selects the message: a repeat with the same T, or a clash between two types.
        if (_callback is var (existing, earlier))
        {
            throw new InvalidOperationException(
                earlier == typeof(T)
                    ? "Callback called twice for RequestBuilder"
                    : $"Request type '{existing.GetType().Name}' conflicts with Request type 'InProgressRequest<{typeof(T).Name}>'"
            );
        }
        _callback = (new ProcessingRequest<TBody, T>(read, transformer, callback), typeof(T));
        return this;
    }
}
