namespace Vantorra;

/// <summary>A tween of a point.</summary>
public sealed class VtTweenPositionXYData(Vector2 start = default, Vector2 end = default) : VtTweenValueData
{
    public Vector2 Start { get; set; } = start;
    public Vector2 End { get; set; } = end;
    public Vector2 Offset => End - Start;

    public Vector2 Evaluate(float t) => ChannelsAt(Progress(t)).AsVector2();

    // Its two components are mixed as two numbers, so a gap leaves the point where the clips put it.
    internal override bool KeepsClipValueInGaps => true;

    internal override Vector4 ChannelsAt(float progress) => (Start + Offset * progress).AsVector4();
}
