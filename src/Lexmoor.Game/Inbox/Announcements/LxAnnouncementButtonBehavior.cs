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

    /// <summary>The behaviour its text names exactly; any other text, a number among them, names none.</summary>
    public ButtonBehavior? Parsed =>
        Behavior switch
        {
            nameof(ButtonBehavior.close) => ButtonBehavior.close,
            nameof(ButtonBehavior.openUrl) => ButtonBehavior.openUrl,
            _ => null,
        };

    /// <summary>The text form of the link's value, or none when the data holds no link.</summary>
    public string? Url =>
        Data is not null && Data.TryGetValue(DATA_KEY_URL, out var value)
            ? value is JValue { Value: { } plain }
                ? Convert.ToString(plain, System.Globalization.CultureInfo.InvariantCulture) ?? ""
                : value?.ToString() ?? ""
            : null;
}
