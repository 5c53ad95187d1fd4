using System.Runtime.InteropServices;

namespace Motor;

/// <summary>Facts about the machine, none of which identifies it.</summary>
public static class Device
{
    private const long Megabyte = 1024 * 1024;

    public static string OsName =>
        OperatingSystem.IsWindows() ? "Windows"
        : OperatingSystem.IsMacOS() ? "macOS"
        : "Linux";

    public static string OsDescription => RuntimeInformation.OSDescription;

    public static string Type => "Desktop";

    public static string Model => $"{OsName} {Processor}";

    public static string Processor => RuntimeInformation.OSArchitecture.ToString();

    public static int ProcessorCount => Environment.ProcessorCount;

    public static int MemoryMb => (int)(GC.GetGCMemoryInfo().TotalAvailableMemoryBytes / Megabyte);

    public static long ResidentBytes => Environment.WorkingSet;

    /// <summary>The charge of the machine's battery from 0 to 1, or -1 when it has none or it can't be read.</summary>
    public static float BatteryLevel => ReadBattery(PowerSupplies).Level;

    /// <summary>"Charging", "Discharging", "NotCharging", "Full", or "Unknown" when there is no battery to read.</summary>
    public static string BatteryStatus => ReadBattery(PowerSupplies).Status;

    /// <summary>The two-letter language of the user's locale, "en" when it is unknown.</summary>
    public static string Language => Locale is [{ Length: 2 } language, ..] ? language : "en";

    /// <summary>The two-letter country of the user's locale, "US" when it is unknown.</summary>
    public static string Country => Locale is [_, { Length: 2 } country, ..] ? country : "US";

    // The process runs in the invariant culture, so only the environment still knows the locale.
    private static string[] Locale => (Environment.GetEnvironmentVariable("LANG") ?? "").Split('_', '.');

    private const string PowerSupplies = "/sys/class/power_supply";

    /// <summary>The first battery among the power supplies that the kernel lists under <paramref name="root"/>.</summary>
    internal static (float Level, string Status) ReadBattery(string root)
    {
        const string unknown = "Unknown";
        try
        {
            if (!Directory.Exists(root))
                return (-1, unknown);
            foreach (var supply in Directory.EnumerateDirectories(root).Order(StringComparer.Ordinal))
            {
                if (ReadLine(supply, "type") != "Battery")
                    continue;
                var level = int.TryParse(ReadLine(supply, "capacity"), out var percent)
                    ? Math.Clamp(percent, 0, 100) / 100f
                    : -1;
                var status = ReadLine(supply, "status") switch
                {
                    "Charging" => "Charging",
                    "Discharging" => "Discharging",
                    "Not charging" => "NotCharging",
                    "Full" => "Full",
                    _ => unknown,
                };
                return (level, status);
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A supply that vanishes while it is read, or that may not be read, leaves the battery unknown.
        }
        return (-1, unknown);
    }

    private static string? ReadLine(string supply, string name)
    {
        var path = Path.Combine(supply, name);
        return File.Exists(path) ? File.ReadAllText(path).Trim() : null;
    }
}
