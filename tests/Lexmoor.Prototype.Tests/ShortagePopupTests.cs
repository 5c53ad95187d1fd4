using Corvane.Trellis;

namespace LexmoorPrototype.Tests;

public sealed class ShortagePopupTests : SaveTest
{
    private readonly RecordedNavigation _ui = new();

    [Fact]
    public void The_first_shortage_of_coins_brings_a_gift_whose_popup_leads_on_and_the_next_only_says_so()
    {
        Player.Inventory.Coins.Spend(Player.Inventory.Coins.Current, 0, "test");
        var ledOn = 0;

        Assert.False(UIUtilities.TryShowInsufficientCoinsPopup(_ui, Player, 150, () => ledOn++));
        var gift = Assert.IsType<BasicInfoScreenTransitionContext>(_ui.Requests[^1].Context);
        gift.OnButton!();
        Assert.Equal(1, ledOn);
        Assert.Equal(5000, Player.Inventory.Coins.Current);

        Player.Inventory.Coins.Spend(Player.Inventory.Coins.Current, 0, "test");
        Assert.False(UIUtilities.TryShowInsufficientCoinsPopup(_ui, Player, 150, () => ledOn++));
        var plain = Assert.IsType<BasicInfoScreenTransitionContext>(_ui.Requests[^1].Context);
        Assert.Equal("Insufficient Coins", plain.Title);
        Assert.Null(plain.OnButton);
        Assert.True(UIUtilities.TryShowInsufficientCoinsPopup(_ui, Player, 0));
    }

    [Fact]
    public void Out_of_hearts_the_gift_comes_once_and_then_the_refill_offer()
    {
        Player.Inventory.Hearts.Spend(Player.Inventory.Hearts.Current, 0, "test");
        Assert.False(UIUtilities.TryShowFreeHeartsPopup(_ui, Player, () => { }));
        Assert.Equal(TransitionCode.BasicInfoPopup, _ui.Requests[^1].Code);
        Assert.Equal(5, Player.Inventory.Hearts.Current);

        Player.Inventory.Hearts.Spend(Player.Inventory.Hearts.Current, 0, "test");
        Assert.False(UIUtilities.TryShowFreeHeartsPopup(_ui, Player, () => { }));
        Assert.Equal(TransitionCode.HeartsRefill, _ui.Requests[^1].Code);
    }

    private HeartsRefillPopupViewModel HeartsPopup(int hearts, int coins, Action<bool>? onRefilled = null)
    {
        var engine = Boot();
        Player.Inventory.Hearts.Spend(Player.Inventory.Hearts.Current - hearts, 0, "test");
        Player.Inventory.Coins.Spend(Player.Inventory.Coins.Current - coins, 0, "test");
        var popup = new HeartsRefillPopupViewModel();
        popup.Bind(engine, _ui, new TrellisScreenContext(null, new HeartsRefillPopupTransitionContext(onRefilled)));
        return popup;
    }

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
    public void Exactly_600_coins_buy_one_heart_and_a_purchase_with_a_callback_closes_first_and_calls_it()
    {
        bool? refilled = null;
        var popup = HeartsPopup(0, 600, ok => refilled = ok);
        Assert.True(popup.OnTryPurchaseOne());
        Assert.Equal(0, Player.Inventory.Coins.Current);
        Assert.Equal(1, Player.Inventory.Hearts.Current);
        Assert.True(refilled);
        Assert.True(popup.PreventVisualRefresh);
        Assert.Equal(TransitionCode.Back, _ui.Requests[^1].Code);

        Assert.False(popup.OnTryPurchaseOne());
        Assert.False(popup.OnTryPurchase());
        Assert.Equal(1, Player.Inventory.Hearts.Current);
    }

    [Fact]
    public void A_spin_grants_its_prize_at_once_but_shows_it_only_when_claimed_and_a_second_spin_waits_a_day()
    {
        var engine = Boot();
        var wheel = new PrizeWheelScreenViewModel();
        wheel.Bind(engine, _ui, new TrellisScreenContext(null, null));
        var prize = wheel.RollAndGrantPrize()!;
        var currency = Player.Inventory.GetCurrencyController(PrizeWheelScreen.CurrencyOf(prize)!);
        Assert.Equal(prize.Amount, currency.VisuallyPending);
        Assert.Null(wheel.RollAndGrantPrize());

        var claim = new ClaimRewardScreenViewModel();
        claim.Bind(engine, _ui, new TrellisScreenContext(null, new ClaimRewardScreenTransitionContext(prize)));
        claim.OnClaimPressed();
        Assert.Equal(0, currency.VisuallyPending);
        Assert.Equal(TransitionCode.Back, _ui.Requests[^1].Code);
    }
}

public sealed class PrizeWheelTickerTests
{
    private static DailyGiftReward Reward(string id, float weight) => new(id, "Coins", 1, weight);

    [Theory]
    [InlineData(0.0, "a")]
    [InlineData(0.25, "a")]
    [InlineData(0.2501, "b")]
    [InlineData(0.9999, "b")]
    public void A_roll_takes_the_first_prize_whose_running_weight_reaches_it(double roll, string expected)
    {
        var rewards = new[] { Reward("a", 1), Reward("b", 3) };
        Assert.Equal(expected, PrizeWheelScreenViewModel.RollDailyPrizeReward(new FixedRandom(roll), rewards)!.Id);
    }

    [Fact]
    public void Prizes_all_weighted_zero_always_give_the_first()
    {
        var rewards = new[] { Reward("a", 0), Reward("b", 0) };
        Assert.Equal("a", PrizeWheelScreenViewModel.RollDailyPrizeReward(new FixedRandom(0.7), rewards)!.Id);
    }

    [Theory]
    [InlineData(90, 90, 0.5, -2070)]
    [InlineData(30, 60, 0, -2130)]
    [InlineData(60, 30, 0.5, -2115)]
    public void The_wheel_lands_inside_its_wedge_whole_turns_below(float start, float end, double r, float expected) =>
        Assert.Equal(expected, PrizeWheelScreen.SpinEndAngle(new WheelPrizeConfiguration("x", start, end), r), 3);

    private sealed class FixedRandom(double value) : Random
    {
        public override double NextDouble() => value;
    }

    [Fact]
    public void A_whole_turn_ticks_once_per_wedge_including_the_wrap_and_stops_when_the_wheel_rests()
    {
        var ticker = new PrizeWheelArrowTicker(8, 0);
        Assert.Null(ticker.Advance(0));
        var ticks = new List<float>();
        for (var rotation = -1; rotation >= -360; rotation--)
            if (ticker.Advance(rotation) is not null)
                ticks.Add(rotation);
        Assert.Equal([-23, -68, -113, -158, -203, -248, -293, -338], ticks);
        Assert.False(ticker.Stopped);
        ticker.Advance(-360);
        Assert.True(ticker.Stopped);
    }

    [Theory]
    [InlineData(0.5f, PrizeWheelArrowTicker.TickSuperSlow)]
    [InlineData(1.0f, PrizeWheelArrowTicker.TickSlow)]
    [InlineData(5f, PrizeWheelArrowTicker.Tick)]
    [InlineData(358.5f, PrizeWheelArrowTicker.TickSlow)]
    [InlineData(359.5f, PrizeWheelArrowTicker.TickSuperSlow)]
    public void A_slower_wheel_flicks_the_arrow_more_gently(float speed, string state) =>
        Assert.Equal(state, PrizeWheelArrowTicker.TickState(speed));
}
