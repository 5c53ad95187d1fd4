using System.Text.RegularExpressions;

namespace Lexmoor.Content;

/// <summary>The editorial and public word lists that lie beside this file, read as the builder and the check need them.</summary>
internal static class WordSources
{
    /// <summary>A public list of words that no hint may show, with their regular plurals.</summary>
    public static HashSet<string> Offensive() =>
        [.. Entries("offensive.txt").SelectMany(word => new[] { word, Plural(word) })];

    /// <summary>The most spoken words, most frequent first.</summary>
    public static List<string> Spoken() => [.. Entries("spoken.txt")];

    /// <summary>A list whose entries are regular expressions, each matching a whole word.</summary>
    public static Regex Pattern(string name) => new($"^(?:{string.Join('|', Entries(name))})$", RegexOptions.Compiled);

    public static IEnumerable<string> Entries(string name) =>
        File.ReadLines(Path.Combine(Repository.Root, "tools", "Lexmoor.Content", "Words", name))
            .Where(line => !line.StartsWith('#'))
            .SelectMany(line => line.Split(' ', StringSplitOptions.RemoveEmptyEntries));

    public static string Plural(string word) =>
        Regex.IsMatch(word, "(s|x|z|ch|sh)$") ? word + "es"
        : Regex.IsMatch(word, "[^aeiou]y$") ? word[..^1] + "ies"
        : word + "s";
}
