using Motor;

namespace Corvane.Basework;

/// <summary>The frame times and memory use gathered under one action since its last report.</summary>
internal sealed class AppPerformanceProfile(string action, object? metadata)
{
    private object? _metadata = metadata;
    private long _memoryFootprintStart = AppPerformanceUtilities.GetMemoryFootprint();
    private int _memoryWarningCount;
    private FrameTimes _frames = FrameTimes.None;

    public void IncrementMemoryWarnings() => _memoryWarningCount++;

    public void UpdateFrameTimings() => _frames = _frames.With((int)(Time.UnscaledDelta * 1000 + 0.5));

    /// <summary>Ends the period and starts the next; only the count of memory warnings carries over.</summary>
    public AppPerformanceEvent CreateAnalyticEventFromProfile(object? metadata)
    {
        _metadata = metadata ?? _metadata;
        if (_frames.Count == 0)
            UpdateFrameTimings();

        var footprintEnd = AppPerformanceUtilities.GetMemoryFootprint();
        var report = new AppPerformanceEvent
        {
            action = action,
            systemMemorySize = Device.MemoryMb,
            memoryFootprintStart = int.CreateSaturating(_memoryFootprintStart),
            memoryFootprintEnd = int.CreateSaturating(footprintEnd),
            memoryFreeStart = MemoryFree(_memoryFootprintStart),
            memoryFreeEnd = MemoryFree(footprintEnd),
            memoryWarnings = _memoryWarningCount,
            frameCount = _frames.Count,
            minFrameTimeMs = _frames.MinMs,
            maxFrameTimeMs = _frames.MaxMs,
            avgFrameTimeMs = (int)(_frames.TotalMs / _frames.Count),
            targetFrameRate = Application.TargetFrameRate,
            // From 0 to 1, or -1 with the status "Unknown" on a machine without a battery to read.
            batteryLevel = Device.BatteryLevel,
            batteryStatus = Device.BatteryStatus,
            metadataFromObject = _metadata,
        };
        (_frames, _memoryFootprintStart) = (FrameTimes.None, footprintEnd);
        return report;
    }

    // The server's reports take the system size in megabytes less the footprint in bytes, as it stands.
    private static int MemoryFree(long footprintBytes) => int.CreateSaturating(Device.MemoryMb - footprintBytes);

    private readonly record struct FrameTimes(int Count, long TotalMs, int MinMs, int MaxMs)
    {
        public static FrameTimes None => new(0, 0, int.MaxValue, int.MinValue);

        public FrameTimes With(int ms) => new(Count + 1, TotalMs + ms, Math.Min(MinMs, ms), Math.Max(MaxMs, ms));
    }
}
