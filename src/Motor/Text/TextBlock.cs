namespace Motor;

/// <summary>What decides where the characters of a label go.</summary>
internal readonly record struct TextFormat(
    float FontSize,
    float? MinFontSize,
    bool Wrap,
    bool Ellipsis,
    float LineSpacing,
    TextAlign Alignment,
    VerticalAlign VerticalAlignment
)
{
    public TextLayout LayOut(ShapedUnit[] units, float width) =>
        new(units, Wrap && width > 0 ? width : float.PositiveInfinity, FontSize, LineSpacing);
}

/// <summary>
/// Text fitted into a box. Positions count from the box's upper-left corner with y up, in design units. A box of no
/// width or height sets no limit in that direction.
/// </summary>
internal sealed class TextBlock
{
    private const int ShrinkSteps = 8;

    private readonly TextFormat _format;

    public TextBlock(ShapedUnit[] units, TextFormat format, Vector2 box)
    {
        _format = format;
        Box = box;
        Layout = LayOut(units, 1);
        if (!Fits(Layout, 1) && format.MinFontSize is { } min && min < format.FontSize)
        {
            Scale = LargestScaleThatFits(units, Math.Max(min, 1) / format.FontSize);
            Layout = LayOut(units, Scale);
        }
        if (format.Ellipsis && !StaysInside(Layout, Scale))
            Layout = Shorten(units);
    }

    public Vector2 Box { get; }
    public TextLayout Layout { get; }

    /// <summary>The factor by which the text was shrunk.</summary>
    public float Scale { get; } = 1;

    public bool Overflows => !StaysInside(Layout, Scale);

    /// <summary>The room that the lines take.</summary>
    public Rect Bounds =>
        Layout.Lines.Select(line => Span(line, 0, line.Width)).Aggregate((all, line) => all.Union(line));

    private float Top => (Layout.Height * Scale - Box.Y) * (int)_format.VerticalAlignment / 2;

    /// <summary>Every unit with the room it takes in its line, and the height of that line's baseline.</summary>
    public IEnumerable<(ShapedUnit Unit, Rect Cell, float Baseline)> Cells()
    {
        foreach (var line in Layout.Lines)
        {
            var x = 0f;
            for (var index = line.Start; index < line.End; index++)
            {
                var unit = Layout.Units[index];
                yield return (unit, Span(line, x, unit.Advance), Top - line.Baseline * Scale);
                x += unit.Advance;
            }
        }
    }

    /// <summary>The place, of no width, before the character at an index of the source text.</summary>
    public Rect CaretAt(int sourceIndex)
    {
        foreach (var (unit, cell, _) in Cells())
        {
            if (unit.Unit.SourceIndex >= sourceIndex)
                return cell with { Width = 0 };
        }
        var last = Layout.Lines[^1];
        return Span(last, Layout.WidthOf(last.Start, last.End), 0);
    }

    /// <summary>The index of the source text whose caret is nearest to a point; null for the end of the text.</summary>
    public int? IndexAt(Vector2 point)
    {
        var line = Layout.Lines.FirstOrDefault(line => point.Y >= Top - line.Bottom * Scale, Layout.Lines[^1]);
        var x = (point.X - Span(line, 0, 0).X) / Scale;
        for (var index = line.Start; index < line.End; index++)
        {
            var unit = Layout.Units[index];
            if (x < unit.Advance / 2 || (index == line.End - 1 && line != Layout.Lines[^1]))
                return unit.Unit.SourceIndex;
            x -= unit.Advance;
        }
        return null;
    }

    private Rect Span(TextLine line, float x, float width)
    {
        var alignment = line.Start < line.End ? Layout.Units[line.Start].Style.Alignment : null;
        var left = (Box.X - line.Width * Scale) * (int)(alignment ?? _format.Alignment) / 2;
        return new Rect(left + x * Scale, Top - line.Bottom * Scale, width * Scale, (line.Bottom - line.Top) * Scale);
    }

    private TextLayout LayOut(ShapedUnit[] units, float scale) => _format.LayOut(units, Box.X / scale);

    private bool StaysInside(TextLayout layout, float scale) =>
        (Box.X <= 0 || layout.FitsWidth(Box.X / scale)) && (Box.Y <= 0 || layout.FitsHeight(Box.Y / scale));

    private bool Fits(TextLayout layout, float scale) => !layout.SplitsWords && StaysInside(layout, scale);

    private float LargestScaleThatFits(ShapedUnit[] units, float low)
    {
        var high = 1f;
        for (var step = 0; step < ShrinkSteps; step++)
        {
            var middle = (low + high) / 2;
            (low, high) = Fits(LayOut(units, middle), middle) ? (middle, high) : (low, middle);
        }
        return low;
    }

    private TextLayout Shorten(ShapedUnit[] units)
    {
        var (low, high) = (0, units.Length);
        while (high - low > 1)
        {
            var middle = (low + high) / 2;
            (low, high) = StaysInside(CutAt(middle), Scale) ? (middle, high) : (low, middle);
        }
        return units.Length == 0 ? Layout : CutAt(low);

        TextLayout CutAt(int length)
        {
            var dots = units[length].Unit with { Character = new('…'), Sprite = null };
            return LayOut([.. units[..length], new(dots, Typefaces.Find('…', FontWeight.Bold), null)], Scale);
        }
    }
}
