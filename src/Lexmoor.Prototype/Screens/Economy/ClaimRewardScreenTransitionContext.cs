using Corvane.Trellis;

namespace LexmoorPrototype;

/// <summary>The prize to claim: its currency and amount.</summary>
public sealed record ClaimRewardScreenTransitionContext(CurrencyId CurrencyType, int Amount) : ITransitionContext
{
    public ClaimRewardScreenTransitionContext(DailyGiftReward reward)
        : this(PrizeWheelScreen.CurrencyOf(reward) ?? CurrencyId.Coins, reward.Amount) { }
}
