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

    /// <summary>The two-letter language of the user's locale, "en" when it is unknown.</summary>
    public static string Language => Locale is [{ Length: 2 } language, ..] ? language : "en";

    /// <summary>The two-letter country of the user's locale, "US" when it is unknown.</summary>
    public static string Country => Locale is [_, { Length: 2 } country, ..] ? country : "US";

    // The process runs in the invariant culture, so only the environment still knows the locale.
    private static string[] Locale => (Environment.GetEnvironmentVariable("LANG") ?? "").Split('_', '.');
}
