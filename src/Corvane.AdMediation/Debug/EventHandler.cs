/*
 * Logs the ad library's callbacks as text and shields the library from errors in doing so. A
 * callback passes Record a function that builds its text; Record runs it, stores the result
 * through Add and then runs an optional second step that forwards figures to subscribers. Since
 * the text is built inside Record's try block, a failure while reading the arguments is logged and
 * not thrown at the caller. The list is shared between threads, and Add, Clear and ToString guard
 * it with one lock.
 */
using System.Globalization;
using Corvane.AdMediation;
using Newtonsoft.Json;

namespace Corvane.Basework.MaxAds.DebugPanels;

/// <summary>Records every event of the ad library as one line of text, from whichever thread raises it.</summary>
public class EventHandler : IMaxAdsServiceEvents
{
    /// <summary>
    /// Held only while the list is changed or joined, not while text is built or subscribers run.
    /// </summary>
    private readonly Lock _eventsLock = new();

    /// <summary>
    /// Grows until Clear is called, as no limit is applied here. Direct readers bypass the lock,
    /// whereas ToString joins the entries under it.
    /// </summary>
    public List<string> Events { get; } = [];

    public event Action? EventReceived;
    /// <summary>
    /// Raised with the uncut ad unit id and the retry count, after the request has been logged.
    /// </summary>
    public event Action<string, int>? LoadRequestEventReceived;
    /// <summary>
    /// Raised with the uncut ad unit id and the revenue times 1000, after the load has been logged.
    /// </summary>
    public event Action<string, double>? LoadedEventReceived;

    /// <summary>
    /// Can be called directly to add a line of one's own, but then an exception from a subscriber
    /// reaches the caller, as only Record catches it.
    /// </summary>
    public void Add(string value)
    {
        lock (_eventsLock)
            Events.Add(value);
        // Raised outside the lock and on the calling thread, so a subscriber that touches a user
        // interface has to switch threads itself.
        EventReceived?.Invoke();
    }

    public void Clear()
    {
        lock (_eventsLock)
            Events.Clear();
    }

    public override string ToString()
    {
        lock (_eventsLock)
            return string.Join("\n", Events);
    }

    /// <summary>
    /// Serialization runs inside the function given to Record, so a value that cannot be serialized
    /// costs this one entry and the caller carries on.
    /// </summary>
    public virtual void Snapshot(Dictionary<string, object?> jsonData) =>
        Record(() => "Snapshot: jsonData=" + JsonConvert.SerializeObject(jsonData));

    public virtual void AdLoadRequest(AdInformation adInfo, int retryCount, string? contextJson)
    {
        // The forwarding step is a separate function so that it runs only after the line has been
        // stored. Subscribers that read the log then find the request in it.
        Record(
            () =>
                F(
                    "AdLoadRequest: adRef={0}, adUnit={1}, retryCount={2}, context={3}",
                    Ref(adInfo),
                    Unit(adInfo),
                    retryCount,
                    contextJson
                ),
            () => LoadRequestEventReceived?.Invoke(adInfo.AdUnitId, retryCount)
        );
    }

    public virtual void AdLoaded(AdInformation adInfo, int retryCount, AdDetails adDetails, string? contextJson)
    {
        // Revenue of 0.004 is forwarded as 4. The forwarded id is the one in the ad's details; the
        // logged one comes from adInfo and is shortened.
        Record(
            () => "AdLoaded: adRef=" + Ref(adInfo) + ", adUnit=" + Unit(adInfo) + ", context=" + contextJson,
            () => LoadedEventReceived?.Invoke(adDetails.AdUnitIdentifier, adDetails.Revenue * 1000.0)
        );
    }

