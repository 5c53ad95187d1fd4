namespace LexmoorSolitaire.Tests;

/// <summary>An app with a clock that the test sets, and a catalogue that it may add to.</summary>
public abstract class ShopTest : AppTest
{
    protected static readonly DateTime Noon = new(2030, 5, 6, 12, 0, 0, DateTimeKind.Utc);

    protected ShopTest() => App.ServerTime = Clock;

    protected SetClock Clock { get; } = new() { UtcNow = Noon };
    protected static LxShopDataSaveController Shop => Player.ShopData;
    protected static LxProductListConfig Products => App.Configs.GetProductList();
    protected static LxConsumableItemSaveController Coins => Player.Inventory.Coins;
    protected static LxPiggyBankModel Bank => App.GlobalLogic.PiggyBankModel;

    /// <summary>Adds a bundle of 10 coins to the end of the store list.</summary>
    protected static LxProductBundleConfig Stock(string id, Action<LxProductBundleConfig>? change = null)
    {
        var bundle = new LxProductBundleConfig
        {
            BundleId = id,
            Blueprint = LxShopProductBlueprint.Bundle,
            RewardData = [new() { ContentType = LxProductContent.Coins, Amount = 10 }],
        };
        change?.Invoke(bundle);
        ((List<LxProductBundleConfig>)Products.ProductList).Add(bundle);
        return bundle;
    }

    protected sealed class SetClock : ILxServerTime
    {
        public bool IsEnabled => true;
        public bool IsServerTimeAvailable => UtcNow is not null;
        public DateTime? UtcNow { get; set; }
        public DateTime UtcNowAlwaysAvailable => UtcNow ?? Noon;

        public void UpdateFromConfigs() { }
    }
}
