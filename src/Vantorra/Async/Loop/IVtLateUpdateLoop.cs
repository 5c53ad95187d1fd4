namespace Vantorra;

/// <summary>Called late in every frame for as long as it returns true.</summary>
public interface IVtLateUpdateLoop
{
    bool LateUpdateLoop();
}
