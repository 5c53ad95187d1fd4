using System.Text;

namespace Corvane.Basework;

/// <summary>An event frozen as the JSON that will be stored and uploaded.</summary>
internal sealed record SerializedAnalyticEvent(string? EventName, string EventJson)
{
    public SerializedAnalyticEvent(AnalyticEvent analyticEvent)
        : this(analyticEvent.eventName, analyticEvent.ToJson()) { }

    /// <summary>In UTF-8 bytes.</summary>
    public int EventSize { get; } = Encoding.UTF8.GetByteCount(EventJson);
}
