/*
 * Declares which save sections and config documents belong to the profile. Each save section pairs
 * a data type with its controller, a key and a factory that builds the controller from its owner
 * and the data. LxProfileAccess reaches them by the same types and keys.
 */
namespace LexmoorSolitaire;

/// <summary>The profile, its portraits, card backs and collections: their records of the save and their config documents.</summary>
internal sealed class LxProfileFeature : ILxFeature
{
    /// <summary>
    /// Each "follows" names another section by its key: CollectionEventData, CollectionsData and
    /// PortraitsData form a chain, so renaming one key means updating the section after it.
    /// Building the profile controller can itself change data, as it makes up a name when the
    /// record has none.
    /// </summary>
    public IEnumerable<LxSaveSection> SaveSections =>
        [
            LxSaveSection.Of<LxProfileData, LxProfileSaveController>(
                "ProfileData",
                (owner, data) => new(owner, data),
                follows: "MasteryLevels"
            ),
            LxSaveSection.Of<LxCollectionEventData, LxCollectionEventDataController>(
                "CollectionEventData",
                (owner, data) => new(owner, data),
                follows: "MilestoneEventData"
            ),
            LxSaveSection.Of<LxCollectionsData, LxCollectionsDataController>(
                "CollectionsData",
                (owner, data) => new(owner, data),
                follows: "CollectionEventData"
            ),
            LxSaveSection.Of<LxPortraitsData, LxPortraitsDataController>(
                "PortraitsData",
                (owner, data) => new(owner, data),
                follows: "CollectionsData"
            ),
            LxSaveSection.Of<LxCardBackData, LxCardBackSaveController>(
                "CardBackData",
                (owner, data) => new(owner, data),
                follows: "TeamsData"
            ),
        ];

    public IEnumerable<LxConfigCatalogue.Row> ConfigRows =>
        [
            new LxConfigCatalogue.Row<LxCollectionsConfig>(),
            new LxConfigCatalogue.Row<LxPortraitsConfig>() { Preload = false },
            new LxConfigCatalogue.Row<LxCardBacksConfig>(),
        ];
}
