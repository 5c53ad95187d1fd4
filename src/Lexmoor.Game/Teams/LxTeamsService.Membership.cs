using Lexmoor.Services;

namespace LexmoorSolitaire;

// Who is in which team: joining, creating, leaving, roles, join requests, invites, and finding teams.
public sealed partial class LxTeamsService
{
    private const int LeagueDataTimeoutSeconds = 5;

    public Task JoinTeamAsync(Team team, CancellationToken canceller) =>
        Call(teams => teams.JoinAsync(team.Id, canceller), "LxJoinTeamAsync");

    public Task<Team> CreateTeamAsync(
        string name,
        string desc,
        bool open,
        string avatar,
        string setupMetadata,
        CancellationToken canceller
    ) => Call(teams => teams.CreateAsync(name, desc, open, avatar, "en", setupMetadata, canceller), "CreateTeamAsync");

    public async Task LeaveTeamAsync(Team team, CancellationToken canceller)
    {
        await Call(teams => teams.LeaveAsync(team.Id, canceller), "LeaveTeamAsync");
        // The teams system has forgotten the team: so do the rosters read from it.
        if (Teams is { } teams)
            ParseTeamMembers(teams.Members);
        LastKnownTeamCrest.Value = -1;
        LastKnownTeamTier.Value = -1;
    }

    public async Task PromoteUsersAsync(string groupId, IReadOnlyList<string> ids, CancellationToken canceller)
    {
        await Call(teams => teams.PromoteAsync(groupId, ids, canceller), "PromoteUsersAsync");
        // The teams system has the new roles: so do the rosters read from it, the player's own role among them.
        if (Teams is { } teams)
            ParseTeamMembers(teams.Members);
    }

    public Task ApproveJoinRequestAsync(string id, string userId, CancellationToken canceller) =>
        Call(teams => teams.ApproveAsync(id, [userId], canceller), "ApproveJoinRequestAsync");

    public Task RejectJoinRequestAsync(string id, string userId, CancellationToken canceller) =>
        Call(teams => teams.RejectAsync(id, [userId], canceller), "RejectJoinRequestAsync");

    public Task RejectJoinRequestsAsync(string id, IReadOnlyList<string> ids, CancellationToken canceller) =>
        Call(teams => teams.RejectAsync(id, ids, canceller), "RejectJoinRequestsAsync");

    public Task<List<TeamMember>> GetTeamMembersAsync(Team team, CancellationToken canceller) =>
        Call(teams => teams.GetMembersAsync(team.Id, canceller), "GetTeamMembersAsync");

    /// <summary>Joins an open team, or asks to join a closed one, and brings the player's team up to date.</summary>
    public async Task LxJoinTeamAsync(Team team, bool wasSuggested)
    {
        await SendOwnNameAsync(team);
        await SendOwnFiguresAsync();
        await JoinTeamAsync(team, CancellationToken.None);
        await ResetStatsAfterMoving();
        await LxRefreshAsync(true);
        if (App.LeaguesService is { } leagues)
            await leagues.GetLeagueDataAsync(LeagueDataTimeoutSeconds, false, true);
        var members = MemberSnapshots();
        LxAnalytics.TrackTeamJoin(Snapshot(team), members, wasSuggested);
        if (!team.Open)
            LxAnalytics.TrackTeamSendJoinRequest(Snapshot(team), members, false);
    }

    public async Task<Team> LxCreateTeamAsync(
        string name,
        string desc,
        bool open,
        string avatar,
        string setupMetadata,
        CancellationToken canceller
    )
    {
        await SendOwnNameAsync();
        var team = await CreateTeamAsync(name, desc, open, avatar, setupMetadata, canceller);
        PlayerStatsService?.QueueUpdatePlayerTeamJoinTimestamp();
        await ResetStatsAfterMoving();
        return team;
    }

    /// <summary>Creates the generated team that the first-team prompt offered.</summary>
    /// <remarks>It never fails: a team that could not be made is logged here and stays pending for the next try.</remarks>
    public async Task JoinPendingTeam(Team team, CancellationToken canceller)
    {
        try
        {
            var created = await LxCreateTeamAsync(
                team.Name,
                team.Description,
                team.Open,
                team.AvatarUrl,
                team.Metadata,
                canceller
            );
            ClearPendingTeam();
            LxAnalytics.TrackTeamCreationSuccessful(Snapshot(created), 0, true);
            await LxRefreshAsync(true);
        }
        catch (OperationCanceledException) { }
        catch (Exception e)
        {
            Logger.LogError($"Attempting to create Random Team and failed due to {e}");
        }
    }

