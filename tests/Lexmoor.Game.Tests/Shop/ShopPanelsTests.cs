/*
 * Fills single panels straight from a bundle config, with no shop around them, and reads back
 * their labels and icons. TimedRemoval builds a bundle with coins and a timed ad removal, and
 * TextsOf collects the label texts in a panel's whole subtree.
 */
namespace LexmoorSolitaire.Tests;

public sealed class ShopPanelsTests : ShopTest
{
    /// <summary>
    /// Durations are cut to whole units: 2880 minutes are 2 days and 1500 are 1 day, but 1499 still
    /// read as 24 hours, so days begin at 25 hours. Thirty minutes come to 0 hours, which a plain
    /// bundle leaves blank and an ad-removal bundle prints.
    /// </summary>
    [Theory]
    [InlineData(2880, "2 Days", "2 Days")]
    [InlineData(1500, "1 Days", "1 Days")]
    [InlineData(1499, "24Hr", "24Hr")]
    [InlineData(120, "2Hr", "2Hr")]
    [InlineData(30, "", "0Hr")]
    public void ATimedAdRemovalTellsItsDuration(int minutes, string inABundle, string inAnAdRemovalBundle)
    {
        var bundle = TimedRemoval(minutes);
        var plain = new LxShopBundlePanel();
        var adBundle = new LxShopRemoveAdsBundlePanel();

        plain.InitializeFromConfig(App, bundle);
        adBundle.InitializeFromConfig(App, bundle);

        Assert.Equal(inABundle, plain.NoAdsDurationLabel?.Text);
        Assert.Null(adBundle.NoAdsDurationLabel);
        // With no duration label to ask, the text is found by its ending; Single fails if it is
        // missing or shown twice.
        Assert.Equal(
            inAnAdRemovalBundle,
            TextsOf(adBundle).Single(text => text.EndsWith("Hr") || text.EndsWith("Days"))
        );
    }

    [Fact]
    public void ContentIconsShowTheBareAmountOfWhatTheBundleHolds()
    {
        var panel = new LxShopBundlePanel();
        var bundle = TimedRemoval(1440);
        bundle.RewardData = [.. bundle.RewardData, new() { ContentType = LxProductContent.Wilds, Amount = 3 }];

        panel.InitializeFromConfig(App, bundle);

        // The icons keep the panel's order, not that of the rewards: Wilds was added last but
        // reads first. The coins get no icon, and the "1" is the amount, not the 1440 minutes.
        Assert.Equal(
            [(LxProductContent.Wilds, "3"), (LxProductContent.RemoveAdsTimed, "1")],
            panel
                .BundleContent.Where(icon => icon.Node.ActiveSelf)
                .Select(icon => (icon.ContentType, icon.ContentCounter.Text))
        );
    }

    [Fact]
    public void ABundleWithoutANameLeavesTheNameThePanelShowed()
    {
        var panel = new LxShopBundlePanel();
        panel.InitializeFromConfig(App, Products.Products["bundle_apprentice"]);
        var unnamed = TimedRemoval(60);
        unnamed.DisplayName = "";

        panel.InitializeFromConfig(App, unnamed);

        // The id is the second bundle's, which proves that the second filling ran and left only
        // the label alone.
        Assert.Equal(("Apprentice's Satchel", "unnamed"), (panel.BundleLabel!.Text, panel.BundleId));
    }

    private static LxProductBundleConfig TimedRemoval(int minutes) =>
        new()
        {
            BundleId = "unnamed",
            DisplayName = "Quiet",
            Blueprint = LxShopProductBlueprint.AdBundle,
            RewardData =
            [
                new() { ContentType = LxProductContent.Coins, Amount = 50 },
                new()
                {
                    ContentType = LxProductContent.RemoveAdsTimed,
                    Amount = 1,
                    Duration = minutes,
                },
            ],
        };

    private static IEnumerable<string> TextsOf(VtPanel panel) =>
        panel.Node.Subtree().Select(node => node.Get<Label>()?.Text ?? "").Where(text => text != "");
}
