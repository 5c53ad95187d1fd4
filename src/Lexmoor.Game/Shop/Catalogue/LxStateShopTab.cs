/*
 * Blocks interstitials from start to stop of a shop tab state and leaves the panel and nav bar
 * locked at both ends, so a derived state must call EnableControls(true) once it is ready for
 * taps.
 */
namespace LexmoorSolitaire;

/// <summary>What the two states of the shop tab share: no ad interrupts them.</summary>
public abstract class LxStateShopTab : LxStateHomeInputGroup, ILXAnalyticsScreenViewSource
{
    public (string Name, string Category) AnalyticsScreenNameAndCategory => ("IAPShopHome", "IAPShop");

    protected static LxShopPanel Panel => Resources.Shop.ShopPanel;

    protected override bool BlockBannerAds() => true;

    protected override void OnStart(VtState? previous)
    {
        base.OnStart(previous);
        EnableControls(false);
        App.AdManager?.BlockInterstitialAds = true;
    }

    protected override void OnStop(VtState? next)
    {
        App.AdManager?.BlockInterstitialAds = false;
        EnableControls(false);
        base.OnStop(next);
    }

    protected static void EnableControls(bool enable)
    {
        // Panel and nav bar are locked together, so that the player can't switch tabs while the
        // products are still held.
        Panel.Interactable(enable);
        View.NavBar.Interactable(enable);
    }
}
