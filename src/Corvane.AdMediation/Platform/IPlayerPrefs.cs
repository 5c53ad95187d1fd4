namespace Corvane.AdMediation;

/// <summary>Texts that the library keeps between runs.</summary>
public interface IPlayerPrefs
{
    void SetString(string key, string value);

    /// <summary>Empty when nothing is stored under the key.</summary>
    string GetString(string key);
}
