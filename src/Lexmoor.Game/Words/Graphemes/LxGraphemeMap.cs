using Newtonsoft.Json.Linq;

namespace LexmoorSolitaire;

/// <summary>The game's alphabet, with its markers for the wild and the unchosen letter and its two-letter "Qu" tile.</summary>
public sealed class LxGraphemeMap() : VtGraphemeMap(UnsetLetterEncodedValue, WildEncodedValue)
{
    public const char QuEncodedValue = 'π';
    public const string QuStringValue = "Qu";
    public const char WildEncodedValue = '*';
    public const string WildEncodedValueAsString = "*";
    public const char UnsetLetterEncodedValue = '?';
    public const string UnsetLetterEncodedValueAsString = "?";

    // Every map of the game decodes the unset letter alike; until one has been loaded there is nothing to answer.
    private static VtGrapheme? _unsetLetterGrapheme;

    public static VtGrapheme UnsetLetterGrapheme =>
        _unsetLetterGrapheme ?? throw new InvalidOperationException("Not initialized");

    public LxGraphemeMap(VtFile inFile)
        : this() => Load(inFile);

    public override void Load(JToken document)
    {
        base.Load(document);
        _unsetLetterGrapheme = Decode(UnsetLetterEncodedValue);
    }

    public static bool IsUnsetLetter(string? displayText) => displayText == UnsetLetterEncodedValueAsString;

    public static VtGraphemePair CreateGraphemePair(string displayText, VtGraphemeMap map) =>
        new(map.DisplayTextToGrapheme(displayText), map);

    /// <summary>Encodes a plain word as it is spelled with the "Qu" tile.</summary>
    public static string EncodeWithQuTile(string word) =>
        word.ToLowerInvariant().Replace("qu", QuEncodedValue.ToString(), StringComparison.Ordinal);
}
