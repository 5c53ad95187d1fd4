/*
 * Holds a colour tween's two ends and converts colours to and from the four channels that mixers
 * blend, in the order R, G, B, A.
 */
namespace Vantorra;

/// <summary>A tween of a colour.</summary>
public class VtTweenColorData : VtTweenValueData
{
    public Color Start { get; set; } = Color.White;
    public Color End { get; set; } = Color.White;
    public Color Offset => End + Start * -1;

    /// <summary>
    /// Unclamped, so an ease that overshoots carries the colour past End.
    /// </summary>
    public Color Evaluate(float t) => Color.LerpUnclamped(Start, End, Progress(t));

    internal static Vector4 ToChannels(Color color) => new(color.R, color.G, color.B, color.A);

    internal static Color FromChannels(Vector4 channels) => new(channels.X, channels.Y, channels.Z, channels.W);

    internal override Vector4 ChannelsAt(float progress) => ToChannels(Color.LerpUnclamped(Start, End, progress));
}
