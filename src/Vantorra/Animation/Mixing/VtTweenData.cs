namespace Vantorra;

/// <summary>The ease of a tween clip.</summary>
public abstract class VtTweenData
{
    public VtEaseType Ease { get; set; } = VtEaseType.Linear;

    /// <summary>The overshoot of a back or elastic ease, as a multiple of the usual one.</summary>
    public float M { get; set; } = 1;

    public Curve? CustomCurve { get; set; }

    public float ActualM =>
        Ease switch
        {
            >= VtEaseType.BackIn and <= VtEaseType.BackInOut => MathF.Max(0, M * VtEase.BackDefaultMagnitude),
            >= VtEaseType.ElasticIn and <= VtEaseType.ElasticInOut => MathF.Max(0, M * VtEase.ElasticDefaultMagnitude),
            _ => 0,
        };

    public float Progress(float t) => VtEase.Ease(t, Ease, ActualM, CustomCurve);
}

/// <summary>A tween between two values; mixers blend every kind of value as up to four channels.</summary>
public abstract class VtTweenValueData : VtTweenData
{
    /// <summary>1 for each channel that the clip writes, 0 for each that it leaves alone.</summary>
    internal virtual Vector4 ChannelMask => Vector4.One;

    internal abstract Vector4 ChannelsAt(float progress);
}

/// <summary>A tween of one number.</summary>
public sealed class VtTweenFloatData(float start = 0, float end = 0) : VtTweenValueData
{
    public float Start { get; set; } = start;
    public float End { get; set; } = end;
    public float Offset => End - Start;

    public float Evaluate(float t) => ChannelsAt(Progress(t)).X;

    internal override Vector4 ChannelsAt(float progress) => new(Start + Offset * progress);
}

/// <summary>A tween of a point.</summary>
public sealed class VtTweenPositionXYData(Vector2 start = default, Vector2 end = default) : VtTweenValueData
{
    public Vector2 Start { get; set; } = start;
    public Vector2 End { get; set; } = end;
    public Vector2 Offset => End - Start;

    public Vector2 Evaluate(float t) => ChannelsAt(Progress(t)).AsVector2();

    internal override Vector4 ChannelsAt(float progress) => (Start + Offset * progress).AsVector4();
}

/// <summary>The axes that a vector tween writes.</summary>
public sealed record VtTweenVector3Bindings(bool X = true, bool Y = true, bool Z = true)
{
    public static readonly VtTweenVector3Bindings On = new();
}

/// <summary>A tween of a vector, on some or all of its axes.</summary>
public sealed class VtTweenVector3Data(Vector3 start = default, Vector3 end = default) : VtTweenValueData
{
    public VtTweenVector3Bindings Enabled { get; set; } = VtTweenVector3Bindings.On;
    public Vector3 Start { get; set; } = start;
    public Vector3 End { get; set; } = end;
    public Vector3 Offset => End - Start;

    internal override Vector4 ChannelMask => new(Enabled.X ? 1 : 0, Enabled.Y ? 1 : 0, Enabled.Z ? 1 : 0, 0);

    public Vector3 Evaluate(float t) => ChannelsAt(Progress(t)).AsVector3();

    internal override Vector4 ChannelsAt(float progress) => (Start + Offset * progress).AsVector4();
}

/// <summary>A tween of a colour.</summary>
public class VtTweenColorData : VtTweenValueData
{
    public Color Start { get; set; } = Color.White;
    public Color End { get; set; } = Color.White;
    public Color Offset => End + Start * -1;

    public Color Evaluate(float t) => Color.LerpUnclamped(Start, End, Progress(t));

    internal static Vector4 ToChannels(Color color) => new(color.R, color.G, color.B, color.A);

    internal static Color FromChannels(Vector4 channels) => new(channels.X, channels.Y, channels.Z, channels.W);

    internal override Vector4 ChannelsAt(float progress) => ToChannels(Color.LerpUnclamped(Start, End, progress));
}
