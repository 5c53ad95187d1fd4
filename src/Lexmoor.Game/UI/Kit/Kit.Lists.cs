namespace LexmoorSolitaire;

public static partial class Kit
{
    /// <summary>A list of any length, shown through recycled rows. It takes the room left in its stack.</summary>
    /// <remarks>
    /// Give it row templates, then items: <c>list.Row(() => new LxStandingRow(), (s, row) => row.Show(s))</c>,
    /// <c>list.Items = standings</c>. docs/lists.md tells the rest.
    /// </remarks>
    public static Node List<T>(out ListView<T> list)
    {
        var node = Plain.List(out list);
        list.Spacing = Theme.SmallGap;
        node.Require<Mask>().CornerRadius = Theme.Gap;
        return node;
    }

    /// <summary>Pages side by side that a sideways drag turns, each built when first seen.</summary>
    public static Node Pager(out Pager pager, int count, Func<int, Node> build) => Plain.Pager(out pager, count, build);

    /// <summary>A dark strip of tabs that share it equally; each can wear a count with <see cref="Tabs.SetBadge"/>.</summary>
    public static Node Tabs(out Tabs tabs, params IEnumerable<string> titles) =>
        Plain.Tabs(out tabs, titles.Select(TabWithBadge)).On(Skin.Well).Padded(10).Spaced(6);

    private static Node TabWithBadge(string title)
    {
        var (on, off) = (TabFace(title, isOn: true).Hidden(), TabFace(title, isOn: false));
        var toggle = new LxToggle();
        toggle.Shown += isOn =>
        {
            on.SetActive(isOn);
            off.SetActive(!isOn);
        };
        return new Node("Tab", on, off)
            .Sized(height: TabHeight)
            .Growing()
            .With(toggle)
            .Wearing(Badge("").Named(Plain.BadgeName), Anchor.TopRight, -18, -10);
    }
}
