namespace Motor;

/// <summary>Shows a list of any length through the few rows that its viewport has room for.</summary>
/// <remarks>
/// The content is a direct child of the viewport, anchored at its top, so its anchored y is the scroll offset.
/// A row of a measured kind is measured once, when it is first bound; rows not yet measured count as the average
/// of their kind. When a measurement moves the rows above the viewport, the content moves with them, so what the
/// player sees stays still.
/// </remarks>
/// <param name="viewport">The window onto the content; its parent unless given.</param>
public sealed class RowRecycler(Node content, IRowSource source, Node? viewport = null)
{
    private const float Tolerance = 0.01f;
    private const int Settling = 4;

    private readonly List<ListRow> _shown = [];
    private readonly List<List<ListRow>> _pools = [];
    private readonly List<KindTally> _kinds = [];
    private float[] _heights = [];
    private float[] _tops = [0];
    private int _validTops;
    private int _count;
    private float _width = -1;
    private float _viewportHeight = -1;
    private float _offset = float.NaN;
    private bool _dirty = true;
    private Anchoring? _anchor;
    private int _pinned = ListRow.Unbound;
    private PinEdges _pinEdges;
    private ListRow? _pinRow;

    public Node Content => content;

    public Node Viewport =>
        viewport ?? content.Parent ?? throw new InvalidOperationException("The rows' content has no viewport.");

    public int Count => _count;

    public float Spacing
    {
        get;
        set => Reshape(ref field, value);
    }

    public float TopPadding
    {
        get;
        set => Reshape(ref field, value);
    }

    public float BottomPadding
    {
        get;
        set => Reshape(ref field, value);
    }

    /// <summary>What a row of a measured kind counts as until one of its kind has been measured.</summary>
    public float EstimatedHeight { get; set; } = 100;

    /// <summary>Keeps the list at its end when its view changes height while it is there.</summary>
    public bool KeepsEnd { get; set; }

    /// <summary>The rows that show items now, in the order of their items.</summary>
    public IReadOnlyList<ListRow> Shown => _shown;

    /// <summary>The pinned row, while there is one.</summary>
    public ListRow? PinnedRow => _pinned == ListRow.Unbound ? null : _pinRow;

    /// <summary>The scroll offset, from 0 with the first row at the viewport's top.</summary>
    public float Offset => content.AnchoredPosition.Y;

    public float ContentHeight => Bottom() + BottomPadding;

    /// <summary>Reads the count again, rebinds every row on show and keeps the first of them where it was.</summary>
    /// <param name="keepHeights">Keeps what was measured, for items that only grew in number.</param>
    public void Reload(bool keepPosition = true, bool keepHeights = false)
    {
        // The items may have changed already, so the first row on show says where it was, not the heights.
        var anchor =
            keepPosition && _shown.Count > 0
                ? new Anchoring(_shown[0].Index, -_shown[0].Node.AnchoredPosition.Y - Math.Max(0, Offset), null, false)
                : default;
        for (var i = _shown.Count - 1; i >= 0; i--)
            Release(_shown[i]);
        _shown.Clear();

        var count = source.Count;
        if (count + 1 > _tops.Length)
            Array.Resize(ref _tops, Math.Max(count + 1, _tops.Length * 2));
        if (count > _heights.Length)
            Array.Resize(ref _heights, Math.Max(count, _heights.Length * 2));
        var keptFrom = keepHeights ? Math.Min(_count, count) : 0;
        Array.Fill(_heights, float.NaN, keptFrom, _heights.Length - keptFrom);
        _count = count;
        Tally(keepHeights);
        if (_pinRow is not null && _pinned != ListRow.Unbound)
            Unbind(_pinRow);
        if (_pinned >= count)
            Unpin();
        _anchor = new Anchoring(Math.Min(anchor.Index, Math.Max(0, count - 1)), anchor.Y, null, Clamp: true);
        Refresh();
    }

    /// <summary>Measures one item again and fills its row anew, as after its content changed.</summary>
    public void Remeasure(int index)
    {
        if (index < 0 || index >= _count)
            return;
        Forget(index);
        var row = RowOf(index);
        if (row is not null)
            Bind(row, index);
        if (_pinned == index && _pinRow is not null)
            Bind(_pinRow, index);
        _dirty = true;
    }

