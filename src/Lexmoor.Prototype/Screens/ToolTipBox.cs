namespace LexmoorPrototype;

/// <summary>One tooltip box: a wrapped text that grows downwards from where it is shown, with a pop each time.</summary>
public sealed class ToolTipBox : Component
{
    public static readonly char[] CachedSplitChars = [' '];
    private readonly Label _text;
    private readonly Node _textBoxRoot;
    private readonly int _maxCharsPerLine = 25;

    public ToolTipBox(float pivotX)
    {
        Kit.Layout(
            this,
            Kit.Panel(Kit.Column(Kit.Text(out _text, TextStyle.LightStrong)).Padded(28, 20))
                .Hugging(240)
                .Blocking()
                .As(out _textBoxRoot)
        );
        Node.Pivot = new Vector2(pivotX, 0);
        _textBoxRoot.Pivot = new Vector2(pivotX, 0);
    }

    public string Text => _text.Text;

    /// <summary>Shows the text at a point of the stage; each line past the first moves the box down by its font size.</summary>
    public void Display(float x, float y, string text)
    {
        var wrapped = Utilities.SplitToLines(text, CachedSplitChars, _maxCharsPerLine);
        var lines = wrapped.Split('\n').Length;
        Node.Position = new Vector2(x, y - _text.FontSize * (lines - 1));
        _text.Text = wrapped;
        _textBoxRoot.KillTweens(complete: true);
        Motion.PopIn(_textBoxRoot, 0.2f).Play();
    }
}
