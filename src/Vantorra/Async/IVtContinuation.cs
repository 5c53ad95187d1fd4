namespace Vantorra;

/// <summary>An object that is resumed when a wait is released.</summary>
public interface IVtContinuation
{
    void InvokeContinuation();
}
