/*
 * Keeps the current screen and the remote config revisions in memory, and asks the analytics
 * service's processors for the level state and the ready flag.
 */
namespace Corvane.Basework;

/// <inheritdoc cref="IAnalyticsDataTracker"/>
public sealed class AnalyticsDataTracker(IAnalyticsService analytics) : IAnalyticsDataTracker
{
    /// <summary>
    /// Keyed by the lower-cased bucket name, so setting "Shop" and then "SHOP" leaves one entry
    /// with the later revision.
    /// </summary>
    private readonly OrderedDictionary<string, RemoteConfigRevision> _remoteConfigRevisions = [];

    public string? CurrentScreenName { get; set; }
    public string? CurrentScreenCategory { get; set; }
    public IEnumerable<RemoteConfigRevision> RemoteConfigRevisions => _remoteConfigRevisions.Values;
    /// <summary>
    /// Looked up on first use and then kept, the GameLevelStateNull fallback included, so a failed
    /// lookup is logged once and not tried again.
    /// </summary>
    public IGameLevelState GameLevel => field ??= FindGameLevel();
    public bool HasReadyEventAlreadyBeenReported =>
        analytics.GetEventProcessor<AppEventProcessor>()?.ReadyReported ?? false;

    public void SetConfigRevisionId(string? bucketName, string? revisionId, string? queryHash)
    {
        if (string.IsNullOrEmpty(bucketName) || string.IsNullOrEmpty(revisionId))
        {
            CoreLog.LogWarning("bucketId or revisionId is null or empty, not recording for analytics");
            return;
        }
        var bucket = bucketName.ToLowerInvariant();
        _remoteConfigRevisions[bucket] = new RemoteConfigRevision(bucket, revisionId, queryHash);
    }

    private IGameLevelState FindGameLevel()
    {
        if (analytics.GetEventProcessor<GameLevelEventProcessor>() is { } processor)
            return processor;
        CoreLog.LogError("GameLevelEventProcessor was not found, not setting game level state");
        return new GameLevelStateNull();
    }
}
