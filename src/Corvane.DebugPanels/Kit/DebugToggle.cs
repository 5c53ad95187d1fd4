/*
 * Couples a Motor toggle with a mark element: Changed is sent on as a value change, and Shown
 * switches the mark's display. The styling classes are added in the constructor.
 */
using Motor;

namespace Corvane.DebugPanels.Kit;

/// <summary>An on and off switch whose change climbs to its ancestors.</summary>
public class DebugToggle : DebugElement
{
    private readonly DebugElement _mark;

    public DebugToggle()
        : base("Toggle")
    {
        _mark = Add(new DebugElement("Mark"));
        _mark.AddToClassList("debug-toggle-mark");
        Control = Node.Add(new Toggle());
        // A switch has two states, so the old value is the new one negated.
        Control.Changed += isOn => SendValueChanged(!isOn, isOn);
        Control.Shown += isOn => _mark.Display = isOn;
        // Starts hidden; from here on Shown decides.
        _mark.Display = false;
        PickingIgnore = false;
        AddToClassList("debug-toggle");
    }

    public Toggle Control { get; }

    public bool Value
    {
        get => Control.IsOn;
        set => Control.IsOn = value;
    }

    public bool IsFocused => false;

    public void SetValueWithoutNotify(bool value) => Control.SetWithoutNotify(value);
}
