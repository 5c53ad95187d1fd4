namespace Corvane.AdMediation;

/// <summary>The pause between two loads of an ad unit.</summary>
public interface IRetryDelayStrategy
{
    Task DelayAsync(
        string adUnitId,
        int retryAttempt,
        int errorCode,
        bool bidFloorUsedInFill,
        CancellationToken cancellationToken
    );
}
