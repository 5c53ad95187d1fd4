namespace LexmoorSolitaire;

/// <summary>Which kinds a player's client may write, and so which a message's content may claim.</summary>
public static class LxChatMessageTypes
{
    /// <summary>A code-0 message may be a player's line or one of the game's announcements, never a server code.</summary>
    public static bool MayBeWrittenByClient(int type) => type is 0 or >= 103 and <= 113;

    public static bool IsAnnouncement(this LxChatMessageType type) => (int)type is >= 103 and <= 113;
}
