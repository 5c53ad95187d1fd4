using Corvane.DebugPanels.Kit;
using Motor;

namespace Corvane.DebugPanels;

public sealed class SubPageButtonMenuDebugControlView : MenuControlView<SubPageButtonDebugControl>
{
    private readonly DebugButton _button;

    public SubPageButtonMenuDebugControlView()
    {
        _button = Add(new DebugButton("", () => ViewModel?.HandleClick()));
        _button.AddToClassList("debug-panel-menu-control-subpage-button");
        _button.Caption.Node.Growing();
        _button.Add(new DebugElement("Arrow")).AddToClassList("debug-panel-menu-control-subpage-button-arrow");
    }

    public DebugButton Button => _button;

    protected override void OnViewModelUpdated()
    {
        if (ViewModel is { } model)
            _button.Text = model.Name;
        base.OnViewModelUpdated();
    }
}
