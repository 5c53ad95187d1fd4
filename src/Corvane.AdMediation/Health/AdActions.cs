/*
 * Names what can happen to an ad; the event builder sends the member's name in camel case, and the
 * state provider chooses the instance id by it.
 */
namespace Corvane.AdMediation;

/// <summary>The steps in an ad's life that ad-health events report.</summary>
public enum AdActions
{
    /// <summary>
    /// Zero is also what the state provider reads for a unit it has not seen, so such a unit starts
    /// a new flow.
    /// </summary>
    LoadRequest = 0,
    Loaded = 1,
    LoadFailed = 2,
    ShowMiss = 3,
    ShowRequest = 4,
    ShowFailed = 5,
    Shown = 6,
    Clicked = 7,
    Closed = 8,
    Rewarded = 9,
    RewardAvailable = 10,
    ImpressionPaid = 11,
    RewardNotAvailable = 12,
    Unfinished = 13,
    LoadBlocked = 14,
    AdBlocker = 15,
    LoadCancelled = 16,
    Enabled = 17,
    Disabled = 18,
    FrequencyLimited = 19,
    FrequencyMismatch = 20,
    AdUnitChange = 21,
}
