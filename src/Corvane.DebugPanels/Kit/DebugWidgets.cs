/*
 * Builds the panel's widgets from Motor nodes and controls, each adding its own style class so
 * that the style sheet decides its looks. Widgets that hold a value share one pattern: user input
 * leads to SendValueChanged with the old and new value, while SetValueWithoutNotify changes the
 * state silently. Composite widgets are made of the simpler ones, as the dropdown is of labels,
 * buttons and a scroll view. Widgets that wrap a ready-made node report OwnsLayout as false, which
 * keeps the style sheet from replacing its layout group.
 */
using Motor;

namespace Corvane.DebugPanels.Kit;

/// <summary>A line or more of text.</summary>
public class DebugLabel : DebugElement
{
    /// <summary>
    /// Shared by all labels as an empty starting point, so that classes and inline values alone
    /// shape them.
    /// </summary>
    private static readonly DebugStyle Plain = new();

    public DebugLabel(string text = "")
        : base(Motor.Plain.Text(text, DebugStyleSheet.DefaultText).Named("Label"))
    {
        TextLabel = Node.Require<Label>();
        TextLabel.Literal = true;
        // Styling has to run again here, because a pass before TextLabel was set does nothing.
        DebugStyleSheet.Apply(this);
    }

    public Label TextLabel { get; }

    public string Text
    {
        get => TextLabel.Text;
        set => TextLabel.Text = value ?? "";
    }

    protected internal override DebugStyle BaseStyle => Plain;
    protected internal override bool OwnsLayout => false;

    protected internal override void ApplyTextStyle(DebugStyle style)
    {
        // TextLabel is null only until the constructor body has set it, so a styling pass during
        // base construction ends here.
        if (TextLabel is null)
            return;
        DebugStyleSheet.StyleText(TextLabel, style);
    }
}

/// <summary>A push button with a text.</summary>
public class DebugButton : DebugElement
{
    public DebugButton(string text = "", Action? clicked = null)
        : base("Button")
    {
        Caption = Add(new DebugLabel(text));
        Caption.AddToClassList("debug-button-text");
        Control = Node.Add(new Button());
        if (clicked is not null)
            Control.Clicked += clicked;
        Control.StateChanged += state => DebugStyleSheet.ShowState(this, state);
        PickingIgnore = false;
        AddToClassList("debug-button");
    }

    /// <summary>
    /// Handlers are kept by the control itself, together with the one passed to the constructor.
    /// </summary>
    public event Action? Clicked
    {
        add => Control.Clicked += value;
        remove => Control.Clicked -= value;
    }

    public Button Control { get; }
    public DebugLabel Caption { get; }

    public string Text
    {
        get => Caption.Text;
        set => Caption.Text = value;
    }
}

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
        // Only the new state arrives, and with two states the old one is its negation.
        Control.Changed += isOn => SendValueChanged(!isOn, isOn);
        // The mark follows Shown rather than Changed, so display and notification stay separate.
        Control.Shown += isOn => _mark.Display = isOn;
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

/// <summary>A titled section that folds its content away; its own change reports the open state.</summary>
public class DebugFoldout : DebugElement
{
    private readonly DebugLabel _arrow;
    private readonly DebugLabel _title;
    private readonly DebugElement _content;
    /// <summary>
    /// Starts open, matching the "v" that the arrow is created with.
    /// </summary>
    private bool _open = true;

    public DebugFoldout()
        : base("Foldout")
    {
        var header = new DebugElement("Header");
        // The header hangs on the foldout's own node, outside the content, so it stays visible
        // when the content is folded away.
        header.Node.SetParent(Node);
        header.AddToClassList("debug-foldout-header");
        header.PickingIgnore = false;
        _arrow = header.Add(new DebugLabel("v"));
        _arrow.AddToClassList("debug-foldout-arrow");
        _title = header.Add(new DebugLabel());
        _title.AddToClassList("debug-foldout-title");
        // Goes through Value rather than the silent setter, so a click is reported like a change
        // made in code.
        header.RegisterClick(() => Value = !_open);
        _content = new DebugElement("Content");
        _content.Node.SetParent(Node);
        _content.AddToClassList("debug-foldout-content");
        AddToClassList("debug-foldout");
    }

