namespace Vantorra;

/// <summary>Called every fixed step for as long as it returns true.</summary>
public interface IVtFixedUpdateLoop
{
    bool FixedUpdateLoop();
}
