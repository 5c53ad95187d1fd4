using System.Text;
using Newtonsoft.Json;

namespace LexmoorSolitaire;

/// <summary>Keeps the scheduled items last served in the cache folder, in one file for each record type.</summary>
public sealed class LxAlmanacDataManager
{
    private static readonly VtLogger Logger = new(nameof(LxAlmanacDataManager));

    private readonly HashSet<Type> _saveFlags = [];

    /// <summary>The items last served of a type; none, and a line in the log, when there is no copy to be read.</summary>
    public List<T> LoadData<T>()
    {
        try
        {
            // No file yet on a first launch, or since the cache was cleared: that is said like any other failure.
            var bytes = File.ReadAllBytes(PathOf<T>());
            if (bytes.Length == 0)
                return [];
            return JsonConvert.DeserializeObject<List<T>>(Encoding.UTF8.GetString(bytes), AlmanacJson.Settings) ?? [];
        }
        catch (Exception e)
        {
            Logger.Log($"Unable to load Almanac data: {e}");
            return [];
        }
    }

    /// <summary>Writes once between two resets; after a failure the next call tries again.</summary>
    public async Task SaveDataAsync<T>(List<T> items)
    {
        if (!_saveFlags.Add(typeof(T)))
            return;
        try
        {
            var (path, text) = (PathOf<T>(), JsonConvert.SerializeObject(items, AlmanacJson.Settings));
            await Background.Run(() => AtomicFile.Write(path, Encoding.UTF8.GetBytes(text)));
        }
        catch (Exception e)
        {
            _saveFlags.Remove(typeof(T));
            Logger.Warn($"Unable to save Almanac data: {e}");
        }
    }

    public void ResetSaveFlags() => _saveFlags.Clear();

    private static string PathOf<T>() => Path.Combine(Folders.Cache, "almanac", typeof(T).Name);
}
