/*
 * Models the controls that menu pages show, without drawing them. Changing the enabled state, a
 * label's text or a dropdown's choice raises ViewModelUpdated, so that a bound view can redraw.
 * Input controls keep no value of their own: they read and write it through delegates, and writing
 * raises no event here. Text inputs go through TrySetValueString, which stores the value or
 * refuses the text. Sub page buttons need a parent first, since they look upwards for the
 * navigation page.
 */
using System.Globalization;
using Corvane.DebugPanels.Common;

namespace Corvane.DebugPanels;

/// <summary>A control on a page of the debug overlay.</summary>
public interface IMenuDebugControl : IViewModel
{
    string Name { get; }
    bool Enabled { get; }

    void SetEnabled(bool enabled);
}

/// <summary>What every control shares: a name, an enabled state and the change event.</summary>
public abstract class MenuDebugControl(string name) : IMenuDebugControl
{
    public event Action? ViewModelUpdated;

    public virtual string Name { get; set; } = name;
    public virtual bool Enabled { get; private set; } = true;

    public virtual void SetEnabled(bool enabled)
    {
        Enabled = enabled;
        TriggerViewModelUpdate();
    }

    /// <summary>
    /// An event can be raised only inside the class that declares it, so subclasses call this.
    /// </summary>
    protected void TriggerViewModelUpdate() => ViewModelUpdated?.Invoke();
}

/// <summary>A name with a value beside it, fixed or read each frame.</summary>
public class LabelMenuDebugControl : MenuDebugControl
{
    /// <summary>
    /// Null for a label with fixed text.
    /// </summary>
    private readonly Func<string?>? _getText;
    private string _text;

    public LabelMenuDebugControl(string name, string text)
        : base(name) => _text = text;

    public LabelMenuDebugControl(string name, Func<string?> getText)
        : base(name) => (_getText, _text) = (getText, "");

    public string Text
    {
        // The getter runs on each read; when it is missing or returns null, the stored text is
        // used.
        get => _getText?.Invoke() ?? _text;
        set
        {
            _text = value;
            TriggerViewModelUpdate();
        }
    }
}

/// <summary>A label whose value stands under its name.</summary>
public class VerticalLabelMenuDebugControl : LabelMenuDebugControl
{
    public VerticalLabelMenuDebugControl(string name, string text)
        : base(name, text) { }

    public VerticalLabelMenuDebugControl(string name, Func<string?> getText)
        : base(name, getText) { }
}

public class ButtonMenuDebugControl(string name, Action? clicked) : MenuDebugControl(name)
{
    /// <summary>
    /// A button without an action ignores the click.
    /// </summary>
    public void HandleClick() => clicked?.Invoke();
}

public class BoolInputMenuDebugControl(string name, Func<bool> getValue, Action<bool> setValue) : MenuDebugControl(name)
{
    /// <summary>
    /// Nothing is cached, so a change made elsewhere shows at the next read.
    /// </summary>
    public bool Value
    {
        get => getValue();
        set => setValue(value);
    }
}

/// <summary>An input edited as text and checked on every key.</summary>
public abstract class AbstractStringInputMenuDebugControl(string name) : MenuDebugControl(name)
{
    /// <summary>
    /// The number inputs format here with the same culture that TrySetValueString parses with, so
    /// the text shown can be read back.
    /// </summary>
    public abstract string GetValueString();

    /// <summary>False, changing nothing, when the text is not a value of this input.</summary>
    public abstract bool TrySetValueString(string valueString);

    // An empty field or a lone minus sign is a number being typed: it stands for zero meanwhile.
    protected static bool IsStartOfNumber(string text) => text.Length == 0 || text == "-";
}

/// <summary>
/// An integer input whose optional limits hold for typed values, not for what the getter returns.
/// </summary>
public class IntInputMenuDebugControl(
    string name,
    Func<int> getValue,
    Action<int> setValue,
    int? minValue = null,
    int? maxValue = null
) : AbstractStringInputMenuDebugControl(name)
{
    public int? MinValue => minValue;
    public int? MaxValue => maxValue;

    public override string GetValueString() => getValue().ToString(CultureInfo.CurrentCulture);

    public override bool TrySetValueString(string valueString)
    {
        if (!int.TryParse(valueString, NumberStyles.Integer, CultureInfo.CurrentCulture, out var value))
        {
            // Text such as 12a or 99999999999 is refused, and the setter is not called.
            if (!IsStartOfNumber(valueString))
                return false;
            // Still clamped below: with a minimum of 5, an empty field sets 5.
            value = 0;
        }
        if (minValue is { } min && value < min)
            value = min;
        // Checked last, so the maximum wins if the limits cross.
        if (maxValue is { } max && value > max)
            value = max;
        setValue(value);
        return true;
    }
}

