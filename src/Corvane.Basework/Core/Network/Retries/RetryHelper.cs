/*
 * Chooses the policy for a finished attempt, the request's own before the default, and asks it
 * whether to go on. Attempts count from 1 and retries from 0, hence the subtraction of one in both
 * questions.
 */
namespace Corvane.Basework;

/// <summary>Puts the outcome of an attempt to the retry policy in force, and warns about requests that keep failing.</summary>
public sealed class RetryHelper(int excessiveAttemptCount = 1000)
{
    private const int QuietAttempts = 5;

    /// <summary>
    /// Used as a divisor, so it must not be 0.
    /// </summary>
    private readonly int _excessiveAttemptCount = Math.Max(excessiveAttemptCount, 1);

    public IRetryPolicy? DefaultRetryPolicy { private get; set; }

    public void ConditionallyLogExcessiveAttemptCount(RequestInfo requestInfo, int attemptNumber)
    {
        if (attemptNumber % _excessiveAttemptCount == 0)
            CoreLog.LogWarning(
                "excessive request attempt count hit during retry for retryPolicy "
                    + (PolicyFor(requestInfo)?.GetType().Name ?? "<none>")
            );
    }

    public bool ShouldRetry<T>(RequestInfo requestInfo, Response<T> response, int attemptNumber, out int delay)
    {
        // Set first because no policy may be asked, and the out parameter needs a value even then.
        delay = 0;
        // Only a typed policy on the request itself can turn down a good reply; the default policy
        // is not consulted.
        if (response.ServerResponse.Error is not { } error)
            return requestInfo.RetryPolicy is IRetryPolicy<T> policy
                && policy.ShouldRetryOnResult(requestInfo, attemptNumber - 1, response.Value, out delay);

        // Comparing with true treats a missing policy like a refusal.
        if (PolicyFor(requestInfo)?.ShouldRetryOnException(requestInfo, attemptNumber - 1, error, out delay) != true)
            return false;
        // Retries after attempts 1 to 5 go unreported; the warning starts with the sixth.
        if (attemptNumber > QuietAttempts)
            CoreLog.LogWarning(
                $"retrying network request after several attempts: (AttemptNumber:{attemptNumber},Url:{requestInfo.Url})"
            );
        return true;
    }

    private IRetryPolicy? PolicyFor(RequestInfo requestInfo) => requestInfo.RetryPolicy ?? DefaultRetryPolicy;
}
