namespace Vantorra;

/// <summary>Creates typed entries of the preference store; a key is the owner's class name, a dot and the entry's name.</summary>
public static class VtAppPref
{
    public static VtAppPrefBool Bool(bool defaultValue, string key) => new(defaultValue, key);

    public static VtAppPrefInt Int(int defaultValue, string key) => new(defaultValue, key);

    public static VtAppPrefLong Long(long defaultValue, string key) => new(defaultValue, key);

    public static VtAppPrefString String(string defaultValue, string key) =>
        new(defaultValue ?? throw new ArgumentException("defaultValue cannot be null"), key);
}