    public async Task PromoteUserAsync(string teamId, string userId, string userName, LxTeamUserState role)
    {
        await PromoteUsersAsync(teamId, [userId], CancellationToken.None);
        ChatService.AnnounceTeamMemberPromotionAsync(role, userName).Forget();
    }

    /// <summary>Invites a player to the player's team; never fails, and null when the server gave no answer.</summary>
    public async Task<LxTeamInviteCreateResponse?> CreateTeamInviteAsync(UserAccount invitedUser)
    {
        if (MyTeamUser is not { } me || MyTeam is not { } team || GroupsService is not { } groups)
            return new(false)
            {
                ErrorResultDecoded = LxErrorResult.Failure(ErrorResponse.Unauthorized, "Not in a team."),
            };
        var invite = new LxTeamInvite
        {
            UserId = invitedUser.Id,
            DisplayName = me.User.DisplayName,
            InviterId = me.User.Id,
            TeamId = team.Id,
            TeamName = team.Name,
            TeamAvatar = GetTeamIcon(team),
            TeamLeague = TeamMetadata?.TeamLeaderboardTier ?? 0,
        };
        try
        {
            return await groups.CreateTeamInvite(new LxTeamInviteCreateRequest(invite));
        }
        catch (Exception e)
        {
            Logger.LogError("Error creating team invite: " + e.Message);
            return new(false) { ErrorResultDecoded = LxErrorResult.Failure(ErrorResponse.InternalError, e.Message) };
        }
    }

    /// <summary>The player's invites; the inbox's social list shows them.</summary>
    public Task<List<LxTeamInvite>> GetTeamInvitesAsync() =>
        GroupsService?.GetTeamInvites() ?? Task.FromResult<List<LxTeamInvite>>([]);

    public Task<LxRpcResponse?> DeleteTeamInviteAsync(LxTeamInvite invite) =>
        GroupsService?.DeleteTeamInvite(invite) ?? Task.FromResult<LxRpcResponse?>(null);

    public Task<TeamPage> SearchTeamsAsync(
        string name,
        string shortCode,
        string langTag,
        int limit,
        int minActivity,
        CancellationToken canceller
    ) => Call(teams => teams.SearchAsync(name, shortCode, langTag, limit, minActivity, canceller), "SearchTeamsAsync");

    /// <summary>Teams by name; none when the search fails.</summary>
    public async Task<List<Team>> LxSearchTeamsAsync(
        string name,
        string shortCode,
        string langTag,
        int limit,
        int minActivity,
        CancellationToken canceller
    )
    {
        try
        {
            if (GroupsService is not { } groups)
                throw new InvalidOperationException("There is no game server.");
            return await groups.SearchTeams(
                new TeamSearchRequest(string.IsNullOrEmpty(shortCode) ? name : shortCode, limit, langTag, minActivity),
                canceller
            );
        }
        catch (Exception e)
        {
            Logger.Warn($"Error searching teams: {e}");
            return [];
        }
    }

    public async Task<List<LxTeamSearchResult>> SearchAndFilterTeamsAsync(
        string name,
        string shortCode,
        string langTag,
        int limit,
        int minActivity,
        CancellationToken canceller
    ) => GetSortedTeamResults((await SearchTeamsAsync(name, shortCode, langTag, limit, minActivity, canceller)).Teams);

    public Task<TeamPage> ListTeamsAsync(string? location, int limit, string? cursor, CancellationToken canceller) =>
        Call(teams => teams.ListAsync(location, limit, cursor, canceller), "ListTeamsAsync");

    public async Task<List<LxTeamSearchResult>> ListAndFilterTeamsAsync(
        string? location,
        int limit,
        string? cursor,
        CancellationToken canceller
    ) => GetSortedTeamResults((await ListTeamsAsync(location, limit, cursor, canceller)).Teams);

    /// <summary>Teams that suit the player, fetched at most every two minutes while there are any.</summary>
    public async Task<List<Team>> LxGetTeamSuggestions(CancellationToken canceller)
    {
        if (!_teamSuggestionThrottle.Expired && _cachedTeamSuggestions.Count > 0)
            return _cachedTeamSuggestions;
        _teamSuggestionThrottle = new VtTimer(TeamSuggestionThrottleSeconds);
        try
        {
            if (GroupsService is not { } groups)
                return _cachedTeamSuggestions;
            return _cachedTeamSuggestions = await groups.GetTeamSuggestions(
                App.Configs.GetTeamsConfig().JoinTeamsFetchCount,
                canceller
            );
        }
        catch (Exception e)
        {
            Logger.Warn($"Error getting team suggestions: {e}");
            return _cachedTeamSuggestions;
        }
    }

