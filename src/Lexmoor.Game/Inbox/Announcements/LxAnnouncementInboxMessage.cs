using Newtonsoft.Json;

namespace LexmoorSolitaire;

/// <summary>An announcement that becomes a message in the player's own inbox.</summary>
public sealed class LxAnnouncementInboxMessage
{
    [JsonProperty("name")]
    public string? Name { get; set; }

    [JsonProperty("text")]
    public Dictionary<string, LocalizedText>? Text { get; set; }

    /// <summary>Null for an announcement of another kind, or whose body does not read.</summary>
    public static LxAnnouncementInboxMessage? Create(LxAnnouncement announcement)
    {
        try
        {
            if (announcement.MessageBlueprint != nameof(LxAnnouncementTypes.InboxMessage))
                throw new ArgumentException("Wrong announcement type for an inbox item");
            return JsonConvert.DeserializeObject<LxAnnouncementInboxMessage>(
                announcement.Message ?? "",
                LxInboxJson.Settings
            );
        }
        catch (Exception e) when (e is ArgumentException or JsonException)
        {
            return null;
        }
    }

    /// <summary>The notification to file, as JSON text: "subject", "userId", "code" and "content".</summary>
    public sealed class LocalizedText
    {
        [JsonProperty("data")]
        public string? Data { get; set; }
    }
}
