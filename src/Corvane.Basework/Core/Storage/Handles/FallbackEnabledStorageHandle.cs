/*
 * Serves reads and writes from a primary store while moving values over from a fallback one key at
 * a time. A typed getter that finds the key only in the fallback copies the value through its own
 * setter, and that setter deletes the fallback's copy, so later reads stop at the primary. Keys
 * and HasKey look at both stores without moving anything.
 */
using System.Diagnostics.CodeAnalysis;

namespace Corvane.Basework;

/// <summary>A handle that takes a value over from another the first time it is read or written.</summary>
public sealed class FallbackEnabledStorageHandle(IStorageHandle primaryStorage, IStorageHandle fallbackStorage)
    : IStorageHandle
{
    public StorageScope Scope => primaryStorage.Scope;
    public string? Namespace => primaryStorage.Namespace ?? fallbackStorage.Namespace;
    public IFileStorage? FileStorage => primaryStorage.FileStorage;
    public IEnumerable<string> Keys => primaryStorage.Keys.Union(fallbackStorage.Keys);

    public void SetInt(string key, int value) => Set(key, value, primaryStorage.SetInt);

    public void SetString(string key, string value) => Set(key, value, primaryStorage.SetString);

    public void SetBool(string key, bool value) => Set(key, value, primaryStorage.SetBool);

    public int GetInt(string key, int defaultValue = 0)
    {
        if (IsOnlyInFallback(key))
            SetInt(key, fallbackStorage.GetInt(key, defaultValue));
        return primaryStorage.GetInt(key, defaultValue);
    }

    [return: NotNullIfNotNull(nameof(defaultValue))]
    public string? GetString(string key, string? defaultValue = "")
    {
        // The key is known to exist in the fallback, so the empty default here only keeps the
        // copied value from being null.
        if (IsOnlyInFallback(key))
            SetString(key, fallbackStorage.GetString(key, ""));
        return primaryStorage.GetString(key, defaultValue);
    }

    public bool GetBool(string key, bool defaultValue = false)
    {
        if (IsOnlyInFallback(key))
            SetBool(key, fallbackStorage.GetBool(key, defaultValue));
        return primaryStorage.GetBool(key, defaultValue);
    }

    public bool HasKey(string key) => primaryStorage.HasKey(key) || fallbackStorage.HasKey(key);

    public void DeleteKey(string key)
    {
        // Both copies must go, or the next read would bring the fallback's value back.
        primaryStorage.DeleteKey(key);
        fallbackStorage.DeleteKey(key);
    }

    public void Save() => primaryStorage.Save();

    private bool IsOnlyInFallback(string key) => !primaryStorage.HasKey(key) && fallbackStorage.HasKey(key);

    private void Set<T>(string key, T value, Action<string, T> setOnPrimary)
    {
        // Writing comes before deleting, so a primary that throws leaves the fallback's value in
        // place.
        setOnPrimary(key, value);
        fallbackStorage.DeleteKey(key);
    }
}
