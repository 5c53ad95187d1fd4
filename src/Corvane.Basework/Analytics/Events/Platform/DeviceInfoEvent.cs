using Motor;

namespace Corvane.Basework;

/// <summary>The hardware that the game was installed on; memory sizes are in megabytes.</summary>
public sealed class DeviceInfoEvent() : AnalyticEvent(EventName)
{
    public const string EventName = "deviceInfo";

    public string? processorType
    {
        get => EventData.GetString(nameof(processorType));
        set => EventData.SetString(nameof(processorType), value);
    }
    public int? processorFrequency
    {
        get => EventData.GetInt(nameof(processorFrequency));
        set => EventData.SetInt(nameof(processorFrequency), value);
    }
    public int? processorCount
    {
        get => EventData.GetInt(nameof(processorCount));
        set => EventData.SetInt(nameof(processorCount), value);
    }
    public int? systemMemorySize
    {
        get => EventData.GetInt(nameof(systemMemorySize));
        set => EventData.SetInt(nameof(systemMemorySize), value);
    }
    public int? graphicsMemorySize
    {
        get => EventData.GetInt(nameof(graphicsMemorySize));
        set => EventData.SetInt(nameof(graphicsMemorySize), value);
    }
    public string? graphicsDeviceName
    {
        get => EventData.GetString(nameof(graphicsDeviceName));
        set => EventData.SetString(nameof(graphicsDeviceName), value);
    }
    public string? graphicsDeviceVendor
    {
        get => EventData.GetString(nameof(graphicsDeviceVendor));
        set => EventData.SetString(nameof(graphicsDeviceVendor), value);
    }
    public int? graphicsDeviceId
    {
        get => EventData.GetInt(nameof(graphicsDeviceId));
        set => EventData.SetInt(nameof(graphicsDeviceId), value);
    }
    public int? screenWidth
    {
        get => EventData.GetInt(nameof(screenWidth));
        set => EventData.SetInt(nameof(screenWidth), value);
    }
    public int? screenHeight
    {
        get => EventData.GetInt(nameof(screenHeight));
        set => EventData.SetInt(nameof(screenHeight), value);
    }
    public float? relativeScreenWidth
    {
        get => EventData.GetFloat(nameof(relativeScreenWidth));
        set => EventData.SetFloat(nameof(relativeScreenWidth), value);
    }
    public float? relativeScreenHeight
    {
        get => EventData.GetFloat(nameof(relativeScreenHeight));
        set => EventData.SetFloat(nameof(relativeScreenHeight), value);
    }
    public string? systemOnChip
    {
        get => EventData.GetString(nameof(systemOnChip));
        set => EventData.SetString(nameof(systemOnChip), value);
    }
    public float? screenDensityDPI
    {
        get => EventData.GetFloat(nameof(screenDensityDPI));
        set => EventData.SetFloat(nameof(screenDensityDPI), value);
    }
    public float? screenDensity
    {
        get => EventData.GetFloat(nameof(screenDensity));
        set => EventData.SetFloat(nameof(screenDensity), value);
    }
    public string? networkOperatorName
    {
        get => EventData.GetString(nameof(networkOperatorName));
        set => EventData.SetString(nameof(networkOperatorName), value);
    }
    public string? simOperatorName
    {
        get => EventData.GetString(nameof(simOperatorName));
        set => EventData.SetString(nameof(simOperatorName), value);
    }
    public int? cellularConnectionState
    {
        get => EventData.GetInt(nameof(cellularConnectionState));
        set => EventData.SetInt(nameof(cellularConnectionState), value);
    }
}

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
        var deviceInfo = (DeviceInfoEvent)facts.Clone();
        deviceInfo.screenWidth = Screen.PixelWidth;
        deviceInfo.screenHeight = Screen.PixelHeight;
        return new(deviceInfo);
    }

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
        var name = processorDescription;
        if (name.Length > 0)
            return name;
        try
        {
            foreach (var line in File.ReadLines(cpuInfoFile))
            {
                var colon = line.IndexOf(": ", StringComparison.OrdinalIgnoreCase);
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
        return name;
    }

    [AnalyticsTestEventCreator(5)]
    public static Task<AnalyticEvent[]> CreateDeviceInfoEventTestEvents(int startEventNumber) =>
        TestEvents(startEventNumber, Create());
}
