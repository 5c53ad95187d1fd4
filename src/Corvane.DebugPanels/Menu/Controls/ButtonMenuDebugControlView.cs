using Corvane.DebugPanels.Kit;

namespace Corvane.DebugPanels;

public sealed class ButtonMenuDebugControlView : MenuControlView<ButtonMenuDebugControl>
{
    private readonly DebugButton _button;

    public ButtonMenuDebugControlView()
    {
        _button = Add(new DebugButton("", () => ViewModel?.HandleClick()));
        _button.AddToClassList("debug-panel-menu-control-button");
    }

    public DebugButton Button => _button;

    protected override void OnViewModelUpdated()
    {
        if (ViewModel is { } model)
            _button.Text = model.Name;
        base.OnViewModelUpdated();
    }
}
