using System.Globalization;
using System.Text;
using System.Text.RegularExpressions;

namespace Motor;

/// <summary>
/// Reads the tags of rich text. Each kind of tag nests on its own, so unclosed and crossed tags do no harm, and
/// whatever is not a known tag is shown as it stands.
/// </summary>
internal sealed partial class RichText
{
    private const float SuperscriptScale = 0.6f;
    private const float SuperscriptRise = 0.32f;

    /// <summary>What stands between these tags is shown as it is written, tags and all.</summary>
    private const string NoParse = "noparse";

    private const string NoParseEnd = "</noparse>";

    private static readonly Rune SpriteCharacter = new('\uFFFC');
    private static readonly char[] ValueQuotes = [' ', '"', '\''];
    private static readonly char[] LengthUnits = ['%', 'e', 'm', 'p', 'x'];

    private static readonly Dictionary<string, Color> NamedColors = new(StringComparer.OrdinalIgnoreCase)
    {
        ["black"] = Color.Black,
        ["white"] = Color.White,
        ["grey"] = Color.Gray,
        ["gray"] = Color.Gray,
        ["red"] = new(1, 0, 0),
        ["green"] = new(0, 1, 0),
        ["blue"] = new(0, 0, 1),
        ["cyan"] = new(0, 1, 1),
        ["yellow"] = new(1, 0.92f, 0),
        ["orange"] = new(1, 0.5f, 0),
        ["purple"] = new(0.63f, 0.13f, 0.94f),
    };

    // Labels parse whenever their text changes, so a parser is kept for the next text.
    [ThreadStatic]
    private static RichText? _spare;

    private readonly List<(string Name, Func<TextStyle, TextStyle> Apply)> _openTags = [];
    private List<TextUnit> _units = null!;
    private TextStyle _baseStyle;
    private TextStyle _style;

    [GeneratedRegex("""\b(?:name|index)\s*=\s*(?:"(?<id>[^"]*)"|(?<id>[^\s/]+))|^"?(?<id>\d+)""")]
    private static partial Regex SpriteId { get; }

    /// <param name="into">Where the units go, replacing what it held; a new list if none is given.</param>
    public static List<TextUnit> Parse(string text, float size, bool literal, List<TextUnit>? into = null)
    {
        into?.Clear();
        var parser = _spare ?? new RichText();
        _spare = null;
        // A unit never takes more than one character of the source.
        (parser._units, parser._style, parser._baseStyle) = (into ?? new(text.Length), new(size), new(size));
        try
        {
            parser.Read(text, literal);
            return parser._units;
        }
        finally
        {
            parser._openTags.Clear();
            _spare = parser;
        }
    }

    private void Read(string text, bool literal)
    {
        for (var index = 0; index < text.Length; )
        {
            if (!literal && text[index] == '<' && TagMatch.At(text, index) is { } tag)
            {
                if (tag is { Name: NoParse, IsClosing: false })
                {
                    index = ReadLiterally(text, index + tag.Length);
                    continue;
                }
                if (Read(tag))
                {
                    index += tag.Length;
                    continue;
                }
            }
            Rune.DecodeFromUtf16(text.AsSpan(index), out var character, out var length);
            Add(index, character);
            index += length;
        }
    }

    /// <summary>Shows everything up to the closing tag as it stands, and goes on after it.</summary>
    private int ReadLiterally(string text, int start)
    {
        var end = text.IndexOf(NoParseEnd, start, StringComparison.Ordinal);
        var stop = end < 0 ? text.Length : end;
        for (var index = start; index < stop; )
        {
            Rune.DecodeFromUtf16(text.AsSpan(index, stop - index), out var character, out var length);
            Add(index, character);
            index += length;
        }
        return end < 0 ? text.Length : end + NoParseEnd.Length;
    }

    private void Add(int index, Rune character)
    {
        if (character.Value == '\t')
            character = new Rune(' ');
        var isInvisible =
            Rune.IsControl(character)
            || Rune.GetUnicodeCategory(character) == UnicodeCategory.Format
            || character.Value is >= 0xFE00 and <= 0xFE0F;
        if (!isInvisible || character.Value == '\n')
            _units.Add(new TextUnit(index, character, _style));
    }

    private bool Read(TagMatch tag)
    {
        var name = tag.Name;
        if (tag.IsClosing)
            return Close(name);

        var value = tag.Value;
        switch (name)
        {
            case "br":
                Add(tag.Index, new Rune('\n'));
                return true;
            case "sprite":
                if (SpriteId.Match(value + tag.Attributes) is not { Success: true } id)
                    return false;
                _units.Add(new TextUnit(tag.Index, SpriteCharacter, _style, id.Groups["id"].Value));
                return true;
        }

        if (StyleChange(name, value.Trim(ValueQuotes)) is not { } change)
            return false;
        _openTags.Add((name, change));
        _style = change(_style);
        return true;
    }

