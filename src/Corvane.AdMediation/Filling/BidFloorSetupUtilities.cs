/*
 * Matches the ad units named in the fill settings against those the bid-floor manager lists, and
 * returns each match with its ad type. A missing argument gives an empty dictionary, not null.
 */
namespace Corvane.AdMediation;

/// <summary>Finds the configured ad units that take bid floors.</summary>
public static class BidFloorSetupUtilities
{
    public static Dictionary<string, AdType> CollectBidFloorAdUnits(
        IReadOnlyDictionary<AdReference, AdFillInfo>? references,
        IBidFloorManager? bidFloorManager
    )
    {
        Dictionary<string, AdType> units = [];
        if (references is null || bidFloorManager is null)
            return units;
        var withFloors = bidFloorManager.GetBidFloorAdUnitIds() ?? [];
        foreach (var settings in references.Values)
        {
            // The main unit comes before the additional ones, and TryAdd keeps the first entry, so
            // a unit named under two references keeps the ad type of the reference met first.
            foreach (
                var adUnitId in (settings.AdditionalAdUnitIds ?? [])
                    .Prepend(settings.AdUnitId)
                    .Where(withFloors.Contains)
            )
                units.TryAdd(adUnitId, settings.AdType);
        }
        BWDebugAds.Log(
            $"CollectBidFloorAdUnits - Collected {units.Count} ad units for bid floor",
            "bidFloorSetupUtilities"
        );
        return units;
    }
}
