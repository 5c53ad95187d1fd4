namespace LexmoorSolitaire;

/// <summary>An outside store of a pooled list's scroll offset.</summary>
public sealed record PooledListScrollBinding(Func<float> GetValue, Action<float> SetValue);

/// <summary>A vertical list of any length, shown through the few views that its viewport has room for.</summary>
/// <remarks>The content is anchored at its top, so its anchored y is the scroll offset.</remarks>
public sealed class LxPooledList<T> : IDisposable
    where T : Component
{
    private const float Tolerance = 0.01f;
    private const int Unbound = -1;

    private readonly Func<Node, T> _viewFactory;
    private readonly Action<int, T> _bindItemData;
    private readonly Action<int, T>? _unbindItemData;
    private readonly Func<int> _getItemsCount;
    private readonly Action<T>? _viewDispose;
    private readonly PooledListScrollBinding? _scrollBinding;
    private readonly ViewHandle _viewTemp;
    private readonly List<ViewHandle> _viewsPool = [];
    private readonly List<float?> _itemHeightsCache = [];
    private float _contentYCache = -1;
    private float _viewportHeightCache;
    private int _itemsCountCache;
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
        _viewTemp = new ViewHandle(viewFactory(content));
        _viewTemp.Node.SetActive(false);
    }

    public Node Viewport { get; }
    public Node Content { get; }

    /// <summary>When false a pass stops below the viewport, and the content grows as the player scrolls.</summary>
    public bool CacheHeightForAllItems { get; set; } = true;

    public bool IsFixedEntryHeight { get; set; }
    public float FixedEntryHeight { get; set; } = 100;
    public float TopPadding { get; set; }
    public float BottomPadding { get; set; }

    public IEnumerable<T> ViewsPool => _viewsPool.Select(handle => handle.View);

    public void Update(bool forceRebind)
    {
        if (_isDisposed)
            throw new InvalidOperationException("Pooled List is disposed!");
        if (forceRebind && _scrollBinding is not null)
            Content.AnchoredPosition = new Vector2(0, _scrollBinding.GetValue());

        var (top, height, count) = (Math.Max(Content.AnchoredPosition.Y, 0), Viewport.Height, _getItemsCount());
        var scrolled = Math.Abs(_contentYCache - top) >= Tolerance;
        var reshaped = Math.Abs(_viewportHeightCache - height) >= Tolerance || count != _itemsCountCache;
        if (!forceRebind && !scrolled && !reshaped && !HasHeightChangedInActiveViewPool())
            return;

        (_contentYCache, _viewportHeightCache, _itemsCountCache) = (top, height, count);
        while (!IsFixedEntryHeight && _itemHeightsCache.Count < count)
            _itemHeightsCache.Add(null);
        for (var i = ShowVisibleItems(top, top + height, forceRebind); i < _viewsPool.Count; i++)
        {
            UpdateViewAndUpdateHeightCache(Unbound, _viewsPool[i], forceRebind: false);
            _viewsPool[i].Node.SetActive(false);
        }
        if (scrolled && !forceRebind)
            _scrollBinding?.SetValue(top);
    }

    /// <summary>Brings the item's top edge to the middle of the viewport, as far as the list's ends allow.</summary>
    public void ScrollToIndex(int index)
    {
        Update(forceRebind: false);
        var above = Enumerable.Range(0, MathUtil.Clamp(index, 0, _itemsCountCache - 1)).Sum(GetItemHeight);
        var offset = above + TopPadding - Viewport.Height / 2;
        Content.AnchoredPosition = new Vector2(0, MathUtil.Clamp(offset, 0, Content.Height - Viewport.Height));
    }

    public void Dispose()
    {
        foreach (var handle in _viewsPool.Prepend(_viewTemp))
        {
            if (_viewDispose is null)
                handle.Node.Destroy();
            else
                _viewDispose(handle.View);
        }
        _viewsPool.Clear();
        _isDisposed = true;
    }

    /// <summary>Binds the items between two offsets, sizes the content, and returns how many views it used.</summary>
    private int ShowVisibleItems(float top, float bottom, bool forceRebind)
    {
        var (y, used) = (TopPadding, 0);

        // Items off screen are taken to be as high as the last one measured.
        var height = _itemsCountCache > 0 ? GetItemHeight(0) : 0;
        for (var i = 0; i < _itemsCountCache; i++)
        {
            var isAboveBottom = y < bottom;
            if (isAboveBottom && y + height > top)
            {
                ShowItem(i, used++, y, forceRebind);
                height = GetItemHeight(i);
            }
            y += height;
            if (!isAboveBottom && !CacheHeightForAllItems)
                break;
        }
        Content.Height = y + BottomPadding;
        return used;
    }

    private void ShowItem(int itemIndex, int poolIndex, float y, bool forceRebind)
    {
        if (poolIndex == _viewsPool.Count)
            _viewsPool.Add(new ViewHandle(_viewFactory(Content)));
        var node = _viewsPool[poolIndex].Node;
        UpdateViewAndUpdateHeightCache(itemIndex, _viewsPool[poolIndex], forceRebind);

        var size = new Vector2(Content.Width, IsFixedEntryHeight ? FixedEntryHeight : node.Height);
        node.At(Anchor.TopLeft, size.X * node.Pivot.X, -y - size.Y * (1 - node.Pivot.Y)).Size = size;
        node.SetActive(true);
    }

    private void UpdateViewAndUpdateHeightCache(int itemIndex, ViewHandle handle, bool forceRebind)
    {
        if (handle.ItemIndex != itemIndex || forceRebind)
        {
            if (handle.ItemIndex != Unbound)
                _unbindItemData?.Invoke(handle.ItemIndex, handle.View);
            handle.ItemIndex = itemIndex;
            if (itemIndex != Unbound)
                _bindItemData(itemIndex, handle.View);
        }
        if (IsFixedEntryHeight || itemIndex == Unbound)
            return;
        handle.Node.Width = Content.Width;
        LayoutSystem.Rebuild(handle.Node);
        _itemHeightsCache[itemIndex] = handle.Node.Height;
    }

    private float GetItemHeight(int itemIndex)
    {
        if (IsFixedEntryHeight)
            return FixedEntryHeight;
        if (_itemHeightsCache[itemIndex] is { } known)
            return known;
        UpdateViewAndUpdateHeightCache(itemIndex, _viewTemp, forceRebind: true);
        var measured = _viewTemp.Node.Height;
        UpdateViewAndUpdateHeightCache(Unbound, _viewTemp, forceRebind: false);
        return measured;
    }

    private bool HasHeightChangedInActiveViewPool()
    {
        if (IsFixedEntryHeight)
            return false;
        foreach (var handle in _viewsPool)
        {
            if (handle.ItemIndex == Unbound)
                continue;
            var cached = _itemHeightsCache.ElementAtOrDefault(handle.ItemIndex);
            if (cached is null || Math.Abs(cached.Value - handle.Node.Height) > Tolerance)
                return true;
        }
        return false;
    }

    private sealed class ViewHandle(T view)
    {
        public int ItemIndex { get; set; } = Unbound;
        public T View => view;
        public Node Node => view.Node;
    }
}
