/*
 * Declares uploading as one cancellable asynchronous call per batch, with channel recovery as a
 * separate synchronous call that returns a number.
 */
namespace Corvane.Basework;

/// <summary>The publisher's uploads of ready batches.</summary>
internal interface IAnalyticsNetworkRequestManager
{
    IAnalyticsNetworkRequestManagerMetrics Metrics { get; }
    int RecoverAvailableChannels();
    Task<SendBatchAsyncResponse> SendBatchAsync(
        BatchWithMetadata batchWithMetadata,
        CancellationToken cancellationToken
    );
}
