using System.Diagnostics;

namespace Motor;

/// <summary>
/// Runs the engine with no display or sound, on a virtual clock, as fast as it can. It draws only when asked for a
/// picture, and holds the clock while background work is in flight, so that a fast run times nothing out.
/// </summary>
public sealed class HeadlessHost : FrameHost
{
    public const double FrameSeconds = 1.0 / 60;

    // Background work may itself be waiting for the main thread, so frames of no length go on while the clock is held.
    private static readonly TimeSpan HeldFrameInterval = TimeSpan.FromMilliseconds(20);

    private readonly string? _temporaryFolder;

    /// <param name="options">
    /// Without them the run gets a data folder of its own, which is deleted afterwards. Unless their clock is a
    /// <see cref="VirtualClock"/>, one is started at the time it shows.
    /// </param>
    public HeadlessHost(RuntimeOptions? options = null)
    {
        if (options is null)
        {
            options = new RuntimeOptions();
            _temporaryFolder = options.DataFolder;
        }
        Clock = options.Clock as VirtualClock ?? new VirtualClock(options.Clock.GetUtcNow());
        Runtime.Start(options with { Clock = Clock }, this);
    }

    public VirtualClock Clock { get; }

    /// <summary>The addresses that the game asked to have opened.</summary>
    public List<Uri> OpenedUrls { get; } = [];

    public override bool IsHeadless => true;

    public override string ClipboardText { get; set; } = "";

    public override void OpenUrl(Uri url) => OpenedUrls.Add(url);

    public override void Step()
    {
        WaitForBackground();
        RunFrame(FrameSeconds);
    }

    public override void Dispose()
    {
        base.Dispose();
        TemporaryFolder.Remove(_temporaryFolder);
    }

    private static void WaitForBackground()
    {
        var lastFrame = Stopwatch.GetTimestamp();
        for (var spinner = new SpinWait(); Background.IsBusy; spinner.SpinOnce())
        {
            if (Stopwatch.GetElapsedTime(lastFrame) < HeldFrameInterval)
                continue;
            FrameLoop.Step(0);
            lastFrame = Stopwatch.GetTimestamp();
        }
    }
}
