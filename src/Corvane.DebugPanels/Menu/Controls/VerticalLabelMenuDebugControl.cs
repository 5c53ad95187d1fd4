namespace Corvane.DebugPanels;

/// <summary>A label whose value stands under its name.</summary>
public class VerticalLabelMenuDebugControl : LabelMenuDebugControl
{
    public VerticalLabelMenuDebugControl(string name, string text)
        : base(name, text) { }

    public VerticalLabelMenuDebugControl(string name, Func<string?> getText)
        : base(name, getText) { }
}
