using Corvane.DebugPanels;
using Corvane.DebugPanels.Kit;

namespace Corvane.Basework.DebugPanels;

public sealed class BwLabelButtonMenuDebugControlView : PanelElementView<BwLabelButtonMenuDebugControl>, ITickable
{
    private readonly DebugLabel _name;
    private readonly DebugButton _value;

    public BwLabelButtonMenuDebugControlView()
        : base("Control")
    {
        AddToClassList("debug-panel-menu-control");
        _name = Add(new DebugLabel());
        _name.AddToClassList("bw-label-button-menu-debug-control-label");
        _value = Add(new DebugButton("", () => ViewModel?.HandleClick()));
        _value.AddToClassList("bw-label-button-menu-debug-control-value");
    }

    public DebugButton Value => _value;

    public void OnTick()
    {
        if (ViewModel is { } model && _value.Text != model.Text)
            _value.Text = model.Text;
    }

    protected override void OnViewModelUpdated()
    {
        if (ViewModel is { } model)
        {
            _name.Text = model.Name + ":";
            _value.Text = model.Text;
            SetEnabled(model.Enabled);
        }
        base.OnViewModelUpdated();
    }
}
