using System.Text;

namespace Lexmoor.ContentFilter;

/// <summary>
/// The ways a text may spell a listed word in disguise, for the server to look the lists up in each: digits and signs
/// standing for letters ("assh0le", "4ssh0l3", "$hit", "f*ck"), a "v" for a "u" ("fvck"), a letter drawn out
/// ("fuuuck"), and a word split in two ("ass hole", "ass-hole").
/// </summary>
/// <remarks>
/// Digits and signs are read as letters only inside a run that holds a letter too, so "Team 455" and "#1" stay as they
/// are; a "1", "!" or "|" may be an "i" or an "l", and a "*" any vowel, so each choice is one more reading. The text is
/// expected with its look-alike letters folded already (<see cref="LookAlikeLetters"/>).
/// </remarks>
public static class DisguisedWords
{
    private const string Vowels = "aeiou";

    /// <summary>The shortest halves of a split word that are put back together: "pen is" and "per se" stay apart.</summary>
    public const int ShortestHalf = 3;

    /// <summary>The text read every way it may spell a word in disguise, lower-cased; the text itself is left out.</summary>
    public static IReadOnlyCollection<string> Readings(string text)
    {
        var lower = text.ToLowerInvariant();
        var readings = new HashSet<string>(StringComparer.Ordinal);
        foreach (var thin in new[] { 'i', 'l' })
        {
            if (thin == 'l' && lower.IndexOfAny(['1', '!', '|']) < 0)
                continue;
            foreach (var star in Vowels)
            {
                if (star != Vowels[0] && !lower.Contains('*', StringComparison.Ordinal))
                    continue;
                var read = Substituted(lower, thin, star);
                Add(readings, read);
                if (read.Contains('v', StringComparison.Ordinal))
                    Add(readings, read.Replace('v', 'u'));
            }
        }
        readings.Remove(lower);
        return readings;
    }

    /// <summary>Whether two neighbouring words, each of <see cref="ShortestHalf"/> letters or more and a few signs or
    /// blanks apart, make one of <paramref name="words"/> once joined.</summary>
    public static bool SplitsAWord(string reading, IReadOnlySet<string> words)
    {
        var (lastStart, lastEnd) = (-1, -1);
        var i = 0;
        while (i < reading.Length)
        {
            if (!char.IsLetter(reading[i]))
            {
                i++;
                continue;
            }
            var start = i;
            while (i < reading.Length && char.IsLetter(reading[i]))
                i++;
            if (lastStart >= 0 && IsJoin(reading, lastStart, lastEnd, start, i, words))
                return true;
            (lastStart, lastEnd) = (start, i);
        }
        return false;
    }

    private static bool IsJoin(
        string reading,
        int firstStart,
        int firstEnd,
        int start,
        int end,
        IReadOnlySet<string> words
    )
    {
        var gap = reading.AsSpan(firstEnd, start - firstEnd);
        return gap.Length <= 3
            && !gap.ContainsAnyInRange('0', '9')
            && firstEnd - firstStart >= ShortestHalf
            && end - start >= ShortestHalf
            && words.Contains(
                string.Concat(reading.AsSpan(firstStart, firstEnd - firstStart), reading.AsSpan(start, end - start))
            );
    }

    /// <summary>Adds a reading with its runs of one letter cut to one and to two: "fuuuck" reads "fuck" too, and
    /// "asssshole" "asshole".</summary>
    private static void Add(HashSet<string> readings, string read)
    {
        readings.Add(read);
        readings.Add(Collapsed(read, 1));
        readings.Add(Collapsed(read, 2));
    }

    private static string Collapsed(string text, int keep)
    {
        var cut = new StringBuilder(text.Length);
        var run = 0;
        for (var i = 0; i < text.Length; i++)
        {
            run = i > 0 && text[i] == text[i - 1] && char.IsLetter(text[i]) ? run + 1 : 1;
            if (run <= keep)
                cut.Append(text[i]);
        }
        return cut.ToString();
    }

    private static string Substituted(string lower, char thin, char star)
    {
        var read = new StringBuilder(lower.Length);
        var i = 0;
        while (i < lower.Length)
        {
            if (!IsWordPart(lower[i]))
            {
                read.Append(lower[i++]);
                continue;
            }
            var start = i;
            var hasLetter = false;
            while (i < lower.Length && IsWordPart(lower[i]))
                hasLetter |= char.IsLetter(lower[i++]);
            for (var j = start; j < i; j++)
                read.Append(hasLetter ? LetterOf(lower[j], thin, star) : lower[j]);
        }
        return read.ToString();
    }

    private static bool IsWordPart(char c) => char.IsLetterOrDigit(c) || LetterOf(c, 'i', 'a') != c;

    private static char LetterOf(char c, char thin, char star) =>
        c switch
        {
            '0' => 'o',
            '1' or '!' or '|' => thin,
            '3' or '€' => 'e',
            '4' or '@' => 'a',
            '5' or '$' => 's',
            '7' or '+' => 't',
            '8' => 'b',
            '9' => 'g',
            '*' => star,
            _ => c,
        };
}
