/*
 * Passes an integer to the store unconverted; the base class caches it and skips writing an equal
 * value.
 */
namespace Vantorra;

/// <summary>A 32-bit integer.</summary>
public sealed class VtAppPrefInt : VtAppPref<int>
{
    internal VtAppPrefInt(int defaultValue, string key)
        : base(defaultValue, 0, key) { }

    private protected override int Load() => Preferences.GetInt(Key);

    private protected override void Write(int value) => Preferences.SetInt(Key, value);
}
