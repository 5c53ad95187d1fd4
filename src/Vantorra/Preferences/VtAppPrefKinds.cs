/*
 * Connects four value types to the preference store. Each class gives VtAppPref a zero value and a
 * Load and Write pair, and the base decides when they run: Load on the first read of an existing
 * key, Write on a changed value or a Delete, followed by a save.
 */
using System.Globalization;

namespace Vantorra;

/// <summary>A flag, stored as the integer 1 or 0.</summary>
public sealed class VtAppPrefBool : VtAppPref<bool>
{
    private const int True = 1;
    private const int False = 0;

    internal VtAppPrefBool(bool defaultValue, string key)
        : base(defaultValue, false, key) { }

    /// <summary>
    /// Only 1 means true; a stored 2 reads as false.
    /// </summary>
    private protected override bool Load() => Preferences.GetInt(Key) == True;

    private protected override void Write(bool value) => Preferences.SetInt(Key, value ? True : False);
}

/// <summary>A 32-bit integer.</summary>
public sealed class VtAppPrefInt : VtAppPref<int>
{
    internal VtAppPrefInt(int defaultValue, string key)
        : base(defaultValue, 0, key) { }

    private protected override int Load() => Preferences.GetInt(Key);

    private protected override void Write(int value) => Preferences.SetInt(Key, value);
}

/// <summary>A 64-bit integer, stored as decimal text; text that is no number reads as 0.</summary>
public sealed class VtAppPrefLong : VtAppPref<long>
{
    internal VtAppPrefLong(long defaultValue, string key)
        : base(defaultValue, 0, key) { }

    public static implicit operator long(VtAppPrefLong pref) => pref.Value;

    /// <summary>
    /// A number outside the 64-bit range fails to parse and so also gives 0, not the entry's
    /// default.
    /// </summary>
    private protected override long Load() =>
        long.TryParse(Preferences.GetString(Key), CultureInfo.InvariantCulture, out var value) ? value : 0;

    /// <summary>
    /// The invariant culture must match the one in Load, so that a negative sign reads back on any
    /// machine.
    /// </summary>
    private protected override void Write(long value) =>
        Preferences.SetString(Key, value.ToString(CultureInfo.InvariantCulture));
}

/// <summary>A text, never null.</summary>
public sealed class VtAppPrefString : VtAppPref<string>
{
    /// <summary>
    /// The empty text is the zero value, which the base setter stores when null is assigned.
    /// </summary>
    internal VtAppPrefString(string defaultValue, string key)
        : base(defaultValue, "", key) { }

    public static implicit operator string(VtAppPrefString pref) => pref.Value;

    private protected override string Load() => Preferences.GetString(Key);

    private protected override void Write(string value) => Preferences.SetString(Key, value);
}
