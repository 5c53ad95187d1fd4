namespace Motor;

/// <summary>Text broken into lines of a given width, at its nominal size.</summary>
internal sealed class TextLayout
{
    // Lets a box that was sized from the preferred width hold its text despite rounding.
    private const float Tolerance = 0.5f;

    private readonly List<TextLine> _lines;

    public TextLayout(ShapedUnit[] units, float maxWidth, float fontSize, float lineSpacing)
    {
        Units = units;
        // Room for the lines that breaks start; most labels have a single line, and wrapping may add more.
        var expected = 1;
        foreach (var unit in units)
            expected += unit.IsLineBreak ? 1 : 0;
        _lines = new List<TextLine>(expected);
        var start = 0;
        do
        {
            var end = EndOfLine(start, maxWidth + Tolerance);
            AddLine(start, end, fontSize, lineSpacing);
            start = end;
        } while (start < units.Length);

        if (units is [.., { IsLineBreak: true }])
            AddLine(start, start, fontSize, lineSpacing);
    }

    public ShapedUnit[] Units { get; }
    public IReadOnlyList<TextLine> Lines => _lines;
    public float Width { get; private set; }
    public float Height => _lines[^1].Bottom;

    /// <summary>Whether a word was too long for a line of its own and had to be cut.</summary>
    public bool SplitsWords { get; private set; }

    public bool FitsWidth(float width) => Width <= width + Tolerance;

    /// <summary>The empty room above the first line's capitals may stick out of the box.</summary>
    public bool FitsHeight(float height) => Height - _lines[0].Size * Typefaces.Descent <= height + Tolerance;

    public float WidthOf(int start, int end)
    {
        var width = 0f;
        for (var index = start; index < end; index++)
            width += Units[index].Advance;
        return width;
    }

    private int EndOfLine(int start, float maxWidth)
    {
        var width = 0f;
        var lastBreak = start;
        for (var index = start; index < Units.Length; index++)
        {
            var unit = Units[index];
            if (unit.IsLineBreak)
                return index + 1;

            width += unit.Advance;
            if (width > maxWidth && !unit.IsSpace && index > start)
            {
                SplitsWords |= lastBreak == start;
                return lastBreak > start ? lastBreak : index;
            }
            if (unit.IsSpace || (unit.Unit.Character.Value == '-' && index > lastBreak))
                lastBreak = index + 1;
        }
        return Units.Length;
    }

    private void AddLine(int start, int end, float fontSize, float lineSpacing)
    {
        var visibleEnd = end;
        while (visibleEnd > start && (Units[visibleEnd - 1].IsSpace || Units[visibleEnd - 1].IsLineBreak))
            visibleEnd--;

        var size = start == end ? fontSize : 0;
        for (var index = start; index < end; index++)
            size = Math.Max(size, Units[index].Style.Size);

        var baseline = size * Typefaces.Ascent;
        if (_lines is [.., var above])
            baseline = above.Baseline + (above.Size * Typefaces.Descent + baseline) * lineSpacing;

        var width = WidthOf(start, visibleEnd);
        Width = Math.Max(Width, width);
        _lines.Add(new TextLine(start, end, width, baseline, size));
    }
}
