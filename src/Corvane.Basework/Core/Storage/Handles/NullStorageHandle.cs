using System.Diagnostics.CodeAnalysis;

namespace Corvane.Basework;

/// <summary>The player's handle while there is no player: it is empty and refuses writes.</summary>
public sealed class NullStorageHandle(StorageScope scope) : IStorageHandle
{
    public StorageScope Scope => scope;
    public string? Namespace => null;
    public IEnumerable<string> Keys => [];
    public IFileStorage? FileStorage => null;

    public int GetInt(string key, int defaultValue = 0) => defaultValue;

    [return: NotNullIfNotNull(nameof(defaultValue))]
    public string? GetString(string key, string? defaultValue = "") => defaultValue;

    public bool GetBool(string key, bool defaultValue = false) => defaultValue;

    public bool HasKey(string key) => false;

    public void SetInt(string key, int value) => throw Refusal();

    public void SetString(string key, string value) => throw Refusal();

    public void SetBool(string key, bool value) => throw Refusal();

    public void DeleteKey(string key) => throw Refusal();

    // Even of no keys: deleting is writing, and there is nothing here to write to.
    public void DeleteKeys(IEnumerable<string> keys) => throw Refusal();

    public void Save() => throw Refusal();

    private static InvalidOperationException Refusal() => new("Attempted to write to null storage handle");
}