    public async Task<Team?> GetSuggestedTeamToJoin(CancellationToken canceller)
    {
        List<Team> suggestions;
        try
        {
            suggestions = await LxGetTeamSuggestions(canceller);
        }
        catch (Exception)
        {
            return null;
        }
        return suggestions.FirstOrDefault(team => team.Open && IsEligibleForTeam(team, includeFullTeams: false));
    }

    // The server measures a player against a team's rule by the level and brilliance it last heard of, which a player
    // who has not won a level on this device yet has never sent.
    private async Task SendOwnFiguresAsync()
    {
        if (PlayerStatsService is not { } stats)
            return;
        stats.QueueUpdatePlayerCurrentLevel();
        stats.QueueUpdatePlayerBrilliance();
        try
        {
            await stats.UpdatePendingStats();
        }
        catch (Exception e)
        {
            Logger.Warn($"The player's level could not be sent before joining: {e.Message}");
        }
    }

    // Teammates know a player by the name the server holds, which is none until the player sends one; and the league
    // gives a player still under the made-up default name one of its generated names when it first enrols them. The
    // player takes that name before a team first sees them, so that it is the one name they have there and in the
    // league. The profile is not marked as edited, so the league still asks the player to choose a name of their own.
    public async Task SendOwnNameAsync(Team? joining = null)
    {
        if (GameServer is not { } server)
            return;
        var profile = App.PlayerData.PlayerProfile;
        var (current, avatarId) = (profile.GetProfile().DisplayName, profile.GetProfile().AvatarId);
        var name = profile.IsDefaultDisplayName()
            ? NameBesides(joining is null ? new HashSet<string>() : await MemberNamesAsync(joining))
            : current;
        if (name != current)
            profile.Update(name, avatarId, flagAsModified: false);
        try
        {
            await server.UpdateServerProfileAsync(name, avatarId);
        }
        catch (Exception e)
        {
            Logger.Warn($"The player's name could not be sent before joining: {e.Message}");
        }
    }

    /// <summary>One of the league's generated names, none of those given, while any is left.</summary>
    public static string NameBesides(IReadOnlySet<string> taken)
    {
        var names = LxLeagueGhostFactory.GetGeneratedPlayerNames();
        var free = names.Where(name => !taken.Contains(name)).ToArray();
        var choice = free.Length > 0 ? free : names;
        return choice[Dice.Shared.Next(choice.Length)];
    }

    private async Task<IReadOnlySet<string>> MemberNamesAsync(Team team)
    {
        try
        {
            var members = await GetTeamMembersAsync(team, CancellationToken.None);
            return members.Select(member => member.User.DisplayName).ToHashSet();
        }
        catch (Exception e)
        {
            Logger.Warn($"The team's names could not be read before joining: {e.Message}");
            return new HashSet<string>();
        }
    }

    // The team is the player's now, whatever became of their figures: a failed reset is only worth a line in the log.
    private async Task ResetStatsAfterMoving()
    {
        try
        {
            await ResetPlayerTeamStats();
        }
        catch (Exception e)
        {
            Logger.Warn($"The player's team figures could not be reset: {e.Message}");
        }
    }

    /// <summary>What the analytics report of a team.</summary>
    public LxTeamSnapshot Snapshot(Team team)
    {
        var metadata = LxTeamMetadataModel.FromJson(team.Metadata);
        var level = GetTeamXpAndLevel(metadata);
        return new LxTeamSnapshot(team.Id, team.CreatorId, team.Name)
        {
            Motto = team.Description,
            CrestId = team.AvatarUrl,
            IsOpen = team.Open,
            Requirement = metadata.CustomMetadata?.Requirement ?? LxTeamRequirementType.Level,
            MinimumEntryAmount = metadata.CustomMetadata?.MinimumEntryAmount ?? 0,
            MaxMembers = team.MaxCount,
            MemberCount = team.EdgeCount,
            WeeklyPoints = metadata.TeamPointsWeekly,
            AllTimePoints = metadata.TeamPointsGlobal,
            LeagueTier = metadata.TeamLeaderboardTier,
            Level = level.TeamLevel,
            Xp = level.TeamXP,
        };
    }

    public IReadOnlyList<LxTeamMemberSnapshot> MemberSnapshots(IEnumerable<TeamMember>? members = null) =>
        [
            .. (members ?? TeamMembers.Values).Select(member => new LxTeamMemberSnapshot(
                member.User.Id,
                RoleOf(member),
                DateTime.UnixEpoch.AddSeconds(new LxPlayerMetadata(member.User).LastActiveUnix)
            )),
        ];
}
