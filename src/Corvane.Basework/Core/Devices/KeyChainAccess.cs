using Motor;

namespace Corvane.Basework;

/// <summary>
/// The machine's store of secrets: each entry is kept encrypted, in a file that only the player's account can read.
/// </summary>
public sealed class KeyChainAccess
{
    /// <summary>
    /// Stores the value under the key. A desktop makes no device backups for an entry to travel in, so
    /// <paramref name="allowBackup"/> changes nothing here.
    /// </summary>
    public static void SetValueOnKeyChain(string key, string value, bool allowBackup) =>
        CredentialFile.Write(key, value);

    /// <summary>The value stored under the key, or null.</summary>
    public static string? GetValueFromKeyChain(string key) => CredentialFile.Read(key);

    public static void RemoveValueFromKeyChain(string key) => CredentialFile.Delete(key);
}
