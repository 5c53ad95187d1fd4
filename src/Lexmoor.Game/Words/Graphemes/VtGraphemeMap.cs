/*
 * Holds the alphabet read from a JSON document as two parallel arrays, one of encoded characters
 * and one of display texts, where the entry at index i is grapheme i + 1. Load must run before
 * letters can be translated; until then only the none and any markers are known. Decoding tries an
 * ASCII table first and falls back on Find, while display texts are searched for in their array.
 * Input that matches neither a marker nor an entry throws.
 */
using Newtonsoft.Json.Linq;

namespace LexmoorSolitaire;

/// <summary>Translates between graphemes, their one-character form in word lists and the text on a tile.</summary>
public class VtGraphemeMap(char noneEncoded, char anyEncoded)
{
    private char[] _encoded = [];
    private string[] _display = [];

    // Word lists decode a million characters at start-up; nearly all of them are plain ASCII.
    private VtGrapheme[] _asciiLetters = [];

    public char NoneEncoded { get; } = noneEncoded;
    public string NoneEncodedAsString { get; } = noneEncoded.ToString();
    public char AnyEncoded { get; } = anyEncoded;
    public string AnyEncodedAsString { get; } = anyEncoded.ToString();
    public int Count => _encoded.Length;

    /// <summary>
    /// Code 0 is None, so codes are shifted by one: index 0 is grapheme 1 and index 25 is grapheme
    /// 26.
    /// </summary>
    public static VtGrapheme IndexToGrapheme(int index) => (VtGrapheme)(index + 1);

    /// <summary>
    /// None and Any have no entry in the arrays, so asking for their index throws.
    /// </summary>
    public static int GraphemeToIndex(VtGrapheme grapheme) =>
        grapheme is VtGrapheme.None or VtGrapheme.Any
            ? throw new ArgumentException($"Invalid grapheme: \"{grapheme}\"")
            : (int)grapheme - 1;

    public static char Conform(char encodedGrapheme) => char.ToLowerInvariant(encodedGrapheme);

    public void Load(VtFile inFile) => Load(VtJsonUtil.LoadAndParse(inFile));

    public async Task LoadAsync(VtFile inFile) => Load(await VtJsonUtil.LoadAndParseAsync(inFile));

    public virtual void Load(JToken document)
    {
        // The cast gives null for a document that is not an object, which then fails in the same
        // way as a missing key.
        if ((document as JObject)?["Graphemes"] is not JArray entries)
            throw new FormatException("Expected json array for key \"Graphemes\".");

        // ToArray reads all entries before a field is assigned, so a malformed entry throws and
        // leaves the earlier alphabet in place.
        var parsed = entries.Select(ReadEntry).ToArray();
        _encoded = [.. parsed.Select(entry => entry.Encoded)];
        _display = [.. parsed.Select(entry => entry.Display)];
        // Has to come after _encoded is set, because Find searches it. Characters without an entry
        // are stored as None.
        _asciiLetters = [.. Enumerable.Range(0, 128).Select(code => Find((char)code) ?? VtGrapheme.None)];
    }

    public VtGrapheme Decode(char encodedGrapheme)
    {
        // None in the table means either an unknown character or the none marker, so both go on to
        // Find, which returns None for the marker and null for the unknown one. Characters from
        // 128 up, such as 'π', take that path too.
        if (encodedGrapheme < _asciiLetters.Length && _asciiLetters[encodedGrapheme] != VtGrapheme.None)
            return _asciiLetters[encodedGrapheme];
        return Find(encodedGrapheme) ?? throw new ArgumentException($"Invalid encoded grapheme: \"{encodedGrapheme}\"");
    }

    public VtGrapheme[] ConvertEncodedToGraphemes(string encodedString)
    {
        ArgumentNullException.ThrowIfNull(encodedString);
        return [.. encodedString.Select(Decode)];
    }

    public VtGrapheme DisplayTextToGrapheme(string? displayText)
    {
        if (displayText == AnyEncodedAsString)
            return VtGrapheme.Any;
        if (displayText == NoneEncodedAsString)
            return VtGrapheme.None;

        // The match is exact, including case: an entry shown as "Qu" is not found by "QU".
        var index = Array.IndexOf(_display, displayText);
        if (index >= 0)
            return IndexToGrapheme(index);
        var shown = displayText is null ? "[null]" : $"\"{displayText}\"";
        throw new ArgumentException($"Invalid grapheme display text: {shown}");
    }

    public string ToDisplayText(VtGrapheme grapheme) =>
        grapheme switch
        {
            VtGrapheme.None => NoneEncodedAsString,
            VtGrapheme.Any => AnyEncodedAsString,
            _ => _display[GraphemeToIndex(grapheme)],
        };

    public string ToDisplayText(ReadOnlySpan<VtGrapheme> graphemes)
    {
        var length = DisplayTextLength(graphemes);
        // Up to 64 characters are built on the stack; longer texts use the heap so that stack use
        // stays bounded.
        var text = length <= 64 ? stackalloc char[length] : new char[length];
        var rest = text;
        // Faces differ in length, so rest is the part not yet written: after "Qu" it starts at
        // index 2.
        foreach (var grapheme in graphemes)
        {
            var face = ToDisplayText(grapheme);
            face.CopyTo(rest);
            rest = rest[face.Length..];
        }
        return new string(text);
    }

    public int DisplayTextLength(VtGrapheme grapheme) => ToDisplayText(grapheme).Length;

    public int DisplayTextLength(ReadOnlySpan<VtGrapheme> graphemes)
    {
        var length = 0;
        foreach (var grapheme in graphemes)
            length += DisplayTextLength(grapheme);
        return length;
    }

    private VtGrapheme? Find(char encoded)
    {
        // Only the input is lowercased, so 'A' finds an entry encoded as 'a'; entries must be
        // encoded in lower case to be found.
        encoded = Conform(encoded);
        if (encoded == NoneEncoded)
            return VtGrapheme.None;
        if (encoded == AnyEncoded)
            return VtGrapheme.Any;
        var index = Array.IndexOf(_encoded, encoded);
        return index < 0 ? null : IndexToGrapheme(index);
    }

    private static (char Encoded, string Display) ReadEntry(JToken token)
    {
        if (token is not JObject entry)
            throw new FormatException("Expected grapheme data");
        var encoded = ReadText(entry, "Encoded");
        if (encoded.Length != 1)
            throw new FormatException("Expected string to be of length 1 for key \"Encoded\"");
        return (encoded[0], ReadText(entry, "Display"));
    }

    /// <summary>
    /// A missing key, a JSON null and a number all fail these casts and end in the same exception.
    /// </summary>
    private static string ReadText(JObject entry, string key) =>
        (entry[key] as JValue)?.Value as string ?? throw new FormatException($"Expected string for key \"{key}\"");
}
