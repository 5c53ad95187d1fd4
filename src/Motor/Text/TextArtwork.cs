using SkiaSharp;

namespace Motor;

/// <summary>
/// A label's text as one picture. Drawing it whole keeps moving text cheap and lets outlined text fade without the
/// outline showing through.
/// </summary>
internal sealed class TextArtwork : Artwork, IDisposable
{
    // A few plain letters, as on each of many cards, are cheaper as glyphs: those share one texture and one draw call.
    private const int MostLooseGlyphs = 3;

    private const float ItalicSlant = -0.2f;

    // Beyond this many, the shared glyphs are all let go: sizes that shrinking to fit makes seldom come back.
    private const int MostSharedGlyphs = 2048;

    // In ems: accents, slant and fallback glyphs reach beyond a character's cell.
    private const float Overhang = 0.2f;

    private static readonly SKFont Font = Typefaces.CreateFont();
    private static readonly SKTextBlobBuilder Blobs = new();

    // Text is painted on the main thread only, so one paint of each kind serves every picture.
    private static readonly SKPaint GlyphPaint = new();
    private static readonly SKPaint LayerPaint = new();

    // Each glyph at its own origin, shared by every text: a counter shows the same few digits again and again.
    private static readonly Dictionary<(SKTypeface, ushort, float, bool), SKTextBlob> Glyphs = [];

    private TextBlock _block;
    private Mark[] _marks;
    private TextInk _ink;
    private float _scale;
    private SKTextBlob? _looseGlyphs;

    public TextArtwork(TextBlock block, TextInk ink, Func<GlyphPlace, Matrix3x2>? transform)
    {
        (_block, _marks) = (block, new Mark[block.VisibleCount]);
        Fill(block, ink, transform);
    }

    /// <summary>
    /// Lets go of the picture, and shows another text instead: a counter that ticks up keeps the length of its text,
    /// and with it the room for its characters.
    /// </summary>
    public TextArtwork Refill(TextBlock block, TextInk ink, Func<GlyphPlace, Matrix3x2>? transform)
    {
        Dispose();
        if (_marks.Length != block.VisibleCount)
            _marks = new Mark[block.VisibleCount];
        Fill(block, ink, transform);
        return this;
    }

    /// <summary>What the picture covers, from the upper-left corner of the label.</summary>
    private Rect Bounds { get; set; }

    public override Vector2 Size => Bounds.Size;

    private bool HasOutline => _ink.OutlineWidth > 0 && _ink.OutlineColor.A > 0;

    private bool IsPlain
    {
        get
        {
            if (HasOutline || _ink.ShadowColor.A > 0 || _ink.HasGlow)
                return false;
            foreach (var mark in _marks)
            {
                if (UnitOf(mark) is not { Sprite: null, Style.Color: null })
                    return false;
            }
            return true;
        }
    }

    /// <summary>
    /// Moves the characters by another transform, or by new answers of the same one, keeping the shaping. False when
    /// the text would then be drawn another way, and needs an artwork of its own.
    /// </summary>
    public bool TryPlace(Func<GlyphPlace, Matrix3x2>? transform)
    {
        if (_looseGlyphs is not null || UsesLooseGlyphs(transform))
            return false;
        RasterCache.Release(this);
        Place(transform);
        return true;
    }

    public override bool IsReady
    {
        get
        {
            foreach (var mark in _marks)
            {
                if (UnitOf(mark).Sprite is { Artwork.IsReady: false })
                    return false;
            }
            return true;
        }
    }

    public override void GetReady()
    {
        foreach (var mark in _marks)
            UnitOf(mark).Sprite?.Artwork.GetReady();
    }

    /// <summary>Draws the text in a label whose upper-left corner is at a point.</summary>
    public void Draw(Painter painter, Vector2 corner, float alpha)
    {
        if (_looseGlyphs is not null)
            painter.DrawGlyphs(_looseGlyphs, corner, _ink.Color.WithAlpha(alpha));
        else
            painter.DrawCrisp(this, new Rect(corner + Bounds.Min, Size), alpha);
    }

    public void Dispose()
    {
        RasterCache.Release(this);
        _looseGlyphs?.Dispose();
        _looseGlyphs = null;
    }

    public override void Paint(SKCanvas canvas)
    {
        canvas.Translate(-Bounds.X, Bounds.YMax);
        var paint = GlyphPaint;
        paint.Reset();
        (paint.IsAntialias, paint.StrokeJoin) = (true, SKStrokeJoin.Round);
        paint.StrokeWidth = _ink.OutlineWidth * _scale * 2;
        var outlined = HasOutline ? SKPaintStyle.StrokeAndFill : SKPaintStyle.Fill;

        if (_ink.HasGlow)
            PaintBacking(canvas, paint, outlined, _ink.GlowColor, Vector2.Zero, _ink.GlowBlur);
        if (_ink.ShadowColor.A > 0)
            PaintBacking(canvas, paint, outlined, _ink.ShadowColor, _ink.ShadowOffset * _scale, _ink.ShadowBlur);
        if (HasOutline)
            PaintBacking(canvas, paint, outlined, _ink.OutlineColor, Vector2.Zero, blur: 0);

        paint.Style = SKPaintStyle.Fill;
        for (var index = 0; index < _marks.Length; index++)
        {
            paint.Color = (UnitOf(_marks[index]).Style.Color ?? _ink.Color).ToSkia();
            PaintMark(canvas, index, paint);
        }
    }

