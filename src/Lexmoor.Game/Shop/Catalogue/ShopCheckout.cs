namespace LexmoorSolitaire;

/// <summary>What a tap on a product does, in the tab as in the dialog.</summary>
/// <param name="enableControls">Locks and unlocks everything that the player could tap meanwhile.</param>
/// <param name="onPurchased">Runs once the coins have landed.</param>
internal sealed class ShopCheckout(LxApp app, LxShopPanel shop, Action<bool> enableControls, Action? onPurchased = null)
{
    private LxApp App => app;
    private LxShopDataSaveController ShopData => App.PlayerData.ShopData;

    public void BindProducts(ClickBindings clicks)
    {
        foreach (var panel in shop.ActivePanels())
        {
            // The tap itself is silent: a buy sounds its completion, and a refused tap nothing.
            if (panel.Button is { } button)
                clicks.Bind(button, () => OnProductButtonClicked(panel), soundsItself: true);
        }
    }

    /// <summary>Buys what the panel shows, unless it is a timed ad removal while a period runs. A bundle that the product
    /// list no longer holds goes to the grant all the same, which reports it.</summary>
    internal void OnProductButtonClicked(LxShopProductPanel panel)
    {
        VtDebug.Log($"Product panel clicked: {panel.BundleId}");
        if (
            App.Configs.GetProductList().TryGetBundleConfig(panel.BundleId, out var bundle)
            && ShopCatalogue.IsAlreadyRunning(App.GlobalLogic, bundle)
        )
            return;
        ProcessPurchase(panel).Forget();
    }

    internal async Task ProcessPurchase(LxShopProductPanel panel)
    {
        enableControls(false);
        LxAnalytics.TrackShopProductClicked(panel.BundleId);
        var wasAdFree = App.GlobalLogic.AdFreeTimer.SecondsRemaining() >= 1;
        LxProductBundleConfig? bundle = null;
        var grant = new PendingGrant(
            App.PlayerData.Inventory,
            () => bundle = ShopData.GrantItemsPurchased(panel.BundleId, postponeUpdate: true)
        );
        if (bundle is null)
        {
            enableControls(true);
            return;
        }

        shop.StartCoinsAt(panel);
        TryUpdatePanel(panel, bundle);
        UpdateAdFreeTimer(wasAdFree);
        LxAudioLocator.Sfx.PlaySfx(LxSoundId.PurchaseComplete);
        var flight = grant.FlyCoinsAsync(CoinsShown(bundle), shop.CoinsDoober, shop.DooberTarget, shop.CoinsWidget);
        grant.RedeemRest();
        await flight;
        enableControls(true);
        onPurchased?.Invoke();
    }

    // A piggy bank pays what it held, whatever its bundle lists.
    private int CoinsShown(LxProductBundleConfig bundle) =>
        bundle
            .RewardData.Where(reward => reward.ContentType == LxProductContent.Coins)
            .Sum(reward =>
                bundle.ProductSpecialType == LxProductSpecialType.PiggyBank
                    ? App.GlobalLogic.PiggyBankModel.DooberCoinAmount
                    : reward.Amount
            );

    private void TryUpdatePanel(LxShopProductPanel panel, LxProductBundleConfig bundle)
    {
        var isSoldOut = ShopData.IsPurchaseLimitReached(bundle);
        if (isSoldOut || bundle.ProductSpecialType == LxProductSpecialType.PiggyBank)
            shop.RemoveProductPanel(panel);
        if (bundle.ContainsContent(LxProductContent.RemoveAds))
        {
            shop.RemoveBucket(LxShopProductBlueprint.AdBundle);
            shop.RemoveBucket(LxShopProductBlueprint.Special);
        }
        if (isSoldOut && bundle.IsLto())
            App.Scenes.Home.GetView<LxHomeView>(enforceLoaded: false)
                ?.ShowLimitedTimeOfferButton(false, bundle.ProductSpecialType);
    }

    private void UpdateAdFreeTimer(bool wasAdFree)
    {
        if (App.PlayerData.Metagame.AdsPermanentlyDisabled)
            shop.ShowAdFreeTimer(show: false, transitionIn: false);
        else if (!wasAdFree && App.GlobalLogic.AdFreeTimer.SecondsRemaining() >= 1)
        {
            shop.ShowAdFreeTimer(show: true, transitionIn: false);
            App.GlobalLogic.RefreshShopProductList = true;
        }
        // Any other buy made while a period ran takes the countdown down; the next showing of the shop brings it back.
        else if (wasAdFree)
            shop.ShowAdFreeTimer(show: false, transitionIn: false);
    }
}
