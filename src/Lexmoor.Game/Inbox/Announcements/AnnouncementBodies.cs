using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace LexmoorSolitaire;

/// <summary>The kinds of announcement, by the names that their blueprint text carries.</summary>
public enum LxAnnouncementTypes
{
    BasicAnnouncementV1,
    News,
    InboxMessage,
}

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

/// <summary>A popup notice: a title, a text and buttons that close it or open a link. Its keys are read in any case.</summary>
public sealed class LxBasicAnnouncementV1
{
    public string? Name { get; set; }
    public Dictionary<string, LocalizedText>? Text { get; set; }
    public Dictionary<string, LxAnnouncementButton>? Buttons { get; set; }

    public static LxBasicAnnouncementV1? Parse(string? json) =>
        JsonConvert.DeserializeObject<LxBasicAnnouncementV1>(json ?? "", LxInboxJson.Settings);

    /// <summary>The texts of a popup in one language.</summary>
    public sealed class LocalizedText
    {
        public string? Title { get; set; }
        public string? Body { get; set; }
        public string? OkayButton { get; set; }
    }
}

/// <summary>A button of a popup, with what it does when pressed.</summary>
public sealed class LxAnnouncementButton
{
    public string? TextKey { get; set; }
    public List<LxAnnouncementButtonBehavior>? Behaviors { get; set; }
}

/// <summary>One thing that a popup's button does.</summary>
public sealed class LxAnnouncementButtonBehavior
{
    public const string DATA_KEY_URL = "url";

    public enum ButtonBehavior
    {
        close,
        openUrl,
    }

    public string? Behavior { get; set; }
    public Dictionary<string, JToken?>? Data { get; set; }

    public ButtonBehavior? Parsed => Enum.TryParse<ButtonBehavior>(Behavior, out var behavior) ? behavior : null;

    public string? Url =>
        Data?.GetValueOrDefault(DATA_KEY_URL)?.Type == JTokenType.String ? (string?)Data[DATA_KEY_URL] : null;
}
