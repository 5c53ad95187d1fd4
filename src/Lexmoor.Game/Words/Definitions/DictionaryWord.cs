using Newtonsoft.Json;

namespace LexmoorSolitaire;

/// <summary>One dictionary entry: its definitions are at the even positions, and its source comes last.</summary>
public sealed record DictionaryWord(
    [property: JsonProperty("dw")] string Word,
    [property: JsonProperty("cd")] bool CustomDef,
    [property: JsonProperty("ds")] string[] Entries
)
{
    public IEnumerable<string> GetDefinitions(int max = int.MaxValue) =>
        Enumerable.Range(0, Math.Min(max, Entries.Length / 2)).Select(index => Entries[2 * index]);

    public string GetAttribution() => Entries[^1];
}
