using SkiaSharp;

namespace Motor;

/// <summary>
/// Draws the graphics of its node and of the children below it as one picture, made once and then drawn whole while
/// the group moves, turns or scales a little, as a breathing figure or a swelling button does in every frame. The
/// picture is made again when one of the layers changes its look or its place among the others; while they keep
/// changing, as in a gesture, they are drawn one by one as they would be without it. A child marked
/// <see cref="DrawnApart"/>, and every child after it, is drawn on its own above the picture, for parts that move by
/// themselves, such as a figure's wings or a button's sparkles.
/// </summary>
/// <remarks>
/// Layers under a mask, lifted out of the order, faded together with the group, adding light or under a material are
/// drawn one by one as usual: a picture of them would not look the same.
/// </remarks>
public sealed class CachedGroup : Graphic
{
    // A picture made at one size stands in while the group is scaled by no more than this share, as a sprite's raster does.
    private const float Tolerance = 0.04f;

    // Antialiased edges reach a little beyond a layer's rectangle.
    private const int Bleed = 2;

    // A picture larger than this, in pixels, is not worth its memory: its layers are drawn one by one.
    private const long MostPixels = 2 << 20;

    private static readonly SKCanvas Nowhere = new SKNoDrawCanvas(0, 0);

    private readonly List<Member> _members = [];
    private readonly List<Member> _gathered = [];
    private readonly List<Rect> _areas = [];
    private readonly Painter _painter = new(Nowhere);
    private SKImage? _picture;
    private List<Member> _pictured = [];
    private Matrix3x2 _picturedDevice;
    private Matrix3x2 _device;
    private Matrix3x2 _lastDevice;
    private int _frame;
    private SKPointI _picturedCorner;
    private int _picturedInvalidations;
    private bool _isSteady;
    private Rect _drawnBounds;
    private Rect _shownBounds;

    /// <summary>A layer of the group, where it lies in the group's own space.</summary>
    internal readonly record struct Member(Graphic Graphic, Matrix3x2 Relative, float Alpha, Rect Rect, int Changes);

    /// <summary>The layers gathered for the frame being drawn, bottom first.</summary>
    internal IReadOnlyList<Member> Members => _members;

    /// <summary>How many times a picture of the layers has been made.</summary>
    internal int PicturesMade { get; private set; }

    protected internal override Rect DrawnBounds => _drawnBounds;

    internal override Rect ShownBounds => _shownBounds;

    internal override void AddDrawnAreas(List<Rect> areas)
    {
        foreach (var area in _areas)
            areas.Add(area);
    }

    /// <summary>
    /// Gathers the layers of the node for a frame, and notes a change of look if they differ from the last frame's.
    /// False if the node holds something that a picture cannot stand for; its layers are then listed one by one.
    /// </summary>
    /// <param name="alpha">The alpha that the node inherits.</param>
    /// <param name="apartFrom">The first child that is drawn apart, or the number of children.</param>
    internal bool TryGather(float alpha, out int apartFrom)
    {
        var node = Node;
        apartFrom = node.Children.Count;
        for (var i = 0; i < node.Children.Count; i++)
        {
            if (node.Children[i].GetEnabled<DrawnApart>() is not null)
            {
                apartFrom = i;
                break;
            }
        }
        _gathered.Clear();
        var inverse = Matrix3x2.Invert(node.WorldMatrix, out var toGroup);
        var fits = inverse && alpha >= 1 && GatherGraphics(node, 1, toGroup);
        for (var i = 0; fits && i < apartFrom; i++)
            fits = Gather(node.Children[i], 1, toGroup);
        if (!fits)
        {
            // Listed one by one, the layers are compared one by one, and the picture waits for them to settle.
            _members.Clear();
            _isSteady = false;
            return false;
        }

        _isSteady = IsSame(_gathered, _members);
        if (!_isSteady)
        {
            _members.Clear();
            _members.AddRange(_gathered);
            Measure();
            CountVisualChange();
        }
        return true;
    }

