/*
 * Carries the device's hardware, screen and mobile network facts as one analytics event. The
 * properties keep no fields of their own: they read and write the inherited EventData, using the
 * property name as the key, so a rename changes the reported field. The constructor registers no
 * defaults and every property is nullable, so a fact can be missing. DeviceInfoEventBuilder fills
 * one instance and clones it for each event.
 */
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
    /// <summary>
    /// In megahertz, as the builder takes it from Device.ProcessorFrequencyMhz.
    /// </summary>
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
    /// <summary>
    /// In physical pixels; the builder refreshes this and screenHeight for each event, unlike the
    /// other facts.
    /// </summary>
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
    /// <summary>
    /// In density-independent units, not pixels: 1080 pixels at a density of 3 are 360 units.
    /// </summary>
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
    /// <summary>
    /// The result of SystemOnChipName, which is empty rather than null when no chip name is found.
    /// </summary>
    public string? systemOnChip
    {
        get => EventData.GetString(nameof(systemOnChip));
        set => EventData.SetString(nameof(systemOnChip), value);
    }
    /// <summary>
    /// The builder takes this from Screen.Dpi and screenDensity from DeviceUtilities; neither is
    /// computed from the other.
    /// </summary>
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
    /// <summary>
    /// Kept apart from simOperatorName because the two can differ, for instance while a phone is
    /// roaming.
    /// </summary>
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
    /// <summary>
    /// The platform's number is passed on as it is, with no mapping to names here.
    /// </summary>
    public int? cellularConnectionState
    {
        get => EventData.GetInt(nameof(cellularConnectionState));
        set => EventData.SetInt(nameof(cellularConnectionState), value);
    }
}
