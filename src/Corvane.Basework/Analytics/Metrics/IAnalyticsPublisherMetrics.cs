/*
 * Joins the batch counts and the upload counts to the publisher's own in one read-only interface,
 * so that a reader needs a single object; the setters exist only on the implementing
 * AnalyticsPublisherMetrics.
 */
namespace Corvane.Basework;

/// <summary>What a publisher has sent, lost and still holds.</summary>
public interface IAnalyticsPublisherMetrics : IBatchManagerMetrics, IAnalyticsNetworkRequestManagerMetrics
{
    string PublisherName { get; }
    int TotalOversizedEvents { get; }
    int TotalDiscardedEvents { get; }
    int AbandonedDebugEventsBeingReported { get; }
    int DiscardDebugEventsInQueue { get; }
    int DiscardDebugEventsInTransit { get; }
    int TotalEventsSent { get; }
    int TotalBatchesSent { get; }
    int TotalRetryBatchesSent { get; }
    int TotalDebugBatchesSent { get; }
    int TotalEventsLoadedFromStorageSent { get; }
    int TotalBatchesLoadedFromStorageSent { get; }
}
