/*
 * Puts the bidding SDK behind callbacks: a request takes a size and a slot id and answers through
 * onSuccess with a BidResponse or through onFailedWithError with a BidError.
 */
using Lexmoor.Services;

namespace Corvane.AdMediation;

/// <summary>The operations of the header-bidding SDK that the library uses.</summary>
public interface IAmazonAPSConnector
{
    void APSBannerAdRequest(
        int width,
        int height,
        string slotId,
        Action<BidResponse> onSuccess,
        Action<BidError> onFailedWithError
    );
    void APSVideoAdRequest(
        int width,
        int height,
        string slotId,
        Action<BidResponse> onSuccess,
        Action<BidError> onFailedWithError
    );
    void Initialize(string appId);
    void EnableLogging(bool enabled);
    void EnableTesting(bool enabled);
}