    /// <summary>Scrolls so that an item's row lies at a point of the viewport: 0 at its top, 1 at its bottom.</summary>
    public void ScrollTo(int index, float align)
    {
        if (_count == 0)
        {
            SetOffset(0);
            return;
        }
        _anchor = new Anchoring(MathUtil.Clamp(index, 0, _count - 1), 0, Math.Clamp(align, 0, 1), Clamp: true);
        _dirty = true;
        Refresh();
    }

    /// <summary>Scrolls so that an item's row begins a distance below the viewport's top, as far as the ends allow.</summary>
    public void PlaceAt(int index, float y)
    {
        if (_count == 0)
        {
            SetOffset(0);
            return;
        }
        _anchor = new Anchoring(MathUtil.Clamp(index, 0, _count - 1), y, null, Clamp: true);
        _dirty = true;
        Refresh();
    }

    /// <summary>Keeps an item's row in view, stuck to an edge of the viewport while its own place is not.</summary>
    public void Pin(int index, PinEdges edges = PinEdges.Both)
    {
        Unpin();
        if (index < 0 || index >= _count)
            return;
        (_pinned, _pinEdges) = (index, edges);
        _dirty = true;
        Refresh();
    }

    public void Unpin()
    {
        if (_pinned == ListRow.Unbound)
            return;
        RowOf(_pinned)?.Node.SetActive(true);
        _pinned = ListRow.Unbound;
        if (_pinRow is null)
            return;
        Unbind(_pinRow);
        _pinRow.Node.SetActive(false);
    }

    /// <summary>The row that shows an item now, if it is on show.</summary>
    public ListRow? RowOf(int index)
    {
        if (_shown.Count == 0 || index < _shown[0].Index || index > _shown[^1].Index)
            return null;
        return _shown[index - _shown[0].Index];
    }

    /// <summary>Where an item's row begins, below the top of the content.</summary>
    public float TopOf(int index)
    {
        EnsureTops(index);
        return _tops[index];
    }

    /// <summary>The measured height of an item's row, or what it counts as until it is measured.</summary>
    public float HeightOf(int index)
    {
        var known = _heights[index];
        return float.IsNaN(known) ? Estimate(source.KindOf(index)) : known;
    }

    /// <summary>What a row of a kind counts as: its fixed height, else the first of its kind measured.</summary>
    private float Estimate(int kind) => source.FixedHeight(kind) ?? TallyOf(kind).Estimate ?? EstimatedHeight;

    private bool IsKnown(int index) =>
        !float.IsNaN(_heights[index]) || source.FixedHeight(source.KindOf(index)) is not null;

    /// <summary>The item whose row lies at an offset below the top of the content.</summary>
    public int IndexAt(float offset)
    {
        // Only the rows down to the offset need their places worked out.
        while (_validTops < _count && _tops[_validTops] <= offset)
            EnsureTops(_validTops + 1);
        var (low, high) = (0, Math.Max(0, Math.Min(_validTops, _count - 1)));
        while (low < high)
        {
            var middle = (low + high + 1) / 2;
            if (_tops[middle] <= offset)
                low = middle;
            else
                high = middle - 1;
        }
        return low;
    }

    /// <summary>Binds the rows that the viewport shows now; cheap when nothing moved.</summary>
    public void Refresh()
    {
        var viewport = Viewport;
        if (Math.Abs(content.Width - _width) > Tolerance)
        {
            _width = content.Width;
            ForgetMeasured();
        }
        var height = viewport.Height;
        var moved = Math.Abs(Offset - _offset) >= Tolerance || Math.Abs(height - _viewportHeight) >= Tolerance;
        if (!_dirty && !moved && _anchor is null)
        {
            PlacePin();
            return;
        }
        if (height <= 0 || _width <= 0)
        {
            // Not laid out yet: try again next frame, keeping any anchor that a scroll asked for.
            _dirty = true;
            return;
        }

        // A list that keeps its end, and was there, stays there as its view grows or shrinks.
        var keptEnd =
            KeepsEnd
            && _count > 0
            && _viewportHeight > 0
            && Math.Abs(height - _viewportHeight) >= Tolerance
            && _offset >= ContentHeight - _viewportHeight - 1;
        var anchor =
            _anchor
            ?? (
                _count == 0 ? default
                : keptEnd ? new Anchoring(_count - 1, 0, 1, Clamp: true)
                : AnchorAt(Offset)
            );
        _viewportHeight = height;
        _anchor = null;
        // Rows measured in a pass move those after them, and may bring others into view: settle in a few passes.
        var offset = OffsetFor(anchor, height);
        for (var pass = 0; pass < Settling && ShowRange(offset, height); pass++)
            offset = OffsetFor(anchor, height);
        content.SizeDelta = content.SizeDelta with { Y = ContentHeight };
        SetOffset(offset);
        _offset = offset;
        _dirty = false;
        PlacePin();
    }

