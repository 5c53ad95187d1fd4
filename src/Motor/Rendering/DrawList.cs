using System.Runtime.InteropServices;

namespace Motor;

/// <summary>A graphic to draw, with what it inherits; <c>Clip</c> is an index into the list's masks, or -1.</summary>
internal readonly record struct DrawItem(Graphic Graphic, float Alpha, int Clip, int Order, int Sequence)
    : IComparable<DrawItem>
{
    public int CompareTo(DrawItem other) => (Order, Sequence).CompareTo((other.Order, other.Sequence));
}

/// <summary>The graphics of a tree that can be seen, back to front.</summary>
internal sealed class DrawList
{
    public const int NoClip = -1;

    private readonly List<DrawItem> _items = [];
    private readonly List<(Mask Mask, int Outer)> _clips = [];
    private bool _hasSortOverride;

    public ReadOnlySpan<DrawItem> Items => CollectionsMarshal.AsSpan(_items);

    public int ClipCount => _clips.Count;

    public (Mask Mask, int Outer) ClipAt(int index) => _clips[index];

    public void Build(Node root)
    {
        _items.Clear();
        _clips.Clear();
        _hasSortOverride = false;
        Collect(root, alpha: 1, NoClip, order: 0);
        if (_hasSortOverride)
            _items.Sort();
    }

    private void Collect(Node node, float alpha, int clip, int order)
    {
        if (!node.ActiveSelf)
            return;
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
            _items.Add(new DrawItem(cached, alpha, clip, order, _items.Count));
            first = apart;
        }
        else
        {
            for (var i = 0; i < components.Count; i++)
            {
                if (components[i] is Graphic { Enabled: true, Alpha: > 0 } graphic and not CachedGroup)
                    _items.Add(new DrawItem(graphic, alpha, clip, order, _items.Count));
            }
        }
        for (var i = first; i < node.Children.Count; i++)
            Collect(node.Children[i], alpha, clip, order);
    }
}
