namespace LexmoorSolitaire;

/// <summary>Plays a group of particle systems. It never raises Finish; its end options run when they stop.</summary>
/// <remarks>A play does not reset the state of earlier plays, which only a sequence that holds the controller does: after a
/// cancel it stays finished and cancelled, inactive, and its combined events stay silent.</remarks>
public sealed class ParticleController : TimedController
{
    public enum WaitType
    {
        ParticleStopped,
        Seconds,
        None,
    }

    public List<ParticleSystem> Systems { get; } = [];
    public WaitType Wait { get; set; }
    public ParticleEventForwarder? ParticleEventForwarder { get; set; }

    /// <summary>A further wait between Start and the first particle.</summary>
    public float PlayDelay { get; set; }

    public float WaitSeconds { get; set; }

    protected override IEnumerable<object?> Pieces => Systems;

    protected override async Task RunAsync(float delay, CancellationToken ct)
    {
        await StartAfter(delay, ct);
        await DelayedTask(PlayDelay, ct);
        ct.ThrowIfCancellationRequested();
        Options.ExecuteStartOptions();
        foreach (var system in Systems)
        {
            system.Stop();
            system.Play();
        }
        ct.ThrowIfCancellationRequested();

        switch (Wait)
        {
            case WaitType.ParticleStopped when ParticleEventForwarder is null:
                Logger.LogError(
                    "ParticleController has wait type of ParticleStopped and has no particleEventForwarder hooked up."
                );
                break;
            case WaitType.ParticleStopped:
                await ContinueAfter(EndWhenStopped(), ct);
                break;
            case WaitType.Seconds or WaitType.None:
                // The seconds run out whatever the token says; a play cancelled meanwhile leaves the end options alone.
                await DelayedTask(Wait == WaitType.Seconds ? WaitSeconds : 0, CancellationToken.None);
                ct.ThrowIfCancellationRequested();
                EndWhenStopped().Forget();
                await ContinueAfter(Task.CompletedTask, ct);
                break;
        }
    }

    protected override void HandleCancel() => Systems.ForEach(system => system.Stop());

    private async Task EndWhenStopped()
    {
        if (ParticleEventForwarder is null)
            return;
        await ParticleEventForwarder.NextStop();
        Options.ExecuteEndOptions();
    }
}
