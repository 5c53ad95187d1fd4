/*
 * Stores text unconverted and gives the base class empty text as its zero value, which replaces an
 * assigned null and is what Delete writes.
 */
namespace Vantorra;

/// <summary>A text, never null.</summary>
public sealed class VtAppPrefString : VtAppPref<string>
{
    internal VtAppPrefString(string defaultValue, string key)
        : base(defaultValue, "", key) { }

    public static implicit operator string(VtAppPrefString pref) => pref.Value;

    private protected override string Load() => Preferences.GetString(Key);

    private protected override void Write(string value) => Preferences.SetString(Key, value);
}