    /// <summary>
    /// The content is null while the base constructor and the header setup run; until then the base
    /// node stands in.
    /// </summary>
    public override Node ContentNode => _content?.Node ?? base.ContentNode;

    public string Text
    {
        get => _title.Text;
        set => _title.Text = value;
    }

    public bool Value
    {
        get => _open;
        set
        {
            // Setting the present state again sends nothing.
            if (value == _open)
                return;
            var before = _open;
            // The state changes before the event goes out, so a handler that reads Value gets the
            // new one.
            SetValueWithoutNotify(value);
            SendValueChanged(before, value);
        }
    }

    public void SetValueWithoutNotify(bool open)
    {
        // The flag, the content's display and the arrow change together here; writing _open
        // elsewhere would let them drift apart.
        _open = open;
        _content.Display = open;
        _arrow.Text = open ? "v" : ">";
    }
}

/// <summary>A choice among texts, picked from a list that opens over the overlay.</summary>
public class DebugDropdownField : DebugElement
{
    private readonly DebugLabel _label;
    private readonly DebugButton _current;
    /// <summary>
    /// Not null exactly while the list is open; IsOpen and the guard in Open rely on it.
    /// </summary>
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

    /// <summary>
    /// Reads as -1 when the value is not among the choices, and as the first match when a text
    /// occurs twice. An index out of range clears the value: with two choices, setting 2 or -1
    /// selects none.
    /// </summary>
    public int Index
    {
        get => Choices.ToList().IndexOf(_value);
        set => Value = value >= 0 && value < Choices.Count ? Choices[value] : "";
    }

