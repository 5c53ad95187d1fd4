namespace LexmoorPrototype;

/// <summary>The wheel's view model: the weighted roll and grant of a visit's spin, and the claim.</summary>
public sealed class PrizeWheelScreenViewModel : LXVViewModel
{
    private readonly Random _random = Dice.Create();

    public IReadOnlyList<DailyGiftReward> Rewards => Config.RewardsConfig.DailyGiftRewardsEntries;

    /// <summary>Whether the developer switch is on, which shows the wheel's angles as it spins.</summary>
    public bool ShowDebug => Engine.AllowDebug;
    public List<string> AllPossibleRewardStrings { get; } = [];

    protected override void OnBind()
    {
        AllPossibleRewardStrings.Clear();
        AllPossibleRewardStrings.AddRange(Rewards.Select(reward => reward.Id));
    }

    /// <summary>Picks a prize by weight and grants it, shown only once claimed.</summary>
    public DailyGiftReward? RollAndGrantPrize()
    {
        if (Utilities.RollDailyPrizeReward(_random, Rewards) is not { } prize)
            return null;
        if (PrizeWheelScreen.CurrencyOf(prize) is { } id)
            Persist.Inventory.GetCurrencyController(id).Add(prize.Amount, prize.Amount, "daily_prize_reward");
        Log.Info($"[PrizeWheel]: Granting Prize - '{prize.Id}': {prize.RewardType}, {prize.Amount}");
        return prize;
    }

    /// <summary>Lets the counters show a prize that was granted but never claimed on screen.</summary>
    public void RedeemShown(DailyGiftReward reward)
    {
        if (PrizeWheelScreen.CurrencyOf(reward) is not { } id)
            return;
        var currency = Persist.Inventory.GetCurrencyController(id);
        currency.RedeemPending(Math.Min(reward.Amount, currency.VisuallyPending));
    }

    public void ShowClaimRewardScreen(DailyGiftReward reward) =>
        Transition(TransitionCode.RewardDialog, new ClaimRewardScreenTransitionContext(reward));

    public void OnBack() => Transition(TransitionCode.Back);
}
