/*
 * Converts a flag to and from the store's integers, while the base class handles caching and
 * saving; a stored number other than 1 reads as false.
 */
namespace Vantorra;

/// <summary>A flag, stored as the integer 1 or 0.</summary>
public sealed class VtAppPrefBool : VtAppPref<bool>
{
    private const int True = 1;
    private const int False = 0;

    internal VtAppPrefBool(bool defaultValue, string key)
        : base(defaultValue, false, key) { }

    private protected override bool Load() => Preferences.GetInt(Key) == True;

    private protected override void Write(bool value) => Preferences.SetInt(Key, value ? True : False);
}
