/*
 * Reports the dialogs of the milestone event and of two rolling offers, and builds the metadata
 * that goes with them or with a resource transaction. MilestoneScreen and RollingOfferScreen send
 * the screens, and the public methods differ in the trigger or offer that they pass. The metadata
 * is filled in callbacks given to Fill, which read the state of App.LiveEventsService when they
 * run.
 */
namespace LexmoorSolitaire;

// The milestone event and the rolling offers.
public static partial class LxAnalytics
{
    /// <summary>
    /// Serves as the screen name and as the prefix of triggers and keys: "6skultoOpen",
    /// "6skultoClose" and "6skultoTier".
    /// </summary>
    private const string SixOffers = "6skulto";
    private const string ThreeOffers = "3skulto";

    public static void TrackMilestoneEventInfoOpened() => MilestoneScreen("milestoneEventInfo");

    public static void TrackMilestoneEventInfoClosed() => MilestoneScreen("milestoneEventInfoClose");

    public static void TrackMilestoneEventDialogOpened() => MilestoneScreen("milestoneEventOpen");

    public static void TrackMilestoneEventDialogClosed() => MilestoneScreen("milestoneEventClose");

    public static void TrackMilestoneEventEndedDialogOpened() => MilestoneScreen("milestoneEventEndPopup");

    public static void TrackRollingSkus6DialogViewed(bool closed, int currentProgress) =>
        RollingOfferScreen(SixOffers, closed, currentProgress);

    public static void TrackRollingSkus3DialogViewed(bool closed, int currentProgress) =>
        RollingOfferScreen(ThreeOffers, closed, currentProgress);

    public static IDictionary<string, object?> AddRollingSkus6ResourceTransactionMetadata(
        int currentProgress,
        IDictionary<string, object?>? metadata = null
    ) => AddOfferTier(SixOffers, currentProgress, metadata);

    public static IDictionary<string, object?> AddRollingSkus3ResourceTransactionMetadata(
        int currentProgress,
        IDictionary<string, object?>? metadata = null
    ) => AddOfferTier(ThreeOffers, currentProgress, metadata);

    /// <summary>Adds nothing while no milestone event runs.</summary>
    public static IDictionary<string, object?> HelperCollectMilestoneLiveEventMetadata(
        IDictionary<string, object?>? metadata,
        bool fullEventMetadata
    ) =>
        Fill(
            metadata,
            keys =>
            {
                // Matches only when both the service and its milestone event exist; this also
                // gives the callback a non-null event to read.
                if (App.LiveEventsService is not { MilestoneEvent: { } milestoneEvent } liveEvents)
                    return;
                // Without a config the list is empty: the reward counts below come out as 0, and
                // the score is still sent.
                var milestones = milestoneEvent.Config?.MilestoneList ?? [];
                keys.Add("runningEvents", RunningEvents(liveEvents));
                keys.Add("milestoneEventRewardTiers", Join(milestones.Select(milestone => milestone.MilestoneGoal)));
                keys.Add("milestoneEventStars", milestoneEvent.GetScore());
                // The short form ends here with three keys; the full one goes on to the rewards
                // and the timer.
                if (!fullEventMetadata)
                    return;
                // Read once, so that the four parts of the timer belong to the same moment: 26
                // hours and 5 seconds left become "1d 2h 0m 5s".
                var left = milestoneEvent.RemainingTime;
                // Sums the single rewards of all milestones, while the claimed count below goes by
                // milestone index: three milestones with two rewards each give 6 here and at most
                // 3 there.
                keys.Add("milestoneEventRewardsAvail", milestones.Sum(milestone => milestone.RewardList.Length));
                keys.Add(
                    "milestoneEventRewardsClaimed",
                    Enumerable.Range(0, milestones.Length).Count(milestoneEvent.IsRewardClaimed)
                );
                keys.Add("timer", $"{left.Days}d {left.Hours}h {left.Minutes}m {left.Seconds}s");
            }
        );

    /// <summary>The metadata for the grant of a milestone's reward.</summary>
    public static IDictionary<string, object?> HelperCollectMilestoneResourceTransactionMetadata(int rewardTierIndex) =>
        Fill(
            null,
            keys =>
            {
                // Needs only the service, not a running milestone event, so a grant can still be
                // described when MilestoneEvent is null.
                if (App.LiveEventsService is not { } liveEvents)
                    return;
                keys.Add("runningEvents", RunningEvents(liveEvents));
                // The index counts from 0 and the reported tier from 1, so index 0 is sent as 1.
                keys.Add("rewardTier", rewardTierIndex + 1);
            }
        );

    /// <summary>
    /// Each active type gets the same suffix before the names are joined.
    /// </summary>
    private static string RunningEvents(LxLiveEventsService liveEvents) =>
        Join(liveEvents.GetActiveLiveEventsTypes().Select(type => $"{type}_unknownTheme"));

    /// <summary>
    /// The screen name is the same for each milestone dialog, so the trigger alone tells them
    /// apart. The full metadata is asked for, timer included.
    /// </summary>
    private static void MilestoneScreen(string trigger) =>
        Screen(
            "milestoneEventModal",
            HomeCategory,
            trigger,
            () => HelperCollectMilestoneLiveEventMetadata(null, fullEventMetadata: true),
            FromHome
        );

    private static void RollingOfferScreen(string offer, bool closed, int progress) =>
        Screen(offer, HomeCategory, offer + (closed ? "Close" : "Open"), () => AddOfferTier(offer, progress, null));

    /// <summary>
    /// Progress is sent as it is, with no 1 added as for a milestone's tier: "3skulto" at progress
    /// 2 gives the key "3skultoTier" with the value 2.
    /// </summary>
    private static IDictionary<string, object?> AddOfferTier(
        string offer,
        int progress,
        IDictionary<string, object?>? metadata
    ) => Fill(metadata, keys => keys.Add(offer + "Tier", progress));
}
