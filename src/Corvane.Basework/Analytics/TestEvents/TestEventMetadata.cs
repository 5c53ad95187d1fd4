namespace Corvane.Basework;

/// <summary>The metadata by which sample events are told from real ones on the server.</summary>
internal static class TestEventMetadata
{
    public static object For(int eventNumber) => new { type = "debugpaneltestevent", event_number = eventNumber };
}
