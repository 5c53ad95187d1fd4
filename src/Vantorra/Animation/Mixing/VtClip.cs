namespace Vantorra;

/// <summary>What happens during a clip of a <see cref="VtTrack{TClip}"/>.</summary>
public abstract class VtClip
{
    /// <summary>The length in seconds of a clip that is placed without one.</summary>
    public virtual double DefaultDuration => 0.5;
}
