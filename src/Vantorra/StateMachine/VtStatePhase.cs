namespace Vantorra;

/// <summary>Where a state is in its life.</summary>
public enum VtStatePhase
{
    Pooled,
    Running,

    /// <summary>A modal state is above it.</summary>
    Paused,

    /// <summary>On its way back to the pool.</summary>
    Stopped,
}
