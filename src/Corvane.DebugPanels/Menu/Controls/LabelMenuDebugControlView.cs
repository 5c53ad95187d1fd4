using Corvane.DebugPanels.Kit;

namespace Corvane.DebugPanels;

public class LabelMenuDebugControlView : MenuControlView<LabelMenuDebugControl>, ITickable
{
    private readonly DebugLabel _name;
    private readonly DebugLabel _value;

    public LabelMenuDebugControlView()
    {
        _name = Add(new DebugLabel());
        _name.AddToClassList("debug-panel-menu-control-label-name");
        _value = Add(new DebugLabel());
        _value.AddToClassList("debug-panel-menu-control-label-value");
    }

    public string ValueText => _value.Text;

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
        }
        base.OnViewModelUpdated();
    }
}
