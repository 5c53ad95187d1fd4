namespace LexmoorPrototype;

/// <summary>
/// The shared popups for a shortage of coins or hearts. The first shortage of each in a save is met with a gift; the
/// flow goes on only through the popup's callback.
/// </summary>
public static class UIUtilities
{
    public const int HeartsRefillCost = 100;
    private const int FreeCoinsGift = 5000;
    private const int FreeHeartsGift = 5;
    private const string GiftContext = "currency.ran_out_free_gift";

    /// <returns>Whether the player can pay; when not, the coins popup is shown instead.</returns>
    public static bool TryShowInsufficientCoinsPopup(
        IUIManager ui,
        LxPlayerDataController persist,
        int cost,
        Action? onAwardedPopupClosed = null
    )
    {
        if (persist.Inventory.Coins.CanAfford(cost))
            return true;
        if (persist.Metagame.FreeCoinGiftTimes < 1)
        {
            persist.Inventory.Coins.Add(FreeCoinsGift, 0, GiftContext);
            persist.Metagame.CountUpFreeCoinsGift();
            ui.Transition(
                TransitionCode.InsufficientCoins,
                new BasicInfoScreenTransitionContext(
                    "Free Coins",
                    $"You ran out of coins! Here is <color=#FFD700>{Utilities.FormatNumber(FreeCoinsGift)}</color> I found under a cushion.",
                    "Claim",
                    onAwardedPopupClosed,
                    onAwardedPopupClosed,
                    Art.CoinPile
                )
            );
            return false;
        }
        ui.Transition(
            TransitionCode.InsufficientCoins,
            new BasicInfoScreenTransitionContext(
                "Insufficient Coins",
                "You don't have enough coins.",
                "Ok",
                Image: Art.CoinPile
            )
        );
        return false;
    }

    /// <returns>Whether the player has a heart; when not, a gift or the refill popup is shown and calls back.</returns>
    public static bool TryShowFreeHeartsPopup(IUIManager ui, LxPlayerDataController persist, Action onRefilled)
    {
        if (persist.Inventory.Hearts.Current > 0)
            return true;
        if (persist.Metagame.FreeHeartGiftTimes < 1)
        {
            persist.Inventory.Hearts.Add(FreeHeartsGift, 0, GiftContext);
            persist.Metagame.CountUpFreeHeartsGift();
            ui.Transition(
                TransitionCode.BasicInfoPopup,
                new BasicInfoScreenTransitionContext(
                    "Free Hearts",
                    $"You ran out of hearts! Here is <color=#FFD700>{Utilities.FormatNumber(FreeHeartsGift)}</color> I found under a cushion of my favorite reading chair.",
                    "Claim",
                    onRefilled,
                    onRefilled,
                    Art.Heart
                )
            );
            return false;
        }
        ui.Transition(TransitionCode.HeartsRefill, new HeartsRefillPopupTransitionContext(onRefilled));
        return false;
    }
}
