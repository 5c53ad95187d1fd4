/*
 * Runs one HTTP exchange through Background.Run and publishes how it ended for callers that poll
 * or await. SendAsync starts ExchangeAsync once; that builds the message, picks a client, takes
 * the headers, then the body, and ends by setting the result, directly on success or through Fail
 * otherwise. Url, Headers, Body and Timeout are read while the exchange runs, so set them before
 * SendAsync. Read the reply's members once IsDone is true, because the result is written after
 * them.
 */
using System.Net.Http.Headers;
using System.Text;

namespace Motor;

/// <summary>One HTTP exchange that can be polled, awaited or aborted. It reports failures and never throws them.</summary>
public sealed class WebRequest(string url, string method = "GET") : IDisposable
{
    /// <summary>
    /// The proxy setting belongs to the handler, not to a single request, so there are two shared
    /// clients. The one with a proxy is made when an address beyond this machine first needs it.
    /// </summary>
    private static readonly HttpClient Local = CreateClient(useProxy: false);
    private static readonly Lazy<HttpClient> Remote = new(() => CreateClient(useProxy: true));

    private readonly CancellationTokenSource _abort = new();
    /// <summary>
    /// Written last and volatile, so a thread that sees an end state also sees the fields stored
    /// before it.
    /// </summary>
    private volatile WebResult _result;
    private Task? _exchange;

    public string Url => url;
    public string Method => method;
    public OrderedDictionary<string, string> Headers { get; } = new(StringComparer.OrdinalIgnoreCase);
    public byte[]? Body { get; set; }

    /// <summary>Zero means no limit.</summary>
    public TimeSpan Timeout { get; set; }

    public WebResult Result => _result;
    public bool IsDone => _result != WebResult.InProgress;
    public bool TimedOut { get; private set; }
    public bool Aborted => _abort.IsCancellationRequested;
    public int StatusCode { get; private set; }
    public string? Error { get; private set; }

    /// <summary>What kept the request from being made or answered, where it was the run time's own failure.</summary>
    public Exception? Failure { get; private set; }
    public byte[] Data { get; private set; } = [];
    public string Text => Encoding.UTF8.GetString(Data);

    /// <summary>The reply's headers, content headers included.</summary>
    public Dictionary<string, string> ResponseHeaders { get; } = new(StringComparer.OrdinalIgnoreCase);

    /// <summary>Whether the game may talk to an address: encrypted anywhere, in the clear only to this machine.</summary>
    public static bool IsAllowed(Uri uri) =>
        uri.Scheme is "https" or "wss" || (uri.Scheme is "http" or "ws" && uri.IsLoopback);

    /// <summary>Starts the request on the first call; the task completes, never faulted, when it is done.</summary>
    public Task SendAsync() => _exchange ??= Background.Run(ExchangeAsync);

    public void Abort()
    {
        // Once the exchange is done nothing is cancelled, so disposing of a finished request does
        // not turn Aborted on.
        if (!IsDone)
            _abort.Cancel();
    }

    public void Dispose() => Abort();

    private static HttpClient CreateClient(bool useProxy) =>
        new(new SocketsHttpHandler { UseProxy = useProxy, UseCookies = false })
        {
            // HttpClient has a time limit of its own by default; it is switched off so that only
            // the request's Timeout counts.
            Timeout = System.Threading.Timeout.InfiniteTimeSpan,
        };

    private async Task ExchangeAsync()
    {
        // A token source with a zero delay would cancel at once, so zero and negative limits
        // become infinite.
        var limit = Timeout > TimeSpan.Zero ? Timeout : System.Threading.Timeout.InfiniteTimeSpan;
        using var deadline = new CancellationTokenSource(limit, Time.Provider);
        using var either = CancellationTokenSource.CreateLinkedTokenSource(_abort.Token, deadline.Token);
        try
        {
            using var request = BuildMessage();
            var client = request.RequestUri!.IsLoopback ? Local : Remote.Value;
            // Returns as soon as the headers are in, so status and headers are kept even when the
            // body then breaks off.
            using var reply = await client.SendAsync(request, HttpCompletionOption.ResponseHeadersRead, either.Token);
            StatusCode = (int)reply.StatusCode;
            // Takes header values raw, without parsing; several values under one name are joined
            // into one string.
            foreach (var (name, values) in reply.Headers.NonValidated.Concat(reply.Content.Headers.NonValidated))
                ResponseHeaders[name] = values.ToString();
            // The body is judged before the status: a 500 that breaks off ends as
            // DataProcessingError, while a 404 read in full ends as ProtocolError with Data
            // filled.
            if (await ReadBodyAsync(reply.Content, either.Token) is { } broken)
                Fail(WebResult.DataProcessingError, broken);
            else if (StatusCode >= 400)
                Fail(WebResult.ProtocolError, $"HTTP/{reply.Version} {StatusCode} {reply.ReasonPhrase}");
            else
                _result = WebResult.Success;
        }
        catch (OperationCanceledException)
        {
            // Either token can bring us here; if no abort was asked for, the deadline has passed.
            TimedOut = !Aborted;
            Fail(WebResult.ConnectionError, TimedOut ? "Request timeout" : "Request aborted");
        }
        catch (Exception exception) when (exception is HttpRequestException or IOException or FormatException)
        {
            // Also receives what BuildMessage throws, such as the refusal of an address or the
            // FormatException for a malformed method.
            Failure = exception;
            Fail(WebResult.ConnectionError, exception.Message);
        }
    }

    /// <summary>Returns why the body could not be read, if it could not: a reply that breaks off is not a lost connection.</summary>
    private async Task<string?> ReadBodyAsync(HttpContent content, CancellationToken token)
    {
        try
        {
            // Cancellation is not caught here; it passes up to ExchangeAsync and ends as a
            // ConnectionError.
            Data = await content.ReadAsByteArrayAsync(token);
            return null;
        }
        catch (Exception exception) when (exception is HttpRequestException or IOException)
        {
            return exception.Message;
        }
    }

    private HttpRequestMessage BuildMessage()
    {
        if (Application.IsOffline)
            throw new HttpRequestException("Cannot connect: the game is offline.");
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri) || !IsAllowed(uri))
            throw new HttpRequestException("The address must be https, or http on this machine.");

        var message = new HttpRequestMessage(HttpMethod.Parse(method), uri);
        // Content headers need a content object to sit on, so a Content-Type without a body gets
        // empty content. Without either, other Content- headers are dropped below.
        if (Body is not null || Headers.ContainsKey("Content-Type"))
            message.Content = new ByteArrayContent(Body ?? []);
        foreach (var (name, value) in Headers)
        {
            var isContentHeader = name.StartsWith("Content-", StringComparison.OrdinalIgnoreCase);
            HttpHeaders? target = isContentHeader ? message.Content?.Headers : message.Headers;
            target?.TryAddWithoutValidation(name, value);
        }
        return message;
    }

    private void Fail(WebResult result, string error)
    {
        Error = error;
        _result = result;
    }
}
