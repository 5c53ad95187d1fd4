namespace LexmoorSolitaire;

/// <summary>A tooltip that holds a text.</summary>
public sealed class LxToolTipBoxPanel : LxToolTipBasePanel
{
    private const int MaxCharsPerLine = 25;

    private readonly Label _text;

    public LxToolTipBoxPanel() => Box.AddChild(Kit.Text(out _text, TextStyle.Body with { Size = 36 }));

    /// <summary>An empty text keeps the one shown before.</summary>
    public void Display(ToolTipPlacement placement, string? text, bool shouldSplitChars)
    {
        if (!string.IsNullOrEmpty(text))
            _text.Text = shouldSplitChars ? Utilities.SplitToLines(text, [' '], MaxCharsPerLine) : text;
        PointAt(placement);
    }
}
