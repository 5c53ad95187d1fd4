using System.Text.RegularExpressions;

namespace Lexmoor.Content;

/// <summary>Reads the ordinary words of SCOWL, whose files are graded by size: the higher the number, the rarer the word.</summary>
internal static partial class Scowl
{
    public const string DefaultFolder = "/usr/share/dict/scowl";

    private const int LargestSize = 80;

    /// <summary>Second-choice spellings are accepted, but never rank as well known.</summary>
    private const int VariantSize = 70;

    private const string Accented = "áàâäåçéèêëíîïñóôöøùúûü";
    private const string Unaccented = "aaaaaceeeeiiinoooouuuu";

    /// <summary>Every word with the smallest size that has it.</summary>
    public static Dictionary<string, int> Read(string folder)
    {
        var sizes = new Dictionary<string, int>();
        foreach (var file in Directory.EnumerateFiles(folder))
        {
            if (WordFile().Match(Path.GetFileName(file)) is not { Success: true } name)
                continue;
            var size = Math.Max(int.Parse(name.Groups["size"].Value), name.Groups["variant"].Success ? VariantSize : 0);
            if (size > LargestSize)
                continue;
            foreach (
                var word in File.ReadLines(file).Select(WithoutAccents).Where(word => word.All(char.IsAsciiLetterLower))
            )
                sizes[word] = Math.Min(size, sizes.GetValueOrDefault(word, size));
        }
        return sizes;
    }

    private static string WithoutAccents(string word) =>
        string.Concat(word.Select(letter => Accented.IndexOf(letter) is >= 0 and var at ? Unaccented[at] : letter));

    // Proper nouns, abbreviations, contractions and Roman numerals have files of their own, which this leaves out.
    [GeneratedRegex(@"^(english|american|british|british_z|(?<variant>(british_)?variant_[12]))-words\.(?<size>\d+)$")]
    private static partial Regex WordFile();
}
