namespace Vantorra;

/// <summary>The phases of a frame, in the order they run; the fixed one runs zero or more times.</summary>
public enum VtMotorPhase
{
    FixedUpdate,
    Update,
    LateUpdate,
}
