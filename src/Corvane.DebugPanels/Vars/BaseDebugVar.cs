/*
 * Keeps the value in memory and, for a persisted variable, as text in the active storage. Reading
 * Value calls Load until one load has succeeded, and writing it calls Save. Subclasses supply the
 * text form through Serialize and Deserialize, and the control that edits the variable. The
 * storage is looked up at each access, so replacing it affects later loads and saves.
 */
using System.Globalization;
using Motor;

namespace Corvane.DebugPanels.Vars;

/// <summary>A typed debug variable that loads on first read and saves on every write, if it persists.</summary>
public abstract class BaseDebugVar<T> : IDebugVar
{
    public const string DefaultPersistKeyFromNameFormat = "DebugVar_{0}";

    private T _value;
    /// <summary>
    /// Set once a load ends without an exception; a failed load is tried again on the next read.
    /// </summary>
    private bool _isLoaded;

    protected BaseDebugVar(string name, string? persistKey, T defaultValue, bool isPersistedBetweenSessions)
    {
        Name = name;
        // Without a key, the name speed gives DebugVar_speed, so variables of one name share a
        // stored value.
        PersistKey = persistKey ?? string.Format(CultureInfo.InvariantCulture, DefaultPersistKeyFromNameFormat, name);
        _value = defaultValue;
        IsPersistedBetweenSessions = isPersistedBetweenSessions;
    }

    public string Name { get; }
    public string PersistKey { get; }
    public bool IsPersistedBetweenSessions { get; }

    public T Value
    {
        get
        {
            if (IsPersistedBetweenSessions && !_isLoaded)
                Load();
            return _value;
        }
        set
        {
            _value = value;
            if (IsPersistedBetweenSessions)
                Save();
        }
    }

    public abstract IMenuDebugControl CreateControl();

    protected abstract string Serialize(T value);

    protected abstract T Deserialize(string data);

    private void Save()
    {
        try
        {
            ActivateDebugVarsStorage.Storage.SetString(PersistKey, Serialize(_value));
        }
        catch (Exception)
        {
            // A value that cannot be kept still holds for this run.
        }
    }

    private void Load()
    {
        try
        {
            var text = ActivateDebugVarsStorage.Storage.GetString(PersistKey, null);
            // Missing or blank text leaves the value as it was.
            if (!string.IsNullOrWhiteSpace(text))
                _value = Deserialize(text);
            _isLoaded = true;
        }
        catch (Exception error)
        {
            Log.Exception(error);
        }
    }
}
