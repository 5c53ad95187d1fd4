/*
 * Runs LxStateShopDialog as a modal state on a DialogBench and judges it by the open modals, the
 * sounds heard and the coin balances. The constructor starts the bench first, because OpenNeeding
 * gets the dialog's state from the running opener. OpenNeeding then builds the payload and pushes
 * the state, and Press works a product's button or the close button. Both run five virtual seconds
 * unless told not to settle; tests that watch coins in flight turn that off and run the frames
 * themselves.
 */
namespace LexmoorSolitaire.Tests;

/// <summary>The shop dialog over a bare opener, with the sounds it makes.</summary>
public sealed class ShopDialogTests : ShopTest
{
    private readonly DialogBench _bench = new();

    public ShopDialogTests()
    {
        _bench.Start(Host);
    }

    private LxShopPanel Panel => _bench.Layers.Get<LxShopPanel>(UILayerableId.IAPShopDialog);

    [Theory]
    [InlineData("coins_handful", 50, false, LxSoundId.PurchaseComplete)]
    [InlineData("coins_handful", 500, true, LxSoundId.PurchaseComplete)]
    [InlineData("close", 50, false, LxSoundId.ButtonClick)]
    [InlineData("ad_free_day", 50, true, null)] // no timed removal is sold while a period runs
    public void AShopThatClosesOnceTheCoinsAreThere_LeavesWithoutTheCloseSound_AndOnlyItsCloseButtonClicks(
        string press,
        int needed,
        bool staysOpen,
        LxSoundId? sound
    )
    {
        Player.Metagame.SetAdFreePeriod(Utilities.EpochInSecondsUTC() + 3600, "ad_free_day");
        // The coin pack covers a need of 50, so the shop closes itself; it falls short of 500, so
        // the shop stays open although the purchase went through.
        OpenNeeding(needed);

        Press(press);

        Assert.Equal(staysOpen, _bench.Machine.ModalStates.Count > 0);
        // The cast to a nullable lets FirstOrDefault give null for silence; without it an empty
        // list would give the enum's zero value.
        Assert.Equal(sound, _bench.Heard.Cast<LxSoundId?>().FirstOrDefault());
        // Only the close button clicks, as a dialog's close button does, before the close sound.
        Assert.Equal(press == "close", _bench.Heard.Contains(LxSoundId.ButtonClick));
        Assert.Equal(press == "close", _bench.Heard.Contains(LxSoundId.CloseScreen));
    }

    [Theory]
    [InlineData(250, 2)]
    [InlineData(0, 0)]
    public void CoinsFlyForWhatTheProductShows_AndAPortrait_sBackupCoinsLandWithThem(int coins, int flown)
    {
        var portrait = App.Configs.GetPortraitsConfig().Portraits.Keys.Last();
        // The player owns the portrait already, so buying it again pays the 500 backup coins.
        Player.PortraitsDataController.AddPortrait(new PortraitId(portrait));
        Stock(
            "portrait",
            bundle =>
            {
                bundle.RewardData = coins > 0 ? [new() { ContentType = LxProductContent.Coins, Amount = coins }] : [];
                bundle.CollectableRewards =
                [
                    new()
                    {
                        CollectableId = portrait,
                        BackupContentName = "Coins",
                        BackupAmount = 500,
                    },
                ];
            }
        );
        var before = Coins.Current;
        OpenNeeding(0);

        Press("portrait");

        Assert.Equal(flown, _bench.Heard.Count(sound => sound == LxSoundId.DooberCoin));
        // The balance gains 250 + 500 = 750 in the first row and 0 + 500 in the second, where no
        // coin flight is heard. Nothing may be left pending in either.
        Assert.Equal((before + coins + 500, 0), (Coins.VisualAmount, Coins.VisuallyPending));
        Assert.Empty(Errors);
    }

    [Fact]
    public void AProductBoughtWhileTheProductsComeIn_KeepsTheShopLockedUntilItsCoinsHaveLanded()
    {
        OpenNeeding(0, settle: false);
        Host.Step();

        Press("coins_handful", settle: false);
        // Sampled at each check of the condition, since a short unlock in mid flight would leave
        // no trace by the end.
        var unlockedInFlight = false;
        Assert.True(
            Host.RunUntil(() =>
            {
                unlockedInFlight |= Coins.VisuallyPending > 0 && Panel.IsInteractable();
                return Coins.VisuallyPending == 0;
            })
        );

        Assert.False(unlockedInFlight);
        Host.Run(1);
        Assert.True(Panel.IsInteractable());
    }

    [Fact]
    public void AShopClosedWhileCoinsFly_LeavesTheOpener_sCounterShowingThemOnceTheyLand()
    {
        var before = Coins.Current;
        OpenNeeding(0);

        Press("coins_handful", settle: false);
        // Popping the state directly takes the shop away in mid flight, without its close button.
        _bench.Machine.PopModal(_bench.Machine.ModalStates.Last());
        Host.Run(5);

        Assert.Equal(0, Coins.VisuallyPending);
        Assert.True(Coins.Current > before);
        Assert.Equal(
            VtLocalizationManager.Instance.FormatNumber(Coins.Current),
            _bench.Layers.CoinsWidget.CoinAmountTxt
        );
    }

    private void OpenNeeding(int coins, bool settle = true)
    {
        // The payload takes the balance to reach, not the shortfall: with 200 coins, a need of 50
        // is passed as 250. No need is passed as 0, not as the current balance.
        var payload = new LxStateShopDialog.LxShopPayload(
            "outOfCoinsHeartsTap",
            _bench.Layers,
            LxShopDisplayType.Default,
            coins > 0 ? Coins.Current + coins : 0
        );
        _bench.Machine.SetPayload(payload);
        _bench.Machine.PushModal(_bench.Machine.GameState!.Get<LxStateShopDialog>());
        if (!settle)
            return;
        Host.Run(5);
        // Drops the sounds of the opening, so that a test hears only what follows its press.
        _bench.Heard.Clear();
    }

    private void Press(string bundleIdOrClose, bool settle = true)
    {
        var button =
            bundleIdOrClose == "close"
                ? Panel.CloseButton!
                : Panel.ActivePanels().Single(panel => panel.BundleId == bundleIdOrClose).Button!;
        button.Press();
        if (settle)
            Host.Run(5);
    }
}
