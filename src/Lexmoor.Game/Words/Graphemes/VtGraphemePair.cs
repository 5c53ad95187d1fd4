namespace LexmoorSolitaire;

/// <summary>A grapheme together with the text that a tile shows for it.</summary>
public readonly record struct VtGraphemePair(VtGrapheme Grapheme, string DisplayText)
{
    public VtGraphemePair(VtGrapheme grapheme, VtGraphemeMap map)
        : this(grapheme, map.ToDisplayText(grapheme)) { }

    public VtGraphemePair(string displayText, VtGraphemeMap map)
        : this(map.DisplayTextToGrapheme(displayText), displayText) { }

    public static VtGraphemePair CreateWild(string displayText) => new(VtGrapheme.Any, displayText);

    public override string ToString() => $"DisplayText: {DisplayText} => Grapheme: {Grapheme}";
}
