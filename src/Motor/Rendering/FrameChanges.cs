using System.Runtime.InteropServices;
using SkiaSharp;

namespace Motor;

/// <summary>
/// What the window showed in its last frame, graphic by graphic: where each lay, in what state, and which pixels it
/// covered. Held against it, a new frame finds the few areas in which it differs, so that only those are drawn again
/// and shown, as when nothing but the scenery's slow motion moved on.
/// </summary>
internal sealed class FrameChanges
{
    // Each area is a pass over the graphics that touch it and a copy of its own to the window, so more are merged.
    private const int MostAreas = 6;

    // Past this share of the screen, drawing it whole costs no more than drawing its parts. Changes other than ambient
    // motion, as in play, whose frames must come quickly, are drawn in part only where they are tiny, such as an icon's
    // wiggle, when the parts go through a driver that draws the whole with more hands. Where the parts cost only their
    // pixels, on the processor, they are held to the same share as ambient motion.
    private const float MostShare = 0.5f;
    private const float MostShareInPlay = 1 / 32f;

    // Two areas as near as this become one: the pixels drawn twice over cost less than another pass.
    private const float Closeness = 1.25f;

    // A move smaller than this, in pixels, is not seen: a sharp edge that moves by it changes its pixels by a quarter.
    private const float Barely = 0.25f;

    // Antialiased edges, and a sprite placed a fraction of a pixel off, reach a little beyond a graphic's rectangle.
    private const int Bleed = 2;

    // A graphic that touches more places than this, such as a burst of confetti, counts as one area around them all.
    private const int MostAreasOfOne = 8;

    private readonly record struct Shown(
        Graphic Graphic,
        Matrix3x2 World,
        Rect Rect,
        Rect ShownBounds,
        float Alpha,
        int Clip,
        int Changes,
        int FirstArea,
        int AreaCount,
        SKRectI Bounds
    );

    private readonly record struct ShownClip(Mask Mask, Matrix3x2 World, Rect Rect, int Changes, int Outer);

    private readonly List<ShownClip> _clips = [];
    private readonly List<Rect> _local = [];
    private readonly Dictionary<Graphic, int> _earlier = new(ReferenceEqualityComparer.Instance);
    private List<Shown> _shown = [];
    private List<Shown> _measured = [];
    private List<SKRectI> _shownAreas = [];
    private List<SKRectI> _measuredAreas = [];
    private Matrix3x2 _view;
    private SKRectI _viewport;
    private int _covered;
    private int _listing;
    private bool _isKnown;
    private long _plainPixels;
    private readonly List<(int Now, int Before)> _held = [];

    /// <summary>Where the frame found by <see cref="TryFind"/> differs from the last one: none, if it does not.</summary>
    public List<SKRectI> Areas { get; } = [];

    /// <summary>Works out which pixels each graphic of the list covers now. Comes before the other calls.</summary>
    public void Measure(DrawList list, in Matrix3x2 view)
    {
        _measured.Clear();
        _measuredAreas.Clear();
        // What a graphic copied from the listing remembered shows is as it was measured then.
        var follows = _isKnown && list.Listing == _listing + 1 && view == _view;
        var items = list.Items;
        for (var index = 0; index < items.Length; index++)
        {
            if (follows && list.EarlierIndex(index) is >= 0 and var earlier)
            {
                _measured.Add(AsMeasured(_shown[earlier]));
                continue;
            }
            ref readonly var item = ref items[index];
            var graphic = item.Graphic;
            var toPixels = graphic.Node.WorldMatrix * view;
            _local.Clear();
            graphic.AddDrawnAreas(_local);
            var first = _measuredAreas.Count;
            var bounds = SKRectI.Empty;
            foreach (var rect in _local)
            {
                var area = ToPixels(rect, toPixels);
                _measuredAreas.Add(area);
                bounds = Union(bounds, area);
            }
            if (_measuredAreas.Count - first > MostAreasOfOne)
            {
                _measuredAreas.RemoveRange(first, _measuredAreas.Count - first);
                _measuredAreas.Add(bounds);
            }
            _measured.Add(
                new Shown(
                    graphic,
                    graphic.Node.WorldMatrix,
                    graphic.Node.Rect,
                    graphic.ShownBounds,
                    item.Alpha,
                    item.Clip,
                    graphic.VisualChanges,
                    first,
                    _measuredAreas.Count - first,
                    bounds
                )
            );
        }
    }

    /// <summary>Whether the graphic at this place in the list of the frame remembered last touches the area.</summary>
    public bool Touches(int index, SKRectI area) => !IsNone(SKRectI.Intersect(_shown[index].Bounds, area));

