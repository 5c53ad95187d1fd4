/*
 * Wraps a plain text node as an element whose font, colour and wrapping come from its style
 * classes.
 */
using Motor;

namespace Corvane.DebugPanels.Kit;

/// <summary>A line or more of text.</summary>
public class DebugLabel : DebugElement
{
    private static readonly DebugStyle Plain = new();

    public DebugLabel(string text = "")
        : base(Motor.Plain.Text(text, DebugStyleSheet.DefaultText).Named("Label"))
    {
        TextLabel = Node.Require<Label>();
        TextLabel.Literal = true;
        // Styles the text again, because the base constructor applied the sheet while TextLabel
        // was still null.
        DebugStyleSheet.Apply(this);
    }

    public Label TextLabel { get; }

    public string Text
    {
        get => TextLabel.Text;
        set => TextLabel.Text = value ?? "";
    }

    protected internal override DebugStyle BaseStyle => Plain;
    protected internal override bool OwnsLayout => false;

    protected internal override void ApplyTextStyle(DebugStyle style)
    {
        // Reached with null when the sheet is applied during base construction.
        if (TextLabel is null)
            return;
        DebugStyleSheet.StyleText(TextLabel, style);
    }
}
