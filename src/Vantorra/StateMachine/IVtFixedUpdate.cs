namespace Vantorra;

/// <summary>A state that is updated every fixed step while it is active.</summary>
public interface IVtFixedUpdate
{
    void FixedUpdate();
}
