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

/// <summary>The three places in which the machine runs states.</summary>
public enum VtStateExecutionPath
{
    Game,
    Modal,
    Parallel,
}

/// <summary>A transition was asked of a state whose phase does not allow it.</summary>
public sealed class VtStatePhaseException(VtState state)
    : Exception($"Invalid phase {state.Phase} for state {state.GetType()}");
