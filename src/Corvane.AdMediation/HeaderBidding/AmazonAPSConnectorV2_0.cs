/*
 * Builds banner and video requests for the header-bidding SDK and sends both through one private
 * method, which logs each answer before handing it to the caller's callback. Initialize must run
 * before the first request, because it creates the network info that each request carries.
 */
using Lexmoor.Services;

namespace Corvane.AdMediation;

/// <summary>Passes requests on to the header-bidding SDK and logs its answers.</summary>
public sealed class AmazonAPSConnectorV2_0 : IAmazonAPSConnector
{
    private const string Tag = "amazon-aps-connectorv2_0";

    private readonly HeaderBiddingSdk _sdk = new();
    /// <summary>
    /// Null until Initialize has run; a request built earlier would carry that null.
    /// </summary>
    private BidNetworkInfo? _adNetworkInfo;

    public void Initialize(string appId)
    {
        _sdk.Initialize(appId);
        _adNetworkInfo = new BidNetworkInfo("max");
    }

    public void EnableLogging(bool enabled) => _sdk.IsLogging = enabled;

    public void EnableTesting(bool enabled) => _sdk.IsTesting = enabled;

    public void APSBannerAdRequest(
        int width,
        int height,
        string slotId,
        Action<BidResponse> onSuccess,
        Action<BidError> onFailedWithError
    ) =>
        Load(
            nameof(APSBannerAdRequest),
            new(BidKind.Banner, width, height, slotId, _adNetworkInfo),
            onSuccess,
            onFailedWithError
        );

    public void APSVideoAdRequest(
        int width,
        int height,
        string slotId,
        Action<BidResponse> onSuccess,
        Action<BidError> onFailedWithError
    ) =>
        Load(
            nameof(APSVideoAdRequest),
            new(BidKind.Video, width, height, slotId, _adNetworkInfo),
            onSuccess,
            onFailedWithError
        );

    /// <summary>
    /// Wraps both callbacks so that the log line is written first and appears even if the caller's
    /// handler throws. The kind is the public method's name and is used for logging only.
    /// </summary>
    private void Load(
        string kind,
        BidRequest request,
        Action<BidResponse> onSuccess,
        Action<BidError> onFailedWithError
    ) =>
        _sdk.Load(
            request,
            response =>
            {
                BWDebugAds.Log($"{kind} onSuccess callback | slotId:{request.SlotId} adResponse:{response}", Tag);
                onSuccess(response);
            },
            error =>
            {
                BWDebugAds.Log($"{kind} onFailedWithError callback | slotId:{request.SlotId} adError:{error}", Tag);
                onFailedWithError(error);
            }
        );
}
