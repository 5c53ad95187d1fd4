using Newtonsoft.Json;

namespace LexmoorSolitaire;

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
