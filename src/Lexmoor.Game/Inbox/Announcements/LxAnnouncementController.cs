/*
 * Keeps the Unix second at which each announcement id was first marked as viewed; TryAdd leaves
 * that first time in place when the same id is marked again.
 */
namespace LexmoorSolitaire;

/// <summary>Remembers which announcements need not be shown again.</summary>
public sealed class LxAnnouncementController(LxPlayerDataController persist, LxAnnouncementData data)
    : LxSaveController<LxAnnouncementData>(persist, data)
{
    public IReadOnlyDictionary<string, long> GetViewedAnnouncements() => Data.ViewedAnnouncements;

    public void MarkAnnouncementAsViewed(string id) =>
        Edit(data => data.ViewedAnnouncements.TryAdd(id, Utilities.EpochInSecondsUTC()));

    public void ClearViewedAnnouncements() => Edit(data => data.ViewedAnnouncements.Clear());
}
