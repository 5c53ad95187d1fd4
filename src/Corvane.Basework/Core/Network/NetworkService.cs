/*
 * Makes a request by looping over Attempt, which announces the start, sends, reads an error-free
 * reply and announces the completion. RetryHelper then judges the response, and the loop either
 * returns it or waits and goes round again. A network error travels inside the response and is
 * thrown only when the caller reads Value. An exception thrown by the processor or the
 * deserializer leaves the loop at once, with no completion event and no retry.
 */
using Motor;

namespace Corvane.Basework;

/// <summary>Runs the attempts of a request on the main thread until one is accepted or the retry policy gives up.</summary>
public sealed class NetworkService(
    IRequestProcessor processor,
    IResponseDeserializer deserializer,
    RetryHelper retryHelper
) : INetworkService
{
    public event INetworkService.RequestStartedDelegate? RequestStarted;
    public event INetworkService.RequestCompletedDelegate? RequestCompleted;

    public IRetryPolicy? DefaultRetryPolicy
    {
        set => retryHelper.DefaultRetryPolicy = value;
    }
    public int DefaultTimeoutInSeconds
    {
        set => processor.DefaultTimeoutInSeconds = value;
    }

    public async Task<Response<T>> MakeRequest<T>(RequestInfo<T> requestInfo)
    {
        for (var attempt = 1; ; attempt++)
        {
            retryHelper.ConditionallyLogExcessiveAttemptCount(requestInfo, attempt);
            var response = await Attempt(requestInfo, attempt);
            if (!retryHelper.ShouldRetry(requestInfo, response, attempt, out var delay))
                return response;

            var outcome = response.ServerResponse.Error is { } error
                ? $"failed with error: {error}"
                : "returned invalid result";
            CoreLog.LogWarning($"Request to {requestInfo.Url} {outcome}. Will wait {delay}ms before retrying...");
            // The policy's delay is in milliseconds and the wait takes seconds; dividing by 1000.0
            // keeps the fraction, so 200 becomes 0.2 and not 0.
            await FrameLoop.DelayUnscaled(delay / 1000.0, requestInfo.CancellationToken);
            // Keeps a request cancelled during the wait from starting another attempt.
            requestInfo.CancellationToken.ThrowIfCancellationRequested();
            CoreLog.Log($"Retrying request to {requestInfo.Url} after {delay}ms delay (attempt {attempt})");
        }
    }

    private async Task<Response<T>> Attempt<T>(RequestInfo<T> requestInfo, int attempt)
    {
        var start = Time.UtcNow;
        Shielded.InvokeEach(RequestStarted, subscriber => subscriber(requestInfo, attempt, start));
        var reply = await processor.SendRequest(requestInfo, attempt, requestInfo.CancellationToken);
        // Result throws when the attempt failed, so the reply is read only if there is no error.
        var response = new Response<T>(
            reply,
            reply.Error is null ? deserializer.Deserialize<T>(reply.Result) : default
        );
        var end = Time.UtcNow;
        Shielded.InvokeEach(RequestCompleted, subscriber => subscriber(requestInfo, response, attempt, start, end));
        return response;
    }
}
