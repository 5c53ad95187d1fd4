namespace Corvane.DebugPanels.Vars;

/// <summary>Where persisted debug variables keep their text.</summary>
public interface IDebugVarsStorage
{
    void SetString(string key, string value);

    string? GetString(string key, string? defaultValue);
}
