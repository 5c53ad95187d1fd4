namespace Vantorra;

/// <summary>The phases of a frame, in the order they run; the fixed one runs zero or more times.</summary>
public enum VtMotorPhase
{
    FixedUpdate,
    Update,
    LateUpdate,
}

/// <summary>Called once a frame for as long as it returns true.</summary>
public interface IVtUpdateLoop
{
    bool UpdateLoop();
}

/// <summary>Called every fixed step for as long as it returns true.</summary>
public interface IVtFixedUpdateLoop
{
    bool FixedUpdateLoop();
}

/// <summary>Called late in every frame for as long as it returns true.</summary>
public interface IVtLateUpdateLoop
{
    bool LateUpdateLoop();
}
