namespace Corvane.Basework;

/// <summary>What analytics knows of the running game and stamps onto its events.</summary>
public interface IAnalyticsDataTracker
{
    string? CurrentScreenName { get; set; }
    string? CurrentScreenCategory { get; set; }
    IEnumerable<RemoteConfigRevision> RemoteConfigRevisions { get; }
    IGameLevelState GameLevel { get; }

    /// <summary>Records the revision in use for a bucket, whatever the letter case of its name.</summary>
    void SetConfigRevisionId(string? bucketName, string? revisionId, string? queryHash);
}
