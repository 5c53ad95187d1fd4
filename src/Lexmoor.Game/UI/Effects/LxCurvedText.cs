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

    /// <summary>At 1 the top of the arc lies on the baseline above the label's origin; at 0 the circle's centre is there.</summary>
    public float RecenterFactor { get; init; } = 1;

    /// <summary>How one character is turned and moved, about its own centre, to get from the line onto the arc.</summary>
    /// <param name="glyph">The character, placed from the middle of the text.</param>
    /// <param name="textCentre">The middle of the text in the label's own space, whose origin is the label's pivot.</param>
    /// <remarks>The character goes by the middle of its baseline, in the label's own space: that point lands on a
    /// circle whose radius reaches the baseline of its line, as far round as its distance from the label's origin, and
    /// the character turns with the arc about it. The whole is then lowered by <see cref="Radius"/> times
    /// <see cref="RecenterFactor"/>, so the top of the arc touches the baseline above the origin.</remarks>
    public Matrix3x2 ComputeTransformationMatrix(GlyphPlace glyph, Vector2 textCentre)
    {
        var midBaseline = new Vector2(glyph.Offset.X, glyph.Baseline) + textCentre;
        var radius = Radius + midBaseline.Y;
        if (radius == 0)
            return Matrix3x2.Identity;
        var angle = midBaseline.X / radius;
        var onArc = new Vector2(MathF.Sin(angle), MathF.Cos(angle)) * radius - Vector2.UnitY * Radius * RecenterFactor;
        var centre = glyph.Offset + textCentre;
        return Matrix3x2.CreateTranslation(centre - midBaseline)
            * Matrix3x2.CreateRotation(-angle)
            * Matrix3x2.CreateTranslation(onArc - centre);
    }

    protected override void OnEnable()
    {
        if (Node.Get<Label>() is { } label)
            label.GlyphTransform = glyph => ComputeTransformationMatrix(glyph, label.TextBounds.Center);
    }

    protected override void OnDisable() => Node.Get<Label>()?.GlyphTransform = null;
}
