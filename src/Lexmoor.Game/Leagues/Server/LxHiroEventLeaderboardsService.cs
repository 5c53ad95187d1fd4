using Lexmoor.Services;
using Newtonsoft.Json;

namespace LexmoorSolitaire;

/// <summary>
/// The game's one way to the server's event leaderboards. Fetches are throttled and fall back to the last board read;
/// a score that fails to reach the server is kept in memory and sent again after the next one that succeeds.
/// </summary>
public sealed class LxHiroEventLeaderboardsService
{
    public const int SecondsBeforeScoreExpires = 3600;

    private static readonly VtLogger Logger = new(nameof(LxHiroEventLeaderboardsService));

    private readonly List<(int Score, CachedScoreDetails Details)> _cachedScoreUpdates = [];
    private readonly TimeSpan _throttleTime;
    private readonly TimeSpan _teamsThrottleTime;
    private readonly int _cancellationTimeout;
    private VtTimer _throttle;
    private VtTimer _teamsThrottle;
    private EventLeaderboard? _cachedEventLeaderboard;
    private EventLeaderboard? _cachedTeamEventLeaderboard = null;
    private List<EventLeaderboard>? _availableTeamEventLeaderboards;

    private readonly LxApp _app;

    public LxHiroEventLeaderboardsService(LxApp app, LxNakamaConfig nakamaConfig)
    {
        _app = app;
        _throttleTime = TimeSpan.FromSeconds(nakamaConfig.HiroGetEventLeaderboardThrottleSeconds);
        _teamsThrottleTime = TimeSpan.FromSeconds(nakamaConfig.HiroGetTeamEventLeaderboardThrottleSeconds);
        _cancellationTimeout = nakamaConfig.HiroEventLeaderboardTimeoutSeconds * 1000;
    }

    /// <summary>The board last read, or null before the first.</summary>
    public EventLeaderboard? CachedEventLeaderboard => _cachedEventLeaderboard;

    private LxHiroService Hiro =>
        _app.HiroService ?? throw new InvalidOperationException("The metagame systems are not up yet.");

    public async Task<EventLeaderboard?> GetEventLeaderboardAsync(bool force, bool isRetry)
    {
        if (!_throttle.Expired && !force)
            return _cachedEventLeaderboard;
        try
        {
            using var cancellation = new CancellationTokenSource(_cancellationTimeout);
            var board = await Hiro.CallWithSessionRefreshIfNeeded(
                () =>
                    Hiro.GetEventLeaderboardsSystem().GetAsync(LxLeaguesService.HiroLeaderboardId, cancellation.Token),
                nameof(GetEventLeaderboardAsync)
            );
            _cachedEventLeaderboard = board;
            _throttle = new VtTimer(_throttleTime);
            return board;
        }
        catch (ServerRefusalException refusal)
        {
            return await HandleGetLeaderboardExceptions(refusal, isRetry)
                ? await GetEventLeaderboardAsync(force, true)
                : _cachedEventLeaderboard;
        }
        catch (Exception e)
        {
            Logger.LogError("(Unexpected error): " + e.Message);
            return _cachedEventLeaderboard;
        }
    }

    /// <summary>
    /// The board of the player's team, throttled like the solo board; for a player without a team, one without a
    /// cohort. Asked of the teams system directly: a refused session is not renewed for it.
    /// </summary>
    public async Task<EventLeaderboard?> GetTeamsEventLeaderboardAsync(bool force, bool isRetry)
    {
        if (!_teamsThrottle.Expired && !force)
            return _cachedTeamEventLeaderboard;
        try
        {
            using var cancellation = new CancellationTokenSource(_cancellationTimeout);
            var board = await RequireTeamsSystem()
                .GetEventLeaderboardAsync(LxLeaguesService.HiroTeamsLeaderboardId, cancellation.Token);
            _cachedTeamEventLeaderboard = board;
            _teamsThrottle = new VtTimer(_teamsThrottleTime);
            return board;
        }
        catch (ServerRefusalException refusal)
        {
            return await HandleGetLeaderboardExceptions(refusal, isRetry)
                ? await GetTeamsEventLeaderboardAsync(force, true)
                : _cachedTeamEventLeaderboard;
        }
        catch (Exception e)
        {
            Logger.LogError("(Unexpected error): " + e.Message);
            return _cachedTeamEventLeaderboard;
        }
    }

