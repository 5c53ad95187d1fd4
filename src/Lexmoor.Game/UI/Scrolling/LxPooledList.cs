namespace LexmoorSolitaire;

/// <summary>A vertical list of any length, shown through the few views that its viewport has room for.</summary>
/// <remarks>
/// The content is anchored at its top, so its anchored y is the scroll offset. The kit's recycler does the work;
/// this keeps the index-based form that screens written against it use.
/// </remarks>
public sealed class LxPooledList<T> : IDisposable, IRowSource
    where T : Component
{
    private const float Tolerance = 0.01f;

    private readonly Func<Node, T> _viewFactory;
    private readonly Action<int, T> _bindItemData;
    private readonly Action<int, T>? _unbindItemData;
    private readonly Func<int> _getItemsCount;
    private readonly Action<T>? _viewDispose;
    private readonly PooledListScrollBinding? _scrollBinding;
    private readonly RowRecycler _rows;
    private readonly List<T> _viewsPool = [];
    private float _offsetCache = -1;
    private bool _isDisposed;

    public LxPooledList(
        Node content,
        Node viewport,
        Func<Node, T> viewFactory,
        Action<int, T> bindItemData,
        Action<int, T>? unbindItemData,
        Func<int> getItemsCount,
        Action<T>? viewDispose = null,
        PooledListScrollBinding? scrollBinding = null
    )
    {
        (Content, Viewport) = (content, viewport);
        (_viewFactory, _bindItemData, _unbindItemData) = (viewFactory, bindItemData, unbindItemData);
        (_getItemsCount, _viewDispose, _scrollBinding) = (getItemsCount, viewDispose, scrollBinding);
        _rows = new RowRecycler(content, this, viewport);
    }

    public Node Viewport { get; }
    public Node Content { get; }

    /// <summary>When false the content ends with the first item at or below the viewport's bottom, and grows as the player scrolls.</summary>
    public bool CacheHeightForAllItems { get; set; } = true;

    public bool IsFixedEntryHeight { get; set; }
    public float FixedEntryHeight { get; set; } = 100;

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

    /// <summary>Every view made so far, on show or waiting in the pool.</summary>
    public IEnumerable<T> ViewsPool => _viewsPool;

    int IRowSource.Count => _getItemsCount();

    public void Update(bool forceRebind)
    {
        if (_isDisposed)
            throw new InvalidOperationException("Pooled List is disposed!");
        if (forceRebind || _getItemsCount() != _rows.Count)
            _rows.Reload(keepHeights: !forceRebind);
        else
            RemeasureGrown();
        if (forceRebind && _scrollBinding is not null)
            Content.AnchoredPosition = new Vector2(0, _scrollBinding.GetValue());
        _rows.Refresh();
        if (!CacheHeightForAllItems)
            EndBelowViewport();

        var top = Math.Max(Content.AnchoredPosition.Y, 0);
        var scrolled = Math.Abs(_offsetCache - top) >= Tolerance;
        _offsetCache = top;
        if (scrolled && !forceRebind)
            _scrollBinding?.SetValue(top);
    }

    /// <summary>Brings the item's top edge to the middle of the viewport, as far as the list's ends allow.</summary>
    public void ScrollToIndex(int index)
    {
        Update(forceRebind: false);
        _rows.PlaceAt(index, Viewport.Height / 2);
    }

    public void Dispose()
    {
        foreach (var view in _viewsPool)
        {
            if (_viewDispose is null)
                view.Node.Destroy();
            else
                _viewDispose(view);
        }
        _viewsPool.Clear();
        _isDisposed = true;
    }

    int IRowSource.KindOf(int index) => 0;

    Node IRowSource.Build(int kind)
    {
        var view = _viewFactory(Content);
        _viewsPool.Add(view);
        return view.Node.With(new ListRow { View = view });
    }

    float? IRowSource.FixedHeight(int kind) => IsFixedEntryHeight ? FixedEntryHeight : null;

    void IRowSource.Bind(int index, ListRow row) => _bindItemData(index, (T)row.View!);

    void IRowSource.Unbind(int index, ListRow row) => _unbindItemData?.Invoke(index, (T)row.View!);

    /// <summary>Measures again the rows on show whose content grew or shrank since they were bound.</summary>
    private void RemeasureGrown()
    {
        if (IsFixedEntryHeight)
            return;
        foreach (var row in _rows.Shown)
        {
            if (Math.Abs(LayoutSystem.MeasureHeight(row.Node, Content.Width) - _rows.HeightOf(row.Index)) > Tolerance)
                _rows.Remeasure(row.Index);
        }
    }

    private void EndBelowViewport()
    {
        if (_rows.Count == 0)
            return;
        var last = _rows.IndexAt(Math.Max(0, Content.AnchoredPosition.Y) + Viewport.Height);
        var height = _rows.TopOf(last) + _rows.HeightOf(last) + BottomPadding;
        Content.SizeDelta = Content.SizeDelta with { Y = height };
    }
}
