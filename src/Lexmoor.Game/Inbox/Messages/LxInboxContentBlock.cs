using Newtonsoft.Json;

namespace LexmoorSolitaire;

/// <summary>One block of an inbox message's body: a text, a picture or a link button.</summary>
[JsonConverter(typeof(LxInboxContentBlockConverter))]
public abstract class LxInboxContentBlock
{
    [JsonProperty("type")]
    public abstract string BlockType { get; }
}
