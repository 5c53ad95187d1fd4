/*
 * Reports team actions to analytics through Data, giving each call a category, an action name and
 * a delegate that builds the payload. Events that need the roster and belong to team management go
 * through TeamEvent, which joins the team and member fields and then adds the event's own values.
 * Merge keeps a value that is already present under a key, so these values can add to the team
 * data but not replace it; the tournament points event assigns its weekly total directly for that
 * reason. Role changes, kicks and chat send small anonymous objects instead.
 */
namespace LexmoorSolitaire;

// Running a team, its tournaments and its chat.
public static partial class LxAnalytics
{
    private const string TeamManagement = "teamManagement";
    private const string TeamTournaments = "teamLeagueTournaments";
    private const string CohortKey = "serverCohortId";
    private const string WeeklyPointsKey = "weeklyTournamentPoints";

    /// <summary>
    /// A member counts as active only while strictly less than this has passed: 899 seconds is
    /// active, exactly 900 is idle.
    /// </summary>
    private static readonly TimeSpan TeamMemberIdleAfter = TimeSpan.FromSeconds(900);

    /// <summary>What became of a request to join.</summary>
    public enum TeamJoinRequestEvaluation
    {
        /// <summary>
        /// The event carries these names as text through ToString, so renaming one changes the
        /// reported values.
        /// </summary>
        Accepted,
        Rejected,
        Failed,
    }

    /// <summary>
    /// A generated team is reported with "system" as its creator, while the leader is still the
    /// current player. TeamToMetadata uses neither of the two extra keys, so Merge adds both.
    /// </summary>
    public static void TrackTeamCreationSuccessful(LxTeamSnapshot team, int cost, bool isGeneratedTeam) =>
        Data(
            TeamManagement,
            "createSuccess",
            () =>
                Merge(
                    TeamToMetadata(team, isGeneratedTeam ? "system" : App.PlayerId),
                    new AnalyticsParams { ["costToCreate"] = cost, ["leader"] = App.PlayerId }
                )
        );

    public static void TrackTeamCreationFailure(string? failedName, string? failedMotto)
    {
        // Only what was filled in is reported; with neither a name nor a motto the event still
        // goes out, with an empty payload.
        var data = new AnalyticsParams();
        if (!string.IsNullOrEmpty(failedName))
            data.Add("failedName", failedName);
        if (!string.IsNullOrEmpty(failedMotto))
            data.Add("failedMotto", failedMotto);
        Data(TeamManagement, "createFail", () => data);
    }

    /// <summary>
    /// A key in previousData that the team data also uses, such as teamName, would keep the team's
    /// present value, so old values need keys of their own.
    /// </summary>
    public static void TrackTeamEdited(
        LxTeamSnapshot team,
        IDictionary<string, object?> previousData,
        IReadOnlyList<LxTeamMemberSnapshot> members
    ) => TeamEvent("modified", team, members, previousData);

    public static void TrackTeamPromotion(
        string teamId,
        string userPromoted,
        LxTeamUserState oldRole,
        LxTeamUserState newRole
    ) => RoleChange("promotion", teamId, userPromoted, oldRole, newRole);

    public static void TrackTeamDemotion(
        string teamId,
        string userDemoted,
        LxTeamUserState oldRole,
        LxTeamUserState newRole
    ) => RoleChange("demotion", teamId, userDemoted, oldRole, newRole);

    public static void TrackTeamSendJoinRequest(
        LxTeamSnapshot team,
        IReadOnlyList<LxTeamMemberSnapshot> members,
        bool wasSuggested
    ) => TeamEvent("joinRequest", team, members, new AnalyticsParams { ["suggested"] = wasSuggested });

    public static void TrackTeamEvaluatedJoinRequest(
        LxTeamSnapshot team,
        IReadOnlyList<LxTeamMemberSnapshot> members,
        string userId,
        TeamJoinRequestEvaluation result
    ) =>
        TeamEvent(
            "evaluatedRequest",
            team,
            members,
            new AnalyticsParams { ["evaluatedUserID"] = userId, ["result"] = result.ToString() }
        );

    public static void TrackTeamKickPlayer(LxTeamSnapshot team, string userId, bool wasSuccessful) =>
        Data(
            TeamManagement,
            "kicked",
            () =>
                new
                {
                    teamId = team.Id,
                    currentLeague = team.LeagueTier,
                    creatorId = team.CreatorId,
                    kickedUser = userId,
                    result = wasSuccessful ? "success" : "failed",
                }
        );

    public static void TrackTeamJoin(
        LxTeamSnapshot team,
        IReadOnlyList<LxTeamMemberSnapshot> members,
        bool wasSuggested
    ) => TeamEvent("joined", team, members, new AnalyticsParams { ["suggested"] = wasSuggested });

    public static void TrackTeamLeave(
        LxTeamSnapshot team,
        IReadOnlyList<LxTeamMemberSnapshot> members,
        int orphanedPoints
    ) => TeamEvent("quit", team, members, new AnalyticsParams { ["orphanedPoints"] = orphanedPoints });

    public static void TrackTeamChatSent(LxTeamSnapshot team, string message) =>
        Data("teamChat", "teamChatSubmitted", () => new { teamId = team.Id, content = message });

