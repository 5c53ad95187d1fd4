/*
 * Reports the player's steps through the daily features and builds parameters that describe their
 * current state. The Track methods choose a trigger name and hand it to Screen, often through a
 * private helper that fixes the screen, category and metadata for one feature. Metadata is passed
 * as a delegate, so it is Screen that decides when the values are read. The two AnalyticsGet
 * methods instead pass a dictionary to Fill, with a callback that adds keys from the player's
 * controllers. Trigger and key strings are part of the reported data, so renaming one changes what
 * is reported.
 */
using System.Globalization;

namespace LexmoorSolitaire;

// The prize wheel, daily challenges, daily word and login bonus.
public static partial class LxAnalytics
{
    /// <summary>
    /// Challenges are numbered from 1 up to this count, and the number is part of the key, from
    /// dc1ID to dc4Progress.
    /// </summary>
    private const int DailyChallengeCount = 4;

    public static void TrackDailySpinClicked(bool extraSpin, bool noMoreSpins) =>
        SpinnerScreen("improvedSpinnerOpen", extraSpin, noMoreSpins);

    public static void TrackDailySpinClosed(bool extraSpin, bool noMoreSpins) =>
        SpinnerScreen("improvedSpinnerClose", extraSpin, noMoreSpins);

    public static void TrackDailyChallengeDialogOpened() => Screen("dcPopup", HomeCategory, "dcPopupTriggered");

    public static void TrackDailyChallengeDialogClosed() => Screen("dcPopup", HomeCategory, "dcPopupClose");

    /// <summary>
    /// The challenge number becomes part of the trigger, so challenge 2 reports claimDC2.
    /// </summary>
    public static void TrackDailyChallengeRewardTapped(int challenge) =>
        Screen("dcPopup", HomeCategory, $"claimDC{challenge}");

    public static void TrackDailyChallengeRewardClaimed(string posterId, int pieces) =>
        ChallengeClaimScreen("claimConsumables", posterId, pieces);

    public static void TrackDailyChallengePosterClaimed(string posterId, int pieces) =>
        ChallengeClaimScreen("claimPoster", posterId, pieces);

    /// <summary>
    /// A null poster collection is reported as 0 collected.
    /// </summary>
    public static void TrackDailyChallengePosterGalleryOpened() =>
        Screen(
            "dcPosterGallery",
            Library,
            "dcPosterGalleryTriggered",
            () => new { dcPosterCollected = Player.DailyChallengesController.UnlockedPosters?.Count ?? 0 }
        );

    public static void TrackDailyChallengePosterGalleryClosed() =>
        Screen("dcPosterGallery", Library, "dcPosterGalleryClosed");

    public static void TrackDailyWordDialogOpened() => DailyWordScreen("dailyWordPopupOpen");

    public static void TrackDailyWordDialogClosed() => DailyWordScreen("dailyWordPopupClose");

    public static void TrackDailyWordPlayClicked() => DailyWordScreen("dailyWordPopupPlay");

    public static void TrackDailyWordRewardClaimed() => DailyWordScreen("dailyWordPopupClaim");

    public static void TrackDailyLoginBonusDialogOpened() => LoginBonusScreen("daily_bonus_popup_shown");

    public static void TrackDailyLoginBonusRewardMissed() => LoginBonusScreen("daily_bonus_missed");

    /// <summary>
    /// The special reward changes only the trigger; both kinds of claim carry the same metadata
    /// keys.
    /// </summary>
    public static void TrackDailyLoginBonusRewardClaimed(
        int dayNumber,
        bool streakReset,
        bool specialReward,
        LxDailyLoginBonusDayEntry rewards
    ) =>
        LoginBonusScreen(
            specialReward ? "daily_bonus_special_reward_claimed" : "daily_bonus_claimed",
            () =>
            {
                var metadata = new AnalyticsParams { ["day_number"] = dayNumber };
                // Index counts from 0 and the keys from 1, so two rewards give reward_type_1,
                // reward_amount_1, reward_type_2 and reward_amount_2.
                foreach (var (index, reward) in rewards.Rewards.Index())
                {
                    metadata.Add($"reward_type_{index + 1}", reward.RewardType.ToString());
                    metadata.Add($"reward_amount_{index + 1}", reward.Amount);
                }
                metadata.Add("streak_reset", streakReset);
                return metadata;
            }
        );

