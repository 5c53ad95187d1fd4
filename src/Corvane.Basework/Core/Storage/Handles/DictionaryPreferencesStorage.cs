using System.Diagnostics.CodeAnalysis;

namespace Corvane.Basework;

/// <summary>Keeps values in memory; a value is read back only as the type it was written in.</summary>
/// <param name="storage">The map to keep the values in, which its owner may share; a new one when none is given.</param>
public class DictionaryPreferencesStorage(OrderedDictionary<string, object>? storage = null) : IKeyValueStore
{
    public IEnumerable<string> Keys => Values.Keys;

    protected OrderedDictionary<string, object> Values { get; } = storage ?? [];

    public void SetInt(string key, int value) => Values[key] = value;

    public int GetInt(string key, int defaultValue = 0) => Get(key, defaultValue);

    public void SetString(string key, string value) => Values[key] = value;

    [return: NotNullIfNotNull(nameof(defaultValue))]
    public string? GetString(string key, string? defaultValue = "") => Get(key, defaultValue);

    public void SetBool(string key, bool value) => Values[key] = value;

    public bool GetBool(string key, bool defaultValue = false) => Get(key, defaultValue);

    public void SetFloat(string key, float value) => Values[key] = value;

    public float GetFloat(string key, float defaultValue = 0) => Get(key, defaultValue);

    public bool HasKey(string key) => Values.ContainsKey(key);

    public void DeleteKey(string key) => Values.Remove(key);

    public virtual void Save() { }

    private T Get<T>(string key, T defaultValue) => Values.GetValueOrDefault(key) is T value ? value : defaultValue;
}
