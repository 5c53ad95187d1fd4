/*
 * Declares what this feature stores and configures: four save sections, each pairing a data record
 * with the controller built over it, and one config row for the live events schedule.
 * LxInboxAccess reads these same types and names back.
 */
namespace LexmoorSolitaire;

/// <summary>The inbox, its notifications and announcements, and the live events: their records of the save and their config documents.</summary>
internal sealed class LxInboxFeature : ILxFeature
{
    /// <summary>
    /// The names are the keys that LxInboxAccess uses for the raw records, so a rename must be made
    /// in both places. Each "follows" names the section that this one comes after: EventData stands
    /// after PlayerAttributesData and MilestoneEventData after EventData.
    /// </summary>
    public IEnumerable<LxSaveSection> SaveSections =>
        [
            LxSaveSection.Of<LxLiveEventData, LxEventDataController>(
                "EventData",
                (owner, data) => new(owner, data),
                follows: "PlayerAttributesData"
            ),
            LxSaveSection.Of<LxMilestoneEventData, LxMilestoneDataController>(
                "MilestoneEventData",
                (owner, data) => new(owner, data),
                follows: "EventData"
            ),
            LxSaveSection.Of<LxAnnouncementData, LxAnnouncementController>(
                "AnnouncementData",
                (owner, data) => new(owner, data),
                follows: "PortraitsData"
            ),
            LxSaveSection.Of<LxAppliedNotificationsData, LxAppliedNotificationsController>(
                "AppliedNotificationsData",
                (owner, data) => new(owner, data),
                follows: "AnnouncementData"
            ),
        ];

    public IEnumerable<LxConfigCatalogue.Row> ConfigRows => [new LxConfigCatalogue.Row<LxLiveEventsScheduleConfig>()];
}
