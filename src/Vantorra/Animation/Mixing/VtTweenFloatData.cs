/*
 * Tweens a number through the channel form that mixers blend, then reads it back from X.
 */
namespace Vantorra;

/// <summary>A tween of one number.</summary>
public sealed class VtTweenFloatData(float start = 0, float end = 0) : VtTweenValueData
{
    public float Start { get; set; } = start;
    public float End { get; set; } = end;
    public float Offset => End - Start;

    public float Evaluate(float t) => ChannelsAt(Progress(t)).X;

    internal override bool KeepsClipValueInGaps => true;

    /// <summary>
    /// Fills all four channels alike: Start 2, End 6 and progress 0.5 give 4 in each.
    /// </summary>
    internal override Vector4 ChannelsAt(float progress) => new(Start + Offset * progress);
}
