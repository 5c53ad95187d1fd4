/*
 * Checks how the bid floor section writes floors and multipliers as text, entry by entry and with
 * the separators left at the end.
 */
using Corvane.Basework.MaxAds.DebugPanels;

namespace Corvane.AdMediation.Tests;

public sealed class BidFloorSectionTests
{
    [Fact]
    public void AFloorSnapshotListsEachUnitsFloors_AndSaysWhenItHasNone()
    {
        var config = new BidFloorManagerV3Config
        {
            BidFloors = new() { ["A"] = [1.5, 2], ["B"] = [] },
        };

        var text = new MaxAdsDebugPanelBidFloor.BidFloorManagerV3Config_Cache(config).ToString();

        // Every floor is followed by its own comma, an empty list is named as such, and the time
        // of the snapshot closes the text.
        Assert.Matches(@"^V3 Config:\nA: 1.5 ,2 ,\nB:   \(no floors\) \[ \d\d:\d\d:\d\d \]$", text);
        Assert.Matches(
            @"^V3 Config: null \[ ",
            new MaxAdsDebugPanelBidFloor.BidFloorManagerV3Config_Cache(null).ToString()
        );
    }

    /// <summary>
    /// A unit without multipliers still gets its line.
    /// </summary>
    [Fact]
    public void MultipliersReadUnitByUnitInTheirOrder() =>
        Assert.Equal(
            "AdUnitId: a | 0:1.5, 1:2, \nAdUnitId: b | \n",
            MaxAdsDebugPanelBidFloor.MultipliersToString(
                new()
                {
                    ["a"] = new() { [0] = 1.5, [1] = 2 },
                    ["b"] = [],
                }
            )
        );
}