    private float OffsetFor(Anchoring anchor, float height)
    {
        if (_count == 0)
            return 0;
        // An item that is to sit at a point of the viewport is measured in the first pass, and placed in the next.
        var y = anchor.Align is { } align ? align * (height - HeightOf(anchor.Index)) : anchor.Y;
        var offset = TopOf(anchor.Index) - y;
        return anchor.Clamp ? Math.Clamp(offset, 0, Math.Max(0, ContentHeight - height)) : offset;
    }

    /// <summary>The row that the next pass keeps still: the first in view whose height is already known.</summary>
    /// <remarks>Rows that scroll in above it are measured, and must push the rest down rather than move them up.</remarks>
    private Anchoring AnchorAt(float offset)
    {
        var index = IndexAt(offset);
        while (index < _count - 1 && !IsKnown(index) && TopOf(index + 1) < offset + _viewportHeight)
            index++;
        return new Anchoring(index, TopOf(index) - offset, null, Clamp: false);
    }

    /// <summary>Binds exactly the rows between two offsets; true when a measurement moved any row.</summary>
    private bool ShowRange(float offset, float height)
    {
        var measured = false;
        if (_count == 0)
        {
            for (var i = _shown.Count - 1; i >= 0; i--)
                Release(_shown[i]);
            _shown.Clear();
            return false;
        }
        var first = IndexAt(Math.Max(0, offset));
        var last = Math.Max(first, IndexAt(offset + height - Tolerance));

        // Let go of the rows that left; those that stay are a run in the middle.
        var kept = 0;
        for (var i = 0; i < _shown.Count; i++)
        {
            var row = _shown[i];
            if (row.Index < first || row.Index > last)
                Release(row);
            else
                _shown[kept++] = row;
        }
        _shown.RemoveRange(kept, _shown.Count - kept);

        var (keptFirst, keptLast) = kept > 0 ? (_shown[0].Index, _shown[^1].Index) : (last + 1, last);
        for (var i = Math.Min(keptFirst, last + 1) - 1; i >= first; i--)
            measured |= Take(i, atFront: true);
        for (var i = Math.Max(keptLast, first - 1) + 1; i <= last; i++)
            measured |= Take(i, atFront: false);

        EnsureTops(last + 1);
        foreach (var row in _shown)
        {
            Place(row.Node, _tops[row.Index], HeightOf(row.Index));
            row.Node.SetActive(row.Index != _pinned);
        }
        return measured;
    }

    private bool Take(int index, bool atFront)
    {
        var kind = source.KindOf(index);
        var pool = PoolOf(kind);
        ListRow row;
        if (pool.Count > 0)
        {
            row = pool[^1];
            pool.RemoveAt(pool.Count - 1);
        }
        else
            row = Build(kind);
        if (atFront)
            _shown.Insert(0, row);
        else
            _shown.Add(row);
        row.Node.SetActive(true);
        return Bind(row, index);
    }

    /// <summary>Binds a row to an item, and measures the item if it had not been; true when that moved rows.</summary>
    private bool Bind(ListRow row, int index)
    {
        row.Reset();
        row.Assign(index);
        source.Bind(index, row);
        if (!float.IsNaN(_heights[index]) || source.FixedHeight(row.Kind) is not null)
            return false;
        var wasActive = row.Node.ActiveSelf;
        row.Node.SetActive(true);
        var measured = LayoutSystem.MeasureHeight(row.Node, _width);
        row.Node.SetActive(wasActive);
        Learn(index, row.Kind, measured);
        return true;
    }

    private void Release(ListRow row)
    {
        Unbind(row);
        row.Node.SetActive(false);
        PoolOf(row.Kind).Add(row);
    }

    private void Unbind(ListRow row)
    {
        if (row.Index == ListRow.Unbound)
            return;
        source.Unbind(row.Index, row);
        row.Assign(ListRow.Unbound);
    }

    private ListRow Build(int kind)
    {
        var node = source.Build(kind);
        var row = node.Get<ListRow>() ?? node.Add(new ListRow { Kind = kind });
        node.SetParent(content);
        return row;
    }

