/*
 * Holds one chosen text and shows it on a button, whose click builds a popup with one option per
 * choice. The popup is attached to the topmost ancestor element, so it can lie over everything
 * else in the overlay. Picking an option closes the popup first and then sets Value, which tells
 * the value handlers. The _popup field is the record of whether the list is open.
 */
using Motor;

namespace Corvane.DebugPanels.Kit;

/// <summary>A choice among texts, picked from a list that opens over the overlay.</summary>
public class DebugDropdownField : DebugElement
{
    private readonly DebugLabel _label;
    private readonly DebugButton _current;
    private DebugElement? _popup;
    private string _value = "";

    public DebugDropdownField(string label = "")
        : base("DropDown")
    {
        _label = Add(new DebugLabel(label));
        _label.AddToClassList("debug-dropdown-label");
        _label.Display = label.Length > 0;
        _current = Add(new DebugButton("", Open));
        _current.AddToClassList("debug-dropdown-button");
        AddToClassList("debug-dropdown");
    }

    public IReadOnlyList<string> Choices { get; set; } = [];

    public string Label
    {
        get => _label.Text;
        set => (_label.Text, _label.Display) = (value, !string.IsNullOrEmpty(value));
    }

    public int Index
    {
        // Looked up from the text on each read: -1 when the value is not in Choices, and the first
        // place when the same text occurs twice.
        get => Choices.ToList().IndexOf(_value);
        // With three choices, both 3 and -1 clear the value to empty text.
        set => Value = value >= 0 && value < Choices.Count ? Choices[value] : "";
    }

    public string Value
    {
        get => _value;
        set
        {
            if (value == _value)
                return;
            var before = _value;
            SetValueWithoutNotify(value);
            SendValueChanged(before, value);
        }
    }

    public bool IsOpen => _popup is not null;

    public void SetValueWithoutNotify(string value)
    {
        _value = value ?? "";
        _current.Text = _value + "  \u25be";
    }

    /// <summary>Opens the list of choices over the whole overlay.</summary>
    public void Open()
    {
        if (_popup is not null || Choices.Count == 0)
            return;
        // Climbs to the element that has no parent element, so that no container between can
        // confine the popup.
        var root = this as DebugElement;
        while (root.ParentElement is { } parent)
            root = parent;
        _popup = new DebugElement("Choices");
        _popup.AddToClassList("debug-dropdown-popup");
        _popup.PickingIgnore = false;
        _popup.RegisterClick(Close);
        var list = _popup.Add(new DebugScrollView());
        list.AddToClassList("debug-dropdown-popup-list");
        foreach (var choice in Choices)
        {
            var option = list.Add(new DebugButton(choice, () => Pick(choice)));
            option.AddToClassList("debug-dropdown-option");
            option.EnableInClassList("debug-dropdown-option-selected", choice == _value);
        }
        root.Add(_popup);
        _popup.Node.Floating().Stretched();
        DebugStyleSheet.Apply(_popup);
    }

    public void Close()
    {
        _popup?.Node.Destroy();
        _popup = null;
    }

    protected override void OnDestroy()
    {
        // The popup hangs under the root, not under this field, so destroying the field's own node
        // would leave it on screen.
        Close();
        base.OnDestroy();
    }

    private void Pick(string choice)
    {
        Close();
        Value = choice;
    }
}
