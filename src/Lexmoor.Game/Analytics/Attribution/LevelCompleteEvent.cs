namespace LexmoorSolitaire;

/// <summary>Sent when the player completes one particular level number of the main path.</summary>
[Synchronized]
public sealed class LevelCompleteEvent : LxAttributionEvent
{
    [Synchronized, SerializeAs("level")]
    public int Level;

    /// <summary>Null when the entry has no "eventId"; an empty one is still sent.</summary>
    [Synchronized, SerializeAs("eventId")]
    public string? EventId;
}
