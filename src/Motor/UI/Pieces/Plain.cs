namespace Motor;

/// <summary>The layout pieces without any looks: stacks, text, scrolling, lists, pages, tabs and fields.</summary>
/// <remarks>
/// Every call returns a node, built detached; <c>out</c> parameters hand over the parts that code drives.
/// A styled kit dresses these with its own surfaces and text styles.
/// </remarks>
public static class Plain
{
    public const string BadgeName = "Badge";

    /// <summary>Stacks children downwards, each as wide as the column unless it has a width of its own.</summary>
    public static Node Column(params IEnumerable<Node> children) =>
        Stack(new ColumnLayout { Stretch = true }, children);

    /// <summary>Lines children up from left to right, centred.</summary>
    public static Node Row(params IEnumerable<Node> children) => Stack(new RowLayout(), children);

    /// <summary>Fills equal cells row by row; 0 columns means as many as fit.</summary>
    public static Node Grid(int columns, Vector2 cellSize, params IEnumerable<Node> children) =>
        Stack(new GridLayout { Columns = columns, CellSize = cellSize }, children);

    /// <summary>Text as large as its content, or as wide as its stack gives it.</summary>
    public static Node Text(string text, float size = 36, Color? color = null) =>
        Text(text, label => (label.FontSize, label.Color) = (size, color ?? Color.White));

    public static Node Text(string text, Action<Label> style)
    {
        var label = new Label { Text = text };
        style(label);
        return new Node("Text").With(new AutoSize()).With(label);
    }

    /// <summary>A column that scrolls. It takes the room left in its stack.</summary>
    public static Node Scroll(out ScrollView scroll, params IEnumerable<Node> children) =>
        Scroll(out scroll, static content => new ScrollView(content), children);

    /// <summary>A scroll view of a kind of its own, made by <paramref name="make"/> over its content.</summary>
    public static Node Scroll<T>(out T scroll, Func<Node, T> make, params IEnumerable<Node> children)
        where T : ScrollView
    {
        var content = Column(children).Band(Anchor.Top, 0).With(new SizeFitter());
        scroll = make(content);
        return new Node("Scroll", content).With(new Mask()).With(scroll).Growing();
    }

    /// <summary>A list of any length that shows its items through recycled rows. It takes the room left in its stack.</summary>
    /// <remarks>Give it its row templates with <see cref="ListView{T}.Row{TView}"/>, then its <see cref="ListView{T}.Items"/>.</remarks>
    public static Node List<T>(out ListView<T> list)
    {
        var content = new Node("Rows").Band(Anchor.Top, 0);
        list = new ListView<T>(content);
        return new Node("List", content).With(new Mask()).With(list).Growing();
    }

    /// <summary>Pages side by side, each built by <paramref name="build"/> when it is first seen.</summary>
    public static Node Pager(out Pager pager, int count, Func<int, Node> build)
    {
        var strip = new Node("Strip").Stretched();
        pager = new Pager(strip, count, build);
        return new Node("Pager", strip).With(new Mask()).With(pager).Growing();
    }

    /// <summary>A strip of tabs that keeps one selected; each tab is a node with a <see cref="Toggle"/>.</summary>
    /// <remarks>A tab's descendant named <see cref="BadgeName"/>, holding a label, shows its count.</remarks>
    public static Node Tabs(out Tabs tabs, params IEnumerable<Node> tabNodes)
    {
        var strip = Row(tabNodes);
        tabs = strip.Add<Tabs>();
        foreach (var tab in strip.Children)
        {
            var badge = tab.Find(BadgeName);
            tabs.Add(
                tab.Get<Toggle>() ?? throw new ArgumentException($"Tab {tab} has no toggle."),
                badge,
                badge?.GetInChildren<Label>()
            );
        }
        tabs.Selected = 0;
        return strip;
    }

    /// <summary>A tab that is only its title, with a count badge at its corner.</summary>
    public static Node Tab(string title, float width = 240, float height = 96)
    {
        var badge = new Node(BadgeName, Text("", 26).Stretched()).Sized(56, 44).At(Anchor.TopRight, -20, -14);
        badge.GetOrAdd<LayoutItem>().IgnoreLayout = true;
        return new Node("Tab", Text(title).Stretched(), badge).Sized(width, height).With(new Toggle());
    }

    /// <summary>A one-line text field; <paramref name="style"/> dresses its text and, faded, its placeholder.</summary>
    public static Node Field(
        string placeholder,
        out TextInput input,
        int characterLimit = 0,
        Action<Label>? style = null,
        Insets? margins = null
    )
    {
        style ??= label => (label.FontSize, label.Color) = (36, Color.White);
        var hint = Text(
                placeholder,
                label =>
                {
                    style(label);
                    label.Color = label.Color.WithAlpha(label.Color.A * 0.5f);
                    label.Wrap = false;
                }
            )
            .Stretched();
        var text = Text("", style).Stretched();
        var window = new Node("Window", hint, text).Stretched(margins ?? new Insets(28, 8)).With(new Mask());
        input = new TextInput(text.Get<Label>()!) { Placeholder = hint, CharacterLimit = characterLimit };
        return new Node("Field", window) { Width = 400 }
            .Sized(height: 104)
            .With(input);
    }

    private static Node Stack(LayoutGroup group, IEnumerable<Node> children) =>
        new Node(group.GetType().Name, children).With(new AutoSize()).With(group);
}
