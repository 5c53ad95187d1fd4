namespace LexmoorSolitaire;

/// <summary>The wording and timing of one type of notification.</summary>
public sealed class NotificationData
{
    public NotificationType Type { get; init; }
    public string Title { get; init; } = "";

    /// <summary>One is chosen at random each time.</summary>
    public string[] Messages { get; init; } = [];

    /// <summary>When above 0, delivery moves to this many minutes after local midnight.</summary>
    public int LocalTimeOverrideMins { get; init; }
    public int TimeOffsetMins { get; init; }
}