    /// <summary>
    /// Finds the areas in which the frame measured differs from the last one remembered, and says whether they are few
    /// and small enough to draw alone. A change it cannot place (a mask that moved, a graphic that changed its place in
    /// the order, the graphic that the margins mirror) makes it answer no.
    /// </summary>
    /// <param name="covered">How many graphics an opaque cover hides, which are not drawn.</param>
    /// <param name="mirrored">The graphic that the window's margins repeat, if they do.</param>
    /// <param name="drawsAmbient">
    /// Whether ambient motion is due to be drawn. If not, a graphic that only ambient motion changed stays as it was
    /// shown, unless it lies where others are drawn again, and <see cref="HoldsAmbient"/> says so.
    /// </param>
    /// <param name="partsCostTheirPixels">
    /// Whether drawing in part costs only the pixels drawn, so that changes other than ambient motion may be drawn in
    /// part up to the same size as ambient motion.
    /// </param>
    public bool TryFind(
        DrawList list,
        in Matrix3x2 view,
        SKRectI viewport,
        int covered,
        Graphic? mirrored,
        bool drawsAmbient,
        bool partsCostTheirPixels = false
    )
    {
        Areas.Clear();
        (_plainPixels, HoldsAmbient, Unchanged) = (0, false, 0);
        if (!_isKnown || view != _view || viewport != _viewport || covered != _covered || !HasSameClips(list))
            return false;
        ReadOnlySpan<Shown> shown = CollectionsMarshal.AsSpan(_shown);
        ReadOnlySpan<Shown> measured = CollectionsMarshal.AsSpan(_measured);
        var found = HaveSameGraphics(shown, measured)
            ? TryFindInPlace(shown, measured, view, viewport, mirrored, drawsAmbient)
            : TryFindAmongOthers(shown, measured, view, viewport, mirrored, drawsAmbient);
        if (found)
        {
            ReleaseHeld(shown, measured, viewport);
            Unchanged = CountUnchanged(shown, measured);
        }
        _held.Clear();
        return found && IsSmall(viewport, partsCostTheirPixels);
    }

    /// <summary>Whether the frame found leaves changes of ambient motion to be drawn later.</summary>
    public bool HoldsAmbient { get; private set; }

    /// <summary>Whether the frame found differs by ambient motion alone.</summary>
    public bool IsAmbientOnly => _plainPixels == 0;

    /// <summary>
    /// How many graphics at the bottom of the list the frame found shows as the last one did, in the same places in the
    /// list, so that their pixels are as they were.
    /// </summary>
    public int Unchanged { get; private set; }

    private static int CountUnchanged(ReadOnlySpan<Shown> shown, ReadOnlySpan<Shown> measured)
    {
        var count = 0;
        while (
            count < Math.Min(shown.Length, measured.Length)
            && ReferenceEquals(shown[count].Graphic, measured[count].Graphic)
            && IsSame(shown[count], measured[count])
        )
            count++;
        return count;
    }

    /// <summary>Keeps the frame measured as the one on screen.</summary>
    public void Remember(DrawList list, in Matrix3x2 view, SKRectI viewport, int covered)
    {
        (_shown, _measured) = (_measured, _shown);
        (_shownAreas, _measuredAreas) = (_measuredAreas, _shownAreas);
        _clips.Clear();
        for (var i = 0; i < list.ClipCount; i++)
        {
            var (mask, outer) = list.ClipAt(i);
            _clips.Add(new ShownClip(mask, mask.Node.WorldMatrix, mask.Node.Rect, mask.VisualChanges, outer));
        }
        (_view, _viewport, _covered, _isKnown, _listing) = (view, viewport, covered, true, list.Listing);
    }

    private bool TryFindInPlace(
        ReadOnlySpan<Shown> shown,
        ReadOnlySpan<Shown> measured,
        in Matrix3x2 view,
        SKRectI viewport,
        Graphic? mirrored,
        bool drawsAmbient
    )
    {
        for (var i = 0; i < measured.Length; i++)
        {
            if (!TryCompare(shown, i, measured, i, view, viewport, mirrored, drawsAmbient))
                return false;
        }
        return true;
    }

