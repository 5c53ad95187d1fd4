/*
 * Tweens three axes as channels, with a mask telling the mixer which to write.
 */
namespace Vantorra;

/// <summary>A tween of a vector, on some or all of its axes.</summary>
public sealed class VtTweenVector3Data(Vector3 start = default, Vector3 end = default) : VtTweenValueData
{
    public VtTweenVector3Bindings Enabled { get; set; } = VtTweenVector3Bindings.On;
    public Vector3 Start { get; set; } = start;
    public Vector3 End { get; set; } = end;
    public Vector3 Offset => End - Start;

    /// <summary>
    /// The fourth channel is 0, so the mask never equals One and the mixer blends with the current
    /// value even when all axes are on.
    /// </summary>
    internal override Vector4 ChannelMask => new(Enabled.X ? 1 : 0, Enabled.Y ? 1 : 0, Enabled.Z ? 1 : 0, 0);

    public Vector3 Evaluate(float t) => ChannelsAt(Progress(t)).AsVector3();

    internal override Vector4 ChannelsAt(float progress) => (Start + Offset * progress).AsVector4();
}
