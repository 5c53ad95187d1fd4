namespace Vantorra;

/// <summary>A record that amounts to one number.</summary>
[Synchronized]
public abstract class VtCounterBase
{
    public abstract int Value { get; }
}