    private bool Gather(Node node, float alpha, in Matrix3x2 toGroup)
    {
        if (!node.ActiveSelf)
            return true;
        if (node.SortOrder is not null)
            return false;
        var components = node.Components;
        for (var i = 0; i < components.Count; i++)
        {
            switch (components[i])
            {
                case Layer { Enabled: false }:
                    return true;
                case Group { Enabled: true } group:
                    alpha *= group.Alpha;
                    break;
                case Mask { Enabled: true }:
                    return false;
            }
        }
        if (alpha <= 0)
            return true;
        if (!GatherGraphics(node, alpha, toGroup))
            return false;
        for (var i = 0; i < node.Children.Count; i++)
        {
            if (!Gather(node.Children[i], alpha, toGroup))
                return false;
        }
        return true;
    }

    private bool GatherGraphics(Node node, float alpha, in Matrix3x2 toGroup)
    {
        // A plain change among the layers is the group's, so that it is not held back as ambient motion.
        if (node.PlainChange == Stage.DrawnFrames)
            Node.PlainChange = Stage.DrawnFrames;
        var components = node.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is not Graphic { Enabled: true, Alpha: > 0 } graphic || ReferenceEquals(graphic, this))
                continue;
            if (graphic is CachedGroup or Image { Additive: true } or Image { RenderMaterial: not null })
                return false;
            _gathered.Add(
                new Member(graphic, node.WorldMatrix * toGroup, alpha, graphic.Node.Rect, graphic.VisualChanges)
            );
        }
        return true;
    }

    // The same layers in the same places and looks. A layer's place is worked out from the world matrices, which carry
    // rounding; far less than a thousandth of a unit is no move.
    private static bool IsSame(List<Member> now, List<Member> before)
    {
        if (now.Count != before.Count)
            return false;
        for (var i = 0; i < now.Count; i++)
        {
            var (a, b) = (now[i], before[i]);
            if (
                !ReferenceEquals(a.Graphic, b.Graphic)
                || a.Alpha != b.Alpha
                || a.Rect != b.Rect
                || a.Changes != b.Changes
                || !IsNear(a.Relative, b.Relative)
            )
                return false;
        }
        return true;
    }

    private static bool IsNear(in Matrix3x2 a, in Matrix3x2 b) =>
        MathF.Abs(a.M11 - b.M11) < 1e-5f
        && MathF.Abs(a.M12 - b.M12) < 1e-5f
        && MathF.Abs(a.M21 - b.M21) < 1e-5f
        && MathF.Abs(a.M22 - b.M22) < 1e-5f
        && Vector2.DistanceSquared(a.Translation, b.Translation) < 1e-6f;

    // Where the layers draw and show, in the group's own space.
    private void Measure()
    {
        _areas.Clear();
        var (drawn, shown) = (default(Rect), default(Rect));
        var first = true;
        foreach (var member in _members)
        {
            var count = _areas.Count;
            member.Graphic.AddDrawnAreas(_areas);
            for (var i = count; i < _areas.Count; i++)
                _areas[i] = _areas[i].Transform(member.Relative);
            var own = member.Graphic.DrawnBounds.Transform(member.Relative);
            var inked = member.Graphic.ShownBounds.Transform(member.Relative);
            (drawn, shown) = first ? (own, inked) : (Union(drawn, own), Union(shown, inked));
            first = false;
        }
        (_drawnBounds, _shownBounds) = (drawn, shown);

        static Rect Union(Rect a, Rect b) => Rect.FromMinMax(Vector2.Min(a.Min, b.Min), Vector2.Max(a.Max, b.Max));
    }

    protected internal override void Draw(Painter painter)
    {
        var device = painter.Device;
        if (_frame != Stage.DrawnFrames)
            (_frame, _lastDevice, _device) = (Stage.DrawnFrames, _device, device);
        if (_members.Count == 0)
            return;
        var alpha = painter.Alpha * Color.A;
        // A picture of the screen waits for every raster, and what a cover hides is drawn only to have its rasters made.
        if (RasterCache.IsExact || RasterCache.IsPreparing)
        {
            DrawLayers(painter.Canvas, device, painter.PixelsPerUnit, alpha);
            return;
        }
        var holds =
            _picture is not null
            && _picturedInvalidations == Stage.Invalidations
            && IsSame(_members, _pictured)
            && IsScaledNear(device, _picturedDevice)
            // Come to rest at another size, it is made again there, so that it is as sharp as the layers.
            && !(HasSameScale(device, _lastDevice) && !HasSameScale(device, _picturedDevice));
        if (!holds && !(_isSteady && IsScaledNear(device, _lastDevice) && !RasterCache.IsSettling && TryMake(painter)))
        {
            DrawLayers(painter.Canvas, device, painter.PixelsPerUnit, alpha);
            return;
        }
        var toNow = Matrix3x2.Invert(_picturedDevice, out var back) ? back * device : device;
        painter.DrawPicture(_picture!, _picturedCorner, toNow, alpha);
    }

    private void DrawLayers(SKCanvas canvas, in Matrix3x2 device, float pixelsPerUnit, float alpha)
    {
        var unclipped = canvas.SaveCount;
        _painter.Canvas = canvas;
        foreach (var member in _members)
        {
            try
            {
                _painter.Begin(member.Relative * device, alpha * member.Alpha, pixelsPerUnit);
                member.Graphic.Draw(_painter);
            }
            catch (Exception exception)
            {
                Log.Exception(exception);
            }
            canvas.RestoreToCount(unclipped);
        }
        _painter.Canvas = Nowhere;
    }

    private bool TryMake(Painter painter)
    {
        var device = painter.Device;
        var bounds = SKRectI.Empty;
        foreach (var area in _areas)
        {
            var pixels = area.Transform(device);
            var rect = new SKRectI(
                (int)MathF.Floor(pixels.XMin) - Bleed,
                (int)MathF.Floor(pixels.YMin) - Bleed,
                (int)MathF.Ceiling(pixels.XMax) + Bleed,
                (int)MathF.Ceiling(pixels.YMax) + Bleed
            );
            bounds = bounds.IsEmpty ? rect : SKRectI.Union(bounds, rect);
        }
        if (bounds.Width <= 0 || bounds.Height <= 0 || (long)bounds.Width * bounds.Height > MostPixels)
            return false;

        ReleasePicture();
        // Painted into a bitmap, as a raster is, which costs the managed heap less than a surface.
        using var bitmap = new SKBitmap(new SKImageInfo(bounds.Width, bounds.Height));
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(SKColors.Transparent);
            DrawLayers(
                canvas,
                device * Matrix3x2.CreateTranslation(-bounds.Left, -bounds.Top),
                painter.PixelsPerUnit,
                1
            );
        }
        bitmap.SetImmutable();
        _picture = SKImage.FromBitmap(bitmap);
        _pictured = [.. _members];
        (_picturedDevice, _picturedCorner, _picturedInvalidations) = (
            device,
            new SKPointI(bounds.Left, bounds.Top),
            Stage.Invalidations
        );
        PicturesMade++;
        return true;
    }

    private static bool HasSameScale(in Matrix3x2 a, in Matrix3x2 b) =>
        a.M11 == b.M11 && a.M12 == b.M12 && a.M21 == b.M21 && a.M22 == b.M22;

    // Turned or scaled by no more than the tolerance, so that the picture serves without blurring.
    private static bool IsScaledNear(in Matrix3x2 now, in Matrix3x2 then)
    {
        var size = MathF.Max(new Vector2(then.M11, then.M12).Length(), new Vector2(then.M21, then.M22).Length());
        if (size <= 0)
            return false;
        var most = Tolerance * size;
        return MathF.Abs(now.M11 - then.M11) < most
            && MathF.Abs(now.M12 - then.M12) < most
            && MathF.Abs(now.M21 - then.M21) < most
            && MathF.Abs(now.M22 - then.M22) < most;
    }

    private void ReleasePicture()
    {
        _picture?.Dispose();
        _picture = null;
    }

    protected override void OnDisable()
    {
        ReleasePicture();
        _members.Clear();
        _isSteady = false;
    }
}
