namespace Corvane.DebugPanels.Vars;

/// <summary>A named value that a developer tunes in the debug overlay.</summary>
public interface IDebugVar
{
    string Name { get; }

    /// <summary>The preference under which the value is kept, if it is.</summary>
    string PersistKey { get; }
    bool IsPersistedBetweenSessions { get; }

    IMenuDebugControl CreateControl();
}

/// <summary>A named set of debug variables that becomes one group of controls.</summary>
public interface IDebugVarsContainer
{
    string Name { get; }

    void CollectVars(List<IDebugVar> vars);
}

/// <summary>Where persisted debug variables keep their text.</summary>
public interface IDebugVarsStorage
{
    void SetString(string key, string value);

    string? GetString(string key, string? defaultValue);
}

/// <summary>Keeps debug variables in the engine's preferences.</summary>
public sealed class PrefStoreDebugVarsStorage : IDebugVarsStorage
{
    public void SetString(string key, string value) => Motor.Preferences.SetString(key, value);

    public string? GetString(string key, string? defaultValue) =>
        Motor.Preferences.Has(key) ? Motor.Preferences.GetString(key) : defaultValue;
}

/// <summary>The storage that every debug variable reads and writes at the moment it does.</summary>
public static class ActivateDebugVarsStorage
{
    public static IDebugVarsStorage Storage { get; set; } = new PrefStoreDebugVarsStorage();
}
