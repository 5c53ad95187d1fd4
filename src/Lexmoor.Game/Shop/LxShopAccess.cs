/*
 * Adds typed shop members to the player controller, the save document and the config manager, so
 * that callers need not know section types or keys. Each member passes straight through to
 * Section, Get or GetAsync and keeps nothing itself. The same name can lead to different things:
 * ShopData is a controller on the player but the stored record on the document.
 */
namespace LexmoorSolitaire;

/// <summary>How the game reaches the records of the save and the config documents that <see cref="LxShopFeature"/> declares.</summary>
public static class LxShopAccess
{
    extension(LxPlayerDataController player)
    {
        public LxShopDataSaveController ShopData => player.Section<LxShopDataSaveController>();

        public LxRollingSkusController RollingSkusController => player.Section<LxRollingSkusController>();

        public LxThreeSkuController ThreeSkuController => player.Section<LxThreeSkuController>();
    }

    extension(LxPlayerData document)
    {
        // The section is asked for by this string and not by the property's name, so renaming the
        // property leaves the key as it is.
        public LxShopData ShopData => document.Section<LxShopData>("ShopData");

        public LxRollingSkusEventData RollingSkusEventData =>
            document.Section<LxRollingSkusEventData>("RollingSkusEventData");

        public LxThreeSkuEventData ThreeSkuEventData => document.Section<LxThreeSkuEventData>("ThreeSkuEventData");
    }

    extension(LxConfigManager configs)
    {
        public LxAdsServiceConfig GetAdsServiceConfig() => configs.Get<LxAdsServiceConfig>();

        public Task<LxAdsServiceConfig> GetAdsServiceConfigAsync() => configs.GetAsync<LxAdsServiceConfig>();

        public LxAdRewardsConfig GetAdRewardsConfig() => configs.Get<LxAdRewardsConfig>();

        public Task<LxAdRewardsConfig> GetAdRewardsConfigAsync() => configs.GetAsync<LxAdRewardsConfig>();

        public LxPiggyBankConfig GetPiggyBankConfig() => configs.Get<LxPiggyBankConfig>();

        // Takes an optional stopwatch and hands it on to the load, null included; the other async
        // getters here have none.
        public Task<LxPiggyBankConfig> GetPiggyBankAsync(VtStopwatch? timer = null) =>
            configs.GetAsync<LxPiggyBankConfig>(timer);

        public LxRollingSkusEventsCollectionConfig GetRollingSkusEventsConfig() =>
            configs.Get<LxRollingSkusEventsCollectionConfig>();

        public Task<LxRollingSkusEventsCollectionConfig> GetRollingSkusEventsConfigAsync() =>
            configs.GetAsync<LxRollingSkusEventsCollectionConfig>();
    }
}
