namespace LexmoorSolitaire;

/// <summary>One offer and its views, each of which is null until its content is on the device.</summary>
public interface ILxLtoHandler
{
    LxProductBundleConfig BundleConfig { get; }

    Task<VtScene?> TryGetLtoSplashOverride();

    Task<LxLimitedTimeOfferWidget?> TryGetLimitedTimeOfferWidget();

    Task<LxHomeLimitedTimeOfferDialog?> TryGetLimitedTimeOfferDialog();

    Task<LxShopLtoBundlePanel?> TryGetLimitedTimeOfferShopBundle();
}
