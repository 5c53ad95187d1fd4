namespace LexmoorSolitaire;

/// <summary>A vertical list of any length, shown through the few views that its viewport has room for.</summary>
/// <remarks>
/// The content is anchored at its top, so its anchored y is the scroll offset. In measured mode an item's height is
/// learnt when it is first shown, or first needed, and kept; the walk counts an item that is not on screen at the height
/// of the last item measured before it, item 0's for those above the first on show.
/// </remarks>
public sealed class LxPooledList<T> : IDisposable
    where T : Component
{
    private const float Tolerance = 0.01f;

    private readonly Func<Node, T> _viewFactory;
    private readonly Action<int, T> _bindItemData;
    private readonly Action<int, T>? _unbindItemData;
    private readonly Func<int> _getItemsCount;
    private readonly Action<T>? _viewDispose;
    private readonly PooledListScrollBinding? _scrollBinding;
    private readonly List<ViewHandle> _viewsPool = [];
    private readonly List<float> _itemHeightsCache = [];
    private readonly ViewHandle _viewTemp;
    private float _contentYCache = -1;
    private float _viewportHeightCache = -1;
    private int _itemsCountCache = -1;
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
        _viewTemp.View.Node.Named("Measure").SetActive(false);
    }

    public Node Viewport { get; }
    public Node Content { get; }

    /// <summary>When false the content ends with the first item at or below the viewport's bottom, and grows as the player scrolls.</summary>
    public bool CacheHeightForAllItems { get; set; } = true;

    public bool IsFixedEntryHeight { get; set; }
    public float FixedEntryHeight { get; set; } = 100;
    public float TopPadding { get; set; }
    public float BottomPadding { get; set; }

    /// <summary>Every view made so far to show items, on show or waiting.</summary>
    public IEnumerable<T> ViewsPool => _viewsPool.Select(handle => handle.View);

    public void Update(bool forceRebind)
    {
        if (_isDisposed)
            throw new InvalidOperationException("Pooled List is disposed!");
        if (forceRebind && _scrollBinding is not null)
            Content.AnchoredPosition = new Vector2(0, _scrollBinding.GetValue());

        var top = Math.Max(Content.AnchoredPosition.Y, 0);
        var height = Viewport.Height;
        var count = _getItemsCount();
        var moved = Math.Abs(_contentYCache - top) >= Tolerance;
        if (
            !moved
            && Math.Abs(_viewportHeightCache - height) < Tolerance
            && count == _itemsCountCache
            && !HasHeightChangedInActiveViewPool()
            && !forceRebind
        )
            return;

        (_contentYCache, _viewportHeightCache, _itemsCountCache) = (top, height, count);
        if (!IsFixedEntryHeight)
            while (_itemHeightsCache.Count < count)
                _itemHeightsCache.Add(-1);

        var shown = Walk(top, top + height, count, forceRebind);
        for (var p = shown; p < _viewsPool.Count; p++)
        {
            Unbind(_viewsPool[p]);
            _viewsPool[p].View.Node.SetActive(false);
        }

        if (moved && !forceRebind)
            _scrollBinding?.SetValue(top);
    }

    /// <summary>Brings the item's top edge to the middle of the viewport, as far as the list's ends allow.</summary>
    public void ScrollToIndex(int index)
    {
        Update(forceRebind: false);
        var count = _getItemsCount();
        index = Math.Clamp(index, 0, Math.Max(count - 1, 0));
        var above = 0f;
        if (IsFixedEntryHeight)
            above = FixedEntryHeight * index;
        else
            for (var i = 0; i < index; i++)
                above += GetItemHeight(i);
        var offset = above + TopPadding - Viewport.Height * 0.5f;
        SetOffset(Math.Clamp(offset, 0, Math.Max(Content.Height - Viewport.Height, 0)));
    }

    public void Dispose()
    {
        foreach (var handle in _viewsPool.Append(_viewTemp))
        {
            if (_viewDispose is null)
                handle.View.Node.Destroy();
            else
                _viewDispose(handle.View);
        }
        _viewsPool.Clear();
        _isDisposed = true;
    }

    /// <summary>Binds and places the items that overlap the viewport, sizes the content, and says how many views it used.</summary>
    private int Walk(float top, float bottom, int count, bool forceRebind)
    {
        var (y, total, p) = (TopPadding, TopPadding + BottomPadding, 0);
        var current = count > 0 ? GetItemHeight(0) : 0;
        for (var i = 0; i < count; i++)
        {
            if (y < bottom && y + current > top)
            {
                if (p == _viewsPool.Count)
                    _viewsPool.Add(new ViewHandle(_viewFactory(Content)));
                UpdateViewAndUpdateHeightCache(i, _viewsPool[p], forceRebind);
                UpdateViewPositionAndSize(_viewsPool[p], y);
                _viewsPool[p].View.Node.SetActive(true);
                current = GetItemHeight(i);
                p++;
            }
            total += current;
            if (y < bottom || CacheHeightForAllItems)
                y += current;
            else
                break;
        }
        Content.SizeDelta = Content.SizeDelta with { Y = total };
        return p;
    }

    private void UpdateViewAndUpdateHeightCache(int itemIndex, ViewHandle handle, bool forceRebind)
    {
        if (handle.Index != itemIndex || forceRebind)
        {
            Unbind(handle);
            handle.Index = itemIndex;
            if (itemIndex != -1)
                _bindItemData(itemIndex, handle.View);
        }
        if (IsFixedEntryHeight || handle.Index == -1)
            return;
        var node = handle.View.Node;
        var wasActive = node.ActiveSelf;
        node.SetActive(true);
        var height = LayoutSystem.MeasureHeight(node, Content.Width);
        node.SetActive(wasActive);
        _itemHeightsCache[handle.Index] = height;
    }

    private float GetItemHeight(int index)
    {
        if (IsFixedEntryHeight)
            return FixedEntryHeight;
        while (_itemHeightsCache.Count <= index)
            _itemHeightsCache.Add(-1);
        if (_itemHeightsCache[index] >= 0)
            return _itemHeightsCache[index];
        UpdateViewAndUpdateHeightCache(index, _viewTemp, forceRebind: true);
        Unbind(_viewTemp);
        return _itemHeightsCache[index];
    }

    private bool HasHeightChangedInActiveViewPool()
    {
        if (IsFixedEntryHeight)
            return false;
        foreach (var handle in _viewsPool)
        {
            if (!handle.View.Node.ActiveSelf || handle.Index == -1)
                continue;
            if (handle.Index >= _itemHeightsCache.Count)
                return true;
            var now = LayoutSystem.MeasureHeight(handle.View.Node, Content.Width);
            if (Math.Abs(now - _itemHeightsCache[handle.Index]) > Tolerance)
                return true;
        }
        return false;
    }

    // Stretched across the content, its top edge y below the content's top.
    private void UpdateViewPositionAndSize(ViewHandle handle, float y)
    {
        var node = handle.View.Node;
        var height = IsFixedEntryHeight ? FixedEntryHeight : _itemHeightsCache[handle.Index];
        (node.AnchorMin, node.AnchorMax, node.Pivot) = (Anchor.TopLeft, Anchor.TopRight, Anchor.Top);
        node.SizeDelta = new Vector2(0, height);
        node.AnchoredPosition = new Vector2(0, -y);
    }

    private void Unbind(ViewHandle handle)
    {
        if (handle.Index == -1)
            return;
        var index = handle.Index;
        handle.Index = -1;
        _unbindItemData?.Invoke(index, handle.View);
    }

    // A glide of the scroll view under way would carry the content off again.
    private void SetOffset(float offset)
    {
        if (Viewport.Get<ScrollView>() is { } scroll && ReferenceEquals(scroll.Content, Content))
            scroll.StopMovement();
        Content.AnchoredPosition = new Vector2(0, offset);
    }

    /// <summary>A view and the item it shows, -1 for none.</summary>
    private sealed class ViewHandle(T view)
    {
        public T View { get; } = view;
        public int Index { get; set; } = -1;
    }
}
