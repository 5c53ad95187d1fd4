namespace Motor;

/// <summary>
/// Plays a <see cref="Motor.Timeline"/> on scaled time. While its node is hidden a looping timeline rests, but a
/// finite one runs on, so that nobody waits for it for ever.
/// </summary>
public sealed class TimelinePlayer : Component, IAnimated
{
    private const double BeforeStart = -1;

    private readonly Dictionary<TimelineTrack, object?> _bindings = [];
    private readonly Dictionary<string, object?> _references = [];
    private (TimelineTrack Track, TrackMixer? Mixer)[]? _graph;
    private double _time;
    private double _markersPassedUpTo = BeforeStart;
    private int _seeks;
    private bool _underway;

    /// <summary>Raised when a playback reaches its end; for a loop, at the end of every pass.</summary>
    public event Action? ReachedEnd;

    public event Action<TimelineMarker>? MarkerPassed;

    /// <summary>
    /// Raised when a playback ends: at its end without wrapping, or when stopped while it ran or was paused. A pause,
    /// a hold at the end, or a stop of a player that was not playing raises nothing.
    /// </summary>
    public event Action<TimelinePlayer>? Stopped;

    public Timeline? Timeline
    {
        get;
        set
        {
            Stop();
            field = value;
        }
    }

    public TimelineWrapMode WrapMode { get; set; } = TimelineWrapMode.None;

    /// <summary>Whether what it plays is slow ambient motion, which is drawn at a lower rate than the frames.</summary>
    public bool IsAmbient { get; set; }

    /// <summary>Time moves only through <see cref="Advance(double)"/> or <see cref="Time"/>.</summary>
    public bool IsManual { get; set; }

    public bool PlayOnAwake { get; set; }
    public double Speed { get; set; } = 1;
    public bool IsPlaying { get; private set; }
    public double Duration => Timeline?.Duration ?? 0;

    /// <summary>The playhead in seconds. Setting it shows nothing until the next evaluation.</summary>
    public double Time
    {
        get => _time;
        set
        {
            _time = value;
            _markersPassedUpTo = value <= 0 ? BeforeStart : value;
            _seeks++;
        }
    }

    bool IAnimated.IsScheduled { get; set; }

    /// <summary>Runs from the playhead.</summary>
    public void Play()
    {
        IsPlaying = _underway = true;
        Animations.Schedule(this);
    }

    /// <summary>Shows the first frame and runs from there.</summary>
    public void Restart()
    {
        Stop();
        Play();
        Evaluate();
    }

    public void Pause() => IsPlaying = false;

    public void Resume() => Play();

    /// <summary>Ends the playback: tracks give back what they borrowed, and the playhead returns to 0.</summary>
    public void Stop()
    {
        var ended = _underway;
        IsPlaying = _underway = false;
        Time = 0;
        Rebuild();
        if (ended)
            Log.Guard(Stopped, this);
    }

    /// <summary>Picks up changes to the timeline's tracks and clips at the next evaluation.</summary>
    public void Rebuild()
    {
        var graph = _graph;
        _graph = null;
        foreach (var (_, mixer) in graph ?? [])
            mixer?.Stop();
    }

    /// <summary>Applies every track at the playhead.</summary>
    public void Evaluate()
    {
        if (Timeline is null || IsDestroyed)
            return;
        _graph ??= [.. Timeline.Tracks.Select(track => (track, track.CreateMixer()))];
        var frame = new TimelineFrame(_time, Duration, this);
        foreach (var (track, mixer) in _graph)
            mixer?.Evaluate(frame, GetBinding(track));
    }

    /// <summary>Moves the playhead on, applies the tracks and reports the markers passed.</summary>
    public void Advance(double seconds)
    {
        var duration = Duration;
        var target = Math.Max(_time + seconds, 0);
        if (!MoveTo(Math.Min(target, duration)) || target < duration)
            return;

        switch (WrapMode)
        {
            case TimelineWrapMode.Loop when duration > 0:
                Time = 0;
                MoveTo(target % duration);
                break;
            case TimelineWrapMode.None:
                Stop();
                break;
            default:
                Pause();
                break;
        }
        Log.Guard(ReachedEnd);
    }

    public void SetBinding(TimelineTrack track, object? binding) => _bindings[track] = binding;

    public void SetBinding(int trackOrdinal, object? binding) => SetBinding(TrackAt(trackOrdinal), binding);

    public object? GetBinding(TimelineTrack track) => _bindings.GetValueOrDefault(track, track.DefaultBinding);

    public object? GetBinding(int trackOrdinal) => GetBinding(TrackAt(trackOrdinal));

    /// <summary>Gives the clips an object by name, such as the target that one of them flies to.</summary>
    public void SetReference(string id, object? value) => _references[id] = value;

    public bool TryGetReference(string id, out object? value) => _references.TryGetValue(id, out value);

    bool IAnimated.Advance()
    {
        if (IsDestroyed || IsManual)
            return false;
        if (!IsPlaying || WrapMode == TimelineWrapMode.Loop && !Node.ActiveInHierarchy)
            return IsPlaying;
        // Held where it is: a swell or a sway caught mid-way looks no different from one at its start.
        if (IsAmbient && Stage.IsAmbientSettled)
            return true;
        if (IsAmbient)
            Stage.BeginAmbient();
        try
        {
            Advance(Motor.Time.Delta * Speed);
        }
        finally
        {
            if (IsAmbient)
                Stage.EndAmbient();
        }
        return IsPlaying;
    }

    protected override void OnAwake()
    {
        if (PlayOnAwake)
            Play();
    }

    protected override void OnDestroy() => Stop();

    private TimelineTrack TrackAt(int ordinal) =>
        (Timeline ?? throw new InvalidOperationException($"'{Node.Name}' has no timeline.")).Tracks[ordinal];

    /// <summary>Returns false when a marker's listener has moved the playhead somewhere else.</summary>
    private bool MoveTo(double time)
    {
        var seeks = _seeks;
        _time = time;
        try
        {
            Evaluate();
        }
        catch (Exception exception)
        {
            // The playhead must still reach the end, where game flow is waiting.
            Log.Exception(exception);
        }

        while (seeks == _seeks && NextMarkerTime() is var next && next <= time)
        {
            _markersPassedUpTo = next;
            ReportMarkersAt(next);
        }
        return seeks == _seeks;
    }

    private double NextMarkerTime()
    {
        var next = double.PositiveInfinity;
        foreach (var (track, _) in _graph ?? [])
        {
            foreach (var marker in track.Markers)
            {
                if (marker.Time > _markersPassedUpTo)
                    next = Math.Min(next, marker.Time);
            }
        }
        return next;
    }

    private void ReportMarkersAt(double time)
    {
        var markers = Timeline!.Tracks.SelectMany(track => track.Markers).Where(marker => marker.Time == time);
        foreach (var marker in markers.ToArray())
        {
            Log.Guard((marker as SignalMarker)?.Raise);
            Log.Guard(MarkerPassed, marker);
            foreach (var receiver in Node.Components.OfType<IMarkerReceiver>().ToArray())
                receiver.OnMarker(this, marker);
        }
    }
}
