namespace LexmoorPrototype;

/// <summary>
/// The shared popups for a shortage of coins or hearts. The first shortage of each in a save is met with a gift; the
/// flow goes on only through the popup's callback.
/// </summary>
public static class UIUtilities
{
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
            var body =
                $"You ran out of coins! Here is <color=#FFD700>{Utilities.FormatNumber(FreeCoinsGift)}</color> I found under a cushion.";
            ShowGift(ui, TransitionCode.InsufficientCoins, "Free Coins", body, onAwardedPopupClosed, Art.CoinsPicture);
            return false;
        }
        ui.Transition(
            TransitionCode.InsufficientCoins,
            new BasicInfoScreenTransitionContext(
                "Insufficient Coins",
                "You don't have enough coins.",
                "Ok",
                Image: Art.CoinsPicture
            )
        );
        return false;
    }

    /// <summary>
    /// Meets a want of hearts: the save's one gift of hearts while it is unused, else the refill popup. Either calls
    /// back only once it has given hearts. Callers look at the hearts first; this always shows a popup.
    /// </summary>
    public static void TryShowFreeHeartsPopup(IUIManager ui, LxPlayerDataController persist, Action onRefilled)
    {
        if (persist.Metagame.FreeHeartGiftTimes < 1)
        {
            persist.Inventory.Hearts.Add(FreeHeartsGift, 0, GiftContext);
            persist.Metagame.CountUpFreeHeartsGift();
            var body =
                $"You ran out of hearts! Here is <color=#FFD700>{Utilities.FormatNumber(FreeHeartsGift)}</color> I found under a cushion of my favorite reading chair.";
            ShowGift(ui, TransitionCode.BasicInfoPopup, "Free Hearts", body, onRefilled, Art.LivesPicture);
            return;
        }
        ui.Transition(TransitionCode.HeartsRefill, new HeartsRefillPopupTransitionContext(_ => onRefilled()));
    }

    /// <summary>Tells the player's coin balance.</summary>
    public static void ShowCoinsPopup(IUIManager ui, int coinsAmount) =>
        ui.Transition(
            TransitionCode.BasicInfoPopup,
            new BasicInfoScreenTransitionContext(
                "Coins",
                $"You have <color=#FFD700>{Utilities.FormatNumber(coinsAmount)}</color> coins",
                coinsAmount > 0 ? "Neat!" : "Okay",
                Image: coinsAmount >= 1 ? Art.CoinsPicture : Art.NoCoinsPicture
            )
        );

    // The gift's button leads on to what the player was about to do.
    private static void ShowGift(
        IUIManager ui,
        TransitionCode code,
        string title,
        string body,
        Action? onClosed,
        Sprite image
    ) => ui.Transition(code, new BasicInfoScreenTransitionContext(title, body, "Claim", onClosed, image));
}
