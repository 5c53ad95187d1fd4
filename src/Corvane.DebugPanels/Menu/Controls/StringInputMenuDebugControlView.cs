using Corvane.DebugPanels.Kit;

namespace Corvane.DebugPanels;

public sealed class StringInputMenuDebugControlView : MenuControlView<AbstractStringInputMenuDebugControl>, ITickable
{
    private readonly DebugLabel _name;
    private readonly DebugTextField _field;

    public StringInputMenuDebugControlView()
    {
        _name = Add(new DebugLabel());
        _name.AddToClassList("debug-panel-menu-control-label-name");
        _field = Add(new DebugTextField());
        _field.AddToClassList("debug-panel-menu-control-text-field");
        _field.RegisterValueChanged<string>(change =>
        {
            // A key that leaves text the input cannot take is undone at once.
            if (ViewModel is { } model && !model.TrySetValueString(change.NewValue))
                _field.SetValueWithoutNotify(change.PreviousValue);
        });
    }

    public DebugTextField Field => _field;

    public void OnTick()
    {
        if (ViewModel is { } model && !_field.IsFocused && _field.Value != model.GetValueString())
            _field.SetValueWithoutNotify(model.GetValueString());
    }

    protected override void OnViewModelUpdated()
    {
        if (ViewModel is { } model)
        {
            _name.Text = model.Name + ":";
            _field.SetValueWithoutNotify(model.GetValueString());
        }
        base.OnViewModelUpdated();
    }
}
