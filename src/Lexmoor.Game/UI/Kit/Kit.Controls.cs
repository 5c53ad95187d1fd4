namespace LexmoorSolitaire;

public static partial class Kit
{
    private const float TabHeight = 96;

    /// <summary>A list row that ends in an on/off switch.</summary>
    public static Node ToggleRow(Sprite icon, string text, out LxToggleWidget toggle) =>
        ListRow(icon, text, View(out toggle));

    public static Node Checkbox(string text, out LxToggle toggle, TextStyle? style = null)
    {
        var row = Row(Icon(Skin.CheckboxOff, 68).As(out Image box), Text(text, (style ?? TextStyle.Body).Left));
        row.Hugging().Require<LayoutItem>().MinHeight = Theme.MinControlSize;
        toggle = row.Add<LxToggle>();
        toggle.Shown += isOn => box.Sprite = isOn ? Skin.CheckboxOn : Skin.CheckboxOff;
        return row;
    }

    /// <summary>A dark strip that its tabs share equally.</summary>
    public static Node TabBar(params IEnumerable<Node> tabs) =>
        Row(tabs.Select(tab => tab.Growing())).On(Skin.Well).Padded(10).Spaced(6);

    /// <summary>A tab whose owner keeps the others off; one that <paramref name="clicks"/> sounds a click itself.</summary>
    public static Node Tab(string text, out LxToggleButton tab, bool clicks = false) =>
        View(new LxToggleButton(TabFace(text, isOn: true), TabFace(text, isOn: false), clicks), out tab)
            .Sized(height: TabHeight);

    /// <summary>A tab of a group, which keeps just one of them on.</summary>
    public static Node Tab(string text, ToggleGroup group, out LxToggle tab)
    {
        var (on, off) = (TabFace(text, isOn: true).Hidden(), TabFace(text, isOn: false));
        tab = new LxToggle { Group = group };
        tab.Shown += isOn =>
        {
            on.SetActive(isOn);
            off.SetActive(!isOn);
        };
        return new Node("Tab", on, off).Sized(height: TabHeight).With(tab);
    }

    /// <summary>A progress bar with an empty label across it. It spans a column; in a row, let it grow.</summary>
    public static Node Meter(out Slider meter, Tone tone = Tone.Gold, float height = 56)
    {
        var rim = height * 0.11f;
        var fill = Overlay().On(Skin.Fill(tone));
        var channel = Overlay(fill).Stretched(rim);
        meter = new Slider { Deaf = true };
        meter.Shown += share =>
        {
            // The fill starts as a full circle, because a narrower one could not keep its round ends.
            fill.AnchorMax = new Vector2(share, 1);
            fill.SetOffsets(Vector2.Zero, new Vector2((height - 2 * rim) * (1 - share), 0));
            fill.SetActive(share > 0);
        };
        meter.SetWithoutNotify(0);

        var caption = Text("", TextStyle.Outlined(Math.Max(Theme.MinTextSize, height * 0.58f))).Stretched();
        var bar = new Node("Meter", channel, caption).Sized(height: height).On(Skin.Track).With(meter);
        bar.Width = 400;
        // Taps pass through to a button that the bar is part of.
        bar.Add(new Group { BlocksHits = false });
        return bar;
    }

    /// <summary>A one-line text field that spans its column.</summary>
    /// <remarks>Tab moves to the next field, Enter submits, and the clipboard works as anywhere else.</remarks>
    public static Node Field(string placeholder, out TextInput input, int characterLimit = 0)
    {
        var style = TextStyle.Body.Left with { Wrap = false };
        var field = Plain.Field(placeholder, out input, characterLimit, style.ApplyTo).On(Skin.Field);
        var hint = input.Placeholder!.Require<Label>();
        hint.Color = Theme.FadedInk.WithAlpha(0.7f);
        return field;
    }

    /// <summary>A column that scrolls. It takes the room left in its stack; for a fixed height, use <c>Growing(0)</c> too.</summary>
    public static Node Scroll(out ScrollView scroll, params IEnumerable<Node> children) =>
        Scroll(out scroll, static content => new ScrollView(content), children);

    /// <inheritdoc cref="Plain.Scroll{T}"/>
    public static Node Scroll<T>(out T scroll, Func<Node, T> make, params IEnumerable<Node> children)
        where T : ScrollView
    {
        var node = Plain.Scroll(out scroll, make, children);
        scroll.Content.Spaced(Theme.SmallGap);
        node.Require<Mask>().CornerRadius = Theme.Gap;
        return node;
    }

    private static Node TabFace(string text, bool isOn)
    {
        var style = TextStyle.Strong with { Color = isOn ? Theme.Ink : Theme.Moonlight };
        var face = Overlay(Text(text, style).Stretched(new Insets(Theme.SmallGap, 0, Theme.SmallGap, 6)));
        return isOn ? face.On(Skin.SelectedTab) : face;
    }
}