    /// <summary>
    /// Accepts texts that are not in Choices, and replacing Choices leaves the value as it is.
    /// </summary>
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
        // The button's text carries the arrow as a suffix, so the value must be read from _value
        // and not from the button.
        _current.Text = _value + "  \u25be";
    }

    /// <summary>Opens the list of choices over the whole overlay.</summary>
    public void Open()
    {
        // Keeps a second click from stacking another popup, and an empty list from opening at all.
        if (_popup is not null || Choices.Count == 0)
            return;
        var root = this as DebugElement;
        // Climbs to the topmost ancestor, because the popup has to cover the whole overlay and not
        // just the field's place in its layout.
        while (root.ParentElement is { } parent)
            root = parent;
        _popup = new DebugElement("Choices");
        _popup.AddToClassList("debug-dropdown-popup");
        _popup.PickingIgnore = false;
        // The popup fills the root, so a click beside the list closes it without a pick.
        _popup.RegisterClick(Close);
        var list = _popup.Add(new DebugScrollView());
        list.AddToClassList("debug-dropdown-popup-list");
        foreach (var choice in Choices)
        {
            // Each pass of the loop has its own choice variable, so every button picks its own
            // text.
            var option = list.Add(new DebugButton(choice, () => Pick(choice)));
            option.AddToClassList("debug-dropdown-option");
            // Added after the plain option class, so its settings win where both set the same
            // value.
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

    /// <summary>
    /// The popup hangs under the root and not under this field, so it would outlive the field if it
    /// weren't closed here.
    /// </summary>
    protected override void OnDestroy()
    {
        Close();
        base.OnDestroy();
    }

    private void Pick(string choice)
    {
        // Closes first, so that handlers of the change find IsOpen false. Picking the current
        // value closes the list and sends nothing.
        Close();
        Value = choice;
    }
}

/// <summary>A one-line text field; it reports every key, and a read-only one shows many lines.</summary>
public class DebugTextField : DebugElement
{
    public DebugTextField(string placeholder = "")
        : base(Motor.Plain.Field(placeholder, out var input, style: DebugStyleSheet.DefaultText).Named("TextField"))
    {
        Input = input;
        // The input hands over only the new text, so the old one comes from Previous, which is
        // updated before the event is sent.
        Input.Changed += text =>
        {
            var before = Previous;
            Previous = text;
            SendValueChanged(before, text);
        };
        Input.Submitted += _ => Input.Unfocus();
        PickingIgnore = false;
        AddToClassList("debug-text-field");
    }

    public TextInput Input { get; }

    public bool IsFocused => Input.IsFocused;

    public string Value
    {
        get => Input.Text;
        set => Input.Text = value;
    }

    protected internal override bool OwnsLayout => false;

    // The text before the latest change, for a field that puts it back.
    private string Previous { get; set; } = "";

    public void SetValueWithoutNotify(string text)
    {
        // Previous must follow a silent change too. After a silent "ab", typing "c" then reports
        // "ab" to "abc" rather than an older text.
        Previous = text;
        Input.SetWithoutNotify(text);
    }

    protected internal override void ApplyTextStyle(DebugStyle style)
    {
        if (Node.GetInChildren<TextInput>() is null)
            return;
        // Styles all labels below the node, as the field keeps no reference to a particular one.
        foreach (var label in Node.GetAllInChildren<Label>())
            DebugStyleSheet.StyleText(label, style);
    }
}

/// <summary>A column that scrolls.</summary>
public class DebugScrollView : DebugElement
{
    private readonly Node _content;

    public DebugScrollView(bool horizontal = false)
        : base(Motor.Plain.Scroll(out var scroll).Named("ScrollView"))
    {
        Scroll = scroll;
        Scroll.Horizontal = horizontal;
        _content = scroll.Content;
        // Relies on the scroll's content having a ColumnLayout; without one the next line would
        // throw.
        var column = _content.Get<ColumnLayout>()!;
        column.Spacing = 6;
        AddToClassList("debug-scroll-view");
    }

    public ScrollView Scroll { get; }

    /// <summary>
    /// Falls back to the base node until the constructor has stored the scroll's content.
    /// </summary>
    public override Node ContentNode => _content ?? base.ContentNode;

    protected internal override bool OwnsLayout => false;
}

/// <summary>A bar filled from the left by a value from 0 to 1.</summary>
public class DebugProgressBar : DebugElement
{
    private readonly DebugElement _fill;

    public DebugProgressBar()
        : base("Progress")
    {
        _fill = Add(new DebugElement("Fill"));
        _fill.AddToClassList("debug-progress-fill");
        // Floats so that the anchors set by Value, and not the parent's layout, decide its size.
        _fill.Node.Floating();
        AddToClassList("debug-progress");
        Value = 0;
    }

    public float Value
    {
        get;
        set
        {
            // Values outside 0 to 1 are clamped before they are stored, so reading back 1.5 gives
            // 1. At 0.4 the right anchor stands at 0.4, and the fill keeps that share when the bar
            // is resized.
            field = MathUtil.Clamp01(value);
            _fill.Node.AnchorMin = Vector2.Zero;
            _fill.Node.AnchorMax = new Vector2(field, 1);
            _fill.Node.SetOffsets(Vector2.Zero, Vector2.Zero);
        }
    }
}

/// <summary>A picture from the overlay's art.</summary>
public class DebugIcon : DebugElement
{
    public DebugIcon(Sprite? sprite = null)
        : base("Icon")
    {
        Image = Node.Add(new Image(sprite) { Fit = ImageFit.Contain });
        AddToClassList("debug-icon");
    }

    public Image Image { get; }
}

/// <summary>A node built by other code, such as a form of plain pieces, standing in the overlay as an element.</summary>
public sealed class DebugNodeElement(Node node) : DebugElement(node)
{
    /// <summary>
    /// The node brings its own arrangement, which a style's direction must not replace.
    /// </summary>
    protected internal override bool OwnsLayout => false;
}
