namespace Vantorra;

/// <summary>A tween between two values; mixers blend every kind of value as up to four channels.</summary>
public abstract class VtTweenValueData : VtTweenData
{
    /// <summary>1 for each channel that the clip writes, 0 for each that it leaves alone.</summary>
    internal virtual Vector4 ChannelMask => Vector4.One;

    /// <summary>True for a tween of one number, which a gap that no clip reaches leaves as the clips made it.</summary>
    internal virtual bool IsNumber => false;

    internal abstract Vector4 ChannelsAt(float progress);
}
