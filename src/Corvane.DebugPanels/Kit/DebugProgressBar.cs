/*
 * Shows a fraction by anchoring a fill element to that share of the bar's width, so the fill
 * follows when the bar is resized.
 */
using Motor;

namespace Corvane.DebugPanels.Kit;

/// <summary>A bar filled from the left by a value from 0 to 1.</summary>
public class DebugProgressBar : DebugElement
{
    private readonly DebugElement _fill;

    public DebugProgressBar()
        : base("Progress")
    {
        _fill = Add(new DebugElement("Fill"));
        _fill.AddToClassList("debug-progress-fill");
        _fill.Node.Floating();
        AddToClassList("debug-progress");
        Value = 0;
    }

    public float Value
    {
        get;
        set
        {
            // Clamped before use: 1.7 fills the whole bar and -0.2 leaves it empty.
            field = MathUtil.Clamp01(value);
            _fill.Node.AnchorMin = Vector2.Zero;
            _fill.Node.AnchorMax = new Vector2(field, 1);
            _fill.Node.SetOffsets(Vector2.Zero, Vector2.Zero);
        }
    }
}
