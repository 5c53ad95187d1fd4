namespace LexmoorSolitaire;

/// <summary>Reports when the particle system on its node has stopped.</summary>
public sealed class ParticleEventForwarder : Component
{
    public event Action? OnSystemStopped
    {
        add => System.Stopped += value;
        remove => System.Stopped -= value;
    }

    private ParticleSystem System => field ??= Node.GetOrAdd<ParticleSystem>();

    /// <summary>Completes the next time the system stops.</summary>
    public async Task NextStop()
    {
        var stopped = new TaskCompletionSource();
        void Signal() => stopped.TrySetResult();
        OnSystemStopped += Signal;
        await stopped.Task;
        OnSystemStopped -= Signal;
    }
}
