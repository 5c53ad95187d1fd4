namespace LexmoorSolitaire;

/// <summary>The announcements that the player has seen.</summary>
public sealed class LxAnnouncementData : ISaveModel
{
    /// <summary>When each was first seen, in Unix seconds, by its id.</summary>
    public Dictionary<string, long> ViewedAnnouncements { get; set; } = [];
}
