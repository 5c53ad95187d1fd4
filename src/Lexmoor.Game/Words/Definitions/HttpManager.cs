/*
 * Sends HTTP requests through two queues, one of builders waiting to start and one of callbacks
 * waiting to run. Get and Post only queue a builder; the next Update takes its request and sends
 * it without waiting, and the outcome comes back as a queued callback for Update to run. Send
 * errors, timeouts and error status codes travel as an HttpResponseSummary rather than as
 * exceptions, so the receiver hears of them through its failure callback.
 */
namespace LexmoorSolitaire;

/// <summary>A small web client that sends requests and delivers their results only inside <see cref="Update"/>, on the main thread.</summary>
/// <param name="transport">What carries the requests; the engine's own unless given.</param>
public sealed class HttpManager(HttpMessageHandler? transport = null)
{
    private readonly HttpClient _client = new(
        new TimeoutHandler(transport ?? new WebRequestHandler()) { DefaultTimeout = TimeSpan.FromSeconds(20) }
    )
    {
        // HttpClient's own limit is switched off so that the handler's 20 seconds decide.
        // HttpClient reports its timeouts as TaskCanceledException, which SendAsync would class as
        // Cancelled instead of TimedOut.
        Timeout = Timeout.InfiniteTimeSpan,
    };
    private readonly Queue<RequestBuilder> _pendingRequests = [];
    private readonly Queue<Action> _pendingCallbacks = [];

    public RequestBuilder Get(string baseUrl) => Begin(baseUrl, HttpMethod.Get);

    public RequestBuilder Post(string baseUrl) => Begin(baseUrl, HttpMethod.Post);

    /// <summary>Call once a frame.</summary>
    public void Update()
    {
        // Dequeuing happens inside the guarded step, so a builder that throws is already off the
        // queue and the loop moves on. Requests made by a callback below wait for the next Update.
        while (_pendingRequests.Count > 0)
            Guard(() => Start(_pendingRequests.Dequeue()), "Failed Getting HTTP Request wrapper object.");
        while (_pendingCallbacks.TryDequeue(out var callback))
            Guard(callback, "Failed invoking pending HTTP Request callback.");
    }

    private static void Guard(Action step, string failure)
    {
        try
        {
            step();
        }
        catch (Exception error)
        {
            Log.Error($"{failure}\n{error}");
        }
    }

    private static void LogSummary(HttpResponseSummary summary, string? customMessage = null)
    {
        // A game started offline expects every request to fail.
        var failed = Application.IsOffline ? LogKind.Warning : LogKind.Error;
        var (kind, text) = summary.Result switch
        {
            HttpRequestResult.Success => (LogKind.Info, "Request succeeded"),
            HttpRequestResult.Failed => (failed, "Request failed"),
            HttpRequestResult.TimedOut => (failed, "Request timed out"),
            HttpRequestResult.Cancelled => (LogKind.Info, "Request was cancelled"),
            _ => (LogKind.Error, "Requested data could not be transformed"),
        };
        var detail = customMessage is null ? "" : $"{customMessage}\n";
        Log.Write(new LogMessage(kind, $"{text} for <uri not listed for release>\n{detail}{summary}"));
    }

    private RequestBuilder Begin(string baseUrl, HttpMethod method)
    {
        // The builder is queued before the caller has configured it; what the caller chains on in
        // the same frame still counts, since Start reads it only in Update.
        var builder = new RequestBuilder(baseUrl).Method(method);
        _pendingRequests.Enqueue(builder);
        return builder;
    }

    private void Start(RequestBuilder builder)
    {
        var (request, receiver, token) = builder.GetInProgressRequest();
        DoStartRequest(request, receiver, token).Forget();
    }

    private async Task DoStartRequest(HttpRequestMessage request, IProcessingRequest receiver, CancellationToken token)
    {
        var summary = await SendAsync(request, token);
        // A request that got no reply is logged when its failure is delivered, beside what its callback logs.
        if (summary.Response is null)
        {
            _pendingCallbacks.Enqueue(() =>
            {
                LogSummary(summary);
                receiver.InvokeFailureCallback(summary);
            });
            return;
        }
        LogSummary(summary);

        // Failure is the default, replaced only once a successful body has been read. The lambda
        // captures the variable, not its value: if reading a 200 reply throws, the summary
        // reassigned in the catch, now Failed, is what the callback receives.
        Action deliver = () => receiver.InvokeFailureCallback(summary);
        try
        {
            if (summary is { Result: HttpRequestResult.Success, Response: { } response })
                deliver = await receiver.ReadBodyAsync(response.Content, summary);
        }
        catch (Exception error)
        {
            summary = summary with { Result = HttpRequestResult.Failed, Exception = error };
            LogSummary(summary, "Failed while handling HTTP Response.");
        }
        _pendingCallbacks.Enqueue(deliver);
    }

    private async Task<HttpResponseSummary> SendAsync(HttpRequestMessage request, CancellationToken token)
    {
        try
        {
            var response = await Background.Track(_client.SendAsync(request, token));
            // An error status such as 404 counts as Failed but keeps its response, so
            // DoStartRequest logs it at once instead of at delivery.
            return new(response.IsSuccessStatusCode ? HttpRequestResult.Success : HttpRequestResult.Failed, response);
        }
        catch (Exception error)
        {
            var result = error switch
            {
                TimeoutException => HttpRequestResult.TimedOut,
                OperationCanceledException => HttpRequestResult.Cancelled,
                _ => HttpRequestResult.Failed,
            };
            return new(result, Exception: error);
        }
    }
}
