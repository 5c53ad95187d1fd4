using Newtonsoft.Json;

namespace LexmoorSolitaire;

/// <summary>A word, and something worth knowing about it.</summary>
public sealed record WordFact(string Word, string Fact)
{
    public static WordFact[] LoadAll() =>
        JsonConvert.DeserializeObject<WordFact[]>(Resources.LoadText("ads/word_facts") ?? "")
        ?? throw new FileNotFoundException("No word facts.");
}
