/*
 * Grants a currency as pending, so the player owns it while the counters still lag behind, then
 * delivers it through HomeRewardFlights to a target on the home view. Whichever way the delivery
 * ends, the visual amount must reach the full reward with nothing left pending.
 */
namespace LexmoorSolitaire.Tests;

/// <summary>A reward granted as pending and delivered to home's counters, whether it flies, is skipped or does not fly.</summary>
public sealed class RewardFlightTests : AppTest
{
    private readonly LxHomeView _view = new();

    public RewardFlightTests() => Stage.Persistent.AddChild(_view.Node);

    [Theory]
    [InlineData(CurrencyRewardType.Lives, 2, false)]
    [InlineData(CurrencyRewardType.Stars, 3, false)]
    [InlineData(CurrencyRewardType.Stars, 3, true)]
    [InlineData(CurrencyRewardType.WildCard, 2, true)]
    [InlineData(CurrencyRewardType.Coins, 250, true)]
    public void TheCountersCatchUpWithTheRewardHoweverItsFlightEnds(CurrencyRewardType type, int amount, bool skipped)
    {
        Host.Step();
        var currency = Player.Inventory.GetCurrencyController(type.ConvertToInventoryId());
        // Emptied first, so that the final count equals the reward alone.
        currency.Spend(currency.Current, pending: 0, "test");
        currency.Add(amount, pending: amount, "test");
        var panel = new RewardPanel(type, 120);
        _view.Node.AddChild(panel.Container);
        var target = _view.Node.AddChild("Target").Add<LxDooberTarget>();
        using var skip = new CancellationTokenSource();

        var delivery = HomeRewardFlights.DeliverAsync(_view, panel, amount, target, skip.Token);
        // Lets the delivery get under way, so a skip cancels it midway; the longer run afterwards
        // is enough for it to finish.
        Host.Run(0.1);
        if (skipped)
            skip.Cancel();
        Host.Run(5);

        Assert.True(delivery.IsCompletedSuccessfully);
        Assert.Equal((amount, 0), (currency.VisualAmount, currency.VisuallyPending));
        if (type == CurrencyRewardType.Lives)
            Assert.Equal("2", _view.HeartsWidget.Amount.Text);
        Assert.Empty(Errors);
    }
}
