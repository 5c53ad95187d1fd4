namespace LexmoorPrototype;

/// <summary>
/// A small window of frame statistics: frames a second over each half second, the main thread's time for a frame,
/// the time the latest drawn frame took to reach the screen, and the memory allocated. It samples only while shown.
/// </summary>
public sealed class HWStatsScreen : Component
{
    private const int Samples = 10;
    private readonly Label _fps;
    private readonly Label _cpu;
    private readonly Label _gpu;
    private readonly Label _memory;
    private readonly Queue<double> _recorderSamples = new(Samples);
    private float fpsFreq = 0.5f;
    private bool _updating;
    private int _frames;
    private double _since;
    private long _frameStart;
    private FrameHost? _presenter;

    // The time the latest drawn frame took to be shown, in milliseconds; none until one is shown.
    private double? _presentedMs;

    public HWStatsScreen() =>
        Kit.Layout(
            this,
            Kit.Column(
                    Kit.Text(out _fps, TextStyle.Outlined(30).Left).Sized(250, 40),
                    Kit.Text(out _cpu, TextStyle.Outlined(30).Left).Sized(250, 40),
                    Kit.Text(out _gpu, TextStyle.Outlined(30).Left).Sized(250, 40),
                    Kit.Text(out _memory, TextStyle.Outlined(30).Left).Sized(250, 40)
                )
                .Spaced(2)
                .Padded(16)
                .On(Skin.Panel)
                .At(Anchor.TopLeft, 160, -260)
        );

    public bool Showing => Node.ActiveSelf;
    public string FpsText => _fps.Text;
    public string GpuText => _gpu.Text;

    public void Show(bool shown)
    {
        Node.SetActive(shown);
        _updating = shown;
        _recorderSamples.Clear();
        (_frames, _since) = (0, Time.RealElapsed);
        _frameStart = System.Diagnostics.Stopwatch.GetTimestamp();
        _presentedMs = null;
        if (_presenter is not null)
            _presenter.FramePresented -= RecordPresented;
        // Only a host that draws shows frames; headless, the figure stays unknown.
        _presenter = shown ? Runtime.Host as FrameHost : null;
        if (_presenter is not null)
            _presenter.FramePresented += RecordPresented;
        if (shown)
            (_fps.Text, _cpu.Text, _gpu.Text, _memory.Text) = ("FPS: --", "CPU: --", "GPU: --", "MEM: --");
    }

    /// <summary>Takes the time a drawn frame took to reach the screen; the host reports it after each one.</summary>
    internal void RecordPresented(TimeSpan duration) => _presentedMs = duration.TotalMilliseconds;

    protected override void OnUpdate()
    {
        if (!_updating)
            return;
        // The main thread's time since the last frame began, as a sample of what a frame costs.
        var now = System.Diagnostics.Stopwatch.GetTimestamp();
        if (_recorderSamples.Count == Samples)
            _recorderSamples.Dequeue();
        _recorderSamples.Enqueue(System.Diagnostics.Stopwatch.GetElapsedTime(_frameStart, now).TotalMilliseconds);
        _frameStart = now;
        var mean = _recorderSamples.Average();
        _cpu.Text = $"CPU: {(double.IsFinite(mean) ? mean : 0):00.00} ms";
        if (_presentedMs is { } presented)
            _gpu.Text = $"GPU: {presented:00.00} ms";
        _memory.Text = $"MEM: {GC.GetTotalAllocatedBytes() / 1_000_000} MB";
        _frames++;
        var elapsed = Time.RealElapsed - _since;
        if (elapsed >= fpsFreq)
        {
            _fps.Text = $"FPS: {_frames / elapsed:00.00}";
            (_frames, _since) = (0, Time.RealElapsed);
        }
    }
}
