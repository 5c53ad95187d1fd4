namespace Vantorra;

/// <summary>Times a named piece of work in seconds and frames, optionally split into subtasks.</summary>
public sealed class VtStopwatch : IDisposable
{
    private const string LoggerId = nameof(VtStopwatch);
    private static readonly VtLogger Logger = new(LoggerId);

    private readonly VtStopwatch? _parent;
    private readonly List<VtStopwatch> _subtasks = [];
    private readonly int _frameStart = VtDebug.FrameCount;
    private readonly long _startedAt = Time.Provider.GetTimestamp();
    private long? _stoppedAt;
    private int? _frameEnd;

    public VtStopwatch(string? group, string? action, string? info = null, VtStopwatch? parent = null)
    {
        Group = group;
        Action = action;
        Info = info;
        _parent = parent;
        if (parent is not null)
        {
            // Config handlers time their parsing on pool threads, side by side under one parent.
            lock (parent._subtasks)
                parent._subtasks.Add(this);
        }
        Started?.Invoke(this);
    }

    public static event Action<VtStopwatch>? Started;

    /// <summary>Raised for every stopwatch that stops, subtasks included.</summary>
    public static event Action<VtStopwatch>? Stopped;

    public string? Group { get; }
    public string? Action { get; }
    public string? Info { get; }

    /// <summary>Seconds since the start; it keeps growing until the stopwatch is stopped.</summary>
    public double Elapsed =>
        Time.Provider.GetElapsedTime(_startedAt, _stoppedAt ?? Time.Provider.GetTimestamp()).TotalSeconds;

    /// <summary>Logs the time since launch at a named point.</summary>
    public static void LogMilestone(string description, VtLogger? logger = null) =>
        (logger?.Create(LoggerId) ?? Logger).Create("Milestone").Log($"{description}: {Time.RealElapsed:f4} secs");

    public VtStopwatch Subtask(string action, string? info = null) => new(Group, action, info, this);

    public void Stop()
    {
        _frameEnd = VtDebug.FrameCount;
        _stoppedAt ??= Time.Provider.GetTimestamp();
        Stopped?.Invoke(this);
        if (_parent is not null)
            return;

        Logger.Log(ToString());
        lock (_subtasks)
        {
            foreach (var subtask in _subtasks)
                Logger.Log($"   - {subtask.Describe(verbose: false)}");
        }
    }

    public void Dispose() => Stop();

    public string GetLoggingId(bool verbose)
    {
        if (_parent is not null && !verbose)
            return Action.ToLogString();
        return Action is null ? Group.ToLogString() : $"{Group.ToLogString()}:{Action.ToLogString()}";
    }

    public override string ToString() => Describe(verbose: true);

    private string Describe(bool verbose) =>
        $"{GetLoggingId(verbose)}: {Elapsed:F4} secs / {(_frameEnd ?? VtDebug.FrameCount) - _frameStart} frames";
}
