using Corvane.DebugPanels.Kit;

namespace Corvane.DebugPanels;

public sealed class BoolInputMenuDebugControlView : MenuControlView<BoolInputMenuDebugControl>, ITickable
{
    private readonly DebugLabel _name;
    private readonly DebugToggle _toggle;

    public BoolInputMenuDebugControlView()
    {
        _name = Add(new DebugLabel());
        _name.AddToClassList("debug-panel-menu-control-label-name");
        _toggle = Add(new DebugToggle());
        _toggle.AddToClassList("debug-panel-menu-control-toggle");
        _toggle.RegisterValueChanged<bool>(change =>
        {
            if (ViewModel is { } model)
                model.Value = change.NewValue;
        });
    }

    public DebugToggle Toggle => _toggle;

    public void OnTick()
    {
        if (ViewModel is { } model && !_toggle.IsFocused)
            _toggle.SetValueWithoutNotify(model.Value);
    }

    protected override void OnViewModelUpdated()
    {
        if (ViewModel is { } model)
        {
            _name.Text = model.Name + ":";
            _toggle.Name = "Toggle " + model.Name;
            _toggle.SetValueWithoutNotify(model.Value);
        }
        base.OnViewModelUpdated();
    }
}
