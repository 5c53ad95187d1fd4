using System.Runtime.InteropServices;

namespace Motor;

/// <summary>The graphics of a tree that can be seen, back to front.</summary>
/// <remarks>
/// A subtree in which nothing has changed since the last listing, under the same alpha and mask and in the same
/// order, is not walked again: its graphics and masks are copied from that listing, which it notes as
/// <see cref="EarlierIndex"/>, so that what was worked out for them then still holds.
/// </remarks>
internal sealed class DrawList
{
    public const int NoClip = -1;

    /// <summary>Where a node's graphics and masks lay in a listing, and what the node inherited there.</summary>
    internal readonly record struct Span(
        int Listing,
        int First,
        int Count,
        int FirstClip,
        int ClipCount,
        float Alpha,
        int Clip,
        int Order,
        bool HasSortOverride
    );

    // Both in the order of the tree, before sorting: this listing's and the one before.
    private List<DrawItem> _built = [];
    private List<DrawItem> _before = [];
    private readonly List<DrawItem> _sorted = [];
    private List<(Mask Mask, int Outer)> _clips = [];
    private List<(Mask Mask, int Outer)> _clipsBefore = [];

    // For each graphic listed, in the order of the tree, its place in the last listing if it was copied from there.
    private readonly List<int> _earlier = [];
    private bool _hasSortOverride;
    private bool _wasSorted;
    private int _invalidations = -1;

    /// <summary>The number of this listing (<see cref="Stage.Listing"/>).</summary>
    public int Listing { get; private set; }

    public ReadOnlySpan<DrawItem> Items => CollectionsMarshal.AsSpan(_hasSortOverride ? _sorted : _built);

    public int ClipCount => _clips.Count;

    public (Mask Mask, int Outer) ClipAt(int index) => _clips[index];

    /// <summary>How many graphics were copied from the last listing rather than found again.</summary>
    public int Copied { get; private set; }

    /// <summary>
    /// Where the graphic at this place in the list lay in the listing before, if it came from a part of the tree in
    /// which nothing changed since then; -1 if not.
    /// </summary>
    public int EarlierIndex(int index) => _hasSortOverride || _wasSorted ? -1 : _earlier[index];

    /// <param name="anew">Whether to walk the whole tree again, copying nothing, as for a picture that must be exact.</param>
    public void Build(Node root, bool anew = false)
    {
        (_built, _before) = (_before, _built);
        (_clips, _clipsBefore) = (_clipsBefore, _clips);
        _built.Clear();
        _clips.Clear();
        _earlier.Clear();
        _sorted.Clear();
        _wasSorted = _hasSortOverride;
        _hasSortOverride = false;
        Copied = 0;
        Listing = Stage.BeginListing();
        // A change that no node shows may have changed anything; the whole tree is looked at again.
        var fresh = anew || _invalidations != Stage.Invalidations;
        _invalidations = Stage.Invalidations;
        Collect(root, alpha: 1, NoClip, order: 0, fresh);
        if (_hasSortOverride)
        {
            _sorted.AddRange(_built);
            _sorted.Sort();
        }
    }

    private void Collect(Node node, float alpha, int clip, int order, bool fresh)
    {
        if (!node.ActiveSelf)
            return;
        fresh |= node.ChangedAt >= Listing;
        if (!fresh && TryCopy(node, alpha, clip, order))
            return;
        var (first, firstClip, sorted) = (_built.Count, _clips.Count, _hasSortOverride);
        _hasSortOverride = false;
        CollectAnew(node, alpha, clip, order, fresh);
        node.Listed = new Span(
            Listing,
            first,
            _built.Count - first,
            firstClip,
            _clips.Count - firstClip,
            alpha,
            clip,
            order,
            _hasSortOverride
        );
        _hasSortOverride |= sorted;
    }

    // Copies what an unchanged subtree gave the last listing. Its masks keep their places relative to each other, and
    // what lay under the mask it inherited lies under that mask's new place.
    private bool TryCopy(Node node, float alpha, int clip, int order)
    {
        var was = node.Listed;
        if (
            node.ChangedBelowAt >= Listing
            || was.Listing != Listing - 1
            || was.Alpha != alpha
            || was.Order != order
            || (was.Clip == NoClip) != (clip == NoClip)
        )
            return false;
        var (first, firstClip) = (_built.Count, _clips.Count);
        for (var i = was.FirstClip; i < was.FirstClip + was.ClipCount; i++)
        {
            var (mask, outer) = _clipsBefore[i];
            _clips.Add((mask, Remap(outer, was, clip, firstClip)));
        }
        for (var i = was.First; i < was.First + was.Count; i++)
        {
            var item = _before[i];
            _built.Add(item with { Clip = Remap(item.Clip, was, clip, firstClip), Sequence = _built.Count });
            _earlier.Add(i);
        }
        Copied += was.Count;
        _hasSortOverride |= was.HasSortOverride;
        node.Listed = was with { Listing = Listing, First = first, FirstClip = firstClip };
        return true;
    }

    private static int Remap(int index, in Span was, int clip, int firstClip) =>
        index == NoClip ? NoClip
        : index >= was.FirstClip ? index - was.FirstClip + firstClip
        : clip;

    private void CollectAnew(Node node, float alpha, int clip, int order, bool fresh)
    {
        if (node.SortOrder is { } own)
            (order, clip, _hasSortOverride) = (own, NoClip, true);

        var components = node.Components;
        CachedGroup? cached = null;
        for (var i = 0; i < components.Count; i++)
        {
            switch (components[i])
            {
                case CachedGroup { Enabled: true } layers:
                    cached = layers;
                    break;
                case Layer { Enabled: false }:
                    return;
                case Group { Enabled: true } group:
                    alpha *= group.Alpha;
                    break;
                case Mask { Enabled: true } mask:
                    _clips.Add((mask, clip));
                    clip = _clips.Count - 1;
                    break;
            }
        }
        if (alpha <= 0)
            return;

        // A group drawn as one picture stands for the children below those it draws apart.
        var first = 0;
        if (cached is { Alpha: > 0 } && cached.TryGather(alpha, out var apart))
        {
            Add(new DrawItem(cached, alpha, clip, order, _built.Count));
            first = apart;
        }
        else
        {
            for (var i = 0; i < components.Count; i++)
            {
                if (components[i] is Graphic { Enabled: true, Alpha: > 0 } graphic and not CachedGroup)
                    Add(new DrawItem(graphic, alpha, clip, order, _built.Count));
            }
        }
        for (var i = first; i < node.Children.Count; i++)
            Collect(node.Children[i], alpha, clip, order, fresh);
    }

    private void Add(DrawItem item)
    {
        _built.Add(item);
        _earlier.Add(-1);
    }
}
