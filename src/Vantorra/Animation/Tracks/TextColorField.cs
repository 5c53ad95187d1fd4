namespace Vantorra;

/// <summary>The colours of a label. Underlay and glow are both its shadow, offset or blurred.</summary>
public enum TextColorField
{
    FaceColor,
    OutlineColor,
    UnderlayColor,
    GlowColor,
}
