/*
 * Passes reads and writes of variable text on to Motor.Preferences.
 */
namespace Corvane.DebugPanels.Vars;

/// <summary>Keeps debug variables in the engine's preferences.</summary>
public sealed class PrefStoreDebugVarsStorage : IDebugVarsStorage
{
    public void SetString(string key, string value) => Motor.Preferences.SetString(key, value);

    /// <summary>
    /// Has is asked first, so an absent key yields the caller's default.
    /// </summary>
    public string? GetString(string key, string? defaultValue) =>
        Motor.Preferences.Has(key) ? Motor.Preferences.GetString(key) : defaultValue;
}
