/*
 * Adds typed shortcuts to the player data controller, the save document and the config manager, so
 * that callers need no section names or type arguments. Each one only forwards to a lookup and
 * keeps no state of its own.
 */
namespace LexmoorSolitaire;

/// <summary>How the game reaches the records of the save and the config documents that <see cref="LxInboxFeature"/> declares.</summary>
public static class LxInboxAccess
{
    extension(LxPlayerDataController player)
    {
        // Controllers are found by type alone, so each type must match one declared in the
        // feature's SaveSections.
        public LxEventDataController EventDataController => player.Section<LxEventDataController>();

        public LxMilestoneDataController MilestoneEventDataController => player.Section<LxMilestoneDataController>();

        public LxAnnouncementController AnnouncementController => player.Section<LxAnnouncementController>();

        public LxAppliedNotificationsController AppliedNotificationsController =>
            player.Section<LxAppliedNotificationsController>();
    }

    extension(LxPlayerData document)
    {
        // Raw records are found by type and name; the name must equal the one under which
        // LxInboxFeature declares the section.
        public LxLiveEventData EventData => document.Section<LxLiveEventData>("EventData");

        public LxMilestoneEventData MilestoneEventData => document.Section<LxMilestoneEventData>("MilestoneEventData");

        public LxAnnouncementData AnnouncementData => document.Section<LxAnnouncementData>("AnnouncementData");

        public LxAppliedNotificationsData AppliedNotificationsData =>
            document.Section<LxAppliedNotificationsData>("AppliedNotificationsData");
    }

    extension(LxConfigManager configs)
    {
        public LxLiveEventsScheduleConfig GetLiveOpsScheduleConfig() => configs.Get<LxLiveEventsScheduleConfig>();

        // Asks for the same document type as the method above, but returns a task to await.
        public Task<LxLiveEventsScheduleConfig> GetLiveOpsScheduleConfigAsync() =>
            configs.GetAsync<LxLiveEventsScheduleConfig>();
    }
}
