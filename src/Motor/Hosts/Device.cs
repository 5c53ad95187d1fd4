using System.Globalization;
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

    /// <summary>The processor's top speed in megahertz, or null where the kernel does not say.</summary>
    public static int? ProcessorFrequencyMhz => ReadProcessorFrequency(CpuFrequencyFile, CpuInfoFile);

    /// <summary>The renderer of the window's OpenGL context, or "" while the window draws without one.</summary>
    public static string GraphicsDeviceName { get; internal set; } = "";

    /// <summary>The maker of the window's OpenGL driver, or "" while the window draws without one.</summary>
    public static string GraphicsDeviceVendor { get; internal set; } = "";

    /// <summary>How the window is drawn: "OpenGLCore", "Software" on the processor, or "Null" without a window.</summary>
    public static string GraphicsDeviceType { get; internal set; } = "Null";

    /// <summary>The PCI device id of the first graphics card, or null where the machine lists none.</summary>
    public static int? GraphicsDeviceId => ReadGraphicsCard(GraphicsCards).DeviceId;

    /// <summary>The first graphics card's own memory in megabytes, or null where its driver does not say.</summary>
    public static int? GraphicsMemoryMb => ReadGraphicsCard(GraphicsCards).MemoryMb;

    /// <summary>Where the kernel describes the processors, one block of "name : value" lines each.</summary>
    public const string CpuInfoFile = "/proc/cpuinfo";

    private const string CpuFrequencyFile = "/sys/devices/system/cpu/cpu0/cpufreq/cpuinfo_max_freq";
    private const string GraphicsCards = "/sys/class/drm";

    /// <summary>The charge of the machine's battery from 0 to 1, or -1 when it has none or it can't be read.</summary>
    public static float BatteryLevel => ReadBattery(PowerSupplies).Level;

    /// <summary>"Charging", "Discharging", "NotCharging", "Full", or "Unknown" when there is no battery to read.</summary>
    public static string BatteryStatus => ReadBattery(PowerSupplies).Status;

    /// <summary>The two-letter language of the user's locale, "en" when it is unknown.</summary>
    public static string Language => LocaleLanguage ?? "en";

    /// <summary>The two-letter country of the user's locale, "US" when it is unknown.</summary>
    public static string Country => LocaleCountry ?? "US";

    /// <summary>The two-letter language that the user's locale names, or null where it names none (as "C" does).</summary>
    public static string? LocaleLanguage => Locale is [{ Length: 2 } language, ..] ? language.ToLowerInvariant() : null;

    /// <summary>The two-letter country that the user's locale names, or null where it names none.</summary>
    public static string? LocaleCountry => Locale is [_, { Length: 2 } country, ..] ? country.ToUpperInvariant() : null;

    /// <summary>The user's locale as the environment gives it, such as "en_US.UTF-8"; empty where it gives none.</summary>
    public static string LocaleName => Environment.GetEnvironmentVariable("LANG") ?? "";

    // The process runs in the invariant culture, so only the environment still knows the locale.
    private static string[] Locale => LocaleName.Split('_', '.', '@');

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

    /// <summary>
    /// The top speed that the frequency driver gives in kilohertz, or else the speed that the processor list gives in
    /// megahertz (which is the current one), or null.
    /// </summary>
    internal static int? ReadProcessorFrequency(string frequencyFile, string cpuInfoFile)
    {
        try
        {
            if (File.Exists(frequencyFile) && long.TryParse(File.ReadAllText(frequencyFile).Trim(), out var kilohertz))
                return (int)(kilohertz / 1000);
            if (!File.Exists(cpuInfoFile))
                return null;
            foreach (var line in File.ReadLines(cpuInfoFile))
            {
                if (line.Split(':', 2) is [var name, var value] && name.Trim() == "cpu MHz")
                    return double.TryParse(value.Trim(), CultureInfo.InvariantCulture, out var megahertz)
                        ? (int)Math.Round(megahertz)
                        : null;
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
        return null;
    }

    /// <summary>The device id and memory of the first card among those that the kernel lists under <paramref name="root"/>.</summary>
    internal static (int? DeviceId, int? MemoryMb) ReadGraphicsCard(string root)
    {
        try
        {
            if (!Directory.Exists(root))
                return (null, null);
            // "card0" is a card; "card0-HDMI-A-1" is one of its outputs.
            foreach (var card in Directory.EnumerateDirectories(root, "card*").Order(StringComparer.Ordinal))
            {
                if (Path.GetFileName(card).Contains('-'))
                    continue;
                var device = Path.Combine(card, "device");
                if (ReadLine(device, "device") is not { } id)
                    continue;
                int? deviceId = int.TryParse(
                    id.StartsWith("0x", StringComparison.OrdinalIgnoreCase) ? id[2..] : id,
                    NumberStyles.HexNumber,
                    CultureInfo.InvariantCulture,
                    out var number
                )
                    ? number
                    : null;
                int? memory = long.TryParse(ReadLine(device, "mem_info_vram_total"), out var bytes)
                    ? (int)(bytes / Megabyte)
                    : null;
                return (deviceId, memory);
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
        return (null, null);
    }

    private static string? ReadLine(string supply, string name)
    {
        var path = Path.Combine(supply, name);
        return File.Exists(path) ? File.ReadAllText(path).Trim() : null;
    }
}
