namespace LexmoorSolitaire;

/// <summary>Sent when the player completes one particular level number of the main path.</summary>
[Synchronized]
public sealed class LevelCompleteEvent : LxAttributionEvent
{
    [Synchronized, SerializeAs("level")]
    public int Level;

    [Synchronized, SerializeAs("eventId")]
    public string EventId = "";
}
