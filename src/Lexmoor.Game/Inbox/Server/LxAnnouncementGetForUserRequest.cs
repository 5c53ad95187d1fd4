namespace LexmoorSolitaire;

/// <summary>What the server chooses a player's announcements by.</summary>
public sealed record LxAnnouncementGetForUserRequest(string? Os, string? AppVersion, List<string>? SegmentsDecoded)
    : LxServerRecord
{
    public List<string> Segments => SegmentsDecoded ?? [];
}