    // Graphics that came or went are drawn where they are or were, as long as those that stayed kept their order.
    private bool TryFindAmongOthers(
        ReadOnlySpan<Shown> shown,
        ReadOnlySpan<Shown> measured,
        in Matrix3x2 view,
        SKRectI viewport,
        Graphic? mirrored,
        bool drawsAmbient
    )
    {
        _earlier.Clear();
        for (var i = 0; i < shown.Length; i++)
            _earlier[shown[i].Graphic] = i;
        var last = -1;
        for (var i = 0; i < measured.Length; i++)
        {
            ref readonly var now = ref measured[i];
            if (!_earlier.Remove(now.Graphic, out var index))
            {
                if (ReferenceEquals(now.Graphic, mirrored))
                    return false;
                AddAreas(now, _measuredAreas, viewport, Stage.HasPlainChange(now.Graphic.Node));
                continue;
            }
            if (index < last || !TryCompare(shown, index, measured, i, view, viewport, mirrored, drawsAmbient))
                return false;
            last = index;
        }
        foreach (var (gone, index) in _earlier)
        {
            if (ReferenceEquals(gone, mirrored))
                return false;
            AddAreas(shown[index], _shownAreas, viewport, Stage.HasPlainChange(gone.Node));
        }
        _earlier.Clear();
        return true;
    }

    // Adds where a graphic that stayed differs, if it does; false if that cannot be placed.
    private bool TryCompare(
        ReadOnlySpan<Shown> shown,
        int before,
        ReadOnlySpan<Shown> measured,
        int now,
        in Matrix3x2 view,
        SKRectI viewport,
        Graphic? mirrored,
        bool drawsAmbient
    )
    {
        ref readonly var then = ref shown[before];
        if (IsSame(then, measured[now]))
            return true;
        if (HasBarelyMoved(then, measured[now], view))
        {
            KeepAsShown(now, then);
            return true;
        }
        if (ReferenceEquals(measured[now].Graphic, mirrored))
            return false;
        var plain = Stage.HasPlainChange(measured[now].Graphic.Node);
        if (!drawsAmbient && !plain)
        {
            _held.Add((now, before));
            return true;
        }
        AddAreas(then, _shownAreas, viewport, plain);
        AddAreas(measured[now], _measuredAreas, viewport, plain);
        return true;
    }

    // A graphic held back that lies where others are drawn again is drawn too, or it would show torn there; that may
    // reach others in turn. The rest stay as they were shown, and their moves add up until ambient motion is drawn.
    private void ReleaseHeld(ReadOnlySpan<Shown> shown, ReadOnlySpan<Shown> measured, SKRectI viewport)
    {
        for (var released = true; released; )
        {
            released = false;
            for (var k = _held.Count - 1; k >= 0; k--)
            {
                var (now, before) = _held[k];
                if (!Overlaps(shown[before].Bounds) && !Overlaps(measured[now].Bounds))
                    continue;
                AddAreas(shown[before], _shownAreas, viewport, plain: false);
                AddAreas(measured[now], _measuredAreas, viewport, plain: false);
                _held.RemoveAt(k);
                released = true;
            }
        }
        foreach (var (now, before) in _held)
            KeepAsShown(now, shown[before]);
        HoldsAmbient = _held.Count > 0;
    }

    private bool Overlaps(SKRectI bounds)
    {
        foreach (var area in Areas)
        {
            if (!IsNone(SKRectI.Intersect(area, bounds)))
                return true;
        }
        return false;
    }

    private static bool HaveSameGraphics(ReadOnlySpan<Shown> shown, ReadOnlySpan<Shown> measured)
    {
        if (shown.Length != measured.Length)
            return false;
        for (var i = 0; i < shown.Length; i++)
        {
            if (!ReferenceEquals(shown[i].Graphic, measured[i].Graphic))
                return false;
        }
        return true;
    }

    private static bool IsSame(in Shown before, in Shown now) =>
        before.World == now.World
        && before.Rect == now.Rect
        && before.Alpha == now.Alpha
        && before.Clip == now.Clip
        && before.Changes == now.Changes;

    // Slow motion, such as a breath, moves a graphic by a fraction of a pixel a frame. Until it has moved by more than
    // this anywhere it shows, it stays as it was shown, and the moves add up until it is drawn again.
    private static bool HasBarelyMoved(in Shown before, in Shown now, in Matrix3x2 view)
    {
        if (
            before.Rect != now.Rect
            || before.Alpha != now.Alpha
            || before.Clip != now.Clip
            || before.Changes != now.Changes
        )
            return false;
        var (then, rect) = (before.World * view, now.ShownBounds);
        var moved = now.World * view;
        Span<Vector2> corners = [rect.Min, rect.Max, new(rect.XMin, rect.YMax), new(rect.XMax, rect.YMin)];
        foreach (var corner in corners)
        {
            if (
                Vector2.DistanceSquared(Vector2.Transform(corner, then), Vector2.Transform(corner, moved))
                >= Barely * Barely
            )
                return false;
        }
        return true;
    }

    // The graphic is then measured again in the next frame, whether or not it changes meanwhile, so that a move held
    // back is drawn once it is due.
    private void KeepAsShown(int index, in Shown before)
    {
        CollectionsMarshal.AsSpan(_measured)[index] = AsMeasured(before);
        before.Graphic.Node.NoteChanged();
    }

