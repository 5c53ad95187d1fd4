/*
 * Fills a device event from the engine and platform helpers. The first Create reads the facts
 * through ReadFacts and caches them in a static field; each call then clones that cached event,
 * adds the current screen size and wraps the copy in a builder. SystemOnChipName supplies the chip
 * name and may read a system file, which the cache limits to the fact-reading step.
 */
using Motor;

namespace Corvane.Basework;

/// <summary>Builds a <see cref="DeviceInfoEvent"/> for this machine.</summary>
public sealed class DeviceInfoEventBuilder : AnalyticEventBuilder<DeviceInfoEvent, DeviceInfoEventBuilder>
{
    // The machine does not change while the game runs, so its facts are read once; only the screen's size is read anew.
    private static DeviceInfoEvent? _facts;

    private DeviceInfoEventBuilder(DeviceInfoEvent instance)
        : base(instance) { }

    public static DeviceInfoEventBuilder Create()
    {
        var facts = _facts ??= ReadFacts();
        // Each event needs its own copy, or the writes below and later builder calls would change
        // the cached facts.
        var deviceInfo = (DeviceInfoEvent)facts.Clone();
        deviceInfo.screenWidth = Screen.PixelWidth;
        deviceInfo.screenHeight = Screen.PixelHeight;
        return new(deviceInfo);
    }

    /// <summary>
    /// Leaves screenWidth and screenHeight unset, since Create writes them on the copy.
    /// </summary>
    private static DeviceInfoEvent ReadFacts() =>
        new()
        {
            processorType = Device.Processor,
            processorFrequency = Device.ProcessorFrequencyMhz,
            processorCount = Device.ProcessorCount,
            systemMemorySize = Device.MemoryMb,
            graphicsMemorySize = Device.GraphicsMemoryMb,
            graphicsDeviceName = Device.GraphicsDeviceName,
            graphicsDeviceVendor = Device.GraphicsDeviceVendor,
            graphicsDeviceId = Device.GraphicsDeviceId,
            relativeScreenWidth = DeviceUtilities.ScreenWidthDp,
            relativeScreenHeight = DeviceUtilities.ScreenHeightDp,
            systemOnChip = SystemOnChipName(Device.Processor, Device.CpuInfoFile),
            screenDensityDPI = Screen.Dpi,
            screenDensity = DeviceUtilities.ScreenDensity,
            networkOperatorName = DeviceUtilities.NetworkOperatorName,
            simOperatorName = DeviceUtilities.SimOperatorName,
            cellularConnectionState = DeviceUtilities.CellularConnectionState,
        };

    /// <summary>
    /// The processor's description, or, where it has none, the "Hardware" line of the kernel's processor list, which
    /// names the chip on machines built around one.
    /// </summary>
    internal static string SystemOnChipName(string processorDescription, string cpuInfoFile)
    {
        // A non-empty description wins without touching the file; past this test, name is empty.
        var name = processorDescription;
        if (name.Length > 0)
            return name;
        try
        {
            // ReadLines is lazy, so reading stops at the matching line.
            foreach (var line in File.ReadLines(cpuInfoFile))
            {
                // In "Hardware", a tab and ": ABC123", the colon is at 9, so the text from 11,
                // "ABC123", is returned.
                var colon = line.IndexOf(": ", StringComparison.OrdinalIgnoreCase);
                // The length test skips a line with nothing after the separator: "Hardware: " has
                // its colon at 8 and length 10.
                if (
                    line.StartsWith("hardware", StringComparison.OrdinalIgnoreCase)
                    && colon >= 0
                    && colon + 2 < line.Length
                )
                    return line[(colon + 2)..];
            }
        }
        catch (Exception e) when (e is FileNotFoundException or DirectoryNotFoundException)
        {
            CoreLog.LogWarning(string.Format("Could not find /proc/cpuinfo. {0}", e));
        }
        catch (Exception e)
        {
            CoreLog.LogWarning(string.Format("Error reading SoC name. {0}", e));
        }
        // Reached when no line matched or reading failed; the result is then empty, not null.
        return name;
    }

    [AnalyticsTestEventCreator(5)]
    public static Task<AnalyticEvent[]> CreateDeviceInfoEventTestEvents(int startEventNumber) =>
        TestEvents(startEventNumber, Create());
}
