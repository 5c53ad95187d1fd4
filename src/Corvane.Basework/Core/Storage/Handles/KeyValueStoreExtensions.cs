using Motor;

namespace Corvane.Basework;

/// <summary>What every store can do by way of its basic operations.</summary>
public static class KeyValueStoreExtensions
{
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
