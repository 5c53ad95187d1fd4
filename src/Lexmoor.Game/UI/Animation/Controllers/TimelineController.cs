/*
 * Reports the director's duration, waits out the delay, starts the director and then holds back
 * Continue for as long as Wait asks. An Event wait stores the director in _cachedEventDirector,
 * where SignalEndpoint picks it up to call its Continue. A cancel goes through HandleCancel, which
 * moves the director to its end.
 */
namespace LexmoorSolitaire;

/// <summary>Plays a timeline through its director; a cancel jumps to the timeline's end.</summary>
public sealed class TimelineController : TimedController
{
    private VtTimelineDirector? _cachedEventDirector;

    public enum WaitType
    {
        None,
        End,
        Seconds,

        /// <summary>Until a signal of the timeline calls <see cref="SignalEndpoint"/>.</summary>
        Event,
    }

    /// <summary>The director to play; the one on the same node unless set.</summary>
    public VtTimelineDirector Target
    {
        get =>
            field ??=
                Node.Get<VtTimelineDirector>() ?? throw new NullReferenceException($"'{Node.Name}' has no director.");
        set;
    }

    public WaitType Wait { get; set; } = WaitType.End;
    public float WaitSeconds { get; set; }

    protected override IEnumerable<object?> Pieces => [Target];

    public void SignalEndpoint()
    {
        // The field is emptied before Continue is called, so a repeated signal, or one sent
        // outside an Event wait, does nothing.
        var director = _cachedEventDirector;
        _cachedEventDirector = null;
        director?.Continue();
    }

    /// <summary>
    /// Reading Target runs its lookup, so a node without a director throws here.
    /// </summary>
    protected override void DoValidate() => _ = Target;

    protected override async Task RunAsync(float delay, CancellationToken ct)
    {
        OnAssetPlay((float)Target.Duration, fireOnFinish: !Target.NeverFinishes);
        await StartAfter(delay, ct);
        // The returned task is dropped because WaitAsync decides how long to wait: with Seconds
        // and WaitSeconds at 2, that is 2 seconds, however long the timeline runs.
        _ = Target.Play(ct);
        if (_cachedEventDirector is not null)
            Logger.LogError(
                $"PlayAsync was called on {nameof(TimelineController)} while its previous play has not completed."
            );
        await ContinueAfter(WaitAsync(ct), ct);
    }

    protected override void HandleCancel() => Target.SetToEnd();

    private async Task WaitAsync(CancellationToken ct)
    {
        switch (Wait)
        {
            case WaitType.None:
                break;
            case WaitType.End:
                await Target;
                break;
            case WaitType.Seconds:
                await DelayedTask(WaitSeconds, ct);
                break;
            case WaitType.Event:
                _cachedEventDirector = Target;
                await Target;
                _cachedEventDirector = null;
                break;
            default:
                throw new NotSupportedException($"{nameof(TimelineController)} wait type of {Wait} is not supported");
        }
    }
}
