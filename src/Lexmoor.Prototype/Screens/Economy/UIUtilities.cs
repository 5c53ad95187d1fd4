namespace LexmoorPrototype;

/// <summary>The shared popups for a shortage of coins or hearts: the flow goes on only through their callback.</summary>
public static class UIUtilities
{
    public const int HeartsRefillCost = 100;

    /// <returns>Whether the player can pay; when not, the coins popup is shown instead.</returns>
    public static bool TryShowInsufficientCoinsPopup(IUIManager ui, LxPlayerDataController persist, int cost)
    {
        if (persist.Inventory.Coins.CanAfford(cost))
            return true;
        ui.Transition(
            TransitionCode.InsufficientCoins,
            new BasicInfoScreenTransitionContext(
                "Not enough coins",
                $"You need {Utilities.FormatNumber(cost)} coins. Win levels and spin the prize wheel to earn more.",
                "OK",
                Image: Art.CoinPile
            )
        );
        return false;
    }

    /// <returns>Whether the player has a heart; when not, the refill popup is shown and calls back once refilled.</returns>
    public static bool TryShowFreeHeartsPopup(IUIManager ui, LxPlayerDataController persist, Action onRefilled)
    {
        if (persist.Inventory.Hearts.Current > 0)
            return true;
        ui.Transition(TransitionCode.HeartsRefill, new HeartsRefillPopupTransitionContext(onRefilled));
        return false;
    }
}