    /// <summary>
    /// The date, tier and challenge keys are added first; the two puzzle keys follow only if the
    /// current month has a poster.
    /// </summary>
    public static IDictionary<string, object?> AnalyticsGetDailyChallengeParams(
        IDictionary<string, object?>? metadata = null
    ) =>
        Fill(
            metadata,
            keys =>
            {
                var challenges = Player.DailyChallengesController;
                // Read once, so that the id and the poster lookup below refer to the same day.
                var today = Time.LocalNow.Date;
                keys.Add("dcID", today.ToString(CultureInfo.CurrentCulture));
                keys.Add("dcPlayerTier", challenges.PlayerTierZeroBased + 1);
                for (var number = 1; number <= DailyChallengeCount; number++)
                {
                    // A challenge that is absent still gets its ID key, with a null value, so the
                    // set of keys does not vary.
                    keys.Add($"dc{number}ID", challenges.GetChallenge(number)?.TaskType.ToString());
                    keys.Add($"dc{number}Progress", challenges.GetChallengeProgress(number));
                }
                if (App.Configs.GetDailyChallengesConfig().GetPosterDataForTimestamp(today) is not { } poster)
                    return;
                // Sums the steps of the whole poster, since each array holds the steps of one
                // piece: twelve arrays of five steps give 60.
                var pieces = poster.PuzzlePieceUnlockList.Sum(unlock => unlock.Length);
                keys.Add("dcPuzzleID", poster.Name);
                // With 30 earned out of 60 steps this is 0.5. The cast keeps the fraction, and the
                // minimum of 1 avoids dividing by zero for a poster without steps.
                keys.Add("dcPuzzleProgress", (float)challenges.PuzzlePiecesEarned / Math.Max(1, pieces));
            }
        );

    /// <summary>Adds nothing while the daily word is switched off.</summary>
    public static IDictionary<string, object?> AnalyticsGetDailyWordParams(
        IDictionary<string, object?>? eventParams = null
    ) =>
        Fill(
            eventParams,
            keys =>
            {
                var dailyWord = Player.DailyWordController;
                if (!dailyWord.FeatureEnabled())
                    return;
                keys.Add("dailyWord", dailyWord.GetDailyWord());
                keys.Add("dailyWordCompleted", dailyWord.DailyWordFound() ? 1 : 0);
                keys.Add("dailyWordStreak", dailyWord.CurrentStreak);
            }
        );

    internal static AnalyticsParams HelperGetDailyWordScreenViewMetadata()
    {
        var dailyWord = Player.DailyWordController;
        // Taken once, so that the three parts of the timer belong to the same moment; 3 hours, 5
        // minutes and 9 seconds read as "3h 5m 9".
        var left = dailyWord.TimeUntilReset;
        return new()
        {
            ["dailyWord"] = dailyWord.GetDailyWord(),
            ["timer"] = $"{left.Hours}h {left.Minutes}m {left.Seconds}",
        };
    }

    private static void SpinnerScreen(string trigger, bool extraSpin, bool noMoreSpins)
    {
        // Having no spins left outranks an extra spin, so both flags together give
        // spinnerInactive. The variable's name also becomes the property name in the metadata, so
        // renaming it changes the key.
        var spinnerStatus =
            noMoreSpins ? "spinnerInactive"
            : extraSpin ? "RVActive"
            : "freeActive";
        Screen("improvedSpinner", HomeCategory, trigger, () => new { spinnerStatus }, FromHome);
    }

    /// <summary>
    /// Both claim events share this screen and these keys, and only the trigger tells
    /// claimConsumables from claimPoster.
    /// </summary>
    private static void ChallengeClaimScreen(string trigger, string posterId, int pieces) =>
        Screen(
            "dcRewardsClaimPopup",
            HomeCategory,
            trigger,
            () => new { dcPuzzleID = posterId, dcPuzzleCollected = pieces }
        );

    /// <summary>
    /// Passes the metadata method itself instead of calling it, which leaves the reading of the
    /// word and timer to Screen.
    /// </summary>
    private static void DailyWordScreen(string trigger) =>
        Screen("dailyWordPopup", HomeCategory, trigger, HelperGetDailyWordScreenViewMetadata);

    /// <summary>
    /// Without a delegate the event carries no metadata of its own, as for the shown and missed
    /// triggers.
    /// </summary>
    private static void LoginBonusScreen(string trigger, Func<object>? metadata = null) =>
        Screen("dailyLoginBonusPopup", HomeCategory, trigger, metadata);
}
