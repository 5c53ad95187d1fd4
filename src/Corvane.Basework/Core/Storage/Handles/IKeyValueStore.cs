/*
 * Defines typed reads and writes by string key, where a getter takes the default to return for an
 * absent key.
 */
using System.Diagnostics.CodeAnalysis;

namespace Corvane.Basework;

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

    /// <summary>Removes each key, in order.</summary>
    void DeleteKeys(IEnumerable<string> keys)
    {
        // Removal goes through the implementer's own DeleteKey, so a throw part way leaves earlier
        // keys removed and later ones untouched.
        foreach (var key in keys)
            DeleteKey(key);
    }

    /// <summary>Makes what was written durable.</summary>
    void Save();
}
