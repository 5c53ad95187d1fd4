/*
 * Contributes the shop's save sections, each a data type with the controller built over it, and
 * its config documents, which are named by type alone.
 */
namespace LexmoorSolitaire;

/// <summary>The shop, its offers and the ads: their records of the save and their config documents.</summary>
internal sealed class LxShopFeature : ILxFeature
{
    /// <summary>
    /// The follows names chain the sections: ThreeSkuEventData comes after RollingSkusEventData,
    /// which comes after DailyWordData. AppSettings and DailyWordData are not in this list, so a
    /// change of either name must be carried into it.
    /// </summary>
    public IEnumerable<LxSaveSection> SaveSections =>
        [
            LxSaveSection.Of<LxShopData, LxShopDataSaveController>(
                "ShopData",
                (owner, data) => new(owner, data),
                follows: "AppSettings"
            ),
            LxSaveSection.Of<LxRollingSkusEventData, LxRollingSkusController>(
                "RollingSkusEventData",
                (owner, data) => new(owner, data),
                follows: "DailyWordData"
            ),
            LxSaveSection.Of<LxThreeSkuEventData, LxThreeSkuController>(
                "ThreeSkuEventData",
                (owner, data) => new(owner, data),
                follows: "RollingSkusEventData"
            ),
        ];

    public IEnumerable<LxConfigCatalogue.Row> ConfigRows =>
        [
            new LxConfigCatalogue.Row<LxAdsServiceConfig>(),
            new LxConfigCatalogue.Row<LxAdRewardsConfig>(),
            new LxConfigCatalogue.Row<LxPiggyBankConfig>(),
            new LxConfigCatalogue.Row<LxRollingSkusEventsCollectionConfig>(),
        ];
}
