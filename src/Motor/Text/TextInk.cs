namespace Motor;

/// <summary>The colours and trimmings of a label.</summary>
internal readonly record struct TextInk(
    Color Color,
    Color OutlineColor,
    float OutlineWidth,
    Color ShadowColor,
    Vector2 ShadowOffset,
    float ShadowBlur
);
