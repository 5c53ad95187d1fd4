using System.Globalization;
using Motor;
using Newtonsoft.Json;
using static Corvane.Basework.StorageAdapter;

namespace Corvane.Basework;

/// <summary>Writes the cache's files, and leaves no half of a config behind.</summary>
internal sealed class StorageOps(IFileStorage storage)
{
    public void SaveCacheEntry(CacheEntry entry) => Write(PrefixForCachedQuery + entry.UniqueId, entry);

    public void SaveConfigData(CachedConfig config, string data)
    {
        var (dataFile, infoFile) = (GetDataFileName(config.ConfigKey), GetInfoFileName(config.ConfigKey));
        try
        {
            storage.WriteAllText(dataFile, data);
            Write(infoFile, config);
        }
        catch
        {
            SafeDeleteFile(infoFile);
            SafeDeleteFile(dataFile);
            throw;
        }
    }

    /// <summary>
    /// Every save is a new file, so that one cut short leaves the last intact. The next load keeps the newest, so a
    /// failed save costs only the times it would have renewed, and it is let go without a word.
    /// </summary>
    public void SaveTtlData(CachedTtlModel ttlData)
    {
        try
        {
            Write(PrefixForTTL + Time.UtcNow.Ticks.ToString(CultureInfo.InvariantCulture), ttlData);
        }
        catch (Exception error) when (error is not OperationCanceledException) { }
    }

    private void Write(string fileName, object record) =>
        storage.WriteAllText(fileName, JsonConvert.SerializeObject(record));

    private void SafeDeleteFile(string fileName)
    {
        try
        {
            storage.DeleteFile(fileName);
        }
        catch (Exception error)
        {
            CoreLog.LogWarning($"could not delete the file {fileName}, {error.Message}");
        }
    }
}