    /// <summary>
    /// Settles the team's finished tournament on the server; false when that could not be done. The board that the
    /// claim answers is not kept: the next fetch reads it.
    /// </summary>
    public async Task<bool> ClaimTeamsEventLeaderboardAsync()
    {
        try
        {
            using var cancellation = new CancellationTokenSource(_cancellationTimeout);
            await Hiro.CallWithSessionRefreshIfNeeded(
                () =>
                    RequireTeamsSystem()
                        .ClaimEventLeaderboardAsync(LxLeaguesService.HiroTeamsLeaderboardId, cancellation.Token),
                nameof(ClaimTeamsEventLeaderboardAsync)
            );
            return true;
        }
        catch (Exception e)
        {
            Logger.LogError("The team board's reward was not claimed: " + e.Message);
            return false;
        }
    }

    /// <summary>The teams system of the teams service; a call without one fails as any other call would.</summary>
    private TeamsSystem RequireTeamsSystem() =>
        _app.TeamsService?.Teams ?? throw new InvalidOperationException("The teams system is not up yet.");

    public async Task<EventLeaderboard?> AddScoreEventLeaderboardAsync(int score)
    {
        await AddScoreLeaderboardAsync(score, isTeams: false, isRetry: false);
        return _cachedEventLeaderboard;
    }

    public async Task<EventLeaderboard?> AddScoreTeamsEventLeaderboardAsync(int teamPoints)
    {
        await AddScoreLeaderboardAsync(teamPoints, isTeams: true, isRetry: false);
        return _cachedTeamEventLeaderboard;
    }

    public static bool IsInActiveTournament(EventLeaderboard? teamBoard) =>
        teamBoard is { IsActive: true } && !string.IsNullOrEmpty(teamBoard.CohortId);

    public bool IsInActiveTournamentCached() => IsInActiveTournament(_cachedTeamEventLeaderboard);

    /// <summary>
    /// The team tournaments on offer, listed again only once every one listed has ended by the device's clock. A
    /// failed listing faults the task.
    /// </summary>
    public async Task<List<EventLeaderboard>> GetAvailableTeamEventLeaderboards()
    {
        _availableTeamEventLeaderboards ??= [];
        if (LeaderboardHasAtLeastOneCurrentEvent(_availableTeamEventLeaderboards))
            return _availableTeamEventLeaderboards;
        var listed = await ListEventLeaderboardsAsync(CancellationToken.None);
        _availableTeamEventLeaderboards = [.. listed];
        return _availableTeamEventLeaderboards;
    }

    /// <summary>Every team tournament that the player's team may take part in, in the server's order.</summary>
    public Task<List<EventLeaderboard>> ListEventLeaderboardsAsync(CancellationToken cancellation) =>
        Hiro.CallWithSessionRefreshIfNeeded(
            () => Hiro.GetTeamsSystem().ListEventLeaderboardsAsync(cancellation),
            nameof(ListEventLeaderboardsAsync)
        );

    private static bool LeaderboardHasAtLeastOneCurrentEvent(List<EventLeaderboard> boards)
    {
        var now = new DateTimeOffset(Time.UtcNow).ToUnixTimeSeconds();
        return boards.Any(board => board.EndTimeSec > now);
    }

    private async Task AddScoreLeaderboardAsync(int score, bool isTeams, bool isRetry)
    {
        try
        {
            if (isTeams)
            {
                // Without a team nothing is sent, kept or sent again.
                if (!await AddTeamScoreAsync(score))
                    return;
            }
            else
                await AddSoloScoreAsync(score);
        }
        catch (Exception)
        {
            if (!isRetry)
                _cachedScoreUpdates.Add((score, new CachedScoreDetails(isTeams, LxServerTime.GetCurrentTimeUtc())));
            return;
        }
        if (!isRetry)
            await RetryCachedScores();
    }

