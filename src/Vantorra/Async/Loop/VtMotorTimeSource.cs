/*
 * Feeds the async system frame lengths straight from Time, storing nothing.
 */
namespace Vantorra;

/// <summary>The engine's frame clock as a time source.</summary>
public sealed class VtMotorTimeSource : IVtTimeSource
{
    public float DeltaTime => Time.Delta;
    public float UnscaledDeltaTime => Time.UnscaledDelta;
    public float FixedDeltaTime => Time.FixedDelta;
    /// <summary>
    /// A fixed step of 0.02 at scale 0.5 gives 0.04.
    /// </summary>
    public float FixedUnscaledDeltaTime => Time.FixedDelta / Time.Scale;

    public float TimeScale
    {
        get => Time.Scale;
        set => Time.Scale = value;
    }
}
