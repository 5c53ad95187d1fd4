/*
 * Works out how long to wait after a failed load and waits that long. DelayAsync gets the seconds
 * from CalculateRetryDelayInSeconds, which falls back on the standard doubling unless a floor was
 * used and the error is not a connection error.
 */
using Lexmoor.Services;
using Motor;

namespace Corvane.AdMediation;

/// <summary>Doubles the pause up to 64 seconds, but steps down through the bid floors without one.</summary>
public sealed class RetryDelayStrategy : IRetryDelayStrategy
{
    private const int MaxDoublings = 6;

    // No lower floor would mend these.
    private static readonly int[] ConnectionErrors =
    [
        (int)AdErrorCode.NetworkError,
        (int)AdErrorCode.NetworkTimeout,
        -9001,
    ];

    /// <summary>
    /// Attempts count from 0: attempt 0 gives 1 second, 3 gives 8, and 6 or more gives 64.
    /// </summary>
    public static int StandardRetryDelayInSeconds(int retryAttempt) =>
        (int)Math.Pow(2, Math.Min(MaxDoublings, retryAttempt));

    public static int CalculateRetryDelayInSeconds(int retryAttempt, int errorCode, bool bidFloorUsedInFill) =>
        !bidFloorUsedInFill || ConnectionErrors.Contains(errorCode) ? StandardRetryDelayInSeconds(retryAttempt) : 0;

    public Task DelayAsync(
        string adUnitId,
        int retryAttempt,
        int errorCode,
        bool bidFloorUsedInFill,
        CancellationToken cancellationToken
    )
    {
        var seconds = CalculateRetryDelayInSeconds(retryAttempt, errorCode, bidFloorUsedInFill);
        BWDebugAds.Log($"waiting {seconds} seconds before retrying fill {adUnitId}", "RetryDelayStrategy");
        // Polls elapsed time against a fixed end; with 0 seconds the condition is false from the
        // start.
        var due = Time.RealElapsed + seconds;
        return TaskUtils.WaitWhile(() => Time.RealElapsed < due, cancellationToken);
    }
}
