namespace LexmoorSolitaire.Tests;

public sealed class CollectionsServiceTests : AppTest
{
    public CollectionsServiceTests() => App.ServerTime = new FixedServerTime();

    [Fact]
    public void TheShippedCollectionsMatchTheCatalogues()
    {
        var service = LxCollectionsService.Create(App);
        var portraits = Assert.Single(service.GetCollectionsByType(CollectionType.Portraits));
        Assert.All(portraits.CollectionItems.Values, item => Assert.Equal(0, item.CollectedCount));
        Assert.Contains(portraits.RegularCollectionItems, item => item.RarityName == "Common");

        // A card-back row equips its back without asking whether it is owned, so only the default one is met at once.
        var cardBacks = service.GetCollectionsByType(CollectionType.CardBacks);
        Assert.All(
            cardBacks,
            model => Assert.Equal(model.CollectionName, Assert.Single(model.RegularCollectionItems).ItemId)
        );
        Assert.Equal(
            [App.Configs.GetCardBacksConfig().DefaultCardBack],
            cardBacks.Where(model => model.Config.IsEncounteredByDefault).Select(model => model.CollectionName)
        );
    }

    [Fact]
    public void ACardBackItemIsWornWhenUsed()
    {
        var service = LxCollectionsService.Create(App);
        var (defaultBack, tide) = (Item("card_back_default"), Item("card_back_tide"));
        Assert.Equal((true, false), (defaultBack.IsUsed(), tide.IsUsed()));

        tide.Use();
        Assert.Equal((false, true), (defaultBack.IsUsed(), tide.IsUsed()));
        Assert.Equal("card_back_tide", Player.CardBackController.EquippedCardBack.Id);

        ICollectionItemModel Item(string id) => service.GetCollection(id)!.GetCollectionItem(id)!;
    }

    [Fact]
    public void RecentRewardsOfAKindAreTheFourNewestOfAllItsCollections()
    {
        var data = Player.CollectionsDataController;
        data.SetRecentRewards("card_back_tide", [Reward("tide", 5), Reward("tide2", 1)]);
        data.SetRecentRewards("card_back_ember", [Reward("ember", 4), Reward("ember2", 3), Reward("ember3", 2)]);
        data.SetRecentRewards("meadow", [Reward("meadow", 9)]);

        var service = LxCollectionsService.Create(App);
        Assert.Equal(
            ["tide", "ember", "ember2", "ember3"],
            service.GetRecentRewardsByType(CollectionType.CardBacks).Select(reward => reward.ItemId)
        );

        static LxCollectionsRecentRewardData Reward(string id, int time) =>
            new() { ItemId = id, ReceivedTimestamp = time };
    }

    [Fact]
    public void TheOrdersOfCollectionsAndRewardsPutNothingFirst()
    {
        var service = LxCollectionsService.Create(App);
        List<ILxCollectionModel?> sets =
        [
            service.GetCollection("meadow"),
            null,
            service.GetCollection("card_back_tide"),
        ];
        sets.Sort(CollectionAbcComparer.Instance);
        Assert.Null(sets[0]);
        sets.Sort(CollectionNewComparer.Instance);
        Assert.Null(sets[0]);

        List<LxCollectionsRecentRewardData?> rewards =
        [
            new() { ReceivedTimestamp = 1 },
            null,
            new() { ReceivedTimestamp = 2 },
        ];
        rewards.Sort(LxCollectionsService.RecentRewardsComparer.Instance);
        Assert.Equal([null, 2, 1], rewards.Select(reward => reward?.ReceivedTimestamp));
    }

    [Fact]
    public void AnItemTheCatalogueLacksStopsTheBuild()
    {
        var config = App.Configs.GetCollectionsConfig();
        config.Collections["meadow"].CollectionSet.CollectionItems = ["portrait_missing"];
        try
        {
            var error = Assert.Throws<InvalidOperationException>(() => LxCollectionsService.Create(App));
            Assert.Equal("No portrait config for item portrait_missing", error.Message);
        }
        finally
        {
            App.Configs = LxConfigManager.Load();
        }
    }
}
