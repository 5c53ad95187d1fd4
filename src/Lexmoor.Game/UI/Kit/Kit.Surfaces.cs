namespace LexmoorSolitaire;

public static partial class Kit
{
    /// <summary>A column on a sunken part of the paper.</summary>
    public static Node Inset(params IEnumerable<Node> children) => Surface(Skin.Inset, children);

    /// <summary>A column on a raised white card.</summary>
    public static Node Card(params IEnumerable<Node> children) => Surface(Skin.Card, children);

    /// <summary>A column on a dark, rimmed panel.</summary>
    public static Node Panel(params IEnumerable<Node> children) => Surface(Skin.Panel, children);

    /// <summary>A column in a dark hollow.</summary>
    public static Node Well(params IEnumerable<Node> children) => Surface(Skin.Well, children);

    /// <summary>One line of a list on paper; let one child grow.</summary>
    public static Node ListRow(params IEnumerable<Node> children)
    {
        var row = Row(children).On(Skin.Inset).Padded(Theme.Gap, Theme.SmallGap);
        row.GetOrAdd<LayoutItem>().MinHeight = 104;
        return row;
    }

    /// <summary>A list row that begins with an icon and a text, and ends with <paramref name="trailing"/>.</summary>
    public static Node ListRow(Sprite icon, string text, params IEnumerable<Node> trailing)
    {
        var picture = Icon(icon, 68).Tinted(Glyph.Includes(icon) ? Tone.Plum.Main : Color.White);
        return ListRow([picture, Text(text, TextStyle.Strong.Left with { Wrap = true }).Growing(), .. trailing]);
    }

    /// <summary>A short text in a dark capsule, such as a count or the time left.</summary>
    public static Node Pill(string text, Sprite? icon = null, float height = 64)
    {
        var label = Text(text, TextStyle.LightStrong with { Size = Math.Max(Theme.MinTextSize, height * 0.53f) });
        return Row(icon is null ? [label] : [Icon(icon, height * 0.72f), label])
            .On(Skin.RimmedPill)
            .Padded(height * 0.36f, 0)
            .Spaced(height * 0.16f)
            .Sized(height: height)
            .Hugging(height * 2);
    }

    /// <summary>A short word on a capsule of colour: "New", "Best value".</summary>
    public static Node Tag(string text, Tone tone = Tone.Red) =>
        Row(Text(text, TextStyle.Outlined(30, tone))).On(Skin.Fill(tone)).Padded(22, 0).Sized(height: 52).Hugging();

    /// <summary>The red dot with a count or a mark that a button wears.</summary>
    public static Node Badge(string text = "!") =>
        Row(Text(text, TextStyle.LightStrong with { Size = 30 }))
            .On(Skin.Badge)
            .Padded(16, 0)
            .Sized(height: 56)
            .Hugging(56);

    /// <summary>A reward and its amount on a plum tile.</summary>
    public static Node RewardSlot(Sprite? icon, string amount, float size = 168) =>
        Reward(icon, amount, size).On(Skin.Slot);

    /// <summary>A reward's picture with its amount across its foot.</summary>
    public static Node Reward(Sprite? icon, string amount, float size = 168) =>
        Box(
            size,
            size,
            Icon(icon, size * 0.68f).At(Anchor.Center, y: size * 0.09f),
            Text(amount, TextStyle.Outlined(Math.Max(Theme.MinTextSize, size * 0.25f)))
                .Band(Anchor.Bottom, size * 0.36f, y: size * 0.03f, sideMargin: 4)
        );

    /// <summary>A title on a ribbon with folded ends.</summary>
    public static Node Ribbon(string title, Tone tone = Tone.Red, float width = 960, float height = 164)
    {
        var scale = height / Skin.Ribbon(tone).Size.Y;
        var margins = new Insets(150 * scale, 4 * scale, 150 * scale, 34 * scale);
        return Box(width, height, Text(title, TextStyle.Outlined(68 * scale, tone)).Stretched(margins))
            .On(Skin.Ribbon(tone));
    }

    private static Node Surface(Sprite surface, IEnumerable<Node> children) =>
        Column(children).On(surface).Padded(Theme.Gap).Spaced(Theme.SmallGap);
}
