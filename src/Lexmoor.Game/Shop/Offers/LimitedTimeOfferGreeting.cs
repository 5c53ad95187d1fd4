/*
 * Decides whether home should open the limited-time offer by itself: a failed check gives an empty
 * list, and a pass records the offer and returns its dialog state.
 */
namespace LexmoorSolitaire;

/// <summary>Presents the limited-time offer once for each offer, at most once a day, until it is bought.</summary>
internal sealed class LimitedTimeOfferGreeting : ILxHomeGreeting
{
    private static readonly VtLogger Logger = new(nameof(LimitedTimeOfferGreeting));

    public int Order => 90;

    public IEnumerable<VtState> TakeDue(LxApp app, VtState home)
    {
        var shop = app.PlayerData.ShopData;
        if (app.LtoService.CurrentOffer() is not { BundleConfig: var bundle })
            return [];
        if (shop.IsPurchaseLimitReached(bundle))
        {
            Logger.Log("Not showing limited time offer dialog as player has already purchased the product");
            return [];
        }
        // Holds back an offer that starts no later than the last one presented: after one that
        // began on day 10, a start on day 10 or 3 is skipped and day 17 goes on.
        if (app.GlobalLogic.LastAutoPopupLtoStartDate >= bundle.AvailabilityStartDate)
            return [];
        if (!shop.IsNextDisplayDateReached(bundle))
        {
            Logger.Log("Not showing limited time offer dialog as player has already seen it today.");
            return [];
        }

        // Recorded before the state is returned, so a later call for this offer stops at the start
        // date check.
        shop.TrySetBundleIdOffered(bundle);
        app.GlobalLogic.LastAutoPopupLtoStartDate = bundle.AvailabilityStartDate;
        return [home.Get<LxStateHomeLimitedTimeOfferDialog>()];
    }
}
