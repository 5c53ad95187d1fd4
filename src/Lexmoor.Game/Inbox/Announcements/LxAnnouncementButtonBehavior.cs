using Newtonsoft.Json.Linq;

namespace LexmoorSolitaire;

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
