namespace LexmoorSolitaire;

/// <summary>Chooses and prepares the dialog for a player who is short of hearts or coins; the caller pushes it.</summary>
public static class UiFlowUtility
{
    private static LxPlayerDataController Player => LxApp.Instance.PlayerData;
    private static LxEconomyCoreConfig Economy => LxApp.Instance.Configs.GetEconomyVarietyConfig();

    /// <summary>Grants a gift of hearts while gifts remain; after that, hearts are for sale.</summary>
    /// <param name="displayLayers">The layers to show with the gift.</param>
    public static VtState GetInsufficientHeartsDialogState<TRefill>(this VtState state, UILayerableId[] displayLayers)
        where TRefill : LxStateRefillHeartsDialog, new()
    {
        if (Player.Metagame.FreeHeartGiftTimes >= Economy.FreeHeartsGiftCount)
        {
            var refill = state.Get<TRefill>();
            refill.OnWillStart(LxHeartsRefillDialog.DialogContext.RequiresMoreLives, popStateOnPurchase: true);
            return refill;
        }

        Player.Inventory.Hearts.Add(Economy.FreeHeartsGiftAmount, pending: 0, "levelEntryFreeHeartRefill");
        Player.Metagame.CountUpFreeHeartsGift();
        var gift = state.Get<LxStateFreeGiftHeartsPopup>();
        gift.OnWillStart(displayLayers);
        return gift;
    }

    /// <summary>What a tap on the hearts counter opens.</summary>
    public static VtState GetHeartsCounterDialogState<TFull, TRefill>(this VtState state)
        where TFull : LxStateHeartsFullPopup, new()
        where TRefill : LxStateRefillHeartsDialog, new()
    {
        if (Player.Inventory.Hearts.Current >= LxInventorySaveController.MaxHearts)
        {
            var full = state.Get<TFull>();
            full.OnWillStart();
            return full;
        }

        var refill = state.Get<TRefill>();
        refill.OnWillStart(LxHeartsRefillDialog.DialogContext.Upsell, popStateOnPurchase: false);
        return refill;
    }

    /// <summary>Grants a gift of coins and gives its announcement, or null when the gifts are used up.</summary>
    public static VtState? TryGrantFreeCoins(this VtState state, UILayerableId[] displayLayers)
    {
        if (Player.Metagame.FreeCoinGiftTimes >= Economy.FreeCoinsGiftCount)
            return null;

        Player.Inventory.Coins.Add(Economy.FreeCoinsGiftAmount, pending: 0, SourceHere("FreeCoins"));
        Player.Metagame.CountUpFreeCoinsGift();
        var gift = state.Get<LxStateFreeGiftCoinsPopup>();
        gift.OnWillStart(displayLayers);
        return gift;
    }

    /// <summary>The analytics source of a transaction, which begins with the screen that it was made on.</summary>
    internal static string SourceHere(string what) =>
        (LxApp.Instance.GlobalLogic.InPuzzleView ? "level" : "home") + what;

    /// <summary>The analytics screen of the state that opened a dialog.</summary>
    internal static (string Name, string Category) ScreenOf(VtState? opener, VtLogger logger)
    {
        if (opener is ILXAnalyticsScreenViewSource source)
            return source.AnalyticsScreenNameAndCategory;

        logger.LogError($"Previous state did not implement ILxAnalyticsScreenViewSource: {opener?.GetType()}");
        return ("", "");
    }
}
