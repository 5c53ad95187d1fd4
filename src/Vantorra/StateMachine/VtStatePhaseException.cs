namespace Vantorra;

/// <summary>A transition was asked of a state whose phase does not allow it.</summary>
public sealed class VtStatePhaseException(VtState state)
    : Exception($"Invalid phase {state.Phase} for state {state.GetType()}");
