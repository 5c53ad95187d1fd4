namespace Vantorra.Async;

/// <summary>A rate in frames per second, which converts to the length of one such frame.</summary>
public readonly record struct Fps(float Value)
{
    public static implicit operator Fps(float value) => new(value);

    public static implicit operator float(Fps fps) => fps.Value;

    public static implicit operator Seconds(Fps fps) => new(1 / fps.Value);
}
