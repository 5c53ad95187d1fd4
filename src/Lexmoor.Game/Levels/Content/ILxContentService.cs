namespace LexmoorSolitaire;

/// <summary>Fetches content ahead of the player.</summary>
public interface ILxContentService : ILxService
{
    /// <summary>Queues what the highest unlocked level needs and, less urgently, what comes after it.</summary>
    void TriggerContentDownload(int maxLevelIndex);

    void EnqueueLevelChunkDownloadIfNeeded(int levelIndex, DownloadPriority priority);
}
