namespace Vantorra;

/// <summary>The colours of a label: its letters, their outline, the shadow under them and the glow about them.</summary>
public enum TextColorField
{
    FaceColor,
    OutlineColor,
    UnderlayColor,
    GlowColor,
}
