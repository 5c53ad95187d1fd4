/*
 * Ties the analytics events of one logical operation together by a shared id. The methods that
 * return a TrackOperation bind it to this group and to an action; when it ends, it calls back into
 * Track, which adds the id, builds the event and sends it.
 */
using static Corvane.Basework.RemoteConfigEvent;

namespace Corvane.Basework;

/// <summary>The steps of one logical operation, whose analytics events share an id. Without analytics it sends nothing.</summary>
internal sealed class GroupOp(IAnalyticsService? analytics)
{
    public string Id { get; } = BWHelpers.NewGuid();

    /// <summary>
    /// The begin event goes out at once, the end event only when the caller ends the returned
    /// operation.
    /// </summary>
    public TrackOperation TrackQueryService(string queryJson)
    {
        Track(RemoteConfigEventBuilder.Create(ActionName.queryOpBegin).WithQuery(queryJson));
        return Start(ActionName.queryOpEnd, e => e.WithQuery(queryJson));
    }

    public TrackOperation TrackQueryEndpoint(string queryJson) => Start(ActionName.query, e => e.WithQuery(queryJson));

    public TrackOperation TrackCacheCache(string? queryJson, RemoteConfigRevision revision) =>
        Start(ActionName.cache, e => e.WithQuery(queryJson).WithBuckets([revision]));

    public TrackOperation TrackCacheClear() => Start(ActionName.clear, e => e);

    public TrackOperation TrackNotifyUsingConfigs(EventContent content) => Start(ActionName.@using, content);

    public void TrackSnapshot(EventContent content) => Start(ActionName.snapshot, content).Success();

    /// <summary>A failure to send never reaches the operation that is being reported.</summary>
    public string? Track(RemoteConfigEventBuilder builder)
    {
        try
        {
            // Building happens inside the try, so its failure is logged too. When analytics is
            // null the argument is not evaluated, and null is returned.
            return analytics?.Track(builder.WithOperationId(Id).Build());
        }
        catch (Exception error)
        {
            CoreLog.LogError("RemoteConfig.Track: " + error.Message);
            return null;
        }
    }

    /// <summary>
    /// The content is only kept here; it runs when the operation ends.
    /// </summary>
    private TrackOperation Start(ActionName action, EventContent content) => new(this, action, content);
}
