using System.Collections;

namespace Motor;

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
    public Rect Bounds
    {
        get
        {
            var lines = Layout.Lines;
            var bounds = Span(lines[0], 0, lines[0].Width);
            for (var i = 1; i < lines.Count; i++)
                bounds = bounds.Union(Span(lines[i], 0, lines[i].Width));
            return bounds;
        }
    }

    private float Top => (Layout.Height * Scale - Box.Y) * (int)_format.VerticalAlignment / 2;

    /// <summary>Every unit with the room it takes in its line, and the height of that line's baseline.</summary>
    /// <remarks>A foreach over it allocates nothing, as labels walk their cells whenever their text changes.</remarks>
    public CellWalk Cells() => new(this);

    /// <summary>How many of the units that the lines hold are not blank.</summary>
    public int VisibleCount
    {
        get
        {
            var count = 0;
            foreach (var (unit, _, _) in Cells())
                count += unit.IsBlank ? 0 : 1;
            return count;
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

    public struct CellWalk(TextBlock block)
        : IEnumerable<(ShapedUnit Unit, Rect Cell, float Baseline)>,
            IEnumerator<(ShapedUnit Unit, Rect Cell, float Baseline)>
    {
        private int _line = -1;
        private int _index;
        private int _end;
        private float _x;

        public (ShapedUnit Unit, Rect Cell, float Baseline) Current { get; private set; }

        /// <summary>Where the current unit stands in the layout's units.</summary>
        public readonly int UnitIndex => _index - 1;

        readonly object IEnumerator.Current => Current;

        public readonly CellWalk GetEnumerator() => this;

        public bool MoveNext()
        {
            var lines = block.Layout.Lines;
            while (_index >= _end)
            {
                if (++_line >= lines.Count)
                    return false;
                (_index, _end, _x) = (lines[_line].Start, lines[_line].End, 0);
            }
            var line = lines[_line];
            var unit = block.Layout.Units[_index++];
            Current = (unit, block.Span(line, _x, unit.Advance), block.Top - line.Baseline * block.Scale);
            _x += unit.Advance;
            return true;
        }

        public void Reset() => (_line, _index, _end) = (-1, 0, 0);

        public readonly void Dispose() { }

        readonly IEnumerator<(ShapedUnit Unit, Rect Cell, float Baseline)> IEnumerable<(
            ShapedUnit Unit,
            Rect Cell,
            float Baseline
        )>.GetEnumerator() => this;

        readonly IEnumerator IEnumerable.GetEnumerator() => this;
    }
}
