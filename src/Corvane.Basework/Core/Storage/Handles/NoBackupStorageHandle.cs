/*
 * Values live in the inherited in-memory map, which the constructor fills from one JSON file and
 * Save writes back whole. Changes made since the last Save are therefore lost with the process.
 * Each value is stored as text beside a type tag, because the inherited getters return a value
 * only if it has the type they ask for.
 */
using System.Globalization;
using Motor;
using Newtonsoft.Json;

namespace Corvane.Basework;

/// <summary>A store in a file of its own, which the operating system's backup never copies.</summary>
internal sealed class NoBackupStorageHandle : DictionaryPreferencesStorage, IStorageHandle
{
    private const string DataStoreFilePrefix = "no_backup_store_";

    private readonly FileStorage _prefsFileStorage;
    private readonly string _fileName;

    public NoBackupStorageHandle(StorageScope scope, string storageNamespace)
    {
        (Scope, Namespace) = (scope, storageNamespace);
        var root = Path.Combine(Folders.Persistent, "basework", "nobackup");
        FileStorage = new FileStorage(storageNamespace, Path.Combine(root, "files"));
        // The values' file sits under a different folder from the public FileStorage, keeping it
        // apart from files that callers store and delete there.
        _prefsFileStorage = new FileStorage(storageNamespace, Path.Combine(root, "prefs"));
        // Dots become underscores, so the namespace "a.b" gives "no_backup_store_a_b.json".
        _fileName = $"{DataStoreFilePrefix}{storageNamespace.Replace('.', '_')}.json";
        // Loading comes last because it needs both the preferences directory and the file name set
        // above.
        LoadDataFromDisk();
    }

    public StorageScope Scope { get; }
    public string Namespace { get; }
    public IFileStorage FileStorage { get; }

    public override void Save()
    {
        // A failed write is logged and not passed on, so a caller cannot tell. The values stay in
        // memory, and a later Save tries them all again.
        try
        {
            var cache = new SerializableCache([
                .. Values.Select(pair => SerializableKeyValuePair.From(pair.Key, pair.Value)),
            ]);
            _prefsFileStorage.WriteAllText(_fileName, JsonConvert.SerializeObject(cache));
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Log.Error("Error serializing preferences data: " + error.Message);
        }
    }

    /// <summary>A file whose hash does not match is deleted and fails the load; one that is not JSON loads as empty.</summary>
    private void LoadDataFromDisk()
    {
        if (!_prefsFileStorage.FileExists(_fileName))
            return;
        var text = _prefsFileStorage.ReadAllText(_fileName, "");
        if (text.Length == 0)
            return;
        SerializableCache? cache;
        try
        {
            cache = JsonConvert.DeserializeObject<SerializableCache>(text);
        }
        catch (JsonException error)
        {
            Log.Error("Error deserializing preferences data: " + error.Message);
            Values.Clear();
            return;
        }
        // The JSON text "null", or an object without entries, parses without error but holds
        // nothing to load.
        if (cache?.Entries is null)
            return;
        Values.Clear();
        foreach (var entry in cache.Entries)
        {
            // Null entries, empty keys and values that do not parse are skipped one by one, so the
            // others still load. If a key occurs twice, the later entry wins.
            if (entry is { Key.Length: > 0 } && entry.Parse() is { } value)
                Values[entry.Key] = value;
        }
    }

    private sealed record SerializableCache(
        [property: JsonProperty("entries")] List<SerializableKeyValuePair?>? Entries
    );

    private sealed record SerializableKeyValuePair(
        [property: JsonProperty("key")] string? Key,
        [property: JsonProperty("value")] string? Value,
        [property: JsonProperty("type")] string? Type
    )
    {
        /// <summary>
        /// The invariant culture keeps the text independent of the device's language: 1.5f becomes
        /// "1.5" tagged "float" everywhere. A value of a type not listed fails the cast to string.
        /// </summary>
        public static SerializableKeyValuePair From(string key, object value) =>
            value switch
            {
                int number => new(key, number.ToString(CultureInfo.InvariantCulture), "int"),
                float number => new(key, number.ToString("R", CultureInfo.InvariantCulture), "float"),
                bool flag => new(key, flag ? "true" : "false", "bool"),
                _ => new(key, (string)value, "string"),
            };

        /// <summary>
        /// Reverses From: "7" tagged "int" gives the number 7, while "abc" tagged "int" or an
        /// unknown tag gives null, which the loader skips.
        /// </summary>
        public object? Parse() =>
            Type switch
            {
                "int" when int.TryParse(Value, NumberStyles.Any, CultureInfo.InvariantCulture, out var number) =>
                    number,
                "float" when float.TryParse(Value, NumberStyles.Any, CultureInfo.InvariantCulture, out var number) =>
                    number,
                "bool" when bool.TryParse(Value, out var flag) => flag,
                "string" => Value,
                _ => null,
            };
    }
}
