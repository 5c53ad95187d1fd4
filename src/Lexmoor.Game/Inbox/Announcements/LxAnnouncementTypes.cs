namespace LexmoorSolitaire;

/// <summary>The kinds of announcement, by the names that their blueprint text carries.</summary>
public enum LxAnnouncementTypes
{
    BasicAnnouncementV1,
    News,
    InboxMessage,
}
