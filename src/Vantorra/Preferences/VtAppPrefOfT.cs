namespace Vantorra;

/// <summary>One entry of the preference store, cached after the first read and flushed on every change.</summary>
public abstract class VtAppPref<T> : IVtResetOnDomainReload
    where T : notnull
{
    private readonly T _default;
    private readonly T _zero;
    private T _value;
    private bool _isInitialized;

    private protected VtAppPref(T defaultValue, T zero, string key)
    {
        Key = key;
        _zero = zero;
        _value = _default = defaultValue;
        VtDomainReloadManager.Add(this);
    }

    public string Key { get; }

    public T Value
    {
        get
        {
            if (!_isInitialized && Exists())
            {
                _isInitialized = true;
                _value = Load();
            }
            return _value;
        }
        set
        {
            value ??= _zero;
            if (EqualityComparer<T>.Default.Equals(Value, value))
                return;
            _value = value;
            Save();
        }
    }

    public bool Exists() => Preferences.Has(Key);

    /// <summary>Stores the type's zero value (false, 0, empty text); the entry's default does not come back.</summary>
    public void Delete()
    {
        Reset();
        Save();
    }

    public void Reset()
    {
        _value = _zero;
        _isInitialized = false;
    }

    // A restarted engine is a new launch, in which an entry that was never written reads as its default.
    void IVtResetOnDomainReload.Reset()
    {
        Reset();
        _value = _default;
    }

    private protected abstract T Load();

    private protected abstract void Write(T value);

    private void Save()
    {
        Write(_value);
        Preferences.Save();
    }
}
