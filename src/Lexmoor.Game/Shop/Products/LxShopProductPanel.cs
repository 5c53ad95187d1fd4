namespace LexmoorSolitaire;

/// <summary>One product of the shop's list. The shop panel reuses it for any bundle of its kind.</summary>
public abstract class LxShopProductPanel : VtPanel
{
    public LxButton? Button;
    public Label? BundleLabel;
    public Label? PriceLabel;

    protected LxShopProductPanel(LxShopProductBlueprint productBlueprint, string blueprintId = "")
    {
        (ProductBlueprint, BlueprintId) = (productBlueprint, blueprintId);
        // The face is what comes and goes, so that an entrance never shows a product that is meant to stay hidden.
        Kit.Layout(this, Kit.Column(Face.Growing()));
        InTransition = Motion.PopIn(Face).On(Node).ContinueAt(0.04f).ToController();
        OutTransition = Motion.PopOut(Face).On(Node);
    }

    public LxShopProductBlueprint ProductBlueprint { get; }

    /// <summary>What a bundle must name to get this panel, for the kinds whose panels differ.</summary>
    public string BlueprintId { get; }

    public MotionController InTransition { get; }
    public TimedController OutTransition { get; }
    public LxProductBundleConfig? Bundle { get; private set; }
    public string BundleId => Bundle?.BundleId ?? "";
    public bool HasTimedRemoveAds => Bundle?.ContainsContent(LxProductContent.RemoveAdsTimed) ?? false;
    public LxShopPanel? ShopPanel { get; set; }

    /// <summary>Holds everything that the panel shows.</summary>
    protected Node Face { get; } = Kit.Column();

    /// <summary>An empty panel like this one.</summary>
    public abstract LxShopProductPanel Copy();

    public override void RegisterAllInteractables()
    {
        if (Button is not null)
            RegisterInteractable(Button);
    }

    public virtual void InitializeFromConfig(LxApp app, LxProductBundleConfig bundle)
    {
        Bundle = bundle;
        Node.Name = bundle.BundleId;
        // A bundle without a name of its own leaves the one the panel showed before.
        if (!string.IsNullOrEmpty(bundle.DisplayName))
            BundleLabel?.Text = bundle.DisplayName;
        PriceLabel?.ShowPrice(app.ProductPrices, bundle);
    }
}
