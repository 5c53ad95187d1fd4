namespace Vantorra;

/// <summary>A tween of one of a label's colours.</summary>
public sealed class VtTweenTextColorData : VtTweenColorData
{
    public TextColorField ColorField { get; set; }
}
