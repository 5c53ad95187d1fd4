using Newtonsoft.Json;

namespace LexmoorSolitaire;

/// <summary>One dictionary entry: its definitions are at the even positions, and its source comes last.</summary>
public sealed record DictionaryWord(
    [property: JsonProperty("dw")] string Word,
    [property: JsonProperty("cd")] bool CustomDef,
    [property: JsonProperty("ds")] string[] Entries
)
{
    /// <param name="max">The most to give; -1 for all of them.</param>
    public IEnumerable<string> GetDefinitions(int max = -1) =>
        Enumerable
            .Range(0, max == -1 ? Entries.Length / 2 : Math.Min(max, Entries.Length / 2))
            .Select(index => Entries[2 * index]);

    public string GetAttribution() => Entries[^1];
}
