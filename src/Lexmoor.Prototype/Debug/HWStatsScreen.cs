using LexmoorSolitaire.Cheat;

namespace LexmoorPrototype;

/// <summary>
/// A small window of frame statistics: frames a second over each half second of game time, the main thread's time for
/// a frame, the time the latest drawn frame took to reach the screen, and the memory in use. It samples only while
/// shown.
/// </summary>
public sealed class HWStatsScreen : Component
{
    private const int Samples = 10;
    private readonly Label _fps;
    private readonly Label _cpu;
    private readonly Label _gpu;
    private readonly Label _memory;
    private readonly float fpsFreq = 0.5f;
    private bool _updating;
    private FrameRecorder? _recorder;
    private CancellationTokenSource? _fpsRoutine;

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

    /// <summary>True from the moment the window is asked to show until it is asked to hide, fade or no fade.</summary>
    public bool Showing => _updating;
    public string FpsText => _fps.Text;
    public string CpuText => _cpu.Text;
    public string GpuText => _gpu.Text;
    public string MemoryText => _memory.Text;

    /// <summary>Shows the window and starts sampling, or stops sampling and hides it; with a fade when animated.</summary>
    public void Show(bool shown, bool animated = false)
    {
        if (shown == _updating)
            return;
        _updating = shown;
        _fpsRoutine?.Cancel();
        _recorder?.Dispose();
        (_fpsRoutine, _recorder) = (null, null);
        if (!shown)
        {
            if (animated)
                DebugWindowMotion.Hide(Node);
            else
                Node.SetActive(false);
            return;
        }
        _recorder = new FrameRecorder(Samples);
        (_fps.Text, _cpu.Text, _gpu.Text, _memory.Text) = ("FPS: --", "CPU: --", "GPU: --", "MEM: --");
        DebugWindowMotion.Show(Node, animated);
        _fpsRoutine = new CancellationTokenSource();
        CountFrames(_fpsRoutine.Token).Forget();
    }

    /// <summary>Takes the time a drawn frame took to reach the screen, as the host reports it after each one.</summary>
    internal void RecordPresented(TimeSpan duration) => _recorder?.RecordPresented(duration);

    /// <summary>Takes one frame's time on the main thread, as the host reports it after each frame.</summary>
    internal void RecordFrame(TimeSpan duration) => _recorder?.RecordFrame(duration);

    protected override void OnUpdate()
    {
        if (!_updating || _recorder is not { } recorder)
            return;
        if (recorder.PresentedMs is { } presented)
            _gpu.Text = $"GPU: {presented:00.00} ms";
        var cpu = recorder.MeanFrameMs;
        _cpu.Text = $"CPU: {(double.IsFinite(cpu) ? cpu : 0):00.00} ms";
        _memory.Text = $"MEM: {GC.GetTotalMemory(false) / 1_000_000} MB";
    }

    protected override void OnDestroy()
    {
        _fpsRoutine?.Cancel();
        _recorder?.Dispose();
    }

    // Frames over each stretch of fpsFreq seconds of game time, divided by the real seconds the stretch took.
    private async Task CountFrames(CancellationToken ct)
    {
        while (!ct.IsCancellationRequested)
        {
            var (frames, since) = (Time.Frame, Time.RealElapsed);
            await VtWait.Seconds(fpsFreq, ct);
            var seconds = Time.RealElapsed - since;
            if (ct.IsCancellationRequested || seconds <= 0)
                continue;
            _fps.Text = $"FPS: {(Time.Frame - frames) / seconds:00.00}";
        }
    }
}
