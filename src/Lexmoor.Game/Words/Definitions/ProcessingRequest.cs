/*
 * Handles a response body in two stages: ReadBodyAsync awaits the content and returns an action,
 * and the body is transformed and passed to the callback only when that action is run. Whoever
 * holds the action thereby decides when the transformer and callback execute.
 */
namespace LexmoorSolitaire;

/// <summary>Turns a body of text or bytes into the value that the callback takes.</summary>
internal sealed class ProcessingRequest<TBody, T>(
    Func<HttpContent, Task<TBody>> read,
    Func<TBody, T> transform,
    Action<T?, HttpResponseSummary> callback
) : IProcessingRequest
{
    public async Task<Action> ReadBodyAsync(HttpContent content, HttpResponseSummary summary)
    {
        var body = await read(content);
        // The cast yields null for a byte body, so RawContentString is filled only for text.
        return () => TransformAndInvokeCallback(body, summary with { RawContentString = body as string });
    }

    public void InvokeFailureCallback(HttpResponseSummary summary) => callback(default, summary);

    private void TransformAndInvokeCallback(TBody body, HttpResponseSummary summary)
    {
        try
        {
            callback(transform(body), summary);
        }
        catch (Exception error)
        {
            InvokeFailureCallback(summary with { Result = HttpRequestResult.TransformError, Exception = error });
        }
    }
}