    /// <summary>
    /// The line break inside the format makes this one entry in Events but two lines in ToString.
    /// </summary>
    public virtual void AdLoadFailed(
        AdInformation adInfo,
        int retryCount,
        AdFailedDetails adFailedDetails,
        string? contextJson
    ) =>
        Record(() =>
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
        Record(() =>
            "AdLoadBlocked: adRef="
            + Ref(adInfo)
            + ", adUnit="
            + Unit(adInfo)
            + ", creativeId="
            + adDetails.CreativeIdentifier
        );

    public virtual void AdLoadCancelled(AdInformation adInfo) =>
        Record(() => "AdLoadCancelled: adRef=" + Ref(adInfo) + ", adUnit=" + Unit(adInfo));

    /// <summary>
    /// The reason is passed as a value, so JSON with braces does not upset the formatting. The
    /// placement is not written.
    /// </summary>
    public virtual void AdShowMiss(AdType adType, string placement, int retryCount, string reason) =>
        Record(() => F("AdShowMiss: adType={0}, retryCount:{1},\n   reason:{2}", adType, retryCount, reason));

    public virtual void AdShowRequest(AdType adType, string placement) =>
        Record(() => F("AdShowRequest: adType={0}, placement={1}", adType, placement));

    /// <summary>
    /// Records the failure's message only; placement and ad details stay out of the log.
    /// </summary>
    public virtual void AdShowFailed(
        AdInformation adInfo,
        string placement,
        AdDetails adDetails,
        AdFailedDetails adFailedDetails
    ) =>
        Record(() =>
            "AdShowFailed: adRef=" + Ref(adInfo) + ", adUnit=" + Unit(adInfo) + ", error=" + adFailedDetails.Message
        );

    public virtual void AdShown(AdInformation adInfo, string placement, AdDetails adDetails) =>
        Record(() => Both("AdShown", adInfo));

    public virtual void AdImpressionPaid(AdInformation adInfo, string placement, AdDetails adDetails) =>
        Record(() => Both("AdImpressionPaid", adInfo));

    public virtual void AdReviewCreativeIdGeneratedEvent(
        AdInformation adInfo,
        string adReviewCreativeId,
        AdDetails adDetails
    ) =>
        Record(() =>
            "AdReviewCreativeIdGeneratedEvent adRef="
            + Ref(adInfo)
            + ", adUnit="
            + Unit(adInfo)
            + ",\n   adReviewCreativeId:"
            + adReviewCreativeId
        );

    public virtual void AdClicked(AdInformation adInfo, string placement, AdDetails adDetails) =>
        Record(() => Both("AdClicked", adInfo));

    public virtual void AdClosed(AdInformation adInfo, string placement, AdDetails adDetails) =>
        Record(() => Both("AdClosed", adInfo));

    public virtual void AdRewardAvailable(
        AdInformation adInfo,
        string placement,
        AdRewardDetails reward,
        AdDetails adDetails
    ) =>
        Record(() =>
            F(
                "AdRewardAvailable: adRef={0}, adUnit={1}, Reward: {2} | {3}",
                Ref(adInfo),
                Unit(adInfo),
                reward.Label,
                reward.Amount
            )
        );

    /// <summary>
    /// Names only the reference, without the ad unit.
    /// </summary>
    public virtual void AdRewardNotAvailable(AdInformation adInfo, string placement, AdDetails adDetails) =>
        Record(() => "AdRewardNotAvailable: adRef=" + Ref(adInfo));

    public virtual void AdUnfinished(AdInformation adInfo, string placement, AdDetails adDetails, object? metaData) =>
        Record(() => Both("AdUnfinished", adInfo));

    /// <summary>
    /// Serializes the information to show its contents and not just a type name. Because the null
    /// check throws inside the function, Record catches it and no line is added.
    /// </summary>
    public virtual void AdBlockerDetection(AdInformation adInfo, AdBlockerInfo blockerInfo) =>
        Record(() =>
            F(
                "AdBlockerDetection: adRef={0}, blockerInfo={1}",
                Ref(adInfo),
                // Without the blocker's information there is nothing to record; the guard reports it instead.
                JsonConvert.SerializeObject(blockerInfo ?? throw new ArgumentNullException(nameof(blockerInfo)))
            )
        );

    /// <summary>
    /// Only the ad type is logged; placement and reward are accepted but not written.
    /// </summary>
    public virtual void AdRewarded(AdType adType, string placement, object? reward) =>
        Record(() => F("AdRewarded: adType={0}", adType));

    /// <summary>
    /// The flag selects the first word, giving "AdEnabled: adUnit=ab...34" or "AdDisabled:
    /// adUnit=ab...34".
    /// </summary>
    public virtual void AdEnabledChanged(AdInformation adInfo, bool enabled) =>
        Record(() => (enabled ? "AdEnabled" : "AdDisabled") + ": adUnit=" + Unit(adInfo));

    public virtual void AdBannerExpandedEventGameInfo(AdReference adReference, string placement) =>
        Record(() => F("AdBannerExpandedEventGameInfo: adRef:{0}", adReference.Name));

    public virtual void AdBannerCollapsedEventGameInfo(AdReference adReference, string placement) =>
        Record(() => F("AdBannerCollapsedEventGameInfo: adRef:{0}", adReference.Name));

    public virtual void AdRewardAvailableGameInfo(AdReference adReference, string placement, AdRewardDetails reward) =>
        Record(() =>
            F("AdRewardedGameInfo: adRef:{0} : Reward: {1} | {2}", adReference.Name, reward.Label, reward.Amount)
        );

    /// <summary>
    /// The revenue is logged unscaled, unlike the figure that AdLoaded forwards.
    /// </summary>
    public virtual void AdImpressionPaidGameInfo(AdReference adReference, string placement, AdDetails adDetails) =>
        Record(() => F("AdImpressionPaidGameInfo: adRef={0}, rev={1}", adReference.Name, adDetails.Revenue));

    public virtual void AdFrequencyLimited(
        AdType adType,
        string placement,
        EvaluationResult evaluationResult,
        AdDetails? adDetails
    ) => Record(() => Frequency("AdFrequencyLimited", adType, placement, evaluationResult, adDetails));

    public virtual void AdFrequencyMismatch(
        AdType adType,
        string placement,
        EvaluationResult evaluationResult,
        AdDetails? adDetails
    ) => Record(() => Frequency("AdFrequencyMismatch", adType, placement, evaluationResult, adDetails));

    public virtual void AdUnitChange(AdType adType, string placement, string contextJSON) =>
        Record(() => F("AdUnitChange: adType={0}, placement={1}, context={2}", adType, placement, contextJSON));

    // A fault in one event's record, or in a page that follows the log, stays here: the ad library's dispatch goes on.
    private void Record(Func<string> record, Action? forward = null)
    {
        // What survives a failure depends on where it occurs. If building the text throws, nothing
        // is stored or forwarded; if an EventReceived subscriber throws, the line is already
        // stored but forward is skipped.
        try
        {
            // The text is built before Add takes the lock, so slow serialization does not block
            // other threads.
            Add(record());
            forward?.Invoke();
        }
        catch (Exception error)
        {
            BWDebugAds.LogHandledException(error);
        }
    }

    /// <summary>
    /// The event name is joined to the format string, so it must be free of braces. The two JSON
    /// texts are arguments and are inserted as they are; absent details are written as "null".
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

    private static string Both(string name, AdInformation adInfo) =>
        name + ": adRef=" + Ref(adInfo) + ", adUnit=" + Unit(adInfo);

    /// <summary>
    /// Reads through to the name without a check, so it must be called from within a function
    /// passed to Record, where an exception is caught.
    /// </summary>
    private static string Ref(AdInformation adInfo) => adInfo.AdReference.Name;

    /// <summary>
    /// Shortens the id for the log text only; a null id stays null and prints as nothing.
    /// </summary>
    private static string? Unit(AdInformation adInfo) => Utilities.ShortAdUnit(adInfo.AdUnitId);

    /// <summary>
    /// Fixes the culture so that a revenue of 0.5 reads the same whatever the device's language. A
    /// placeholder without a matching value throws a FormatException.
    /// </summary>
    private static string F(string format, params object?[] values) =>
        string.Format(CultureInfo.InvariantCulture, format, values);
}
