namespace Corvane.DebugPanels;

/// <summary>A label whose value stands under its name.</summary>
public sealed class VerticalLabelMenuDebugControlView : LabelMenuDebugControlView
{
    public VerticalLabelMenuDebugControlView() => AddToClassList("debug-panel-vertical-label");
}
