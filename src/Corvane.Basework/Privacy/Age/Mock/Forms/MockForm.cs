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

    public static Node Column(params IEnumerable<Node> children) =>
        new Node("Column", children).With(new ColumnLayout { Spacing = Gap, Stretch = true });

    /// <summary>Shares its width equally among the children.</summary>
    public static Node Row(params IEnumerable<Node> children) =>
        new Node("Row", children.Select(child => child.Sized(width: 0).Growing())).With(
            new RowLayout { Spacing = Gap }
        );

    public static Node Text(string text) => new Node(text).With(NewLabel(text));

    /// <summary>A field with its name beside it, or above it where the field needs the whole width.</summary>
    public static Node Labelled(string label, Node field, bool above = false) =>
        above ? Column(Text(label), field) : Row(Text(label), field);

    /// <summary>Sets a control in from the left by a margin given in the panel's pixels.</summary>
    public static Node Indented(Node control, float pixels) => Padded(Column(control), new Insets(Px(pixels), 0, 0, 0));

    /// <summary>Leaves a margin, in the panel's pixels, between a node and the one below it in a column.</summary>
    public static Node SpacedBelow(Node node, float pixels) =>
        Padded(Column(node), new Insets(0, 0, 0, Math.Max(0, Px(pixels) - Gap)));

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

    public static Node Section(string heading, params IEnumerable<Node> children) =>
        Padded(Column([Heading(heading), .. children]), new Insets(0, Gap));

    /// <summary>A framed box that sets a preview apart.</summary>
    public static Node Box(params IEnumerable<Node> children)
    {
        var inside = Padded(Column(children), new Insets(20)).With(Fill(Grey(0.17f)));
        return Padded(Column(inside), new Insets(2)).With(Fill(Grey(0.5f)));
    }

    public static Node Button(string text, Action onClick) =>
        Pressable(text, NewLabel(text, TextAlign.Center), ButtonColor, onClick);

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
        return new Node(text, box, Text(text).Sized(width: 0).Growing())
            .Sized(height: ControlHeight)
            .With(new RowLayout { Spacing = Gap })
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
        var list = Column().Hidden();
        foreach (var choice in choices ?? Enum.GetValues<T>())
            list.AddChild(Button(describe(choice), () => Choose(choice)));

        var label = NewLabel("");
        Bind(() => label.Text = labelled ? $"{name}: {describe(get())}" : describe(get()));
        return Column(Pressable(name, label, FieldColor, () => list.SetActive(!list.ActiveSelf)), list);

        void Choose(T choice)
        {
            list.SetActive(false);
            Edit(() => set(choice));
        }
    }

    public Node TextField(string name, Func<string> get, Action<string> set)
    {
        var label = NewLabel("", wrap: false);
        var window = new Node("Window", new Node("Text").Stretched().With(label))
            .Stretched(new Insets(20, 0))
            .With(new Mask());
        var input = new TextInput(label);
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
