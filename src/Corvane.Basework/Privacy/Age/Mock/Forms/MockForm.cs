using System.Globalization;
using Motor;

namespace Corvane.Basework;

/// <summary>Builds the plain controls of the mock dialogs. Each is bound to a model, and all follow it after any edit.</summary>
public sealed class MockForm
{
    /// <summary>Design units to one pixel of the dialogs' panel, in which their lengths and font sizes are given.</summary>
    /// <remarks>Three keeps the smallest text and the "OK" button, 30 pixels high, within the game's floors.</remarks>
    public const float PanelScale = 3;

    private const float ControlHeight = 88;
    private const float ButtonInset = 20;
    private const float Gap = 12;
    private const float MinTextSize = 26;
    private static readonly float TextSize = Px(10);

    private static readonly Color ButtonColor = Grey(0.36f);
    private static readonly Color FieldColor = Grey(0.12f);

    private Action? _refresh;

    public event Action? Edited;

    public static Color Grey(float level) => new(level, level, level);

    /// <summary>A length of the panel in design units.</summary>
    public static float Px(float pixels) => pixels * PanelScale;

    /// <summary>Stacks the children with nothing between them: the space round each is its own margin.</summary>
    public static Node Column(params IEnumerable<Node> children) =>
        new Node("Column", children).With(new ColumnLayout { Stretch = true });

    /// <summary>Lines the children up from the left, centred on the row's height; a growing child takes the rest.</summary>
    public static Node Row(params IEnumerable<Node> children) =>
        new Node("Row", children).With(new RowLayout { Alignment = new(0, 0.5f) });

    /// <summary>A row whose children sit together in its middle.</summary>
    public static Node CentredRow(params IEnumerable<Node> children) => new Node("Row", children).With(new RowLayout());

    /// <summary>Lines the children up from the left and carries on below where the width runs out.</summary>
    public static Node WrappingRow(params IEnumerable<Node> children) =>
        new Node("Row", children).With(new WrapLayout());

    public static Node Text(string text) => new Node(text).With(NewLabel(text));

    /// <summary>A field with its name beside it, or above it where the field needs the whole width.</summary>
    public static Node Labelled(string label, Node field, bool above = false) =>
        above ? Column(Text(label), field) : Row(Text(label), Margin(field, left: 10).Growing());

    /// <summary>Leaves room round a node, in the panel's pixels.</summary>
    public static Node Margin(Node node, float left = 0, float top = 0, float right = 0, float bottom = 0) =>
        Padded(Column(node), new Insets(Px(left), Px(top), Px(right), Px(bottom)));

    public static Node Heading(string text, float size = 32, TextAlign alignment = TextAlign.Left) =>
        new Node(text).With(
            new Label(text)
            {
                FontSize = size,
                Weight = FontWeight.Bold,
                Color = Color.White,
                Alignment = alignment,
                Wrap = true,
            }
        );

    /// <summary>A bold heading over the children, with the editors' usual room below each.</summary>
    public static Node Section(string heading, params IEnumerable<Node> children) => Section(heading, 5, children);

    /// <summary>A section whose heading has its own room below it, in the panel's pixels.</summary>
    public static Node Section(string heading, float belowHeading, params IEnumerable<Node> children) =>
        Margin(Column([Margin(Heading(heading), bottom: belowHeading), .. children]), bottom: 15);

    /// <summary>A faintly shaded, thinly framed box that sets a preview apart.</summary>
    public static Node Box(params IEnumerable<Node> children) =>
        Padded(Column(children), new Insets(Px(10))).With(new FramedBox(Grey(0.2f).WithAlpha(0.1f), Grey(0.5f), Px(1)));

    public static Node Button(string text, Action onClick) =>
        Pressable(text, NewLabel(text, TextAlign.Center), ButtonColor, onClick);

    /// <summary>A button as wide as its text needs, with a font size and a least width in the panel's pixels.</summary>
    public static Node FittedButton(string text, Action onClick, float? fontSize = null, float minWidth = 0)
    {
        var label = NewLabel(text, TextAlign.Center, wrap: false);
        if (fontSize is { } size)
            label.FontSize = Px(size);
        var button = Pressable(text, label, ButtonColor, onClick);
        var width = Math.Max(Px(minWidth), label.PreferredWidth + 2 * ButtonInset);
        return button.Sized(width: width);
    }

    public static Node Padded(Node stack, Insets padding)
    {
        stack.Require<LayoutGroup>().Padding = padding;
        return stack;
    }

    public static Image Fill(Color color, float cornerRadius = 10) =>
        new()
        {
            Color = color,
            Fit = ImageFit.Stretch,
            CornerRadius = cornerRadius,
        };

    /// <summary>Changes the model, and brings every control up to date.</summary>
    public void Edit(Action change)
    {
        change();
        _refresh?.Invoke();
        Edited?.Invoke();
    }

    /// <summary>Runs now, and again after every edit.</summary>
    public void Bind(Action show)
    {
        _refresh += show;
        show();
    }

