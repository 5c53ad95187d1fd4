namespace LexmoorSolitaire.Cheat;

/// <summary>
/// Records, as the host reports them, the main thread's time for each of the latest frames and the time the latest
/// drawn frame took to reach the screen. It listens from its creation until it is disposed.
/// </summary>
public sealed class FrameRecorder : IDisposable
{
    private readonly double[] _frameMs;
    private readonly FrameHost? _host;
    private int _count;
    private int _next;

    public FrameRecorder(int samples)
    {
        _frameMs = new double[samples];
        _host = Runtime.Host as FrameHost;
        if (_host is null)
            return;
        _host.FrameFinished += OnFrameFinished;
        _host.FramePresented += RecordPresented;
    }

    /// <summary>Milliseconds the latest drawn frame took to be shown; none until one has been.</summary>
    public double? PresentedMs { get; private set; }

    /// <summary>The mean milliseconds of the frames kept; not a number before the first.</summary>
    public double MeanFrameMs
    {
        get
        {
            if (_count == 0)
                return double.NaN;
            var sum = 0.0;
            for (var i = 0; i < _count; i++)
                sum += _frameMs[i];
            return sum / _count;
        }
    }

    public void RecordFrame(TimeSpan duration)
    {
        _frameMs[_next] = duration.TotalMilliseconds;
        _next = (_next + 1) % _frameMs.Length;
        _count = Math.Min(_count + 1, _frameMs.Length);
    }

    public void RecordPresented(TimeSpan duration) => PresentedMs = duration.TotalMilliseconds;

    public void Dispose()
    {
        if (_host is null)
            return;
        _host.FrameFinished -= OnFrameFinished;
        _host.FramePresented -= RecordPresented;
    }

    private void OnFrameFinished(FrameCost cost) => RecordFrame(cost.Duration);
}
