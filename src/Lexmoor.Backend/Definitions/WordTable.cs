/*
 * Turns an embedded text resource into a dictionary from each line's first field to its remaining
 * fields.
 */
namespace Lexmoor.Backend;

/// <summary>Reads the embedded tables whose lines are a word and then its values.</summary>
internal static class WordTable
{
    public static Dictionary<string, string[]> Read(string name, char separator)
    {
        using var reader = new StreamReader(
            typeof(WordTable).Assembly.GetManifestResourceStream(typeof(WordTable), $"Definitions.{name}")!
        );
        // With ',' as separator, "a, b, c" becomes "a" with ["b", "c"]; a repeated first field
        // makes ToDictionary throw.
        return reader
            .ReadToEnd()
            .Split('\n', StringSplitOptions.RemoveEmptyEntries)
            .Where(line => !line.StartsWith('#'))
            .Select(line => line.Split(separator, StringSplitOptions.TrimEntries))
            .ToDictionary(fields => fields[0], fields => fields[1..]);
    }
}