    public Node Readout(Func<string> read)
    {
        var label = NewLabel("");
        Bind(() => label.Text = read());
        return new Node("Readout").With(label);
    }

    /// <summary>Dims and locks the control while the condition does not hold.</summary>
    public Node EnabledWhen(Func<bool> condition, Node control)
    {
        var group = control.GetOrAdd<Group>();
        Bind(() => (group.Interactable, group.Alpha) = (condition(), condition() ? 1 : 0.5f));
        return control;
    }

    public Node Toggle(string text, Func<bool> get, Action<bool> set)
    {
        var mark = new Node("Mark").Stretched(10).With(Fill(Color.White));
        Bind(() => mark.SetActive(get()));
        var box = new Node("Box", mark).Sized(52, 52).With(Fill(FieldColor));
        var button = new Button();
        button.Clicked += () => Edit(() => set(!get()));
        return new Node(text, box, Text(text))
            .Sized(height: ControlHeight)
            .With(new RowLayout { Spacing = Gap, Alignment = new(0, 0.5f) })
            .With(button);
    }

    /// <summary>Shows the chosen value, after its name when labelled; a click unfolds the choices below it.</summary>
    public Node DropDown<T>(
        string name,
        Func<T> get,
        Action<T> set,
        IEnumerable<T>? choices = null,
        Func<T, string>? describe = null,
        bool labelled = true
    )
        where T : struct, Enum
    {
        describe ??= value => value.ToString();
        var stack = new Node("Choices").With(new ColumnLayout { Spacing = Gap, Stretch = true });
        var list = Margin(stack, top: Gap / PanelScale).Hidden();
        foreach (var choice in choices ?? Enum.GetValues<T>())
            stack.AddChild(Button(describe(choice), () => Choose(choice)));

        var label = NewLabel("");
        Bind(() => label.Text = labelled ? $"{name}: {describe(get())}" : describe(get()));
        return Column(Pressable(name, label, FieldColor, () => list.SetActive(!list.ActiveSelf)), list);

        void Choose(T choice)
        {
            list.SetActive(false);
            Edit(() => set(choice));
        }
    }

    /// <summary>
    /// A field of one line, or, with <paramref name="wrap"/>, one whose text carries on to a second line where it is
    /// longer than the field is wide (a full date and time beside its name).
    /// </summary>
    public Node TextField(string name, Func<string> get, Action<string> set, bool wrap = false)
    {
        var label = NewLabel("", wrap: false);
        var window = new Node("Window", new Node("Text").Stretched().With(label))
            .Stretched(new Insets(20, 0))
            .With(new Mask());
        var input = new TextInput(label);
        // Set after the input, which keeps its own text on one line.
        if (wrap)
            (label.Wrap, label.MinFontSize) = (true, MinTextSize);
        input.Changed += text => Edit(() => set(text));
        input.EditEnded += _ => input.SetWithoutNotify(get());
        Bind(() =>
        {
            // What is half typed, such as a lone minus, must not be replaced by the model's value.
            if (!input.IsFocused)
                input.SetWithoutNotify(get());
        });
        return new Node(name, window).Sized(height: ControlHeight).With(Fill(FieldColor)).With(input);
    }

    /// <summary>A text of several lines that can be selected and copied but not edited.</summary>
    public Node SelectableText(string name, Func<string> read, float height)
    {
        var label = NewLabel("", wrap: false);
        label.VerticalAlignment = VerticalAlign.Top;
        var window = new Node("Window", new Node("Text").Stretched().With(label))
            .Stretched(new Insets(20, 10))
            .With(new Mask());
        var input = new TextInput(label) { IsReadOnly = true };
        // Set after the input, which keeps its own text on one line: this one wraps, and shrinks to stay whole.
        (label.Wrap, label.MinFontSize) = (true, MinTextSize);
        Bind(() => input.SetWithoutNotify(read()));
        return new Node(name, window).Sized(height: height).With(Fill(FieldColor)).With(input);
    }

    public Node IntegerField(string name, Func<int> get, Action<int> set) =>
        TextField(
            name,
            () => get().ToString(CultureInfo.InvariantCulture),
            text => set(int.TryParse(text, CultureInfo.InvariantCulture, out var number) ? number : 0)
        );

    private static Label NewLabel(string text, TextAlign alignment = TextAlign.Left, bool wrap = true) =>
        new(text)
        {
            FontSize = TextSize,
            Weight = FontWeight.SemiBold,
            Color = Color.White,
            Alignment = alignment,
            Wrap = wrap,
            Literal = true,
        };

    private static Node Pressable(string name, Label label, Color color, Action onClick)
    {
        var face = Fill(color);
        var button = new Button();
        button.Clicked += onClick;
        button.StateChanged += state =>
            face.Color = state is ControlState.Hovered or ControlState.Pressed ? Grey(0.46f) : color;
        return new Node(name, new Node("Text").Stretched(new Insets(20, 0)).With(label))
            .Sized(height: ControlHeight)
            .With(face)
            .With(button);
    }
}
