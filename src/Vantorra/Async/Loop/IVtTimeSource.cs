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
