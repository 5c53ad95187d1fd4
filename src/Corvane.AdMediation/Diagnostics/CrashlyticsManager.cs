/*
 * Keeps the latest state of each ad unit and sends it to crash reports as one JSON value. Service
 * events reach it through the nested listener, and RecordAdAboutToShow is called directly; both
 * lead to Update, which changes the unit's entry and writes the whole picture again. Collecting
 * goes on while reporting is disabled, as only Write checks Enabled.
 */
using Corvane.Basework;
using Lexmoor.Services;
using Newtonsoft.Json;

namespace Corvane.AdMediation;

/// <summary>Follows each ad unit at all times, and tells the crash reports while it is enabled.</summary>
public sealed class CrashlyticsManager : ICrashlyticsManager
{
    private const string KeyPrefix = "MaxAds_";

    private readonly ICrashlyticsConnector _crashlyticsConnector;
    private readonly IChromeVersionWrapper _chromeVersionWrapper;
    private readonly CrashlyticsInfo _crashlyticsInfo = new();

    public CrashlyticsManager(
        ICrashlyticsConnector crashlyticsConnector,
        IChromeVersionWrapper chromeVersionWrapper,
        IEventDispatcher eventDispatcher
    )
    {
        (_crashlyticsConnector, _chromeVersionWrapper) = (crashlyticsConnector, chromeVersionWrapper);
        eventDispatcher.Listen(new MaxEvents(this));
    }

    public bool Enabled { get; set; }

    /// <summary>
    /// Sends what was collected while disabled straight away; setting Enabled directly would wait
    /// for the next write.
    /// </summary>
    public void Enable()
    {
        Enabled = true;
        WriteInfo();
    }

    public void SessionInfo()
    {
        var version = _chromeVersionWrapper.GetChromeVersion();
        // A blank version does not replace the one already in the JSON, though the separate key
        // below is still written, with null as an empty string.
        if (!string.IsNullOrWhiteSpace(version))
        {
            _crashlyticsInfo.ChromeVersion = version;
            WriteInfo();
        }
        Write(KeyPrefix + "ChromeVersion", () => version ?? "");
    }

    public void SetUserId(string? userId)
    {
        const string key = KeyPrefix + "UserId";
        if (Enabled)
            BWDebugAds.Log($"Setting crash-report key {key} to: {userId}");
        Write(key, () => userId ?? "");
    }

    /// <summary>
    /// Passes an empty error code to clear the one left by an earlier failed show. Events that pass
    /// none, such as Closed, keep the existing code.
    /// </summary>
    public void RecordAdAboutToShow(AdInformation adInfo, string placement, AdNetworkAd? maxAdInfo) =>
        Record(adInfo, MaxUtilities.CreateAdDetails(maxAdInfo), "AboutToShow", placement, errorCode: "");

    private void Record(
        AdInformation adInfo,
        AdDetails details,
        string state,
        string placement,
        string? errorCode = null
    ) =>
        Update(
            adInfo,
            details,
            unit => (unit.State, unit.Placement, unit.ErrorCode) = (state, placement, errorCode ?? unit.ErrorCode)
        );

    private void Update(AdInformation adInfo, AdDetails? details, Action<AdStateInfo> change)
    {
        // Without an id there is no entry to find or create, so the event is logged and dropped.
        if (details?.AdUnitIdentifier is not { } adUnitId)
        {
            BWDebug.LogError("AdUnitId is null in CrashlyticsManager", "bw.core");
            return;
        }
        var unit = _crashlyticsInfo.AdStates.Find(seen => seen.AdUnitId == adUnitId);
        if (unit is null)
            _crashlyticsInfo.AdStates.Add(unit = new AdStateInfo { AdUnitId = adUnitId });
        unit.AdType = adInfo.AdType.ToString();
        unit.AdFormat = details.AdFormat;
        unit.NetworkName = details.NetworkName;
        unit.NetworkPlacement = details.NetworkPlacement;
        unit.CreativeId = details.CreativeIdentifier;
        unit.DspName = details.DspName;
        // Runs after the common fields are copied, so that a creative id from the ad review event
        // replaces the one just taken from the details.
        change(unit);
        WriteInfo();
    }

    private void WriteInfo() => Write("BWAdsInfo", () => JsonConvert.SerializeObject(_crashlyticsInfo));

    /// <summary>
    /// Takes a delegate so that nothing is serialized while disabled, and so that building the
    /// value also happens inside Shielded.Run.
    /// </summary>
    private void Write(string key, Func<string> value)
    {
        if (Enabled)
            Shielded.Run(() => _crashlyticsConnector.SetCustomKey(key, value()));
    }

    private sealed class MaxEvents(CrashlyticsManager manager) : IMaxAdsServiceEvents
    {
        public void AdImpressionPaid(AdInformation adInfo, string placement, AdDetails adDetails) =>
            manager.Record(adInfo, adDetails, "ImpressionPaid", placement);

        /// <summary>
        /// Missing failure details format as an empty string, not null, so they clear the old code
        /// rather than keep it.
        /// </summary>
        public void AdShowFailed(
            AdInformation adInfo,
            string placement,
            AdDetails adDetails,
            AdFailedDetails? adFailedDetails
        ) => manager.Record(adInfo, adDetails, "ShowFailed", placement, $"{adFailedDetails?.Code}");

        public void AdClosed(AdInformation adInfo, string placement, AdDetails adDetails) =>
            manager.Record(adInfo, adDetails, "Closed", placement);

        public void AdReviewCreativeIdGeneratedEvent(
            AdInformation adInfo,
            string adReviewCreativeId,
            AdDetails adDetails
        ) => manager.Update(adInfo, adDetails, unit => unit.CreativeId = adReviewCreativeId);
    }
}
