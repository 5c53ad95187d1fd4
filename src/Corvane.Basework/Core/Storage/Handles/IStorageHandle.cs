using System.Diagnostics.CodeAnalysis;
using Motor;

namespace Corvane.Basework;

/// <summary>Whose data a storage handle holds.</summary>
public enum StorageScope
{
    App,
    Player,
}

/// <summary>Small values under keys.</summary>
public interface IKeyValueStore
{
    IEnumerable<string> Keys { get; }

    void SetInt(string key, int value);
    int GetInt(string key, int defaultValue = 0);
    void SetString(string key, string value);

    [return: NotNullIfNotNull(nameof(defaultValue))]
    string? GetString(string key, string? defaultValue = "");
    void SetBool(string key, bool value);
    bool GetBool(string key, bool defaultValue = false);
    bool HasKey(string key);
    void DeleteKey(string key);

    /// <summary>Makes what was written durable.</summary>
    void Save();
}

/// <summary>The values and the files of the app, or of one player.</summary>
public interface IStorageHandle : IKeyValueStore
{
    StorageScope Scope { get; }
    string? Namespace { get; }
    IFileStorage FileStorage { get; }
}

/// <summary>What every store can do by way of its basic operations.</summary>
public static class KeyValueStoreExtensions
{
    public static void DeleteKeys(this IKeyValueStore store, IEnumerable<string> keys)
    {
        foreach (var key in keys)
            store.DeleteKey(key);
    }

    /// <summary>Stores a credential encrypted.</summary>
    public static void SetProtected(this IKeyValueStore store, string key, string secret) =>
        store.SetString(key, CredentialFile.Protect(secret));

    /// <summary>Reads a credential, also one that was stored plain; empty when it is absent or can no longer be decrypted.</summary>
    public static string GetProtected(this IKeyValueStore store, string key)
    {
        var stored = store.GetString(key, "");
        if (!CredentialFile.IsProtected(stored))
            return stored;
        return CredentialFile.TryUnprotect(stored, out var secret) ? secret : "";
    }
}
