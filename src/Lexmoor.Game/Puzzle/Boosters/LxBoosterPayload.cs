namespace LexmoorSolitaire;

/// <summary>The booster that the player chose, with its price, as it is handed from state to state.</summary>
public sealed record LxBoosterPayload(
    LxBoosterType BoosterType,
    UILayerStack LayerStack,
    LxConsumableItemSaveController FreeTokens,
    int Cost,
    bool Locked
)
{
    public UILayerableId DialogId => UILayerableId.BoosterWildCardConfirm + (int)BoosterType;

    /// <summary>The coins are already on show when the dialog opens.</summary>
    public bool SkipConfirmHudTransition { get; init; }

    public static LxBoosterPayload Create(
        LxApp app,
        LxBoosterType type,
        bool locked,
        int showBestWordCost,
        UILayerStack layerStack
    )
    {
        var (tokens, cost) =
            TokensAndCost(app, type, showBestWordCost)
            ?? throw new ArgumentOutOfRangeException(nameof(type), type, null);
        return new(type, layerStack, tokens, cost, locked);
    }

    /// <summary>The two ways to pay for a booster; null for one that cannot be bought.</summary>
    public static (LxConsumableItemSaveController Tokens, int Cost)? TokensAndCost(
        LxApp app,
        LxBoosterType type,
        int showBestWordCost
    )
    {
        var economy = app.Configs.GetEconomyVarietyConfig();
        var inventory = app.PlayerData.Inventory;
        return type switch
        {
            LxBoosterType.Wild => (inventory.FreeWildCardTokens, economy.WildBoosterCost),
            LxBoosterType.RemoveCard => (inventory.FreeRemoveCardTokens, economy.RemoveCardBoosterCost),
            LxBoosterType.ShowBestWord => (inventory.FreeShowBestWordTokens, showBestWordCost),
            LxBoosterType.Randomizer => (inventory.FreeRandomizerTokens, economy.RandomizerBoosterCost),
            _ => null,
        };
    }
}
