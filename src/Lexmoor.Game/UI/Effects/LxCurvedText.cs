namespace LexmoorSolitaire;

/// <summary>Bends the label on its node over the top of a circle.</summary>
public sealed class LxCurvedText : Component
{
    public float Radius
    {
        get;
        set
        {
            field = value;
            if (IsActiveAndEnabled)
                Node.Get<Label>()?.RefreshGlyphs();
        }
    } = 10;

    /// <summary>At 1 the middle of the text stays where it was; at 0 the circle's centre is there instead.</summary>
    public float RecenterFactor { get; init; } = 1;

    /// <summary>How one character is turned and moved, about its own centre, to get from the line onto the arc.</summary>
    /// <remarks>The character goes by the middle of its baseline: that point lands on a circle whose radius reaches
    /// the baseline of its line, as far round as its distance from the text's middle, and the character turns with the
    /// arc about it. The whole is then lowered by <see cref="Radius"/> times <see cref="RecenterFactor"/>.</remarks>
    public Matrix3x2 ComputeTransformationMatrix(GlyphPlace glyph)
    {
        var radius = Radius + glyph.Baseline;
        if (radius == 0)
            return Matrix3x2.Identity;
        var midBaseline = new Vector2(glyph.Offset.X, glyph.Baseline);
        var angle = midBaseline.X / radius;
        var onArc = new Vector2(MathF.Sin(angle), MathF.Cos(angle)) * radius - Vector2.UnitY * Radius * RecenterFactor;
        return Matrix3x2.CreateTranslation(glyph.Offset - midBaseline)
            * Matrix3x2.CreateRotation(-angle)
            * Matrix3x2.CreateTranslation(onArc - glyph.Offset);
    }

    protected override void OnEnable() => Node.Get<Label>()?.GlyphTransform = ComputeTransformationMatrix;

    protected override void OnDisable() => Node.Get<Label>()?.GlyphTransform = null;
}
