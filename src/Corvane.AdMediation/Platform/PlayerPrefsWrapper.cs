using Motor;

namespace Corvane.AdMediation;

/// <summary>Texts that the library keeps between runs.</summary>
public interface IPlayerPrefs
{
    void SetString(string key, string value);

    /// <summary>Empty when nothing is stored under the key.</summary>
    string GetString(string key);
}

/// <summary>The engine's preferences, saved with every write because the app may be killed during an ad.</summary>
public sealed class PlayerPrefsWrapper : IPlayerPrefs
{
    public void SetString(string key, string value)
    {
        Preferences.SetString(key, value);
        Preferences.Save();
    }

    public string GetString(string key) => Preferences.GetString(key, "");
}
