/*
 * Holds the measurements of one profiled period as nullable entries in EventData, keyed by
 * property name. Footprint and free memory come in start and end pairs, so a reader can compare
 * both ends of the period. Nothing is calculated here: the caller supplies the minimum, maximum
 * and average. Apart from action, the setters check neither range nor order.
 */
namespace Corvane.Basework;

/// <summary>Frame times and memory over one profiled period; footprints are in bytes, other sizes in megabytes.</summary>
public sealed class AppPerformanceEvent() : AnalyticEvent(EventName)
{
    public const string EventName = "appPerformance";

    public string? action
    {
        // Can still be null on an event whose action was never set, although the setter refuses
        // null.
        get => EventData.GetString(nameof(action));
        // Throws before anything is stored, so an earlier action survives a bad value. Only the
        // length is tested, so a text of spaces passes.
        set =>
            EventData.SetString(
                nameof(action),
                value is { Length: > 0 }
                    ? value
                    : throw new ArgumentException("Action cannot be null or empty.", nameof(value))
            );
    }

    /// <summary>
    /// An int of bytes reaches at most 2,147,483,647, just under 2 GiB, so the caller has to bring
    /// a larger reading into that range.
    /// </summary>
    public int? memoryFootprintStart
    {
        get => EventData.GetInt(nameof(memoryFootprintStart));
        set => EventData.SetInt(nameof(memoryFootprintStart), value);
    }
    public int? memoryFootprintEnd
    {
        get => EventData.GetInt(nameof(memoryFootprintEnd));
        set => EventData.SetInt(nameof(memoryFootprintEnd), value);
    }
    /// <summary>
    /// Counted in megabytes, so convert before comparing it with a footprint.
    /// </summary>
    public int? systemMemorySize
    {
        get => EventData.GetInt(nameof(systemMemorySize));
        set => EventData.SetInt(nameof(systemMemorySize), value);
    }
    public int? memoryFreeStart
    {
        get => EventData.GetInt(nameof(memoryFreeStart));
        set => EventData.SetInt(nameof(memoryFreeStart), value);
    }
    public int? memoryFreeEnd
    {
        get => EventData.GetInt(nameof(memoryFreeEnd));
        set => EventData.SetInt(nameof(memoryFreeEnd), value);
    }
    public int? memoryWarnings
    {
        get => EventData.GetInt(nameof(memoryWarnings));
        set => EventData.SetInt(nameof(memoryWarnings), value);
    }
    public int? frameCount
    {
        get => EventData.GetInt(nameof(frameCount));
        set => EventData.SetInt(nameof(frameCount), value);
    }
    public int? minFrameTimeMs
    {
        get => EventData.GetInt(nameof(minFrameTimeMs));
        set => EventData.SetInt(nameof(minFrameTimeMs), value);
    }
    public int? maxFrameTimeMs
    {
        get => EventData.GetInt(nameof(maxFrameTimeMs));
        set => EventData.SetInt(nameof(maxFrameTimeMs), value);
    }
    /// <summary>
    /// Whole milliseconds only: a frame time of 16.7 ms has to be given as 16 or 17.
    /// </summary>
    public int? avgFrameTimeMs
    {
        get => EventData.GetInt(nameof(avgFrameTimeMs));
        set => EventData.SetInt(nameof(avgFrameTimeMs), value);
    }
    public int? targetFrameRate
    {
        get => EventData.GetInt(nameof(targetFrameRate));
        set => EventData.SetInt(nameof(targetFrameRate), value);
    }
    public double? batteryLevel
    {
        get => EventData.GetDouble(nameof(batteryLevel));
        set => EventData.SetDouble(nameof(batteryLevel), value);
    }
    public string? batteryStatus
    {
        get => EventData.GetString(nameof(batteryStatus));
        set => EventData.SetString(nameof(batteryStatus), value);
    }
}
