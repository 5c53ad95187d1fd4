namespace Vantorra;

/// <summary>Called once a frame for as long as it returns true.</summary>
public interface IVtUpdateLoop
{
    bool UpdateLoop();
}