    // Goes through a layer, so that a translucent colour stays even where neighbouring letters overlap.
    private void PaintBacking(
        SKCanvas canvas,
        SKPaint paint,
        SKPaintStyle style,
        Color color,
        Vector2 shift,
        float blur
    )
    {
        using var softening = blur > 0 ? SKImageFilter.CreateBlur(blur / 2, blur / 2) : null;
        var layer = LayerPaint;
        layer.Reset();
        (layer.Color, layer.ImageFilter) = (color.ToSkia(), softening);
        canvas.SaveLayer(layer);
        canvas.Translate(shift.X, -shift.Y);
        paint.Style = style;
        paint.Color = color.WithAlpha(1).ToSkia();
        for (var index = 0; index < _marks.Length; index++)
        {
            if (UnitOf(_marks[index]).Sprite is null)
                PaintMark(canvas, index, paint);
        }
        canvas.Restore();
        layer.ImageFilter = null;
    }

    private void PaintMark(SKCanvas canvas, int index, SKPaint paint)
    {
        var (mark, unit) = (_marks[index], UnitOf(_marks[index]));
        var size = unit.Style.Size * _scale;
        canvas.Save();
        canvas.Concat((SkiaConversions.FlipY * mark.Matrix * SkiaConversions.FlipY).ToSkia());
        if (unit.Sprite is { } sprite)
        {
            canvas.Translate(0, -size * (Typefaces.CapHeight + ShapedUnit.SpriteHeight) / 2);
            canvas.Scale(size * ShapedUnit.SpriteHeight / sprite.Size.Y);
            sprite.Artwork.Paint(canvas);
        }
        else
        {
            canvas.DrawText(GlyphAtOrigin(unit), 0, 0, paint);
        }
        canvas.Restore();
    }

    private SKTextBlob GlyphAtOrigin(ShapedUnit unit)
    {
        var key = (unit.Glyph.Typeface, unit.Glyph.Id, unit.Style.Size * _scale, unit.Style.Italic);
        if (Glyphs.TryGetValue(key, out var blob))
            return blob;
        if (Glyphs.Count >= MostSharedGlyphs)
        {
            foreach (var unused in Glyphs.Values)
                unused.Dispose();
            Glyphs.Clear();
        }
        AddGlyph(unit, Vector2.Zero);
        return Glyphs[key] = Blobs.Build()!;
    }

    private void Fill(TextBlock block, TextInk ink, Func<GlyphPlace, Matrix3x2>? transform)
    {
        (_block, _ink, _scale) = (block, ink, block.Scale);
        Place(transform);
        if (UsesLooseGlyphs(transform))
            _looseGlyphs = BuildGlyphs();
    }

    private bool UsesLooseGlyphs(Func<GlyphPlace, Matrix3x2>? transform) =>
        transform is null && _marks.Length <= MostLooseGlyphs && IsPlain;

    private void Place(Func<GlyphPlace, Matrix3x2>? transform)
    {
        var text = _block.Bounds;
        Rect? covered = null;
        var count = 0;
        var cells = _block.Cells();
        while (cells.MoveNext())
        {
            var (unit, cell, baseline) = cells.Current;
            if (unit.IsBlank)
                continue;
            var place = new GlyphPlace(count, cell.Center - text.Center, text.Size, baseline - text.Center.Y);
            var rise = unit.Style.Rise * _scale;
            var matrix =
                Matrix3x2.CreateTranslation(new Vector2(0, rise) - cell.Center)
                * (transform?.Invoke(place) ?? Matrix3x2.Identity)
                * Matrix3x2.CreateTranslation(cell.Center);
            _marks[count++] = new Mark(cells.UnitIndex, Matrix3x2.CreateTranslation(cell.X, baseline) * matrix);

            var reach = cell.Inset(new Insets(-unit.Style.Size * _scale * Overhang, 0)).Transform(matrix);
            covered = covered?.Union(reach) ?? reach;
        }

        var margin = new Vector2(2 + _ink.OutlineWidth);
        if (_ink.ShadowColor.A > 0)
            margin += Vector2.Abs(_ink.ShadowOffset) + new Vector2(_ink.ShadowBlur * 2);
        if (_ink.HasGlow)
            margin += new Vector2(_ink.GlowBlur * 2);
        Bounds = (covered ?? default).Inset(new Insets(-margin.X, -margin.Y));
    }

    private SKTextBlob? BuildGlyphs()
    {
        foreach (var mark in _marks)
            AddGlyph(UnitOf(mark), mark.Matrix.Translation);
        return Blobs.Build();
    }

    private void AddGlyph(ShapedUnit unit, Vector2 origin)
    {
        Font.Typeface = unit.Glyph.Typeface;
        Font.Size = unit.Style.Size * _scale;
        Font.SkewX = unit.Style.Italic ? ItalicSlant : 0;
        Blobs.AddPositionedRun([unit.Glyph.Id], Font, [origin.ToSkia()]);
    }

    private ShapedUnit UnitOf(Mark mark) => _block.Layout.Units[mark.Unit];

    /// <summary>
    /// A visible unit, by its index in the layout, and the transform from the start of its baseline to the label's
    /// corner.
    /// </summary>
    private readonly record struct Mark(int Unit, Matrix3x2 Matrix);
}