    private void PlacePin()
    {
        if (_pinned == ListRow.Unbound)
            return;
        var kind = source.KindOf(_pinned);
        if (_pinRow is null || _pinRow.Kind != kind)
        {
            _pinRow?.Node.Destroy();
            _pinRow = Build(kind);
            _pinRow.Node.Named("Pinned").SetParent(Viewport);
        }
        if (_pinRow.Index != _pinned)
            Bind(_pinRow, _pinned);
        _pinRow.Node.SetActive(true);
        _pinRow.Node.MoveToFront();

        var height = HeightOf(_pinned);
        var y = TopOf(_pinned) - Offset;
        if (_pinEdges.HasFlag(PinEdges.Bottom))
            y = Math.Min(y, _viewportHeight - height);
        if (_pinEdges.HasFlag(PinEdges.Top))
            y = Math.Max(y, 0);
        Place(_pinRow.Node, y, height);
    }

    private static void Place(Node row, float top, float height)
    {
        (row.AnchorMin, row.AnchorMax, row.Pivot) = (Anchor.TopLeft, Anchor.TopRight, Anchor.Top);
        row.SizeDelta = new Vector2(0, height);
        row.AnchoredPosition = new Vector2(0, -top);
    }

    private void SetOffset(float offset)
    {
        var shift = offset - Offset;
        if (Math.Abs(shift) < Tolerance / 10)
            return;
        if (Viewport.Get<ScrollView>() is { } scroll && ReferenceEquals(scroll.Content, content))
            scroll.Shift(new Vector2(0, shift));
        else
            content.AnchoredPosition += new Vector2(0, shift);
    }

    private float Bottom()
    {
        var total = TopPadding + Spacing * Math.Max(0, _count - 1);
        for (var kind = 0; kind < _kinds.Count; kind++)
        {
            var tally = _kinds[kind];
            total += tally.KnownSum + (tally.Items - tally.Known) * Estimate(kind);
        }
        return total;
    }

    private void EnsureTops(int upTo)
    {
        _tops[0] = TopPadding;
        for (var i = _validTops; i < upTo; i++)
            _tops[i + 1] = _tops[i] + HeightOf(i) + Spacing;
        _validTops = Math.Max(_validTops, upTo);
    }

    private void Learn(int index, int kind, float height)
    {
        var tally = TallyOf(kind);
        // The first of a kind to be measured sets what the others count as, and so moves all of them.
        _validTops = tally.Estimate is null ? 0 : Math.Min(_validTops, index);
        tally.Estimate ??= height;
        (tally.Known, tally.KnownSum) = (tally.Known + 1, tally.KnownSum + height);
        _kinds[kind] = tally;
        _heights[index] = height;
    }

    private void Forget(int index)
    {
        if (float.IsNaN(_heights[index]))
            return;
        var kind = source.KindOf(index);
        var tally = TallyOf(kind);
        (tally.Known, tally.KnownSum) = (tally.Known - 1, tally.KnownSum - _heights[index]);
        _kinds[kind] = tally;
        _heights[index] = float.NaN;
        _validTops = Math.Min(_validTops, index);
    }

    private void ForgetMeasured()
    {
        Array.Fill(_heights, float.NaN);
        Tally(keepHeights: false);
        _dirty = true;
    }

    /// <summary>Counts the items of each kind again, which the height of the whole content needs.</summary>
    private void Tally(bool keepHeights)
    {
        for (var kind = 0; kind < _kinds.Count; kind++)
            _kinds[kind] = keepHeights ? _kinds[kind] with { Items = 0 } : default;
        for (var i = 0; i < _count; i++)
        {
            var kind = source.KindOf(i);
            var tally = TallyOf(kind);
            tally.Items++;
            _kinds[kind] = tally;
        }
        _validTops = 0;
    }

    private KindTally TallyOf(int kind)
    {
        while (_kinds.Count <= kind)
            _kinds.Add(default);
        return _kinds[kind];
    }

    private List<ListRow> PoolOf(int kind)
    {
        while (_pools.Count <= kind)
            _pools.Add([]);
        return _pools[kind];
    }

    private void Reshape(ref float field, float value)
    {
        field = value;
        _validTops = 0;
        _dirty = true;
    }

    /// <summary>How many items a kind has, how many of them were measured, and what the others count as.</summary>
    private record struct KindTally(int Items, int Known, float KnownSum, float? Estimate);

    /// <summary>Where the next pass puts an item: at a distance below the viewport's top, or at a point of it.</summary>
    private readonly record struct Anchoring(int Index, float Y, float? Align, bool Clamp);
}
