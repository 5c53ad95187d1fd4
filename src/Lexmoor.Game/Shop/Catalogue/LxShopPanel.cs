namespace LexmoorSolitaire;

/// <summary>The list of products, which serves as the home screen's tab and as the dialog of any screen.</summary>
public sealed partial class LxShopPanel : LxUILayerableDialog
{
    public readonly LxShopDailySpinnerPanel DailySpinnerPanel;
    public readonly DooberController CoinsDoober;
    public readonly LxCoinsWidget CoinsWidget;
    public readonly ScrollView ContentScrollRect;

    // Every panel, whether it shows a product or is free to.
    private readonly List<LxShopProductPanel> _products;
    private readonly List<LxShopProductPanel> _used = [];
    private readonly LxShopAdsFreeTimerPanel _adsFreeTimer;
    private readonly Node _coinsBucket;
    private readonly Node _flightOrigin;
    private readonly Node _title;

    // The purchases count too, because the shop's other panels sell from the same stock.
    private (LxShopDisplayType Type, int Purchases)? _filledFor;

    public LxDooberTarget DooberTarget => CoinsWidget.DooberTarget;

    /// <summary>
    /// Shows or hides the title and the coins counter on the page's title bar: home's own counters take that place
    /// while a dialog shows them over the shop tab, and the two sets would lie over each other.
    /// </summary>
    public void ShowTitleBarContent(bool shown)
    {
        _title.SetActive(shown);
        CoinsWidget.Node.SetActive(shown);
    }

    private static LxApp App => LxApp.Instance;
    private Node Content => ContentScrollRect.Content;

    /// <summary>The panels that hold a product, some perhaps hidden for the moment: kind by kind, in the order of the
    /// kinds' first templates, and within a kind in the order they were taken.</summary>
    public IReadOnlyList<LxShopProductPanel> ActivePanels() =>
        [
            .. _used.OrderBy(panel =>
                _products.FindIndex(template => template.ProductBlueprint == panel.ProductBlueprint)
            ),
        ];

    public override void RegisterAllInteractables()
    {
        RegisterInteractable([DailySpinnerPanel, .. _products]);
        RegisterInteractable(CloseButton!);
    }

    public void Initialize()
    {
        if (!App.GlobalLogic.RefreshShopProductList)
            return;
        ResetProductLists();
        App.GlobalLogic.RefreshShopProductList = false;
    }

    public void ResetProductLists()
    {
        _products.ForEach(panel => panel.Node.SetActive(false));
        _adsFreeTimer.Node.SetActive(false);
        _used.Clear();
        _filledFor = null;
    }

    /// <summary>Lays the bundles out in order. The panels keep their contents until something makes them stale.</summary>
    public void ShowProducts(
        IReadOnlyList<LxProductBundleConfig> productList,
        IReadOnlySet<string> temporarilyHiddenProducts,
        LxShopDisplayType displayType
    )
    {
        var showing = (displayType, App.PlayerData.ShopData.PurchaseCount);
        if (_filledFor != showing)
        {
            ResetProductLists();
            foreach (var bundle in productList)
                Fill(bundle)?.Node.SetActive(!temporarilyHiddenProducts.Contains(bundle.BundleId));
            _filledFor = showing;
            // Only a fill brings the countdown in; between fills it stays as it was, and hides itself when the period ends.
            if (!App.PlayerData.Metagame.AdsPermanentlyDisabled && App.GlobalLogic.AdFreeTimer.SecondsRemaining() >= 1)
                ShowAdFreeTimer(true, transitionIn: true);
        }

        var hasSpinner =
            displayType == LxShopDisplayType.Default
            && !App.GlobalLogic.InPuzzleView
            && LxGameFeature.DailySpin.IsEnabled();
        DailySpinnerPanel.Node.SetActive(hasSpinner);
        if (hasSpinner)
            RefreshDailySpinnerPanel();
        Arrange(productList);
        Tidy();
    }

    public void RefreshDailySpinnerPanel()
    {
        var spins = App.PlayerData.Metagame.NumWheelSpinsAvailable;
        DailySpinnerPanel.ShowSpins(spins);
        App.Scenes.Home.GetView<LxHomeView>(enforceLoaded: false)?.NavBar.UpdateStorePip(spins);
    }

    public bool IsAdFreeTimerShown => _adsFreeTimer.Node.ActiveSelf;

    /// <param name="transitionIn">Whether the countdown arrives with the shop, rather than with a purchase.</param>
    public void ShowAdFreeTimer(bool show, bool transitionIn)
    {
        _adsFreeTimer.Node.SetActive(show);
        if (show)
            (transitionIn ? _adsFreeTimer.InTransition : _adsFreeTimer.TimerActivateTransition).TryPlay();
        foreach (var panel in _used.Where(panel => panel.HasTimedRemoveAds))
            panel.Node.SetActive(false);
        Tidy();
    }

