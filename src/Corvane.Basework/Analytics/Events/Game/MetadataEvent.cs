/*
 * Keeps group, action and payload as text entries in EventData under their property names. The
 * payload is a plain string that this class neither parses nor checks, so valid JSON is up to
 * whoever sets it.
 */
namespace Corvane.Basework;

/// <summary>A free group and action with a JSON payload.</summary>
public sealed class MetadataEvent() : AnalyticEvent(EventName)
{
    public const string EventName = "metadata";

    public string? groupName
    {
        get => EventData.GetString(nameof(groupName));
        set => EventData.SetString(nameof(groupName), value);
    }
    public string? actionName
    {
        get => EventData.GetString(nameof(actionName));
        set => EventData.SetString(nameof(actionName), value);
    }
    public string? jsonData
    {
        get => EventData.GetString(nameof(jsonData));
        set => EventData.SetString(nameof(jsonData), value);
    }
}
