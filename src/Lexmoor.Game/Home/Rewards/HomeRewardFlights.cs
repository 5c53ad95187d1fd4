namespace LexmoorSolitaire;

/// <summary>Makes sure that the counters catch up with a granted reward, whether it flies or not.</summary>
internal static class HomeRewardFlights
{
    private static LxInventorySaveController Inventory => LxApp.Instance.PlayerData.Inventory;

    public static async Task DeliverAsync(
        LxHomeView view,
        RewardPanel panel,
        int amount,
        ILxDooberTarget? target,
        CancellationToken skip = default,
        LxCoinsWidget? coins = null
    )
    {
        // Coins may land on a counter other than home's, such as the shop's own.
        coins ??= view.CoinsWidget;
        if (target is null || skip.IsCancellationRequested || !panel.Type.HasInventoryId())
        {
            Release(view, panel.Type, amount);
            coins.UpdateFromPlayerData();
            return;
        }

        HeldHearts.Release(panel.Type, amount, Inventory, view.HeartsWidget);
        try
        {
            await ILxStateRewardDoobers.AnimateDoobers(
                panel.Type,
                amount,
                panel.Doober,
                target,
                Inventory,
                coins,
                view.HeartsWidget,
                skip
            );
        }
        catch (OperationCanceledException) when (skip.IsCancellationRequested)
        {
            // A skip cut the flight short, before it released anything: the reward shows at once, and the dialog goes on.
            Release(view, panel.Type, amount);
            return;
        }

        // The flight releases every currency but stars, which usually fly without being pending.
        if (panel.Type == CurrencyRewardType.Stars)
            Release(view, panel.Type, amount);
    }

    private static void Release(LxHomeView view, CurrencyRewardType type, int amount)
    {
        if (type.HasInventoryId())
            Inventory.GetCurrencyController(type.ConvertToInventoryId()).RedeemPending(amount);
        view.RefreshCounters();
    }
}
