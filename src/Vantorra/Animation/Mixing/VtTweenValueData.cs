namespace Vantorra;

/// <summary>A tween between two values; mixers blend every kind of value as up to four channels.</summary>
public abstract class VtTweenValueData : VtTweenData
{
    /// <summary>1 for each channel that the clip writes, 0 for each that it leaves alone.</summary>
    internal virtual Vector4 ChannelMask => Vector4.One;

    /// <summary>
    /// True where a gap that no clip reaches leaves the value as the clips made it (a number, or the older tween of a
    /// point); false where it gives the property back what it holds now (a vector or a colour).
    /// </summary>
    internal virtual bool KeepsClipValueInGaps => false;

    internal abstract Vector4 ChannelsAt(float progress);
}
