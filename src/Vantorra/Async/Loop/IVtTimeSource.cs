namespace Vantorra;

/// <summary>The lengths of the last frame and of the fixed step, in seconds.</summary>
public interface IVtTimeSource
{
    float DeltaTime { get; }
    float UnscaledDeltaTime { get; }
    float FixedDeltaTime { get; }
    float FixedUnscaledDeltaTime { get; }
    float TimeScale { get; set; }
}

/// <summary>The engine's frame clock as a time source.</summary>
public sealed class VtMotorTimeSource : IVtTimeSource
{
    public float DeltaTime => Time.Delta;
    public float UnscaledDeltaTime => Time.UnscaledDelta;
    public float FixedDeltaTime => Time.FixedDelta;
    public float FixedUnscaledDeltaTime => Time.FixedDelta / Time.Scale;

    public float TimeScale
    {
        get => Time.Scale;
        set => Time.Scale = value;
    }
}
