using System.Globalization;

namespace Vantorra;

/// <summary>A 64-bit integer, stored as decimal text; text that is no number reads as 0.</summary>
public sealed class VtAppPrefLong : VtAppPref<long>
{
    internal VtAppPrefLong(long defaultValue, string key)
        : base(defaultValue, 0, key) { }

    public static implicit operator long(VtAppPrefLong pref) => pref.Value;

    private protected override long Load() =>
        long.TryParse(Preferences.GetString(Key), CultureInfo.InvariantCulture, out var value) ? value : 0;

    private protected override void Write(long value) =>
        Preferences.SetString(Key, value.ToString(CultureInfo.InvariantCulture));
}