    public void RemoveBucket(LxShopProductBlueprint kind)
    {
        if (kind is LxShopProductBlueprint.Special or LxShopProductBlueprint.AdBundle)
            _used.FindAll(panel => panel.ProductBlueprint == kind).ForEach(RemoveProductPanel);
        else
            Logger.Log("Only special bucket visibility can be changed");
    }

    public void RemoveProductPanel(LxShopProductPanel panel)
    {
        if (!_used.Remove(panel))
            return;
        panel.Node.SetActive(false);
        Tidy();
    }

    /// <param name="panel">The product that saw the period end; null for the countdown itself.</param>
    public void OnProductContentPeriodExpired(LxShopProductPanel? panel)
    {
        App.GlobalLogic.RefreshShopProductList = true;
        if (panel is not { HasTimedRemoveAds: true })
            return;
        foreach (var timed in _used.Where(used => used.HasTimedRemoveAds))
            timed.Node.SetActive(timed.Bundle is { Hidden: false });
        Tidy();
    }

    /// <summary>Makes the next coins fly from a product's button, wherever the product goes meanwhile.</summary>
    public void StartCoinsAt(LxShopProductPanel panel) =>
        _flightOrigin.Position = (panel.Button?.Node ?? panel.Node).Position;

    /// <summary>Brings in the spinner and the products, one after another.</summary>
    public async Task AnimateProductPanels()
    {
        List<MotionController> entrances =
        [
            DailySpinnerPanel.InTransition,
            .. ActivePanels().Select(panel => panel.InTransition),
        ];
        entrances.RemoveAll(entrance => !entrance.Node.ActiveSelf);
        entrances.ForEach(entrance => entrance.SetToBeginning());
        foreach (var entrance in entrances)
            await entrance.TryPlayAsync();
    }

    private LxShopProductPanel? Fill(LxProductBundleConfig bundle)
    {
        Logger.Log($"Product found: {bundle.DisplayName}, {bundle.BundleId}");
        var suitable = _products.FindAll(panel => Suits(panel, bundle));
        if (suitable.Count == 0)
        {
            Logger.LogError(
                bundle.Blueprint == LxShopProductBlueprint.Special
                    ? $"Failed to find button to associate with product {bundle.BundleId}"
                    : $"Failed to find panel to associate with product {bundle.BundleId} (blueprintId={bundle.BlueprintId}). Skipping. Check that a scene-baked panel or a loaded dynamic LTO bundle matches BlueprintId."
            );
            return null;
        }

        var chosen = suitable.Except(_used).FirstOrDefault() ?? AddCopyOf(suitable[^1]);
        _used.Add(chosen);
        chosen.ShopPanel = this;
        chosen.InitializeFromConfig(App, bundle);
        (chosen as LxShopLtoBundlePanel)?.SetExpirationTime(App.LtoService.GetEffectiveEndDateUtc(bundle));
        return chosen;
    }

    private static bool Suits(LxShopProductPanel panel, LxProductBundleConfig bundle) =>
        panel.ProductBlueprint == bundle.Blueprint
        && panel switch
        {
            LxShopRemoveAdsPanel { HasCountdownLabel: false }
                when !bundle.ContainsContent(LxProductContent.RemoveAdsTimed) => true,
            LxShopRemoveAdsPanel or LxShopLtoBundlePanel => panel.BlueprintId == bundle.BlueprintId,
            _ => true,
        };

    private LxShopProductPanel AddCopyOf(LxShopProductPanel template)
    {
        var copy = template.Copy();
        copy.Node.SetParent(template.Node.Parent);
        _products.Add(copy);
        RegisterInteractable(copy);
        copy.Interactable(IsInteractable());
        return copy;
    }

    /// <summary>Rows go in the order of the list given now, even when the panels were filled for an earlier one. The
    /// coin packs stand together, in the place of the first of them; the ad-free countdown, which is no product, comes
    /// after the products.</summary>
    private void Arrange(IReadOnlyList<LxProductBundleConfig> productList)
    {
        var listed = productList
            .Select(bundle =>
                bundle.Blueprint == LxShopProductBlueprint.Coins
                    ? _coinsBucket
                    : _used
                        .Find(panel => panel.ProductBlueprint == bundle.Blueprint && panel.BundleId == bundle.BundleId)
                        ?.Node
            )
            .OfType<Node>();
        var rest = _used.Select(panel => panel.Node.IsWithin(_coinsBucket) ? _coinsBucket : panel.Node);
        var rows = listed.Concat(rest).Distinct();
        foreach (var (position, row) in rows.Prepend(DailySpinnerPanel.Node).Append(_adsFreeTimer.Node).Index())
            row.SiblingIndex = position;
    }

    private void Tidy()
    {
        _coinsBucket.SetActive(_coinsBucket.Children.Any(pack => pack.ActiveSelf));
        LayoutSystem.Rebuild(Content);
    }
}
