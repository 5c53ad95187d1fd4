namespace LexmoorSolitaire;

/// <summary>Shows the hearts of a reward that were granted as pending: they do not fly, so no flight releases them.</summary>
public static class HeldHearts
{
    /// <summary>For a hearts reward, lets the counters show <paramref name="amount"/> more hearts and refreshes
    /// <paramref name="widget"/>; any other reward is left to its flight.</summary>
    public static void Release(
        CurrencyRewardType rewardType,
        int amount,
        LxInventorySaveController inventory,
        LxHeartsWidget? widget
    )
    {
        if (rewardType != CurrencyRewardType.Lives)
            return;
        inventory.Hearts.RedeemPending(amount);
        widget?.UpdateFromPlayerData();
    }
}
