/*
 * Keeps an in-memory text log of the ad library's callbacks. A callback builds one string, by
 * concatenation or through F, with ad unit ids cut short by Utilities.ShortAdUnit, and passes it
 * to Add, which stores it under a lock and then raises EventReceived. Load requests and completed
 * loads also raise an event of their own, carrying the id uncut plus a number. Clear and ToString
 * take the same lock, so they can run while callbacks arrive on other threads.
 */
using System.Globalization;
using Corvane.AdMediation;
using Newtonsoft.Json;

namespace Corvane.Basework.MaxAds.DebugPanels;

/// <summary>Shortens ad unit ids for the ad pages' texts.</summary>
public static class Utilities
{
    /// <summary>
    /// Keeps the first and last two characters, so "ab12cd34" becomes "ab...34". Null and ids under
    /// four characters come back unchanged: the two ends would overlap in them, and slicing fails
    /// below two.
    /// </summary>
    public static string? ShortAdUnit(string? adUnitId) =>
        adUnitId is null || adUnitId.Length < 4 ? adUnitId : adUnitId[..2] + "..." + adUnitId[^2..];
}

/// <summary>Records every event of the ad library as one line of text, from whichever thread raises it.</summary>
public class EventHandler : IMaxAdsServiceEvents
{
    /// <summary>
    /// Guards Events, because List&lt;T&gt; does not support a write alongside other reads or
    /// writes. Code that touches the list from this class must hold it.
    /// </summary>
    private readonly Lock _eventsLock = new();

    /// <summary>
    /// One entry per event in order of arrival, though an entry may itself contain line breaks.
    /// Handing out the list does not take the lock; ToString gives a joined copy made under it.
    /// </summary>
    public List<string> Events { get; } = [];

    public event Action? EventReceived;
    /// <summary>
    /// Carries the full ad unit id and the retry count.
    /// </summary>
    public event Action<string, int>? LoadRequestEventReceived;
    /// <summary>
    /// Carries the full ad unit id and a thousand times the ad's revenue.
    /// </summary>
    public event Action<string, double>? LoadedEventReceived;

    public void Add(string value)
    {
        // The lock ends before the event is raised, so slow subscribers do not hold up other
        // threads that are logging.
        lock (_eventsLock)
            Events.Add(value);
        // Runs on the thread that called Add. By the time a subscriber reads the log, other
        // threads may have added further lines or cleared it.
        EventReceived?.Invoke();
    }

    public void Clear()
    {
        // Raises no event, so a page that shows the log has to refresh itself after clearing.
        lock (_eventsLock)
            Events.Clear();
    }

    public override string ToString()
    {
        lock (_eventsLock)
            return string.Join("\n", Events);
    }

    public virtual void Snapshot(Dictionary<string, object?> jsonData) =>
        Add("Snapshot: jsonData=" + JsonConvert.SerializeObject(jsonData));

    public virtual void AdLoadRequest(AdInformation adInfo, int retryCount, string? contextJson)
    {
        // The JSON context goes in as an argument, not as part of the format, so its braces are
        // not read as placeholders. A null context leaves the text after "context=" empty.
        Add(
            F(
                "AdLoadRequest: adRef={0}, adUnit={1}, retryCount={2}, context={3}",
                Ref(adInfo),
                Unit(adInfo),
                retryCount,
                contextJson
            )
        );
        // Comes after Add, so the line is already in the log when subscribers hear of the request.
        LoadRequestEventReceived?.Invoke(adInfo.AdUnitId, retryCount);
    }

    public virtual void AdLoaded(AdInformation adInfo, int retryCount, AdDetails adDetails, string? contextJson)
    {
        Add("AdLoaded: adRef=" + Ref(adInfo) + ", adUnit=" + Unit(adInfo) + ", context=" + contextJson);
        // Scales the revenue by 1000, so 0.0025 is passed on as 2.5. The id comes from the ad's
        // details, while the logged line takes it from adInfo.
        LoadedEventReceived?.Invoke(adDetails.AdUnitIdentifier, adDetails.Revenue * 1000.0);
    }