    // A graphic as the frame remembered shows it, with its areas among those measured now.
    private Shown AsMeasured(in Shown before)
    {
        var first = _measuredAreas.Count;
        for (var i = before.FirstArea; i < before.FirstArea + before.AreaCount; i++)
            _measuredAreas.Add(_shownAreas[i]);
        return before with { FirstArea = first };
    }

    private bool HasSameClips(DrawList list)
    {
        if (list.ClipCount != _clips.Count)
            return false;
        for (var i = 0; i < _clips.Count; i++)
        {
            var (mask, outer) = list.ClipAt(i);
            var before = _clips[i];
            if (
                !ReferenceEquals(mask, before.Mask)
                || outer != before.Outer
                || mask.Node.WorldMatrix != before.World
                || mask.Node.Rect != before.Rect
                || mask.VisualChanges != before.Changes
            )
                return false;
        }
        return true;
    }

    // A change that is not ambient motion counts against the smaller share of the screen.
    private void AddAreas(in Shown item, List<SKRectI> areas, SKRectI viewport, bool plain)
    {
        for (var i = item.FirstArea; i < item.FirstArea + item.AreaCount; i++)
            Add(areas[i], viewport, plain);
    }

    // An area that overlaps one already found, or lies close by, joins it.
    private void Add(SKRectI area, SKRectI viewport, bool plain)
    {
        area = SKRectI.Intersect(area, viewport);
        if (IsNone(area))
            return;
        if (plain)
            _plainPixels += Size(area);
        for (var i = 0; i < Areas.Count; )
        {
            var joined = Union(Areas[i], area);
            if (!IsNone(SKRectI.Intersect(Areas[i], area)) || Size(joined) <= (Size(Areas[i]) + Size(area)) * Closeness)
            {
                area = joined;
                Areas.RemoveAt(i);
                i = 0;
                continue;
            }
            i++;
        }
        Areas.Add(area);
    }

    private bool IsSmall(SKRectI viewport, bool partsCostTheirPixels)
    {
        while (Areas.Count > MostAreas)
            JoinNearest();
        long covered = 0;
        foreach (var area in Areas)
            covered += Size(area);
        return covered <= Size(viewport) * MostShare
            && (partsCostTheirPixels || _plainPixels <= Size(viewport) * MostShareInPlay);
    }

    private void JoinNearest()
    {
        var (best, first, second) = (long.MaxValue, 0, 1);
        for (var i = 0; i < Areas.Count; i++)
        for (var j = i + 1; j < Areas.Count; j++)
        {
            var cost = Size(Union(Areas[i], Areas[j])) - Size(Areas[i]) - Size(Areas[j]);
            if (cost < best)
                (best, first, second) = (cost, i, j);
        }
        Areas[first] = Union(Areas[first], Areas[second]);
        Areas.RemoveAt(second);
    }

    private static SKRectI ToPixels(Rect rect, in Matrix3x2 toPixels)
    {
        var a = Vector2.Transform(rect.Min, toPixels);
        var b = Vector2.Transform(rect.Max, toPixels);
        var c = Vector2.Transform(new Vector2(rect.XMin, rect.YMax), toPixels);
        var d = Vector2.Transform(new Vector2(rect.XMax, rect.YMin), toPixels);
        var (min, max) = (
            Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d)),
            Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d))
        );
        if (!float.IsFinite(min.X + min.Y + max.X + max.Y))
            return new SKRectI(int.MinValue / 2, int.MinValue / 2, int.MaxValue / 2, int.MaxValue / 2);
        return new SKRectI(
            (int)MathF.Floor(Math.Max(min.X, int.MinValue / 2)) - Bleed,
            (int)MathF.Floor(Math.Max(min.Y, int.MinValue / 2)) - Bleed,
            (int)MathF.Ceiling(Math.Min(max.X, int.MaxValue / 2)) + Bleed,
            (int)MathF.Ceiling(Math.Min(max.Y, int.MaxValue / 2)) + Bleed
        );
    }

    private static bool IsNone(SKRectI area) => area.Width <= 0 || area.Height <= 0;

    private static SKRectI Union(SKRectI a, SKRectI b) =>
        IsNone(a) ? b
        : IsNone(b) ? a
        : new SKRectI(
            Math.Min(a.Left, b.Left),
            Math.Min(a.Top, b.Top),
            Math.Max(a.Right, b.Right),
            Math.Max(a.Bottom, b.Bottom)
        );

    private static long Size(SKRectI area) => (long)area.Width * area.Height;
}
