/*
 * Records what each paid impression earned in Firebase and adds it to a lifetime total in the
 * player's metagame data. The totals before and after that addition then decide whether a
 * threshold event goes to Adjust.
 */
using Corvane.AdMediation;
using Lexmoor.Services;

namespace LexmoorSolitaire;

/// <summary>Reports what each ad earned, and the thresholds that the player's lifetime total crosses.</summary>
public sealed class LxAdPaidReporter(LxAdjustSDK adjust, IFirebase firebase, LxPlayerDataController player)
    : IMaxAdsServiceEvents
{
    public void AdImpressionPaidGameInfo(AdReference adReference, string placement, AdDetails adDetails) =>
        RevenuePaid(adDetails);

    public void RevenuePaid(AdDetails adDetails)
    {
        CrashReportParameter[] impression =
        [
            new("ad_platform", AdNetworkSdk.NetworkName),
            new("ad_source", adDetails.NetworkName),
            new("ad_unit_name", adDetails.AdUnitIdentifier),
            new("ad_format", adDetails.AdFormat),
            new("value", adDetails.Revenue),
            new("currency", "USD"),
        ];
        firebase.LogEvent("ad_impression", impression);

        var before = player.Metagame.AdRevenuePaidTotal;
        var total = before + adDetails.Revenue;
        player.Metagame.SetAdRevenuePaidTotal(total);
        var highestReached = LxApp
            .Instance.Configs.GetAdjustEventsList()
            .AdRevenueThresholds.LastOrDefault(threshold => threshold.Amount <= total);
        // Taking the last match relies on thresholds listed in ascending order. With thresholds 1
        // and 5, going from 4.9 to 5.2 sends 5, and the next step to 5.3 sends nothing. With no
        // match the comparison with null is false.
        if (highestReached?.Amount > before)
            adjust.TrackEvent(highestReached.Token);
    }
}
