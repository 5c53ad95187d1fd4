using Newtonsoft.Json;

namespace LexmoorSolitaire;

/// <summary>The definition service's answer for one word.</summary>
public sealed record DictionaryResponse(
    [property: JsonProperty("luw")] string LookupWord,
    [property: JsonProperty("dws")] DictionaryWord[]? Words
)
{
    public DictionaryWord? GetLastWord() => Words?.LastOrDefault();
}