    private bool Close(string name)
    {
        var index = _openTags.Count - 1;
        while (index >= 0 && _openTags[index].Name != name)
            index--;
        if (index < 0)
            return name is "b" or "i" or "br" or "color" or "size" or "sup" or "align" or "voffset" or "link";

        _openTags.RemoveAt(index);
        _style = _baseStyle;
        foreach (var (_, apply) in _openTags)
            _style = apply(_style);
        return true;
    }

    private Func<TextStyle, TextStyle>? StyleChange(string name, string value) =>
        name switch
        {
            "b" => style => style with { Bold = true },
            "i" => style => style with { Italic = true },
            "link" => style => style with { Link = value },
            "sup" => style =>
                style with
                {
                    Size = style.Size * SuperscriptScale,
                    Rise = style.Rise + style.Size * SuperscriptRise,
                },
            "color" when NamedColors.TryGetValue(value, out var color) || Color.TryParseHex(value, out color) =>
                style => style with { Color = color },
            "align" when Enum.TryParse(value, ignoreCase: true, out TextAlign alignment) => style =>
                style with
                {
                    Alignment = alignment,
                },
            "voffset" when TryParseLength(value, out var rise) => style => style with { Rise = rise },
            "size" when TryParseLength(value, out var size) => style =>
                style with
                {
                    Size = Math.Max(1, value[0] is '+' or '-' ? _baseStyle.Size + size : size),
                },
            _ => null,
        };

    /// <summary>Reads design units ("40"), ems ("0.2em") or a share of the label's size ("50%").</summary>
    private bool TryParseLength(string text, out float length)
    {
        var unit =
            text.EndsWith('%') ? _baseStyle.Size / 100
            : text.EndsWith("em") ? _baseStyle.Size
            : 1;
        var isNumber = float.TryParse(text.AsSpan().TrimEnd(LengthUnits), CultureInfo.InvariantCulture, out length);
        length *= unit;
        return isNumber && float.IsFinite(length);
    }

    /// <summary>
    /// A tag where the text has one: "&lt;", an optional "/", a name of ASCII letters, then "=value" or attributes
    /// after a space, up to an optional "/" and "&gt;". A value or attributes may hold anything but angle brackets.
    /// </summary>
    /// <remarks>Read by hand rather than by a regular expression, which allocated a match and its groups per tag.</remarks>
    private readonly record struct TagMatch(
        int Index,
        int Length,
        bool IsClosing,
        string Name,
        string Value,
        string Attributes
    )
    {
        private static readonly string[] KnownNames =
        [
            "b",
            "i",
            "br",
            "color",
            "size",
            "sup",
            "align",
            "voffset",
            "link",
            "sprite",
        ];

        public static TagMatch? At(string text, int start)
        {
            var at = start + 1;
            var isClosing = at < text.Length && text[at] == '/';
            if (isClosing)
                at++;
            var nameStart = at;
            while (at < text.Length && char.IsAsciiLetter(text[at]))
                at++;
            if (at == nameStart)
                return null;
            var nameEnd = at;

            var (value, attributes) = ("", "");
            var afterSpace = SkipSpace(text, at);
            if (afterSpace < text.Length && text[afterSpace] == '=')
            {
                var valueStart = SkipSpace(text, afterSpace + 1);
                if (EndOfRun(text, valueStart) is { } end)
                    (value, at) = (text[valueStart..end], end);
            }
            else if (afterSpace > at && EndOfRun(text, at) is { } end)
                (attributes, at) = (text[at..end], end);

            if (at < text.Length && text[at] == '/' && at + 1 < text.Length && text[at + 1] == '>')
                at++;
            if (at >= text.Length || text[at] != '>')
                return null;
            return new TagMatch(
                start,
                at + 1 - start,
                isClosing,
                NameOf(text.AsSpan(nameStart, nameEnd - nameStart)),
                value,
                attributes
            );
        }

        private static int SkipSpace(string text, int at)
        {
            while (at < text.Length && char.IsWhiteSpace(text[at]))
                at++;
            return at;
        }

        // Where a run of anything but angle brackets ends, if a closing bracket ends it.
        private static int? EndOfRun(string text, int at)
        {
            var end = text.AsSpan(at).IndexOfAny('<', '>');
            return end >= 0 && text[at + end] == '>' ? at + end : null;
        }

        private static string NameOf(ReadOnlySpan<char> name)
        {
            foreach (var known in KnownNames)
            {
                if (name.Equals(known, StringComparison.OrdinalIgnoreCase))
                    return known;
            }
            return name.ToString().ToLowerInvariant();
        }
    }
}
