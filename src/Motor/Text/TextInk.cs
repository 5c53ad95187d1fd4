namespace Motor;

/// <summary>The colours and trimmings of a label.</summary>
internal readonly record struct TextInk(
    Color Color,
    Color OutlineColor,
    float OutlineWidth,
    Color ShadowColor,
    Vector2 ShadowOffset,
    float ShadowBlur,
    Color GlowColor = default,
    float GlowBlur = 0
)
{
    public bool HasGlow => GlowColor.A > 0 && GlowBlur > 0;
}
