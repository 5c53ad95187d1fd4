/*
 * Draws one overlay row for each kind of menu control and carries the user's input back to its
 * model. Binding a model runs OnViewModelUpdated, which copies the model into the child elements,
 * and each later update notice runs it again. The tickable views also re-read the model in OnTick,
 * which the group view passes down, so a value that changes without a notice still shows. Values
 * are written with SetValueWithoutNotify, so that a redraw does not come back as input.
 */
using Corvane.DebugPanels.Kit;
using Motor;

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
        // Registered once for the life of the view: the handler looks up ViewModel when the change
        // comes, so it serves whichever model is bound then and drops the change when there is
        // none.
        _toggle.RegisterValueChanged<bool>(change =>
        {
            if (ViewModel is { } model)
                model.Value = change.NewValue;
        });
    }

    public DebugToggle Toggle => _toggle;

    public void OnTick()
    {
        // A focused toggle is left alone, so a tick does not overwrite it while the user is on it.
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
        // The base applies the model's Enabled flag; without this call the row would keep its
        // earlier enabled state.
        base.OnViewModelUpdated();
    }
}

public sealed class ButtonMenuDebugControlView : MenuControlView<ButtonMenuDebugControl>
{
    private readonly DebugButton _button;

    public ButtonMenuDebugControlView()
    {
        // The caption stays empty until a model is bound, and a click without a model does
        // nothing.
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
        // Only a model that asks for polling is read on each tick; the others show a new choice
        // when they raise an update.
        if (ViewModel is { RequiresPolling: true } model)
            _dropDown.SetValueWithoutNotify(model.CurrentChoice);
    }

    protected override void OnViewModelUpdated()
    {
        if (ViewModel is { } model)
        {
            _dropDown.Label = model.Name;
            // The list is replaced before the choice is written, so the field is not given a new
            // model's choice while it holds the old model's list.
            _dropDown.Choices = model.Choices;
            _dropDown.SetValueWithoutNotify(model.CurrentChoice);
        }
        base.OnViewModelUpdated();
    }
}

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
        // The label is assigned only when the text differs, so a steady value costs a comparison
        // per tick and no text change.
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

/// <summary>A label whose value stands under its name.</summary>
public sealed class VerticalLabelMenuDebugControlView : LabelMenuDebugControlView
{
    /// <summary>
    /// The base constructor has already added both labels; the extra class goes on the row itself,
    /// and ticking and redrawing are inherited.
    /// </summary>
    public VerticalLabelMenuDebugControlView() => AddToClassList("debug-panel-vertical-label");
}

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
        // The model decides what it accepts: if it refuses "12x" after "12", the field returns to
        // "12". The restoring write is silent, so it does not run this handler again.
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
        // Without the focus test, a model that formats "1." as "1" would take the point away while
        // the user is still typing.
        if (ViewModel is { } model && !_field.IsFocused && _field.Value != model.GetValueString())
            _field.SetValueWithoutNotify(model.GetValueString());
    }

    protected override void OnViewModelUpdated()
    {
        if (ViewModel is { } model)
        {
            _name.Text = model.Name + ":";
            // Unlike a tick, an update writes the text whether or not the field has focus.
            _field.SetValueWithoutNotify(model.GetValueString());
        }
        base.OnViewModelUpdated();
    }
}

public sealed class SubPageButtonMenuDebugControlView : MenuControlView<SubPageButtonDebugControl>
{
    private readonly DebugButton _button;

    public SubPageButtonMenuDebugControlView()
    {
        _button = Add(new DebugButton("", () => ViewModel?.HandleClick()));
        _button.AddToClassList("debug-panel-menu-control-subpage-button");
        // The caption takes the spare room, which leaves the arrow, added after it, at the end of
        // the button.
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
