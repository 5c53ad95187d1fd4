/*
 * Adds typed shortcuts to the player controller, the save document and the config manager, so that
 * callers can write Player.PlayerProfile as if it were a member. Each one looks its target up anew
 * on every read and keeps nothing here. Controllers and configs are found by type, save records by
 * type and key.
 */
namespace LexmoorSolitaire;

/// <summary>How the game reaches the records of the save and the config documents that <see cref="LxProfileFeature"/> declares.</summary>
public static class LxProfileAccess
{
    extension(LxPlayerDataController player)
    {
        public LxProfileSaveController PlayerProfile => player.Section<LxProfileSaveController>();

        public LxCollectionEventDataController CollectionEventDataController =>
            player.Section<LxCollectionEventDataController>();

        public LxCollectionsDataController CollectionsDataController => player.Section<LxCollectionsDataController>();

        public LxPortraitsDataController PortraitsDataController => player.Section<LxPortraitsDataController>();

        public LxCardBackSaveController CardBackController => player.Section<LxCardBackSaveController>();
    }

    extension(LxPlayerData document)
    {
        // Both the type and the key repeat what LxProfileFeature declares for this section; a key
        // changed in one place must be changed in the other. The same holds for the records below.
        public LxProfileData ProfileData => document.Section<LxProfileData>("ProfileData");

        public LxCollectionEventData CollectionEventData =>
            document.Section<LxCollectionEventData>("CollectionEventData");

        public LxCollectionsData CollectionsData => document.Section<LxCollectionsData>("CollectionsData");

        public LxPortraitsData PortraitsData => document.Section<LxPortraitsData>("PortraitsData");

        public LxCardBackData CardBackData => document.Section<LxCardBackData>("CardBackData");
    }

    extension(LxConfigManager configs)
    {
        public LxCollectionsConfig GetCollectionsConfig() => configs.Get<LxCollectionsConfig>();

        public Task<LxCollectionsConfig> GetCollectionsConfigAsync(VtStopwatch? timer = null) =>
            configs.GetAsync<LxCollectionsConfig>(timer);

        public LxPortraitsConfig GetPortraitsConfig() => configs.Get<LxPortraitsConfig>();

        // The portraits row is declared with Preload = false, unlike the other two configs, so its
        // loading should not be taken for granted at startup.
        public Task<LxPortraitsConfig> GetPortraitsConfigAsync(VtStopwatch? timer = null) =>
            configs.GetAsync<LxPortraitsConfig>(timer);

        public LxCardBacksConfig GetCardBacksConfig() => configs.Get<LxCardBacksConfig>();

        public Task<LxCardBacksConfig> GetCardBacksConfigAsync(VtStopwatch? timer = null) =>
            configs.GetAsync<LxCardBacksConfig>(timer);
    }
}
