/*
 * Checks the profile's collections against the real configs and the themes against fake content.
 * Most tests build a service with LxCollectionsService.Create(App), after setting whatever player
 * data or config they need, and then ask it for collections, items or recent rewards. The theme
 * tests leave the service out: they load themes from fake content or index a plain list. Configs
 * belong to the app rather than to a test, so the test that edits them loads them again when it
 * ends.
 */
namespace LexmoorSolitaire.Tests;

public sealed class CollectionsServiceTests : AppTest
{
    /// <summary>
    /// xUnit makes a new instance for each case, so the clock is fixed again before every test
    /// body.
    /// </summary>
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
        // Each card back is a collection of its own: it holds exactly one regular item, whose id
        // is the collection's name.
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
    public void AThemeIsGivenOnceLoaded_AndAThemeNotHeldOrNotLoadedIsReported()
    {
        // Both themes are held, but "theme_tide" fails its only load, which gives one theme that
        // is loaded and one that is known without a value.
        var content = new FakeContent(FakeContent.Ramp("main", 1));
        content.Texts["theme_meadow"] =
            """<svg xmlns="http://www.w3.org/2000/svg"><svg id="TokenCard" viewBox="0 0 9 9"/></svg>""";
        content.Texts["theme_tide"] = "";
        content.FailsOnce.Add("theme_tide");
        var handles = new[] { "theme_meadow", "theme_tide" }.Select(key =>
            content.CreateResourceHandle<LxCollectionsThemeConfig>(key)
        );
        var themes = new LxCollectionThemeAssets(new VtLogger("Themes"), [.. handles]);

        Await(themes.LoadAllThemes());
        // Drops whatever the failed load reported, so the checks below see only what GetTheme
        // reports.
        Errors.Clear();

        Assert.NotNull(themes.GetTheme("theme_meadow")?.TokenCard);
        Assert.Empty(Errors);
        Assert.Null(themes.GetTheme("theme_tide"));
        Assert.Null(themes.GetTheme("card_back_meadow"));
        // Each line is cut at its first "Collection", so whatever the logger writes before the
        // message is not compared. The lines come in the order of the two failing lookups.
        Assert.Equal(
            [
                "Collection Theme Config isn't loaded for assetKey: theme_tide",
                "Collection Theme Config doesn't exist for assetKey: 'card_back_meadow'",
            ],
            Errors.Select(line => line[line.IndexOf("Collection", StringComparison.Ordinal)..])
        );
    }

    /// <summary>
    /// With two themes, 0 and 1 are the valid positions. 2, just past the end, and -1 give null
    /// instead of throwing.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 1)]
    [InlineData(2, null)]
    [InlineData(-1, null)]
    public void AListedThemeIsFoundByItsPosition(int index, int? found)
    {
        LxCollectionsThemeConfig[] themes = [new(), new()];
        var list = new LxCollectionsThemesListConfig { Themes = themes };

        // Compares references, because the two themes are built alike and only identity tells
        // which one was returned.
        Assert.Same(found is { } at ? themes[at] : null, list.GetTheme(index));
    }

    [Fact]
    public void ACardBackItemIsWornWhenUsed()
    {
        // The models are fetched once and asked again after the change, so IsUsed has to follow
        // the player's equipped back and not a value kept from when the service was built.
        var service = LxCollectionsService.Create(App);
        var (defaultBack, tide) = (Item("card_back_default"), Item("card_back_tide"));
        Assert.Equal((true, false), (defaultBack.IsUsed(), tide.IsUsed()));

        tide.Use();
        Assert.Equal((false, true), (defaultBack.IsUsed(), tide.IsUsed()));
        Assert.Equal("card_back_tide", Player.CardBackController.EquippedCardBack.Id);

        // One id serves both lookups because a card back's collection and its only item share it.
        ICollectionItemModel Item(string id) => service.GetCollection(id)!.GetCollectionItem(id)!;
    }

    [Fact]
    public void RecentRewardsOfAKindAreTheFourNewestOfAllItsCollections()
    {
        var data = Player.CollectionsDataController;
        // By time the card-back rewards run tide 5, ember 4, ember2 3, ember3 2, tide2 1, so the
        // limit of four drops tide2. The meadow reward, at 9, is the newest of all but belongs to
        // another kind and must not appear.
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
        // List.Sort hands null entries to the comparer, so each comparer has to accept null on
        // either side and rank it before a real collection.
        sets.Sort(CollectionAbcComparer.Instance);
        Assert.Null(sets[0]);
        sets.Sort(CollectionNewComparer.Instance);
        Assert.Null(sets[0]);

        // After the null the newest comes first: times 1, null, 2 sort to null, 2, 1.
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
        // Edits the config object the app holds, so the portrait set names an item that the
        // portrait catalogue does not have.
        config.Collections["meadow"].CollectionSet!.CollectionItems = ["portrait_missing"];
        try
        {
            var error = Assert.Throws<InvalidOperationException>(() => LxCollectionsService.Create(App));
            Assert.Equal("No portrait config for item portrait_missing", error.Message);
        }
        finally
        {
            // Puts freshly loaded configs in place of the edited ones even when an assertion
            // fails, so the missing portrait cannot reach another test.
            App.Configs = LxConfigManager.Load();
        }
    }
}
