/*
 * Declares what the library and mastery keep: two save sections, each pairing a data record with
 * the factory of its controller, and one config row. LxLibraryAccess looks the records up again by
 * the same types and section names, so change both together.
 */
namespace LexmoorSolitaire;

/// <summary>The library and mastery: their records of the save and their config documents.</summary>
internal sealed class LxLibraryFeature : ILxFeature
{
    public IEnumerable<LxSaveSection> SaveSections =>
        [
            LxSaveSection.Of<LxLibraryData, LxLibraryController>(
                "Library",
                (owner, data) => new(owner, data, owner.Configs.Prototype.GameConfig, owner.Metagame),
                follows: "Metagame"
            ),
            LxSaveSection.Of<LxMasteryLevelsData, LxMasteryLevelsSaveController>(
                "MasteryLevels",
                (owner, data) => new(owner, data),
                follows: "ShopData"
            ),
        ];

    public IEnumerable<LxConfigCatalogue.Row> ConfigRows => [new LxConfigCatalogue.Row<LxMasteryLevelsConfig>()];
}
