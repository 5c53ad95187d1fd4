namespace Vantorra;

/// <summary>A length of scaled time; awaiting it sleeps that long.</summary>
public readonly record struct Seconds(float Value)
{
    public static implicit operator Seconds(float value) => new(value);

    public static implicit operator float(Seconds seconds) => seconds.Value;
}