public class FloatInputMenuDebugControl(
    string name,
    Func<float> getValue,
    Action<float> setValue,
    float? minValue = null,
    float? maxValue = null
) : AbstractStringInputMenuDebugControl(name)
{
    public float? MinValue => minValue;
    public float? MaxValue => maxValue;

    public override string GetValueString() => getValue().ToString(CultureInfo.InvariantCulture);

    public override bool TrySetValueString(string valueString)
    {
        // Group separators are accepted: 1,234.5 is read as 1234.5 under any locale.
        const NumberStyles style = NumberStyles.Float | NumberStyles.AllowThousands;
        if (!float.TryParse(valueString, style, CultureInfo.InvariantCulture, out var value))
        {
            if (!IsStartOfNumber(valueString))
                return false;
            value = 0;
        }
        // Out of range is corrected, not refused: with limits 0 and 1, typing 1.5 stores 1 and
        // returns true.
        if (minValue is { } min && value < min)
            value = min;
        if (maxValue is { } max && value > max)
            value = max;
        setValue(value);
        return true;
    }
}

public class StringInputMenuDebugControl(string name, Func<string> getValue, Action<string> setValue)
    : AbstractStringInputMenuDebugControl(name)
{
    public override string GetValueString() => getValue();

    public override bool TrySetValueString(string valueString)
    {
        // Any text is a value here, the empty one included, so nothing is refused.
        setValue(valueString);
        return true;
    }
}

/// <summary>A choice among texts; with a getter its view follows the current choice every frame.</summary>
public class DropDownMenuDebugControl : MenuDebugControl
{
    private readonly Action<string>? _onSelected;
    private readonly Func<string?>? _getCurrent;
    /// <summary>
    /// The choice reported when there is no getter or it returns null.
    /// </summary>
    private string _currentFallback;

    public DropDownMenuDebugControl(
        string name,
        IReadOnlyList<string> choices,
        Action<string>? onSelected,
        Func<string?>? getCurrent = null
    )
        : base(name)
    {
        Choices = choices;
        (_onSelected, _getCurrent) = (onSelected, getCurrent);
        // Needs at least one choice; an empty list throws here.
        _currentFallback = choices[0];
    }

    public IReadOnlyList<string> Choices { get; }
    /// <summary>
    /// Without a getter the choice changes through Select, which raises the event, so no polling is
    /// needed.
    /// </summary>
    public bool RequiresPolling => _getCurrent is not null;
    public string CurrentChoice => _getCurrent?.Invoke() ?? _currentFallback;

    public void Select(string val)
    {
        // The callback runs before the event, so a view that redraws on it reads the choice the
        // caller has already taken. The text is not checked against Choices.
        _onSelected?.Invoke(val);
        _currentFallback = val;
        TriggerViewModelUpdate();
    }
}

/// <summary>Opens a page of the navigation page above it, or runs an action.</summary>
public class SubPageButtonDebugControl : MenuDebugControl, IHierarchical, IHierarchicalInternal
{
    /// <summary>
    /// Each constructor sets one of these three fields, and HandleClick goes by which is not null.
    /// </summary>
    private readonly Action? _clicked;
    private readonly string? _subPageName;
    private readonly IMenuDebugPage? _subPage;

    public SubPageButtonDebugControl(string name, Action? clicked)
        : base(name) => _clicked = clicked;

    public SubPageButtonDebugControl(string name, string subPageName)
        : base(name) => _subPageName = subPageName;

    public SubPageButtonDebugControl(string name, IMenuDebugPage subPage)
        : base(name) => _subPage = subPage;

    /// <summary>
    /// Set through the explicit interface method below; null until then.
    /// </summary>
    public IHierarchical? Parent { get; private set; }

    public void HandleClick()
    {
        // Both page cases need a navigation page above this control; a plain action works without
        // a parent.
        if (_subPageName is not null)
            ClosestNavigation().SetActivePage(_subPageName);
        else if (_subPage is not null)
            ClosestNavigation().SetActivePage(_subPage);
        else
            _clicked?.Invoke();
    }

    void IHierarchicalInternal.SetParent(IHierarchical? parent) => Parent = parent;

    /// <summary>
    /// Searches at each click, so a new parent takes effect at once. Throws, naming this control,
    /// when there is no parent or no navigation page is found above.
    /// </summary>
    private INavigationDebugPage ClosestNavigation() =>
        (Parent is null ? null : Parent.GetClosestParent<INavigationDebugPage>())
        ?? throw new NoStackMenuPageException(Name);
}
