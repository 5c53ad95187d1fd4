/*
 * Reports the solo league's screens, popups and icon presses to analytics. The public Track
 * methods pick a trigger and the metadata to go with it, and all but the icon's end in
 * LeagueScreen, which files them under the one screen "leaguesLeaderboard"; popups reach it
 * through LeaguePopup and profile events through LeagueProfile. The player's standing and cohort
 * come from the league service's cached data, never from a fetch, so an event sent before the
 * league is read goes on without those keys.
 */
using System.Globalization;

namespace LexmoorSolitaire;

// The weekly solo league.
public static partial class LxAnalytics
{
    /// <summary>
    /// This can open from more than one place, so the previous screen is worked out from the state
    /// that led here rather than fixed to home.
    /// </summary>
    public static void TrackLeaderboardsPuzzleDialogViewed(VtState? previous, IDictionary<string, object?> metadata) =>
        LeagueScreen("leaderboardPuzzleComplete", AddAdditionalLeagueCohortInfo(metadata), ScreenOf(previous));

    /// <summary>
    /// The caller's metadata goes out as it is, without the cohort keys that the table's own views
    /// add.
    /// </summary>
    public static void TrackLeaderboardsResultsViewed(IDictionary<string, object?> metadata) =>
        LeagueScreen("leaderboardRewards", metadata, FromHome);

    public static void TrackLeaderboardsViewed(IDictionary<string, object?> metadata) =>
        LeagueScreen("leaderboardIcon", AddAdditionalLeagueCohortInfo(metadata), FromHome);

    public static void TrackLeaderboardInfoPopupViewed() => LeaguePopup("leaderboardInfo");

    public static void TrackLeaderboardInfoPopupClosed() => LeaguePopup("leaderboardInfoClose");

    public static void TrackLeaderboardPreJoinViewed() => LeaguePopup("leaderboardPreJoin");

    public static void TrackLeaderboardPreJoinClosed() => LeaguePopup("leaderboardPreJoinClose");

    public static void TrackLeaderboardHelpViewed(bool home) => LeaguePopup("leaderboardLeagueInfo", home);

    public static void TrackLeaderboardHelpClosed(bool home) => LeaguePopup("leaderboardLeagueInfoClose", home);

    public static void TrackLeaderboardProfileViewed(bool forceNameChange) =>
        LeagueProfile("leaderboardProfile", forceNameChange);

    public static void TrackLeaderboardProfileSubmitted(bool forceNameChange) =>
        LeagueProfile("leaderboardProfileSubmit", forceNameChange);

    public static void TrackLeaderboardProfileClosed() => LeaguePopup("leaderboardProfileClose");

    /// <summary>Sent only while league data is cached.</summary>
    public static void TrackLeaderboardIconInteraction(string timerTxt) =>
        Guard(() =>
        {
            const string format = "MM/dd/yy HH:mm:ss";
            // Without a cached league there are no start and end times to report, so the press is
            // dropped before it reaches Screen.
            if (App.LeaguesService?.CachedLeagueData is not { } league)
                return;
            var metadata = new
            {
                iconDuration = timerTxt,
                iconStartTime = league.StartDateTime.ToString(format, CultureInfo.CurrentCulture),
                iconEndTime = league.FinishDateTime.ToString(format, CultureInfo.CurrentCulture),
            };
            Screen("leaguesIcon", HomeCategory, "leaguesIconOpened", () => metadata, FromHome);
        });

    /// <summary>The player's standing; nothing while no league data is cached.</summary>
    public static IDictionary<string, object?> AnalyticsGetLeaguesMetadata(
        bool includeProfile,
        IDictionary<string, object?>? eventParams = null
    ) =>
        Fill(
            eventParams,
            keys =>
            {
                if (App.LeaguesService?.CachedLeagueData?.LeaderboardData is not { } leaderboard)
                    return;
                // The keys go in with Add, which throws on a key already present, so event
                // parameters passed in must not use these names.
                var player = leaderboard.GetPlayer();
                keys.Add("playerLeaguePlace", player.CurrentRank);
                keys.Add("playerLeagueScore", player.CurrentScore);
                // Despite its key this is the name of the league, found by its bucket; the
                // player's place in the table is playerLeaguePlace above.
                keys.Add("playerLeagueRank", App.Configs.GetLeaguesConfig().GetLeagueName(leaderboard.BucketType));
                if (includeProfile)
                    keys.Add("leaderboardProfileAvatar", Player.PlayerProfile.GetProfile().AvatarId);
            }
        );

    /// <summary>Whom the player competes with; nothing while no league data is cached.</summary>
    public static IDictionary<string, object?> AddAdditionalLeagueCohortInfo(IDictionary<string, object?> metadata) =>
        Fill(
            metadata,
            keys =>
            {
                // One pattern checks both the service and its cached league, and binds both for
                // the lines below.
                if (App.LeaguesService is not { CachedLeagueData: { } league } leagues)
                    return;
                keys.Add("playerLeagueType", leagues.UseRealLeagues ? "users" : "bots");
                keys.Add("priorRank", league.PastResults.FinalRank.ToString(CultureInfo.InvariantCulture));
                // Without a player list the key is still added, with a null value.
                keys.Add("playerLeagueSize", league.LeaderboardData.PlayersData?.Length);
                // The cohort's id and end time are reported for leagues of real users only; a bot
                // league stops here.
                if (!leagues.UseRealLeagues)
                    return;
                keys.Add("cohortID", league.LeaderboardData.CohortID);
                keys.Add("eventEndUnix", league.LeaderboardData.EventEndUnix);
            }
        );

    private static void LeaguePopup(string trigger, bool home = true) =>
        LeagueScreen(
            trigger,
            AnalyticsGetLeaguesMetadata(includeProfile: true),
            home ? FromHome : ("puzzle", "puzzle")
        );

    private static void LeagueProfile(string trigger, bool forceNameChange)
    {
        var metadata = AnalyticsGetLeaguesMetadata(includeProfile: true);
        // The indexer adds the key or overwrites it, where Add would throw on a duplicate.
        metadata["forceNameChange"] = forceNameChange;
        LeagueScreen(trigger, metadata, FromHome);
    }

    private static void LeagueScreen(
        string trigger,
        IDictionary<string, object?> metadata,
        (string?, string?) previous
    ) => Screen("leaguesLeaderboard", "leagues", trigger, () => metadata, previous);
}
