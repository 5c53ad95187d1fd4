using System.Globalization;
using System.Text;

namespace Lexmoor.ContentFilter;

/// <summary>
/// The characters that a name must not hold because nobody sees them: controls such as a line break, the marks that
/// turn text around (a right-to-left override shows "\u202eelohssa" as "asshole"), the zero-width and other format
/// characters, the fillers and blanks that are drawn as nothing, and code points with no character at all. Each lets
/// one name pass for another ("Bob" and "Bob\u200b") or hide what it says.
/// </summary>
public static class UnseenCharacters
{
    /// <summary>Whether the text holds one of them, or half of a surrogate pair.</summary>
    public static bool Any(string text)
    {
        for (var i = 0; i < text.Length; i++)
        {
            if (Rune.DecodeFromUtf16(text.AsSpan(i), out var rune, out var used) != System.Buffers.OperationStatus.Done)
                return true;
            if (IsUnseen(rune))
                return true;
            i += used - 1;
        }
        return false;
    }

    private static bool IsUnseen(Rune rune) =>
        Rune.GetUnicodeCategory(rune)
            is UnicodeCategory.Control
                or UnicodeCategory.Format
                or UnicodeCategory.Surrogate
                or UnicodeCategory.PrivateUse
                or UnicodeCategory.OtherNotAssigned
                or UnicodeCategory.LineSeparator
                or UnicodeCategory.ParagraphSeparator
        || rune.Value
            is 0x034F // combining grapheme joiner
                or 0x115F
                or 0x1160
                or 0x3164
                or 0xFFA0 // Hangul fillers
                or 0x17B4
                or 0x17B5 // Khmer inherent vowels
                or 0x2800 // blank Braille pattern
                or (>= 0x180B and <= 0x180F) // Mongolian variation selectors and vowel separator
                or (>= 0xFE00 and <= 0xFE0F)
                or (>= 0xE0100 and <= 0xE01EF); // variation selectors
}
