using System.Diagnostics.CodeAnalysis;

namespace Corvane.Basework;

/// <summary>A handle that forgets its values with the process and keeps its files in a temporary folder; it stands in
/// for the preference-backed handle where nothing may touch the disk's preferences.</summary>
public sealed class MemoryStorageHandle : IStorageHandle
{
    private readonly OrderedDictionary<string, object> _valueDict = [];

    public MemoryStorageHandle(StorageScope scope, string storageNamespace = "__undefined__")
    {
        (Scope, Namespace) = (scope, storageNamespace);
        FileStorage = new FileStorage(
            storageNamespace,
            Basework.FileStorage.GetTempCachePath(nameof(MemoryStorageHandle))
        );
        Preferences = new DictionaryPreferencesStorage(_valueDict);
    }

    public StorageScope Scope { get; }
    public string Namespace { get; }
    public IFileStorage FileStorage { get; }

    /// <summary>The same values under their full keys, namespace and all.</summary>
    public DictionaryPreferencesStorage Preferences { get; }

    /// <summary>Only keys of the library's own table are listed.</summary>
    public IEnumerable<string> Keys => BwStorageKeysInternal.ListedKeysOf(Scope).Where(HasKey);

    public void SetInt(string key, int value) => _valueDict[GetFullKey(key)] = value;

    public int GetInt(string key, int defaultValue = 0) => Get(key, defaultValue);

    public void SetString(string key, string value) => _valueDict[GetFullKey(key)] = value;

    [return: NotNullIfNotNull(nameof(defaultValue))]
    public string? GetString(string key, string? defaultValue = "") => Get(key, defaultValue);

    public void SetBool(string key, bool value) => _valueDict[GetFullKey(key)] = value;

    public bool GetBool(string key, bool defaultValue = false) => Get(key, defaultValue);

    public bool HasKey(string key) => _valueDict.ContainsKey(GetFullKey(key));

    public void DeleteKey(string key) => _valueDict.Remove(GetFullKey(key));

    public void Save() { }

    /// <summary>A value written as another type is a caller's mistake, and fails with an invalid-cast error.</summary>
    private T Get<T>(string key, T defaultValue) =>
        _valueDict.TryGetValue(GetFullKey(key), out var value) ? (T)value : defaultValue;

    private string GetFullKey(string key) => Namespace.Length == 0 ? key : $"{Namespace}.{key}";
}
