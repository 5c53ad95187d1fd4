namespace Motor;

/// <summary>A scrolling list of items, shown through recycled rows built from one or more templates.</summary>
/// <remarks>
/// Register the templates with <see cref="Row{TView}"/>; an item takes the first template whose test it passes.
/// Only the rows on show exist, and a row that scrolls out is bound to the next item of its template that
/// scrolls in, so a bind must set everything that varies. Setting <see cref="Items"/> keeps the first row on show
/// where it was.
/// </remarks>
public class ListView<T> : ScrollView, IRowSource
{
    private readonly List<Template> _templates = [];
    private readonly RowRecycler _rows;

    public ListView(Node content)
        : base(content) => _rows = new RowRecycler(content, this);

    /// <summary>What the list shows. A new list keeps the scroll position; call <see cref="Reload"/> after changing one in place.</summary>
    public IReadOnlyList<T> Items
    {
        get;
        set
        {
            field = value;
            Reload();
        }
    } = [];

    public float Spacing
    {
        get => _rows.Spacing;
        set => _rows.Spacing = value;
    }

    public float TopPadding
    {
        get => _rows.TopPadding;
        set => _rows.TopPadding = value;
    }

    public float BottomPadding
    {
        get => _rows.BottomPadding;
        set => _rows.BottomPadding = value;
    }

    /// <summary>Keeps the list at its end when items are added, or its view changes height, while it is there, as a
    /// chat does.</summary>
    public bool KeepsEnd
    {
        get => _rows.KeepsEnd;
        set => _rows.KeepsEnd = value;
    }

    /// <summary>For <see cref="KeepsEnd"/> as items are added: the share of its scroll range past which the list counts
    /// as at its end, or null for within a pixel of it. A list with nothing to scroll is always at its end.</summary>
    public float? EndThreshold { get; set; }

    /// <summary>The rows on show, in the order of their items.</summary>
    public IReadOnlyList<ListRow> Rows => _rows.Shown;

    public RowRecycler Recycler => _rows;

    int IRowSource.Count => Items.Count;

    /// <summary>Adds a template whose rows are views of type <typeparamref name="TView"/>.</summary>
    /// <param name="when">Which items take this template; null takes all that earlier templates left.</param>
    /// <param name="height">The height of every such row; null measures each row once.</param>
    /// <param name="reset">Puts back, before each bind, what an earlier item's animations may have left on the view.</param>
    public ListView<T> Row<TView>(
        Func<TView> build,
        Action<T, TView> bind,
        Func<T, bool>? when = null,
        float? height = null,
        Action<TView>? reset = null
    )
        where TView : Component
    {
        var kind = _templates.Count;
        _templates.Add(
            new Template(
                () =>
                {
                    var view = build();
                    return view.Node.With(new ListRow { Kind = kind, View = view });
                },
                (item, row) =>
                {
                    var view = (TView)row.View!;
                    reset?.Invoke(view);
                    bind(item, view);
                },
                when,
                height
            )
        );
        return this;
    }

    /// <summary>Adds a template whose rows are plain nodes.</summary>
    public ListView<T> Row(Func<Node> build, Action<T, Node> bind, Func<T, bool>? when = null, float? height = null)
    {
        var kind = _templates.Count;
        _templates.Add(
            new Template(
                () => build().With(new ListRow { Kind = kind }),
                (item, row) => bind(item, row.Node),
                when,
                height
            )
        );
        return this;
    }

    /// <summary>Shows <see cref="Items"/> again after they changed in place, keeping the first row on show where it was.</summary>
    /// <param name="onlyAdded">Keeps the heights measured so far, when items were only added at the end.</param>
    public void Reload(bool onlyAdded = false)
    {
        var atEnd = IsAtEnd;
        _rows.Reload(keepPosition: true, keepHeights: onlyAdded);
        if (KeepsEnd && atEnd)
            ScrollToEnd();
    }

    /// <summary>Fills one item's row anew and measures it again, as after the item changed.</summary>
    public void Refresh(int index) => _rows.Remeasure(index);

    /// <summary>Scrolls so that an item lies at a point of the view: 0 at its top, 0.5 in the middle, 1 at its bottom.</summary>
    public void ScrollTo(int index, float align = 0)
    {
        StopMovement();
        _rows.ScrollTo(index, align);
    }

    public void ScrollToCentre(int index) => ScrollTo(index, 0.5f);

    public void ScrollToStart() => ScrollTo(0);

    public void ScrollToEnd() => ScrollTo(Items.Count - 1, 1);

    /// <summary>Keeps an item in view, stuck to an edge while its own place is scrolled out, as a player's own standing.</summary>
    public void Pin(int index, PinEdges edges = PinEdges.Both) => _rows.Pin(index, edges);

    public void Unpin() => _rows.Unpin();

    /// <summary>The view that shows an item now, if its row is on show.</summary>
    public TView? ViewOf<TView>(int index)
        where TView : Component => _rows.RowOf(index) is { } row ? row.View as TView ?? row.Node.Get<TView>() : null;

    /// <summary>The first item whose row is at least partly on show, or -1 when there is none.</summary>
    public int FirstShown => _rows.Shown.Count > 0 ? _rows.Shown[0].Index : ListRow.Unbound;

    public int LastShown => _rows.Shown.Count > 0 ? _rows.Shown[^1].Index : ListRow.Unbound;

    private bool IsAtEnd =>
        Items.Count > 0
        && (EndThreshold is { } share ? Range.Y <= 0 || Offset.Y > share * Range.Y : Offset.Y >= Range.Y - 1);

    int IRowSource.KindOf(int index)
    {
        var item = Items[index];
        for (var kind = 0; kind < _templates.Count; kind++)
        {
            if (_templates[kind].When?.Invoke(item) ?? true)
                return kind;
        }
        throw new InvalidOperationException($"No row template of {Node.Name} takes item {index}.");
    }

    Node IRowSource.Build(int kind) => _templates[kind].Build();

    float? IRowSource.FixedHeight(int kind) => _templates[kind].Height;

    void IRowSource.Bind(int index, ListRow row) => _templates[row.Kind].Bind(Items[index], row);

    protected override void JumpToEnd(bool start)
    {
        if (start)
            ScrollToStart();
        else
            ScrollToEnd();
    }

    protected internal override void OnLateUpdate()
    {
        base.OnLateUpdate();
        _rows.Refresh();
    }

    private sealed record Template(Func<Node> Build, Action<T, ListRow> Bind, Func<T, bool>? When, float? Height);
}
