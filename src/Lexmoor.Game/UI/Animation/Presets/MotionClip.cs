namespace LexmoorSolitaire;

/// <summary>
/// An animation as a value: made by <see cref="Motion"/>, combined with others, and then played once or assigned to a
/// field, where it becomes the <see cref="TimedController"/> or <see cref="VtTimelineDirector"/> that the field wants.
/// </summary>
public sealed record MotionClip
{
    /// <summary>The node that carries the clip's components, and with which they die.</summary>
    internal Node? Host { get; init; }

    internal IReadOnlyList<ActionSpan> Spans { get; init; } = [];
    internal IReadOnlyList<SignalMarker> Signals { get; init; } = [];

    /// <summary>When awaiting code resumes; at the end unless set.</summary>
    internal float? ContinueTime { get; init; }

    /// <summary>Seconds of one pass.</summary>
    public float Duration { get; internal init; }

    public bool Loops { get; private init; }
    public bool IsAmbient { get; private init; }

    public static implicit operator TimedController(MotionClip clip) => clip.ToController();

    public static implicit operator TimelineController(MotionClip clip) => clip.ToTimelineController();

    public static implicit operator VtTimelineDirector(MotionClip clip) => clip.ToDirector();

    /// <summary>This clip and, once it has ended, the next.</summary>
    public MotionClip Then(MotionClip next) => With(next.After(Duration));

    /// <summary>This clip and another at the same time; the result loops only if this one does.</summary>
    public MotionClip With(MotionClip other) =>
        this with
        {
            Host = Host ?? other.Host,
            Spans = [.. Spans, .. other.Spans],
            Signals = [.. Signals, .. other.Signals],
            Duration = MathF.Max(Duration, other.Duration),
            ContinueTime = ContinueTime ?? other.ContinueTime,
            IsAmbient = IsAmbient && other.IsAmbient,
        };

    /// <summary>The same clip, starting later.</summary>
    public MotionClip After(float seconds) => Retimed(1, seconds);

    /// <summary>The same clip, stretched or squeezed to a length.</summary>
    public MotionClip Lasting(float seconds) =>
        Duration > 0 ? Retimed(seconds / Duration, 0) : With(Motion.Wait(seconds));

    /// <summary>Adds a signal. It runs when a play passes that time, but not when a cancel skips it.</summary>
    public MotionClip At(float seconds, Action signal) => With(Motion.Signal(signal).After(seconds));

    public MotionClip WithSound(LxSoundId sound, float at = 0) => At(at, () => LxAudioLocator.Sfx.PlaySfx(sound));

    /// <summary>Lets awaiting code resume at this time, while the rest plays on.</summary>
    public MotionClip ContinueAt(float seconds) => this with { ContinueTime = seconds };

    /// <summary>Repeats until cancelled. Nothing waits for a loop: its play continues at once.</summary>
    public MotionClip Looping() => this with { Loops = true };

    /// <summary>Loops for as long as the node is shown, slowly enough to be drawn at the lower rate of ambient motion.</summary>
    public MotionClip Ambient() => this with { Loops = true, IsAmbient = true };

    public MotionClip Repeated(int times) => Motion.Sequence([.. Enumerable.Repeat(this, times)]);

    /// <summary>Puts the clip's components on this node instead of the first one that it animates.</summary>
    public MotionClip On(Node host) => this with { Host = host };

    /// <inheritdoc cref="PlayAsync"/>
    public void Play(float delay = 0, CancellationToken ct = default) => PlayAsync(delay, ct).Forget();

    /// <summary>Plays the clip once and leaves no component behind.</summary>
    public Task PlayAsync(float delay = 0, CancellationToken ct = default)
    {
        if (Host is { IsDestroyed: true })
            return Task.CompletedTask;
        var controller = ToController();
        controller.OnFinishOrCancelOnce += controller.Destroy;
        return controller.PlayAsync(delay, ct);
    }

    /// <summary>Plays the clip whenever its node is shown: for idle loops and entrances that nobody awaits.</summary>
    public MotionController AutoPlay() => HostOrNew().Add(new MotionController(this) { PlayOnEnable = true });

    public MotionController ToController() => HostOrNew().Add(new MotionController(this));

    public VtTimelineDirector ToDirector()
    {
        var host = HostOrNew();
        var wrapMode = Loops ? TimelineWrapMode.Loop : TimelineWrapMode.None;
        var player = host.Add(
            new TimelinePlayer
            {
                Timeline = ToTimeline(),
                WrapMode = wrapMode,
                IsAmbient = IsAmbient,
            }
        );
        return host.Add(new VtTimelineDirector(player));
    }

    public TimelineController ToTimelineController()
    {
        var director = ToDirector();
        var wait =
            Loops || ContinueTime is not null ? TimelineController.WaitType.Seconds : TimelineController.WaitType.End;
        return director.Node.Add(
            new TimelineController
            {
                Target = director,
                Wait = wait,
                WaitSeconds = ContinueTime ?? 0,
            }
        );
    }

    public Timeline ToTimeline() => new(new ActionTrack(Spans), new MarkerTrack(Signals)) { FixedDuration = Duration };

    private Node HostOrNew() => Host ?? new Node(nameof(Motion));

    // In single precision like Duration, so that nothing at the very end is rounded to beyond it.
    private MotionClip Retimed(float factor, float delay) =>
        this with
        {
            Spans =
            [
                .. Spans.Select(span =>
                    span with
                    {
                        Start = (float)span.Start * factor + delay,
                        Duration = span.Duration * factor,
                    }
                ),
            ],
            Signals = [.. Signals.Select(signal => signal with { Time = (float)signal.Time * factor + delay })],
            Duration = Duration * factor + delay,
            ContinueTime = ContinueTime * factor + delay,
        };
}
