/*
 * Gives a batch an id and a creation time in whole seconds and keeps both in the folder name,
 * where a later run can read them back. A new batch gets a fresh pair; a stored one has its pair
 * parsed from the name or, if that fails, gets a fresh pair and a renamed folder. The markers in
 * the folder then decide whether it is refused, a retry or unsent. BatchManager deletes a folder
 * for which null comes back.
 */
using System.Globalization;
using Motor;
using static Corvane.Basework.AnalyticsUtils;

namespace Corvane.Basework;

/// <summary>Makes batches in folders named "id,creation time", and rebuilds them from such folders.</summary>
internal sealed class BatchFactory(IFileStorage store)
{
    /// <summary>The folder is made only with the batch's first file.</summary>
    public BatchWithMetadata Create(bool storageEnabled)
    {
        var (id, createdAt) = NewIdentity();
        var batch = new Batch(id, store.GetSubDirectory(GetBatchDirName(id, createdAt)), storageEnabled);
        return new(batch, new BatchMetadata(Retry: false, createdAt, LoadedFromStorage: false));
    }

    public BatchWithMetadata? TryRestoreFromStorage(IFileStorage folder)
    {
        // Migration replaces folder with the renamed one, so the load below reads from the new
        // path; null from both steps fails the pattern.
        if ((ParseBatchDirName(folder.Name) ?? TryMigrateLegacyBatchDirectory(ref folder)) is not var (id, createdAt))
        {
            CoreLog.LogWarning(
                $"[BatchFactory] Failed to restore batch from {store.Name}/{folder.Name}: could not parse or migrate"
            );
            return null;
        }

        var (status, batch) = Batch.CreateFromStorage(id, folder);
        if (status == BatchLoadStatus.MarkedForDeletion)
        {
            // Null has the caller delete the folder, which finishes a deletion that an earlier run
            // began.
            CoreLog.LogWarning($"[BatchFactory] Batch {id} could not be restored, reason: {status}");
            return null;
        }
        return new(
            batch,
            new BatchMetadata(Retry: status == BatchLoadStatus.AlreadySent, createdAt, LoadedFromStorage: true)
        );
    }

    public static string GetBatchDirName(Guid id, long createdAtUnixSeconds) =>
        $"{id}{FILE_NAME_SEPERATOR}{createdAtUnixSeconds}";

    /// <summary>A time that no date can hold is refused, or the batch would fail every upload for good.</summary>
    public static (Guid Id, long CreatedAt)? ParseBatchDirName(string name) =>
        name.Split(FILE_NAME_SEPERATOR, OLD_FILE_NAME_SEPERATOR) is [var idText, var timeText]
        && Guid.TryParse(idText, out var id)
        && long.TryParse(timeText, CultureInfo.InvariantCulture, out var createdAt)
        && createdAt >= DateTimeOffset.MinValue.ToUnixTimeSeconds()
        && createdAt <= DateTimeOffset.MaxValue.ToUnixTimeSeconds()
            ? (id, createdAt)
            : null;

    private static (Guid Id, long CreatedAt) NewIdentity() =>
        (Guid.NewGuid(), Time.Provider.GetUtcNow().ToUnixTimeSeconds());

    private (Guid Id, long CreatedAt)? TryMigrateLegacyBatchDirectory(ref IFileStorage folder)
    {
        // The name gave no usable time, so the batch counts as created at its migration.
        var (id, createdAt) = NewIdentity();
        try
        {
            if (!store.TryRenameChildDirectory(folder.Name, GetBatchDirName(id, createdAt), out var renamed))
            {
                CoreLog.LogWarning(
                    $"Analytics Batch {folder.Name} was saved using the old id strategy and rename failed; Deleting batch."
                );
                return null;
            }
            folder = renamed;
        }
        catch (Exception error)
        {
            CoreLog.LogWarning(
                $"Failed to rename legacy analytics batch directory '{folder.Name}': {error.Message}. "
                    + "Proceeding with new id only (will not persist across sessions)."
            );
        }
        // After an exception folder is still the old one: the events load from there under the new
        // id, and a later start that finds the old name makes up another.
        return (id, createdAt);
    }
}
