/*
 * Ties a grapheme to its tile text, deriving the missing half from a VtGraphemeMap when only one
 * is given.
 */
namespace LexmoorSolitaire;

/// <summary>A grapheme together with the text that a tile shows for it.</summary>
public readonly record struct VtGraphemePair(VtGrapheme Grapheme, string DisplayText)
{
    public VtGraphemePair(VtGrapheme grapheme, VtGraphemeMap map)
        : this(grapheme, RequireMap(map).ToDisplayText(grapheme)) { }

    public VtGraphemePair(string displayText, VtGraphemeMap map)
        : this(RequireMap(map).DisplayTextToGrapheme(displayText), displayText) { }

    /// <summary>
    /// Lets the constructor initialisers reject a null map before calling a method on it.
    /// </summary>
    private static VtGraphemeMap RequireMap(VtGraphemeMap map)
    {
        ArgumentNullException.ThrowIfNull(map);
        return map;
    }

    /// <summary>
    /// Bypasses the map, so a wild can carry the text "E" while its grapheme stays Any.
    /// </summary>
    public static VtGraphemePair CreateWild(string displayText) => new(VtGrapheme.Any, displayText);

    public override string ToString() => $"DisplayText: {DisplayText} => Grapheme: {Grapheme}";
}
