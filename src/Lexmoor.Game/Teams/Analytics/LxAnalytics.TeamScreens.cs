/*
 * Reports what players do on the team screens. The public Track methods choose a category, a
 * trigger and metadata, and pass through TeamScreen, or TeamChestScreen for the chest, to the
 * shared Screen method; the player report calls Screen directly. Metadata travels as a function,
 * so it is built when that function is called.
 */
namespace LexmoorSolitaire;

// The team screens.
public static partial class LxAnalytics
{
    /// <summary>The team screens; events carry the name.</summary>
    public enum TeamScreenCategory
    {
        /// <summary>
        /// The names are sent as text, so renaming a member changes the reported data, while
        /// reordering does not.
        /// </summary>
        MyTeamTab,
        ChatTab,
        SearchTab,
        JoinTab,
        JoinFTUE,
        PlayerPerks,
        TeamChest,
        TeamChestHelp,
        TeamHelp,
        TeamLeagueLeaderboard,
        TeamLeagueResults,
        TeamCTAJoin,
        TeamCTAView,
        TeamCTAResults,
        TeamLeagueTournamentTab,
        TeamLeagueMyTeamTab,
        TeamTournamentHelp,
        PlayerProfile,
        TeamProfile,
        MyTeamProfile,
        CreateTab,
    }

    public static void TrackTeamScreenViewOpen(
        TeamScreenCategory category,
        IDictionary<string, object?>? metadata = null
    ) => TeamScreen(category, "open", () => metadata);

    /// <summary>
    /// Has the same category and trigger as a plain opening of the search tab; the result lists in
    /// the metadata set it apart.
    /// </summary>
    public static void TrackTeamSearchDefaultResults(IEnumerable<string> teamResults, IEnumerable<int> teamRanks) =>
        TeamScreen(
            TeamScreenCategory.SearchTab,
            "open",
            () => new { active_results = teamResults, priority_rank_active = teamRanks }
        );

    /// <summary>
    /// The metadata key searchTerm is taken from the parameter's name, so renaming the parameter
    /// would rename the key.
    /// </summary>
    public static void TrackTeamSearchPerformed(
        string searchTerm,
        IEnumerable<string> teamResults,
        IEnumerable<int> teamRanks
    ) =>
        TeamScreen(
            TeamScreenCategory.SearchTab,
            "teamSearchPressed",
            () =>
                new
                {
                    active_results = teamResults,
                    priority_rank_active = teamRanks,
                    searchTerm,
                }
        );

    public static void TrackTeamChestHelpUnlock(LxTeamSnapshot team) => TeamChestScreen("helpUnlock", team);

    public static void TrackTeamChestUnlock(LxTeamSnapshot team) => TeamChestScreen("unlock", team);

    /// <summary>
    /// Reported under its own event name and the home category, not as a team screen.
    /// </summary>
    public static void TrackTeamReportPlayer(string userId) =>
        Screen("teamPlayerReport", HomeCategory, "teamPlayerReportPressed", () => new { targetPlayerId = userId });

    /// <summary>
    /// Adds the team's id, tier and league name. The name is looked up from the tier in the default
    /// league configuration, inside the function and not at the call.
    /// </summary>
    private static void TeamChestScreen(string trigger, LxTeamSnapshot team) =>
        TeamScreen(
            TeamScreenCategory.TeamChest,
            trigger,
            () =>
                new
                {
                    teamId = team.Id,
                    teamLeague = team.LeagueTier,
                    teamLeagueName = App
                        .Configs.GetTeamLeaguesServerConfig()
                        .DefaultLeagueConfig.GetBucketConfig(team.LeagueTier)
                        .Name,
                }
        );

    private static void TeamScreen(TeamScreenCategory category, string trigger, Func<object?> metadata) =>
        Screen("teamUI", category.ToString(), trigger, metadata);
}
