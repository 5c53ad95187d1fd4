using Motor;
using Newtonsoft.Json;

namespace Corvane.Basework;

/// <summary>The mock mode of one age bridge, the answer that it remembers, and the bridge's last outcome.</summary>
public class AgeDebugSettings<T>
    where T : class
{
    private readonly string _switchKey;
    private readonly string _firstVersionKey;
    private readonly string _key;
    private CachedResult<T>? _cachedResultInstance;

    protected AgeDebugSettings(string keyPrefix)
    {
        (_switchKey, _firstVersionKey, _key) = (
            $"{keyPrefix}_EnableMockMode",
            $"{keyPrefix}_CachedResult",
            $"{keyPrefix}_CachedResultV2"
        );
        Runtime.Stopped += () => _cachedResultInstance = LastResult = null;
    }

    /// <summary>Always off outside development, whatever is stored.</summary>
    public bool EnableMockMode
    {
        get => Application.IsDevelopment && Preferences.GetInt(_switchKey) == 1;
        set
        {
            Preferences.SetInt(_switchKey, value ? 1 : 0);
            Preferences.Save();
        }
    }

    /// <summary>What mock mode answers without a dialog; null for nothing.</summary>
    public CachedResult<T>? CachedResult
    {
        get
        {
            MigrateFirstVersion();
            if (_cachedResultInstance is null && Preferences.Has(_key) && !TryRead(_key, out _cachedResultInstance))
                Preferences.Delete(_key);
            return _cachedResultInstance;
        }
        set
        {
            if (Preferences.Has(_firstVersionKey))
            {
                Preferences.Delete(_firstVersionKey);
                Preferences.Save();
            }
            // Null must go through: a stored answer may not have been read yet.
            if (value is not null && value == _cachedResultInstance)
                return;
            _cachedResultInstance = value;
            if (value is null)
                Preferences.Delete(_key);
            else
                Preferences.SetString(_key, AgeJson.Write(value));
            Preferences.Save();
        }
    }

    /// <summary>The last outcome of this run, real or mocked.</summary>
    public CachedResult<T>? LastResult { get; set; }

    internal async Task<T> DebugRecordResult(Task<T> request)
    {
        try
        {
            var result = await request;
            LastResult = new(result);
            return result;
        }
        catch (Exception error)
        {
            LastResult = new(null, new CachedError(error));
            throw;
        }
    }

    private static bool TryRead<TValue>(string key, out TValue? value)
    {
        try
        {
            value = AgeJson.Read<TValue>(Preferences.GetString(key));
            return true;
        }
        catch (Exception error) when (error is JsonException or InvalidOperationException)
        {
            value = default;
            return false;
        }
    }

    private void MigrateFirstVersion()
    {
        if (!Preferences.Has(_firstVersionKey))
            return;
        if (TryRead(_firstVersionKey, out T? result) && result is not null)
            CachedResult = new(result);
        Preferences.Delete(_firstVersionKey);
    }
}
