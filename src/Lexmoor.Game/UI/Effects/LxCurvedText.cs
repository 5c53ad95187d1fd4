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
    public Matrix3x2 ComputeTransformationMatrix(GlyphPlace glyph)
    {
        var radius = Radius + glyph.Offset.Y;
        if (radius == 0)
            return Matrix3x2.Identity;
        var angle = glyph.Offset.X / radius;
        var onArc = new Vector2(MathF.Sin(angle), MathF.Cos(angle)) * radius - Vector2.UnitY * Radius * RecenterFactor;
        return Matrix3x2.CreateRotation(-angle) * Matrix3x2.CreateTranslation(onArc - glyph.Offset);
    }

    protected override void OnEnable() => Node.Get<Label>()?.GlyphTransform = ComputeTransformationMatrix;

    protected override void OnDisable() => Node.Get<Label>()?.GlyphTransform = null;
}
