using Corvane.DebugPanels.Kit;

namespace Corvane.DebugPanels;

public sealed class DropDownMenuDebugControlView : MenuControlView<DropDownMenuDebugControl>, ITickable
{
    private readonly DebugDropdownField _dropDown;

    public DropDownMenuDebugControlView()
    {
        _dropDown = Add(new DebugDropdownField());
        _dropDown.AddToClassList("debug-panel-menu-control-dropdown");
        _dropDown.RegisterValueChanged<string>(change => ViewModel?.Select(change.NewValue));
    }

    public DebugDropdownField DropDown => _dropDown;

    public void OnTick()
    {
        if (ViewModel is { RequiresPolling: true } model)
            _dropDown.SetValueWithoutNotify(model.CurrentChoice);
    }

    protected override void OnViewModelUpdated()
    {
        if (ViewModel is { } model)
        {
            _dropDown.Label = model.Name;
            _dropDown.Choices = model.Choices;
            _dropDown.SetValueWithoutNotify(model.CurrentChoice);
        }
        base.OnViewModelUpdated();
    }
}
