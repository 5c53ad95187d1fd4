/*
 * Carries the player's announcements as decoded; a missing list reads as an empty one, never as
 * null.
 */
namespace LexmoorSolitaire;

/// <summary>The announcements for the player.</summary>
public sealed record LxAnnouncementGetResponse : LxRpcResponse
{
    public List<LxAnnouncement>? AnnouncementsDecoded { get; init; }

    public List<LxAnnouncement> Announcements => AnnouncementsDecoded ?? [];
}
