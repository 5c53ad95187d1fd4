namespace LexmoorSolitaire.Cheat;

/// <summary>Samples the frame rate into a ring and, while asked, the frame's processor time and the memory in use.</summary>
public sealed class LxFpsMonitor : Component
{
    public const int MaxUpdatesDefault = 300;
    public const int UpdatesForAvgDefault = 15;
    public const float FrameStatsRefreshInterval = 0.25f;

    /// <summary>How many of the latest frames the processor and graphics figures are taken from.</summary>
    public const int FrameTimingsKept = 10;

    private readonly int _updatesForAvg = UpdatesForAvgDefault;
    private int _writeIndex;
    private int _highWater = -1;
    private float[] _samples = new float[MaxUpdatesDefault];
    private float _statsCountdown = FrameStatsRefreshInterval;
    private FrameRecorder? _recorder;

    public int MaxUpdates
    {
        get => _samples.Length;
        set
        {
            _samples = new float[value];
            (_writeIndex, _highWater) = (0, -1);
        }
    }

    public bool FrameStatsEnabled
    {
        get => _recorder is not null;
        set
        {
            if (value == FrameStatsEnabled)
                return;
            _recorder?.Dispose();
            _recorder = value ? new FrameRecorder(FrameTimingsKept) : null;
        }
    }

    /// <summary>
    /// Milliseconds the latest drawn frame took to reach the screen: the wait for the graphics processor, or most of
    /// the drawing with a driver in software. 0 until a frame has been shown.
    /// </summary>
    public float GpuTime { get; private set; }

    /// <summary>Mean milliseconds of the latest ten frames on the main thread; not a number before the first.</summary>
    public double CpuTime { get; private set; } = double.NaN;

    /// <summary>Megabytes of 1,000,000 bytes held by the managed heap.</summary>
    public long MemoryUsage { get; private set; }

    /// <summary>Takes one frame's time; the component does this itself once a frame.</summary>
    public void Sample(float unscaledDelta, float scaledDelta)
    {
        _samples[_writeIndex] = unscaledDelta > 0 ? 1 / unscaledDelta : 0;
        _writeIndex = (_writeIndex + 1) % _samples.Length;
        _highWater = Math.Max(_highWater, _writeIndex);
        _statsCountdown -= scaledDelta;
        if (_statsCountdown > 0)
            return;
        _statsCountdown = FrameStatsRefreshInterval;
        if (_recorder is null)
            return;
        if (_recorder.PresentedMs is { } presented)
            GpuTime = (float)presented;
        CpuTime = _recorder.MeanFrameMs;
        MemoryUsage = GC.GetTotalMemory(false) / 1_000_000;
    }

    public float GetAvgFps()
    {
        if (_highWater < 1)
            return 0;
        var sum = 0f;
        for (var i = 0; i < _highWater; i++)
            sum += _samples[i];
        return sum / _highWater;
    }

    public float GetRecentAvgFps()
    {
        if (_highWater < 1)
            return 0;
        var (sum, count) = (0f, 0);
        for (var i = Math.Max(0, _writeIndex - _updatesForAvg); i < _writeIndex; i++, count++)
            sum += _samples[i];
        if (_highWater >= _updatesForAvg && _writeIndex < _updatesForAvg)
        {
            for (var i = _samples.Length - (_updatesForAvg - _writeIndex); i < _samples.Length; i++)
                sum += _samples[i];
            count += _updatesForAvg - _writeIndex;
        }
        return count == 0 ? 0 : sum / count;
    }

    protected override void OnEnable() => FrameStatsEnabled = true;

    protected override void OnDisable() => FrameStatsEnabled = false;

    protected override void OnUpdate() => Sample(Time.UnscaledDelta, Time.Delta);

    /// <summary>Takes one frame's time on the main thread; the host does this itself after every frame.</summary>
    internal void RecordFrame(TimeSpan duration) => _recorder?.RecordFrame(duration);
}
