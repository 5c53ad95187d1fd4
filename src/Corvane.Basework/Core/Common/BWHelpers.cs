using System.Globalization;
using System.Security.Cryptography;
using System.Text;
using System.Text.RegularExpressions;
using Motor;

namespace Corvane.Basework;

/// <summary>The text forms of ids, times and sizes that the platform's services share.</summary>
public static partial class BWHelpers
{
    public const string BQ_TIMESTAMP_FORMAT = "yyyy-MM-dd HH:mm:ss.fff";

    private static readonly string[] SizeUnits = ["B", "KB", "MB", "GB", "TB"];

    public static string NewGuid() => Guid.NewGuid().ToString();

    // Hex digits only, in their five hyphenated groups: the run time's own parser also takes a "+" or "0x" in a group.
    [GeneratedRegex(@"^[0-9a-fA-F]{8}\b-[0-9a-fA-F]{4}\b-[0-9a-fA-F]{4}\b-[0-9a-fA-F]{4}\b-[0-9a-fA-F]{12}\z")]
    private static partial Regex GuidFormat();

    public static bool VerifyGuidFormat(string? guid) => !string.IsNullOrEmpty(guid) && GuidFormat().IsMatch(guid);

    public static void VerifyGuidFormatWithMessage(string? guid, string message)
    {
        if (!VerifyGuidFormat(guid))
            CoreLog.LogError("Incorrect Guid format: " + message);
    }

    public static string GetTimestamp(DateTime dateTime) =>
        dateTime.ToString(BQ_TIMESTAMP_FORMAT, CultureInfo.InvariantCulture);

    public static string GetCurrentTimestamp() => GetTimestamp(Time.UtcNow);

    /// <summary>The whole hours of the local zone's offset from UTC.</summary>
    public static int GetTimezoneOffset(DateTime dateTime) => Time.Provider.LocalTimeZone.GetUtcOffset(dateTime).Hours;

    /// <summary>The two-letter language of the user's locale, or null, with a warning, where it names none.</summary>
    public static string? GetLanguage() =>
        Device.LocaleLanguage ?? Unknown("Failed to get language from CultureInfo.\n", "language");

    /// <summary>The two-letter country of the user's locale, or null, with a warning, where it names none.</summary>
    public static string? GetCountry() =>
        Device.LocaleCountry ?? Unknown("Failed to get country from RegionInfo.\n", "country");

    private static string? Unknown(string warning, string what)
    {
        CoreLog.LogWarning($"{warning}The locale \"{Device.LocaleName}\" names no {what}.");
        return null;
    }

    public static string GetRuntimePlatform() => Device.OsName.ToLowerInvariant();

    public static string GetMotorVersion() => "motor-3d:" + typeof(Runtime).Assembly.GetName().Version?.ToString(3);

    public static string GetSha256Hash(string input) =>
        Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(input))) + "_sha256";

    public static string GetStorageNamespace(BwAppNetworks network, string? appEnv, string? playerId = null)
    {
        var app = $"{network}.{(string.IsNullOrWhiteSpace(appEnv) ? "default" : appEnv)}";
        return string.IsNullOrWhiteSpace(playerId) ? app : $"{app}.{playerId}";
    }

    public static bool ConvertsToJsonObject(object? obj, bool logWarnings = false)
    {
        if (obj is null)
            return false;
        var type = obj.GetType();
        var reason = obj switch
        {
            string => $"obj is String; obj: '{obj}', type: '{type.Name}'",
            Array => $"obj is an Array; type: '{type.Name}'",
            _ when type.IsPrimitive => $"obj is Primitive; obj: {obj}, type: '{type.Name}'",
            _ => null,
        };
        if (reason is not null && logWarnings)
            CoreLog.LogWarning("Does not convert to Json Object: " + reason);
        return reason is null;
    }

    public static string FormatBytesToHumanReadable(int bytes, int decimalPlaces = 1) =>
        FormatBytesToHumanReadable((long)bytes, decimalPlaces);

    public static string FormatBytesToHumanReadable(long bytes, int decimalPlaces = 2)
    {
        double size = bytes;
        var unit = 0;
        for (; Math.Abs(size) >= 1024 && unit < SizeUnits.Length - 1; unit++)
            size /= 1024;
        return $"{size.ToString($"F{(unit == 0 ? 0 : decimalPlaces)}", CultureInfo.InvariantCulture)} {SizeUnits[unit]}";
    }

    /// <summary>A value shorter than the length as it is; otherwise its start, followed by the overflow mark.</summary>
    public static string StartString(string? value, int length, string? overflow = null) =>
        value is null || value.Length < length ? value ?? "" : value[..Math.Max(length, 0)] + overflow;

    public static void CopyToClipboard(string value) => Clipboard.Text = value;
}
