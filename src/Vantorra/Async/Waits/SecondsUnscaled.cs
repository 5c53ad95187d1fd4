namespace Vantorra;

/// <summary>A length of real time; awaiting it sleeps that long.</summary>
public readonly record struct SecondsUnscaled(float Value)
{
    public static implicit operator SecondsUnscaled(float value) => new(value);

    public static implicit operator float(SecondsUnscaled seconds) => seconds.Value;
}
