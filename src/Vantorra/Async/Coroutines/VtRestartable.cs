namespace Vantorra;

/// <summary>Tells a restartable sequence, after each yield, whether it is to jump back to its beginning.</summary>
public class VtRestartable
{
    public bool Restart { get; protected set; }

    public static implicit operator bool(VtRestartable restartable) => restartable.Restart;
}
