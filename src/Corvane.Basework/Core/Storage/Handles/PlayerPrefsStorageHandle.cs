using System.Collections.Concurrent;
using System.Diagnostics.CodeAnalysis;
using Motor;

namespace Corvane.Basework;

/// <summary>Keeps values in the engine's preferences, with the namespace before every key.</summary>
public sealed class PlayerPrefsStorageHandle(StorageScope scope, string storageNamespace) : IStorageHandle
{
    // Some keys are written with every analytics event, so their full names are kept, up to a bound for keys made on
    // the fly. The handle is shared between threads.
    private const int KeptKeys = 256;
    private readonly ConcurrentDictionary<string, string> _fullKeys = new();

    public static string FileStorageBasePath => Basework.FileStorage.GetDataPath("PrefStoreStorageService");

    public StorageScope Scope => scope;
    public string Namespace => storageNamespace;
    public IFileStorage FileStorage { get; } = new FileStorage(storageNamespace, FileStorageBasePath);

    /// <summary>Only keys of the library's own table are listed.</summary>
    public IEnumerable<string> Keys => BwStorageKeysInternal.ListedKeysOf(scope).Where(HasKey);

    public void SetInt(string key, int value) => Preferences.SetInt(GetFullKey(key), value);

    public int GetInt(string key, int defaultValue = 0) => Preferences.GetInt(GetFullKey(key), defaultValue);

    public void SetString(string key, string value) => Preferences.SetString(GetFullKey(key), value);

    [return: NotNullIfNotNull(nameof(defaultValue))]
    public string? GetString(string key, string? defaultValue = "") =>
        HasKey(key) ? Preferences.GetString(GetFullKey(key)) : defaultValue;

    public void SetBool(string key, bool value) => SetInt(key, value ? 1 : 0);

    public bool GetBool(string key, bool defaultValue = false) => GetInt(key, defaultValue ? 1 : 0) != 0;

    public bool HasKey(string key) => Preferences.Has(GetFullKey(key));

    public void DeleteKey(string key) => Preferences.Delete(GetFullKey(key));

    public void Save() => Preferences.Save();

    private string GetFullKey(string key)
    {
        if (storageNamespace.Length == 0)
            return key;
        if (_fullKeys.TryGetValue(key, out var full))
            return full;
        full = $"{storageNamespace}.{key}";
        if (_fullKeys.Count < KeptKeys)
            _fullKeys.TryAdd(key, full);
        return full;
    }
}