    /// <summary>
    /// Gives a single entry of two lines, the error and context on the second, so counting line
    /// breaks in ToString does not count events.
    /// </summary>
    public virtual void AdLoadFailed(
        AdInformation adInfo,
        int retryCount,
        AdFailedDetails adFailedDetails,
        string? contextJson
    ) =>
        Add(
            F(
                "AdLoadFailed: adRef={0}, adUnit={1}, retryCount-{2}\n    error={3}, context={4}",
                Ref(adInfo),
                Unit(adInfo),
                retryCount,
                adFailedDetails.Message,
                contextJson
            )
        );

    public virtual void AdLoadBlocked(AdInformation adInfo, AdDetails adDetails) =>
        Add(
            "AdLoadBlocked: adRef="
                + Ref(adInfo)
                + ", adUnit="
                + Unit(adInfo)
                + ", creativeId="
                + adDetails.CreativeIdentifier
        );

    public virtual void AdLoadCancelled(AdInformation adInfo) =>
        Add("AdLoadCancelled: adRef=" + Ref(adInfo) + ", adUnit=" + Unit(adInfo));

    /// <summary>
    /// Leaves the placement out of the text; the reason is written as received, on a line of its
    /// own.
    /// </summary>
    public virtual void AdShowMiss(AdType adType, string placement, int retryCount, string reason) =>
        Add(F("AdShowMiss: adType={0}, retryCount:{1},\n   reason:{2}", adType, retryCount, reason));

    public virtual void AdShowRequest(AdType adType, string placement) =>
        Add(F("AdShowRequest: adType={0}, placement={1}", adType, placement));

    public virtual void AdShowFailed(
        AdInformation adInfo,
        string placement,
        AdDetails adDetails,
        AdFailedDetails adFailedDetails
    ) =>
        Add(
            "AdShowFailed: adRef="
                + Ref(adInfo)
                + ", adUnit="
                + Unit(adInfo)
                + ", error="
                + adFailedDetails.ErrorMessage
        );

    public virtual void AdShown(AdInformation adInfo, string placement, AdDetails adDetails) =>
        Add(Both("AdShown", adInfo));

    public virtual void AdImpressionPaid(AdInformation adInfo, string placement, AdDetails adDetails) =>
        Add(Both("AdImpressionPaid", adInfo));

    public virtual void AdReviewCreativeIdGeneratedEvent(
        AdInformation adInfo,
        string adReviewCreativeId,
        AdDetails adDetails
    ) =>
        Add(
            "AdReviewCreativeIdGeneratedEvent adRef="
                + Ref(adInfo)
                + ", adUnit="
                + Unit(adInfo)
                + ",\n   adReviewCreativeId:"
                + adReviewCreativeId
        );

    public virtual void AdClicked(AdInformation adInfo, string placement, AdDetails adDetails) =>
        Add(Both("AdClicked", adInfo));

    public virtual void AdClosed(AdInformation adInfo, string placement, AdDetails adDetails) =>
        Add(Both("AdClosed", adInfo));

    /// <summary>
    /// Label and amount are separated by a bar; the placement and the ad's details are not
    /// recorded.
    /// </summary>
    public virtual void AdRewardAvailable(
        AdInformation adInfo,
        string placement,
        AdRewardDetails reward,
        AdDetails adDetails
    ) =>
        Add(
            F(
                "AdRewardAvailable: adRef={0}, adUnit={1}, Reward: {2} | {3}",
                Ref(adInfo),
                Unit(adInfo),
                reward.Label,
                reward.Amount
            )
        );

    public virtual void AdRewardNotAvailable(AdInformation adInfo, string placement, AdDetails adDetails) =>
        Add("AdRewardNotAvailable: adRef=" + Ref(adInfo));

    public virtual void AdUnfinished(AdInformation adInfo, string placement, AdDetails adDetails, object? metaData) =>
        Add(Both("AdUnfinished", adInfo));

