/*
 * Sends one attempt over HTTP and folds the outcome into a ServerResponse, with text on success
 * and an exception object from the error handler on failure. SendRequest obtains the bearer first,
 * because CreateRequest writes its token into the headers, and then waits for the exchange.
 */
using Motor;

namespace Corvane.Basework;

/// <summary>Makes an attempt on the engine's web request.</summary>
public sealed class RequestProcessor(RequestErrorHandler? errorHandler = null) : IRequestProcessor
{
    private const int Unauthorized = 401;

    private readonly RequestErrorHandler _errorHandler = errorHandler ?? new();

    /// <summary>
    /// A negative value is stored as 0.
    /// </summary>
    public int DefaultTimeoutInSeconds
    {
        private get;
        set => field = Math.Max(value, 0);
    }

    public async Task<ServerResponse> SendRequest(
        RequestInfo requestInfo,
        int attemptNumber,
        CancellationToken cancellationToken
    )
    {
        cancellationToken.ThrowIfCancellationRequested();
        if (string.IsNullOrWhiteSpace(requestInfo.Url))
            throw BwNetworkExceptions.BwInvalidWebRequesUri(requestInfo.Url);

        // Without a provider the request goes out with no Authorization header.
        var bearer = requestInfo.AccessTokenProvider is { } provider ? await provider(cancellationToken) : null;
        using var request = CreateRequest(requestInfo, bearer);
        // A cancelled attempt gives way at once. The aborted exchange unwinds on the thread pool, which may have no
        // worker to spare for a while, and nothing here needs what it reports.
        using (cancellationToken.Register(request.Abort))
            await request.SendAsync().WaitAsync(cancellationToken);
        // The exchange may end just as the token is cancelled, and the wait then returns normally.
        // This check still reports a cancellation rather than a failed request.
        cancellationToken.ThrowIfCancellationRequested();

        if (request.Result == WebResult.Success)
            return new ServerResponse(request.StatusCode, request.Text, request.ResponseHeaders);
        // The bearer learns that its token was refused, and the caller still gets the 401 as an
        // error response.
        if (request.StatusCode == Unauthorized)
            bearer?.RequestWasUnauthorized();
        return new ServerResponse(
            request.StatusCode,
            _errorHandler.HandleWebRequestError(request),
            request.ResponseHeaders
        );
    }

    private WebRequest CreateRequest(RequestInfo requestInfo, IJwtAuthBearer? bearer)
    {
        // A POST or PUT without a body sends an empty one; other methods send none, even if the
        // request info has one.
        var request = new WebRequest(requestInfo.Url, requestInfo.Method)
        {
            Timeout = TimeSpan.FromSeconds(requestInfo.TimeoutSeconds ?? DefaultTimeoutInSeconds),
            Body = requestInfo.Method is "POST" or "PUT" ? requestInfo.Body ?? [] : null,
        };
        request.Headers["Content-Type"] = "application/json";
        if (bearer is not null)
            request.Headers["Authorization"] = "Bearer " + bearer.Raw;
        // These are written last, so one named like a header above replaces it.
        foreach (var (name, value) in requestInfo.AdditionalHeaders ?? [])
            request.Headers[name] = value;
        return request;
    }
}
