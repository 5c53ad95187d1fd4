/*
 * Adds typed shortcuts to the player's save controllers, the save document and the config manager,
 * so that callers can write player.MasteryLevels or configs.GetMasteryLevelsConfig(). Controllers
 * and configs are looked up by type, but the document's records by type and name.
 */
namespace LexmoorSolitaire;

/// <summary>How the game reaches the records of the save and the config documents that <see cref="LxLibraryFeature"/> declares.</summary>
public static class LxLibraryAccess
{
    extension(LxPlayerDataController player)
    {
        public LxLibraryController Library => player.Section<LxLibraryController>();

        public LxMasteryLevelsSaveController MasteryLevels => player.Section<LxMasteryLevelsSaveController>();
    }

    extension(LxPlayerData document)
    {
        // The name must stay equal to the one under which LxLibraryFeature declares the section.
        public LxLibraryData Library => document.Section<LxLibraryData>("Library");

        public LxMasteryLevelsData MasteryLevels => document.Section<LxMasteryLevelsData>("MasteryLevels");
    }

    extension(LxConfigManager configs)
    {
        public LxMasteryLevelsConfig GetMasteryLevelsConfig() => configs.Get<LxMasteryLevelsConfig>();

        public Task<LxMasteryLevelsConfig> GetMasteryLevelsConfigAsync(VtStopwatch? timer = null) =>
            configs.GetAsync<LxMasteryLevelsConfig>(timer);
    }
}