    private async Task AddSoloScoreAsync(int score)
    {
        using var cancellation = new CancellationTokenSource(_cancellationTimeout);
        var metadata = JsonConvert.SerializeObject(
            new LxEventLeaderboardScoreMetadata { AvatarId = _app.PlayerData.PlayerProfile.GetProfile().AvatarId }
        );
        _cachedEventLeaderboard = await Hiro.CallWithSessionRefreshIfNeeded(
            () =>
                Hiro.GetEventLeaderboardsSystem()
                    .UpdateAsync(LxLeaguesService.HiroLeaderboardId, score, 0, metadata, false, cancellation.Token),
            nameof(AddScoreLeaderboardAsync)
        );
    }

    /// <summary>
    /// Adds the points to the team's score, with the team's experience and level beside them; false, with nothing
    /// sent, for a player without a team.
    /// </summary>
    private async Task<bool> AddTeamScoreAsync(int teamPoints)
    {
        if (_app.TeamsService is not { MyTeam: { } team } teams)
            return false;
        if (_app.GameServer is not { } server)
            throw new InvalidOperationException("There is no game server to add team points on.");
        var metadata = JsonConvert.SerializeObject(GetScoreUpdateMetadata(teams));
        using var cancellation = new CancellationTokenSource(_cancellationTimeout);
        var update = new TeamEventLeaderboardUpdate(
            team.Id,
            LxLeaguesService.HiroTeamsLeaderboardId,
            teamPoints,
            0,
            metadata
        );
        _cachedTeamEventLeaderboard = await Hiro.CallWithSessionRefreshIfNeeded(
            () => server.UpdateTeamEventLeaderboardAsync(update, cancellation.Token),
            nameof(AddScoreLeaderboardAsync)
        );
        LxAnalytics.TrackTeamTournamentPointsAdded(
            teams.Snapshot(team),
            teams.MemberSnapshots(),
            teamPoints,
            LxTeamsLeaderboardModel.SoloLeagueName(teams),
            _cachedTeamEventLeaderboard?.CohortId ?? ""
        );
        return true;
    }

    /// <summary>The team's experience and level, as texts, for the team boards to show beside its score.</summary>
    private static Dictionary<string, string> GetScoreUpdateMetadata(LxTeamsService teams)
    {
        var level = teams.GetMyTeamXpAndLevel();
        return new()
        {
            ["xp"] = level.TeamXP.ToString(System.Globalization.CultureInfo.InvariantCulture),
            ["level"] = level.TeamLevel.ToString(System.Globalization.CultureInfo.InvariantCulture),
        };
    }

    /// <summary>Newest first, each once; one older than an hour is dropped unsent.</summary>
    private async Task RetryCachedScores()
    {
        var now = LxServerTime.GetCurrentTimeUtc();
        try
        {
            while (_cachedScoreUpdates.Count > 0)
            {
                var entry = _cachedScoreUpdates[^1];
                if (entry.Details.ScoreTimestamp > now.AddSeconds(-SecondsBeforeScoreExpires))
                    await AddScoreLeaderboardAsync(entry.Score, entry.Details.ForTeams, isRetry: true);
                _cachedScoreUpdates.Remove(entry);
            }
        }
        catch (Exception e)
        {
            Logger.LogError(e);
        }
    }

    /// <summary>A board refused for want of the player's config is fetched once more after the config is sent.</summary>
    private async Task<bool> HandleGetLeaderboardExceptions(ServerRefusalException refusal, bool isRetry)
    {
        if (refusal.Status != ServerStatus.FailedPrecondition)
        {
            Logger.LogError(refusal);
            return false;
        }
        Logger.Warn(
            "The event leaderboard was not fetched: the player's config is not set on the server. Retrying once it is."
        );
        if (!await _app.RemoteConfigService.SendServerConfigsAsync())
            return false;
        return !isRetry;
    }
}
