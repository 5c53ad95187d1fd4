using Newtonsoft.Json;

namespace LexmoorSolitaire;

/// <summary>The label, look and link of a button block.</summary>
public sealed class LxInboxContentBlockUrlButtonData
{
    [JsonProperty("text")]
    public string? Text { get; set; }

    /// <summary>"green", "blue", "gold", "red" or "plum"; another name shows the first.</summary>
    [JsonProperty("style")]
    public string? Style { get; set; }

    [JsonProperty("url")]
    public string? Url { get; set; }
}