    public static void TrackTeamJoinTournament(
        LxTeamSnapshot team,
        IReadOnlyList<LxTeamMemberSnapshot> members,
        string cohortId
    ) =>
        Data(
            TeamTournaments,
            "joined",
            () =>
                Merge(
                    TeamAndMembers(team, members, includeActivity: true),
                    new AnalyticsParams { [CohortKey] = cohortId }
                )
        );

    public static void TrackTeamTournamentPointsAdded(
        LxTeamSnapshot team,
        IReadOnlyList<LxTeamMemberSnapshot> members,
        int points,
        string soloLeague,
        string cohortId
    ) =>
        Data(
            TeamTournaments,
            "pointsAdded",
            () =>
            {
                // Built anew for this call, so it can be changed in place. Add throws on a
                // duplicate key; the team and member data use none of the three names added here.
                var data = TeamAndMembers(team, members, includeActivity: true);
                data.Add("totalPointsAdded", points);
                data.Add("soloLeague", soloLeague);
                data.Add(CohortKey, cohortId);
                // Assigned rather than merged, because TeamToMetadata has already stored the
                // team's WeeklyPoints under this key. The total is TeamPointsWeekly from the
                // player's team metadata plus the new points: 120 and 30 give 150, and without a
                // service or metadata the result is 30.
                data[WeeklyPointsKey] = (App.TeamsService?.PlayerTeamMetadata?.TeamPointsWeekly ?? 0) + points;
                return data;
            }
        );

    /// <summary>
    /// A null or empty creatorOverride falls back to the team's CreatorId. The joinRequirements
    /// entry has a single key that names its kind: Level with a minimum of 20 gives level = 20, and
    /// any other type is reported as brilliance.
    /// </summary>
    internal static AnalyticsParams TeamToMetadata(LxTeamSnapshot team, string? creatorOverride = null) =>
        new()
        {
            ["creatorId"] = string.IsNullOrEmpty(creatorOverride) ? team.CreatorId : creatorOverride,
            ["teamId"] = team.Id,
            ["teamName"] = team.Name,
            ["teamMotto"] = team.Motto,
            ["crestId"] = team.CrestId,
            ["joinType"] = team.IsOpen ? "anyone" : "request",
            ["joinRequirements"] = new AnalyticsParams
            {
                [team.Requirement == LxTeamRequirementType.Level ? "level" : "brilliance"] = team.MinimumEntryAmount,
            },
            ["totalSlots"] = team.MaxMembers,
            ["totalMembers"] = team.MemberCount,
            [WeeklyPointsKey] = team.WeeklyPoints,
            ["totalTeamPointsEver"] = team.AllTimePoints,
            ["currentLeague"] = team.LeagueTier,
            ["currentLevel"] = team.Level,
        };

    internal static AnalyticsParams TeamMembersToData(IReadOnlyList<LxTeamMemberSnapshot> members, bool includeActivity)
    {
        // A lookup gives an empty sequence for a role nobody has, so the lists come out empty and
        // leader becomes an empty string. Of several leaders the last in the list is taken, and a
        // role outside these three appears in none of the role fields.
        var byRole = members.ToLookup(member => member.Role, member => member.UserId);
        var data = new AnalyticsParams
        {
            ["leader"] = byRole[LxTeamUserState.Leader].LastOrDefault(""),
            ["coLeaders"] = byRole[LxTeamUserState.CoLeader].ToList(),
            ["members"] = byRole[LxTeamUserState.Member].ToList(),
        };
        if (!includeActivity)
            return data;

        // Read once so that each member is measured against the same instant. LastActiveUtc must
        // be in UTC, as subtracting DateTime values ignores their kind; a time ahead of the clock
        // counts as active.
        var now = Time.UtcNow;
        var byActivity = members.ToLookup(
            member => now - member.LastActiveUtc < TeamMemberIdleAfter,
            member => member.UserId
        );
        data.Add("activeUsers", byActivity[true].ToList());
        data.Add("idleUsers", byActivity[false].ToList());
        return data;
    }

    private static void TeamEvent(
        string action,
        LxTeamSnapshot team,
        IReadOnlyList<LxTeamMemberSnapshot> members,
        IDictionary<string, object?> own
    ) => Data(TeamManagement, action, () => Merge(TeamAndMembers(team, members, includeActivity: false), own));

    /// <summary>
    /// Roles are sent by enum name, and the @ only escapes the keyword, so the payload's property
    /// is called new.
    /// </summary>
    private static void RoleChange(
        string action,
        string teamId,
        string targetUser,
        LxTeamUserState oldRole,
        LxTeamUserState newRole
    ) =>
        Data(
            TeamManagement,
            action,
            () =>
                new
                {
                    teamId,
                    targetUser,
                    old = oldRole.ToString(),
                    @new = newRole.ToString(),
                }
        );

    private static AnalyticsParams TeamAndMembers(
        LxTeamSnapshot team,
        IReadOnlyList<LxTeamMemberSnapshot> members,
        bool includeActivity
    ) => Merge(TeamToMetadata(team), TeamMembersToData(members, includeActivity));

    /// <summary>A key that is there already keeps its value.</summary>
    private static AnalyticsParams Merge(AnalyticsParams data, IDictionary<string, object?> more)
    {
        // Writes into data and hands the same instance back, so the first argument must be one the
        // caller may change; more is only read.
        foreach (var (key, value) in more)
            data.TryAdd(key, value);
        return data;
    }
}
