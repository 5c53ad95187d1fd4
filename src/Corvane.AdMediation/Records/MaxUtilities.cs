/*
 * Copies SDK ads, errors and rewards into the library's own records, so that code which handles
 * those records need not touch SDK types. Missing input is logged as an error and still yields a
 * record.
 */
using Lexmoor.Services;

namespace Corvane.AdMediation;

/// <summary>Turns the SDK's records into the library's; a missing one gives an empty record, never a failure.</summary>
public static class MaxUtilities
{
    private const string Tag = "maxUtilities";

    public static AdDetails CreateAdDetails(AdNetworkAd? ad)
    {
        if (ad is null)
            BWDebugAds.LogError("CreateAdDetails received null adInfo", Tag);
        // The fallbacks cover both a null ad and a null text within a real one.
        return new AdDetails(
            ad?.AdUnitIdentifier ?? "",
            ad?.AdFormat ?? "",
            ad?.Placement ?? "",
            ad?.NetworkPlacement ?? "",
            ad?.NetworkName ?? "",
            ad?.CreativeIdentifier ?? "",
            ad?.Revenue ?? 0,
            ad?.RevenuePrecision ?? "",
            ad?.LatencyMillis ?? 0,
            ad?.DspName ?? ""
        );
    }

    public static AdFailedDetails CreateAdFailedDetails(AdNetworkError? error, Exception? internalException = null)
    {
        // The SDK's error takes precedence. If an exception came along with it, both flags are
        // true and the exception adds only its message.
        if (error is not null)
            return new AdFailedDetails(
                (int)error.Code,
                error.Code.ToString(),
                error.Message,
                error.MediatedNetworkErrorCode,
                error.MediatedNetworkErrorMessage,
                error.AdLoadFailureInfo,
                error.LatencyMillis,
                IsMaxError: true,
                IsInternalError: internalException is not null,
                internalException?.Message ?? ""
            );
        // Code -1 marks a failure known only by its exception; code 0 below, with both flags
        // false, means that nothing at all was known.
        if (internalException is not null)
            return AdFailedDetails.Internal(-1, internalException);
        BWDebugAds.LogError("CreateAdFailedDetails received null maxErrorInfo and internalException", Tag);
        return AdFailedDetails.Internal(0, null);
    }

    public static AdRewardDetails CreateAdRewardDetails(AdNetworkReward reward) =>
        new(reward.Label, reward.Amount, reward.IsValid());
}
