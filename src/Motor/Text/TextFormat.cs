namespace Motor;

/// <summary>What decides where the characters of a label go.</summary>
internal readonly record struct TextFormat(
    float FontSize,
    float? MinFontSize,
    bool Wrap,
    bool Ellipsis,
    float LineSpacing,
    TextAlign Alignment,
    VerticalAlign VerticalAlignment
)
{
    public TextLayout LayOut(ShapedUnit[] units, float width) =>
        new(units, Wrap && width > 0 ? width : float.PositiveInfinity, FontSize, LineSpacing);
}
