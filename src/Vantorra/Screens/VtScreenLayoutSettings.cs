namespace Vantorra;

/// <summary>The size that a layout was designed for, and how it is scaled to another.</summary>
public sealed record VtScreenLayoutSettings
{
    public static readonly VtScreenLayoutSettings Default = new();

    public int ReferenceScreenWidth
    {
        get;
        init => field = Positive(value);
    } = (int)Screen.Width;
    public int ReferenceScreenHeight
    {
        get;
        init => field = Positive(value);
    } = (int)Screen.Height;
    public VtScreenMatchMode ScreenMatchMode { get; init; } = VtScreenMatchMode.Shrink;

    /// <summary>From 0, which matches the width, to 1, which matches the height.</summary>
    public float MatchWidthOrHeight { get; init; }

    /// <summary>The shared setting of how many layout units make one unit of the world; it must be given.</summary>
    public VtPixelsPerUnitSettings PixelsPerUnitSettings
    {
        get;
        init
        {
            VtDebug.ThrowIfNull(value);
            field = value;
        }
    } = VtPixelsPerUnitSettings.Default;

    public float PixelsPerUnit => PixelsPerUnitSettings?.Value ?? 0;

    /// <summary>The one scale for an area that is <paramref name="ratio"/> times as wide and as high as designed.</summary>
    public float ScaleFor(Vector2 ratio) =>
        ScreenMatchMode switch
        {
            VtScreenMatchMode.Shrink => Math.Max(ratio.X, ratio.Y),
            VtScreenMatchMode.Expand => Math.Min(ratio.X, ratio.Y),
            VtScreenMatchMode.MatchWidthOrHeight => MathUtil.LerpUnclamped(ratio.X, ratio.Y, MatchWidthOrHeight),
            _ => throw new ArgumentOutOfRangeException(nameof(ScreenMatchMode), ScreenMatchMode, null),
        };

    private static int Positive(int value) =>
        value > 0 ? value : throw new ArgumentOutOfRangeException(nameof(value), "Cannot be <= 0");
}