    /// <summary>
    /// Relies on the text form of blockerInfo, and a null one leaves the value empty.
    /// </summary>
    public virtual void AdBlockerDetection(AdInformation adInfo, AdBlockerInfo blockerInfo) =>
        Add(F("AdBlockerDetection: adRef={0}, blockerInfo={1}", Ref(adInfo), blockerInfo));

    public virtual void AdRewarded(AdType adType, string placement, object? reward) =>
        Add(F("AdRewarded: adType={0}", adType));

    /// <summary>
    /// The flag picks the leading word, so switching an ad off logs "AdDisabled: adUnit=ab...34",
    /// without the reference name.
    /// </summary>
    public virtual void AdEnabledChanged(AdInformation adInfo, bool enabled) =>
        Add((enabled ? "AdEnabled" : "AdDisabled") + ": adUnit=" + Unit(adInfo));

    public virtual void AdBannerExpandedEventGameInfo(AdReference adReference, string placement) =>
        Add(F("AdBannerExpandedEventGameInfo: adRef:{0}", adReference.Name));

    public virtual void AdBannerCollapsedEventGameInfo(AdReference adReference, string placement) =>
        Add(F("AdBannerCollapsedEventGameInfo: adRef:{0}", adReference.Name));

    public virtual void AdRewardAvailableGameInfo(AdReference adReference, string placement, AdRewardDetails reward) =>
        Add(F("AdRewardedGameInfo: adRef:{0} : Reward: {1} | {2}", adReference.Name, reward.Label, reward.Amount));

    /// <summary>
    /// Writes the revenue as it stands, not multiplied by 1000 as in LoadedEventReceived.
    /// </summary>
    public virtual void AdImpressionPaidGameInfo(AdReference adReference, string placement, AdDetails adDetails) =>
        Add(F("AdImpressionPaidGameInfo: adRef={0}, rev={1}", adReference.Name, adDetails.Revenue));

    public virtual void AdFrequencyLimited(
        AdType adType,
        string placement,
        EvaluationResult evaluationResult,
        AdDetails? adDetails
    ) => Add(Frequency("AdFrequencyLimited", adType, placement, evaluationResult, adDetails));

    public virtual void AdFrequencyMismatch(
        AdType adType,
        string placement,
        EvaluationResult evaluationResult,
        AdDetails? adDetails
    ) => Add(Frequency("AdFrequencyMismatch", adType, placement, evaluationResult, adDetails));

    public virtual void AdUnitChange(AdType adType, string placement, string contextJSON) =>
        Add(F("AdUnitChange: adType={0}, placement={1}, context={2}", adType, placement, contextJSON));

    /// <summary>
    /// Shared by the two frequency callbacks. The name becomes part of the format string and so
    /// must not contain braces, while the serialized JSON is passed as arguments and may.
    /// </summary>
    private static string Frequency(
        string name,
        AdType adType,
        string placement,
        EvaluationResult result,
        AdDetails? details
    ) =>
        F(
            name + ": adType={0}, placement={1}, evaluationResult={2}, adDetails={3}",
            adType,
            placement,
            JsonConvert.SerializeObject(result),
            details is null ? "null" : JsonConvert.SerializeObject(details)
        );

    /// <summary>
    /// Builds the common form for events that need only reference and unit, such as "AdShown:
    /// adRef=main, adUnit=ab...34".
    /// </summary>
    private static string Both(string name, AdInformation adInfo) =>
        name + ": adRef=" + Ref(adInfo) + ", adUnit=" + Unit(adInfo);

    private static string Ref(AdInformation adInfo) => adInfo.AdReference.Name;

    private static string? Unit(AdInformation adInfo) => Utilities.ShortAdUnit(adInfo.AdUnitId);

    /// <summary>
    /// The invariant culture keeps numbers alike on every device: 0.5 never turns into "0,5". Null
    /// values become empty text.
    /// </summary>
    private static string F(string format, params object?[] values) =>
        string.Format(CultureInfo.InvariantCulture, format, values);
}
