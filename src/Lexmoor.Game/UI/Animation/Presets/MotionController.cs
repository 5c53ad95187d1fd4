namespace LexmoorSolitaire;

/// <summary>
/// Plays a <see cref="MotionClip"/>. A play always ends: a cancel jumps to the last frame, a hidden node does not hold
/// it up, and a new play or the node's destruction releases whoever waits for it.
/// </summary>
public sealed class MotionController(MotionClip clip) : TimedController
{
    private readonly TimelinePlayer _player = new()
    {
        Timeline = clip.ToTimeline(),
        WrapMode = clip.Loops ? TimelineWrapMode.Loop : TimelineWrapMode.Hold,
        IsAmbient = clip.IsAmbient,
    };

    private TaskCompletionSource? _play;

    public float Duration => clip.Duration;
    public bool PlayOnEnable { get; init; }

    protected override IEnumerable<object?> Pieces => [_player];

    public void SetToBeginning() => Freeze(0);

    /// <summary>Shows the last frame and ends a running play; this is also how a loop is stopped.</summary>
    public void SetToEnd()
    {
        Freeze(Duration);
        EndPlay();
    }

    /// <summary>Ends a running play and gives the node back as it was before the clip began.</summary>
    public void Stop()
    {
        _player.Stop();
        _player.Evaluate();
        EndPlay();
    }

    /// <summary>Holds the frame shown now and ends a running play.</summary>
    public void Pause()
    {
        _player.Pause();
        EndPlay();
    }

    protected override void OnAttach()
    {
        Node.Add(_player);
        _player.ReachedEnd += () =>
        {
            if (!clip.Loops)
                EndPlay();
        };
        // Unlike the destroy hook, this also fires for a node that was never shown.
        Lifetime.Register(() =>
        {
            _player.DestroyNow();
            _play?.TrySetResult();
        });
    }

    protected override void OnEnable()
    {
        if (PlayOnEnable)
            Play();
    }

    protected override async Task RunAsync(float delay, CancellationToken ct)
    {
        OnAssetPlay(0, fireOnFinish: false);
        if (IsDestroyed)
            return;
        var (previous, play) = (_play, _play = new TaskCompletionSource());
        // Just before the start, so that an entrance stays out of sight during the delay.
        Freeze(-1);
        previous?.TrySetResult();

        await StartAfter(delay, ct);
        if (play.Task.IsCompleted)
            return;
        _player.Restart();
        WatchForCancel(play, ct).Forget();
        var continueTime = clip.ContinueTime ?? (clip.Loops ? 0 : null);
        await (continueTime is { } time ? Task.WhenAny(DelayedTask(time, ct), play.Task) : play.Task);
        if (!ct.IsCancellationRequested && (_play is null || _play == play))
            FireOnContinue();
    }

    protected override void HandleCancel()
    {
        var play = _play;
        _play = null;
        Freeze(Duration);
        play?.TrySetResult();
    }

    /// <summary>Listens to the token until the play is over, which may be long after it has continued.</summary>
    private async Task WatchForCancel(TaskCompletionSource play, CancellationToken ct)
    {
        using var registration = MainThread.OnCancel(
            ct,
            () =>
            {
                if (_play == play)
                    OnCancelHandler();
            }
        );
        await play.Task;
    }

    private void EndPlay()
    {
        if (_play is not { } play)
            return;
        _play = null;
        OnAssetFinishHandler();
        play.TrySetResult();
    }

    private void Freeze(double time)
    {
        _player.Pause();
        _player.Time = time;
        _player.Evaluate();
    }
}
