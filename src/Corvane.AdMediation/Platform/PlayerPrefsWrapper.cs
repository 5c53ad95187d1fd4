using Motor;

namespace Corvane.AdMediation;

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
