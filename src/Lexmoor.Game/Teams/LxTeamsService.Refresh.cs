using Lexmoor.Services;

namespace LexmoorSolitaire;

// Reading the team from the server: the throttled refresh that every screen asks for, the stats, and teams by id.
public sealed partial class LxTeamsService
{
    private TeamsSystem RequireTeams() =>
        Teams ?? throw new InvalidOperationException("The game server's teams system does not exist yet.");

    private Task<T> Call<T>(Func<TeamsSystem, Task<T>> call, string label) =>
        HiroService is { } hiro
            ? hiro.CallWithSessionRefreshIfNeeded(() => call(RequireTeams()), label)
            : Task.FromException<T>(new InvalidOperationException("There is no game server."));

    private Task Call(Func<TeamsSystem, Task> call, string label) =>
        HiroService is { } hiro
            ? hiro.CallWithSessionRefreshIfNeeded(() => call(RequireTeams()), label)
            : Task.FromException(new InvalidOperationException("There is no game server."));

    public async Task<bool> RefreshAsync()
    {
        if (HiroService is { } hiro)
            await hiro.InitializationTask;
        await Call(teams => teams.RefreshAsync(), "LxRefreshAsync");
        return true;
    }

    /// <summary>Refreshes the team unless it was refreshed lately; callers that come meanwhile share the refresh.</summary>
    public async Task LxRefreshAsync(bool force)
    {
        if (_refreshTask is { IsCompleted: false } running)
        {
            // The running refresh serves this call too, forced or not.
            try
            {
                await running;
                return;
            }
            catch (Exception e)
            {
                LogRefreshFailure(e);
                _refreshTask = null;
                force = true;
            }
        }
        if (!_throttler.Expired && !force)
            return;
        var refresh = _refreshTask = RefreshAsync();
        try
        {
            await refresh;
        }
        catch (Exception e)
        {
            LogRefreshFailure(e);
            return;
        }
        InitialDataLoaded = true;
        if (MyTeam is { } team)
        {
            LastKnownTeamCrest.Value = GetTeamIcon(team);
            LastKnownTeamTier.Value = TeamMetadata?.TeamLeaderboardTier ?? 0;
        }
        else
        {
            // Removed from the team while away, no chat event said so: the Teams button must not keep its crest.
            LastKnownTeamCrest.Value = -1;
            LastKnownTeamTier.Value = -1;
        }
        await RefreshStatsAsync();
        _throttler = new VtTimer(RefreshThrottleSeconds);
        LastRefreshTime = Time.LocalNow;
        var teams = RequireTeams();
        NoteAcceptance(teams);
        ParseTeamMembers(teams.Members);
        ChatService.ParseChatHistory(teams.ChatHistory);
        Delegate?.OnTeamMemberListUpdated();
        if (_refreshTask == refresh)
            _refreshTask = null;
        GetCurrentTeamDailyGiftAsync().Forget();
    }

    // A game started offline cannot refresh: that is what such a run expects, and an error for it would fill its log,
    // so it is a warning. Online, every failure, the server out of reach or timing out too, is logged as itself, so
    // that the crash reporter gets the exception that failed, and then with the team's words.
    internal static void LogRefreshFailure(Exception e)
    {
        if (Application.IsOffline)
        {
            Logger.Warn($"Error refreshing teams: {e}");
            return;
        }
        Logger.LogError(e);
        Logger.LogError($"Error refreshing teams: {e}");
    }

    public async Task RefreshStatsAsync()
    {
        if (Teams is not { Team: not null })
            return;
        try
        {
            TeamStats = await Call(teams => teams.GetStatsAsync(), "RefreshStatsAsync");
        }
        catch (Exception e)
        {
            Logger.LogError($"Error refreshing team stats: {e}");
        }
    }

    public Task<Team> GetTeamAsync(string teamId) => Call(teams => teams.GetAsync(teamId), "GetTeamAsync");

    /// <summary>A team by its id, from the cache while it is fresh; null when it cannot be had.</summary>
    public async Task<Team?> GetTeamByIdAsync(string teamId)
    {
        if (_teamCache.Get(teamId) is { } cached)
            return cached;
        try
        {
            var team = await GetTeamAsync(teamId);
            _teamCache.Add(teamId, team, Time.Provider.GetUtcNow().AddMinutes(TeamCacheExpirationMinutes));
            return team;
        }
        catch (Exception e)
        {
            Logger.Warn(e);
            return null;
        }
    }

    public Task<Team> UpdateTeamAsync(
        string? name,
        string? desc,
        bool? open,
        string? avatar,
        string? langTag,
        IReadOnlyDictionary<string, object?>? metadata,
        CancellationToken canceller
    ) =>
        Call(
            teams =>
                teams.UpdateAsync(
                    name,
                    desc,
                    open,
                    avatar,
                    langTag,
                    metadata is null ? null : Newtonsoft.Json.JsonConvert.SerializeObject(metadata),
                    canceller
                ),
            "UpdateTeamAsync"
        );

    public Task<Team> UpdateTeamAsync(
        string name,
        string desc,
        bool isOpen,
        int icon,
        IReadOnlyDictionary<string, object?> metadata,
        string langTag
    ) =>
        UpdateTeamAsync(
            name,
            desc,
            isOpen,
            icon.ToString(System.Globalization.CultureInfo.InvariantCulture),
            langTag,
            metadata,
            CancellationToken.None
        );

    private async Task OnReceiveChatMessageAsync(LxChatMessage message)
    {
        switch (message.MessageType)
        {
            case LxChatMessageType.JoinedGroup
            or LxChatMessageType.AddedToGroup
            or LxChatMessageType.TeamMemberPromoted
            or LxChatMessageType.TeamMemberDemoted:
                await LxRefreshAsync(true);
                break;
            case LxChatMessageType.LeftGroup or LxChatMessageType.KickedFromGroup:
                var userId = message.User?.Id ?? "";
                if (userId == App.PlayerId)
                {
                    LastKnownTeamCrest.Value = -1;
                    LastKnownTeamTier.Value = -1;
                    Delegate?.OnLeaveTeam();
                    return;
                }
                if (userId.Length > 0)
                    RemoveTeamMember(userId);
                break;
        }
        Delegate?.OnReceiveChatMessage(message);
    }
}
