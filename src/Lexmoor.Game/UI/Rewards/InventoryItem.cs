namespace LexmoorSolitaire;

/// <summary>One reward: a kind, an amount and, for a card back or portrait, its id.</summary>
public record struct InventoryItem(CurrencyRewardType Type, int Amount, string? CollectableId = null)
{
    public InventoryItem(CurrencyRewardType type, string collectableId)
        : this(type, 1, collectableId) { }

    public InventoryItem(LxLeagueRewardData leagueReward)
        : this(leagueReward.Type.ConvertToRewardType(), leagueReward.Amount) { }

    public InventoryItem(LxProductRewardConfig bundleReward)
        : this(bundleReward.ContentType.ConvertToRewardType(), bundleReward.Amount) { }

    /// <summary>The amount as rewards show it: "1,500" for coins, "x3" for everything else.</summary>
    public readonly string AmountText =>
        (Type == CurrencyRewardType.Coins ? "" : "x") + VtLocalizationManager.Instance.FormatNumber(Amount);
}
