/*
 * Plays the optional idle animation, waits for WiggleWaitTime, plays the wiggle and starts over
 * until cancelled. Each run has its own token source, and StartIdleSequence cancels the previous
 * run first, so that two loops don't go on side by side. Disabling or destroying the component
 * ends the run.
 */
namespace LexmoorSolitaire;

/// <summary>Makes a home widget wiggle now and then.</summary>
public sealed class LxHomeWidgetWiggle(TimedController wiggleAnimation, TimedController? idleAnimation = null)
    : VtFixture
{
    private CancellationTokenSource? _cancelTokenSource;

    public float WiggleWaitTime { get; init; } = 10;
    public bool StartOnEnable { get; init; } = true;

    public void StartIdleSequence()
    {
        StopIdleSequence();
        _cancelTokenSource = new CancellationTokenSource();
        IdleAsync(_cancelTokenSource.Token).Forget();
    }

    protected override void OnEnable()
    {
        if (StartOnEnable)
            StartIdleSequence();
    }

    protected override void OnDisable() => StopIdleSequence();

    protected override void OnDestroy() => StopIdleSequence();

    private void StopIdleSequence()
    {
        // The field is cleared so that a second stop, as when OnDestroy follows OnDisable, finds
        // nothing to do. The source is disposed on leaving, after Cancel.
        using var running = _cancelTokenSource;
        _cancelTokenSource = null;
        running?.Cancel();
    }

    private async Task IdleAsync(CancellationToken ct)
    {
        while (!ct.IsCancellationRequested)
        {
            idleAnimation.TryPlay(0, ct);
            await new VtWaitForSeconds(WiggleWaitTime, ct);
            // The token may have been cancelled during the wait.
            if (!ct.IsCancellationRequested)
                await wiggleAnimation.TryPlayAsync(0, ct);
        }
    }
}
