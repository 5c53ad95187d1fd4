using Newtonsoft.Json;

namespace LexmoorSolitaire;

/// <summary>One entry of the inbox's news: a title, a picture and perhaps a link, made from a "News" announcement.</summary>
public sealed class LxInboxNewsItem
{
    public const string Language = "en";

    [JsonProperty("name")]
    public string? Name { get; set; }

    [JsonProperty("text")]
    public Dictionary<string, LocalizedText>? Text { get; set; }

    [JsonIgnore]
    public LxAnnouncement? Announcement { get; set; }

    /// <summary>The loaded picture, which the news cell fills in.</summary>
    [JsonIgnore]
    public Sprite? Image { get; set; }

    [JsonIgnore]
    public LocalizedText? EnglishText => Text?.GetValueOrDefault(Language);

    /// <summary>Null for an announcement that is not news, or whose body does not read.</summary>
    public static LxInboxNewsItem? Create(LxAnnouncement announcement)
    {
        try
        {
            if (announcement.MessageBlueprint != nameof(LxAnnouncementTypes.News))
                throw new ArgumentException("Wrong announcement type for a news item");
            var item = JsonConvert.DeserializeObject<LxInboxNewsItem>(announcement.Message ?? "", LxInboxJson.Settings);
            if (item is not null)
                item.Announcement = announcement;
            return item;
        }
        catch (Exception e) when (e is ArgumentException or JsonException)
        {
            return null;
        }
    }

    /// <summary>The texts of a news item in one language.</summary>
    public sealed class LocalizedText
    {
        [JsonProperty("title")]
        public string? Title { get; set; }

        [JsonProperty("imageUrl")]
        public string? ImageUrl { get; set; }

        [JsonProperty("linkUrl")]
        public string? LinkUrl { get; set; }
    }
}
