/*
 * Pins what happens when coins or hearts run out, and how a won prize is shown. The tests empty or
 * set the balances of the shared Player, call the popup helpers or bind a view model, and then
 * read the last request recorded by the navigation double instead of opening screens. The first
 * shortage brings a gift and a later one a plain message or an offer, so the order of the calls
 * within a test matters.
 */
namespace LexmoorPrototype.Tests;

public sealed class ShortagePopupTests : SaveTest
{
    private readonly RecordedNavigation _ui = new();

    [Fact]
    public void The_first_shortage_of_coins_brings_a_gift_whose_popup_leads_on_and_the_next_only_says_so()
    {
        Player.Inventory.Coins.Spend(Player.Inventory.Coins.Current, 0, "test");
        var ledOn = 0;

        // The call returns false although a gift comes: the result tells whether the price could
        // be paid when asked.
        Assert.False(UIUtilities.TryShowInsufficientCoinsPopup(_ui, Player, 150, () => ledOn++));
        var gift = Assert.IsType<BasicInfoScreenTransitionContext>(_ui.Requests[^1].Context);
        Assert.Equal(Art.CoinsPicture, gift.Image);
        // The callback passed in runs from the gift's button, not when the popup is requested.
        gift.OnButton!();
        Assert.Equal(1, ledOn);
        Assert.Equal(5000, Player.Inventory.Coins.Current);

        Player.Inventory.Coins.Spend(Player.Inventory.Coins.Current, 0, "test");
        Assert.False(UIUtilities.TryShowInsufficientCoinsPopup(_ui, Player, 150, () => ledOn++));
        var plain = Assert.IsType<BasicInfoScreenTransitionContext>(_ui.Requests[^1].Context);
        Assert.Equal("Insufficient Coins", plain.Title);
        Assert.Equal(Art.CoinsPicture, plain.Image);
        // The second popup carries no callback, so ledOn cannot grow through it.
        Assert.Null(plain.OnButton);
        // A price of 0 is covered even by an empty purse, so the shortage test is balance below
        // price.
        Assert.True(UIUtilities.TryShowInsufficientCoinsPopup(_ui, Player, 0));
    }

    [Fact]
    public void Out_of_hearts_the_gift_comes_once_and_then_the_refill_offer()
    {
        Player.Inventory.Hearts.Spend(Player.Inventory.Hearts.Current, 0, "test");
        UIUtilities.TryShowFreeHeartsPopup(_ui, Player, () => { });
        Assert.Equal(TransitionCode.BasicInfoPopup, _ui.Requests[^1].Code);
        Assert.Equal(Art.LivesPicture, Assert.IsType<BasicInfoScreenTransitionContext>(_ui.Requests[^1].Context).Image);
        // The hearts are there before any button is pressed, so the grant comes with the request
        // for the popup.
        Assert.Equal(5, Player.Inventory.Hearts.Current);

        Player.Inventory.Hearts.Spend(Player.Inventory.Hearts.Current, 0, "test");
        UIUtilities.TryShowFreeHeartsPopup(_ui, Player, () => { });
        Assert.Equal(TransitionCode.HeartsRefill, _ui.Requests[^1].Code);
    }

    /// <summary>
    /// Spends the difference between the current and the wanted balance, so the popup is bound with
    /// exactly the given hearts and coins; with 5 hearts held and 1 wanted, 4 are spent. The
    /// balances are set before Bind, and the popup reads the engine it was bound to.
    /// </summary>
    private HeartsRefillPopupViewModel HeartsPopup(int hearts, int coins, Action<bool>? onRefilled = null)
    {
        var engine = Boot();
        Player.Inventory.Hearts.Spend(Player.Inventory.Hearts.Current - hearts, 0, "test");
        Player.Inventory.Coins.Spend(Player.Inventory.Coins.Current - coins, 0, "test");
        var popup = new HeartsRefillPopupViewModel();
        popup.Bind(engine, _ui, new TrellisScreenContext(null, new HeartsRefillPopupTransitionContext(onRefilled)));
        return popup;
    }

    /// <summary>
    /// The refill costs 400 for each heart missing from five: at 3 hearts, 2 × 400 = 800. With full
    /// hearts it costs 0, the single heart is no longer offered and the refill button is expected
    /// to show.
    /// </summary>
    [Theory]
    [InlineData(0, 2000, true, true)]
    [InlineData(1, 1600, true, true)]
    [InlineData(3, 800, true, false)]
    [InlineData(5, 0, false, true)]
    public void A_heart_costs_600_alone_and_400_in_a_refill_offered_only_when_nearly_out(
        int hearts,
        int refill,
        bool buyOneShown,
        bool refillShown
    )
    {
        var popup = HeartsPopup(hearts, 1000);
        Assert.Equal(refill, popup.CostToRefill);
        Assert.Equal(buyOneShown, popup.ShowPurchaseOneButton);
        Assert.Equal(refillShown, popup.ShowRefillButton);
    }

    [Fact]
    public void Exactly_600_coins_buy_one_heart_and_a_purchase_with_a_callback_hands_over_to_it_without_closing()
    {
        bool? refilled = null;
        var popup = HeartsPopup(0, 600, ok => refilled = ok);
        var heard = Sounds.Listen();
        // Counted after the binding, so the comparison below covers the purchase alone: no
        // transition means the popup did not close itself.
        var requests = _ui.Requests.Count;
        Assert.True(popup.OnTryPurchaseOne());
        Assert.Equal(0, Player.Inventory.Coins.Current);
        Assert.Equal(1, Player.Inventory.Hearts.Current);
        Assert.True(refilled);
        Assert.True(popup.PreventVisualRefresh);
        Assert.Equal(requests, _ui.Requests.Count);
        Assert.Empty(heard);

        // With 0 coins left both purchases refuse, and the heart count must not move.
        Assert.False(popup.OnTryPurchaseOne());
        Assert.False(popup.OnTryPurchase());
        Assert.Equal(1, Player.Inventory.Hearts.Current);
    }

    [Fact]
    public void A_spin_grants_its_prize_at_once_but_shows_it_only_when_claimed()
    {
        var engine = Boot();
        var wheel = new PrizeWheelScreenViewModel();
        wheel.Bind(engine, _ui, new TrellisScreenContext(null, null));
        var prize = wheel.RollAndGrantPrize()!;
        var currency = Player.Inventory.GetCurrencyController(PrizeWheelScreen.CurrencyOf(prize)!);
        // The prize is already in the balance but held back from display as a pending amount;
        // claiming releases that amount and then goes back.
        Assert.Equal(prize.Amount, currency.VisuallyPending);

        var claim = new ClaimRewardScreenViewModel();
        claim.Bind(engine, _ui, new TrellisScreenContext(null, new ClaimRewardScreenTransitionContext(prize)));
        claim.OnClaimPressed();
        Assert.Equal(0, currency.VisuallyPending);
        Assert.Equal(TransitionCode.Back, _ui.Requests[^1].Code);
    }
}
