using System.Globalization;
using Newtonsoft.Json;

namespace LexmoorSolitaire;

/// <summary>What a chat message carries: a player's line, or the name of an announcement and its parameters.</summary>
public sealed class LxChatMessageContent
{
    [JsonProperty("message", Order = 0)]
    public string Message { get; set; } = "";

    [JsonProperty("messageParams", Order = 1, NullValueHandling = NullValueHandling.Ignore)]
    public List<string>? MessageParams { get; set; }

    [JsonProperty("messageType", Order = 2)]
    public int MessageType { get; set; }

    /// <exception cref="JsonException">The text is not a content object.</exception>
    public static LxChatMessageContent? FromJson(string? json) =>
        string.IsNullOrWhiteSpace(json) ? null : JsonConvert.DeserializeObject<LxChatMessageContent>(json);

    public string ToJson() => JsonConvert.SerializeObject(this);

    /// <summary>The template filled with the parameters; empty when they do not fit it.</summary>
    public string GetParameterizedMessage(string message, VtLogger? logger = null)
    {
        if (MessageParams is null or [])
            return message;
        try
        {
            return string.Format(CultureInfo.InvariantCulture, message, [.. MessageParams]);
        }
        catch (FormatException e)
        {
            logger?.LogError("Unable to parse parameterized chat message: " + e);
            return "";
        }
    }
}
