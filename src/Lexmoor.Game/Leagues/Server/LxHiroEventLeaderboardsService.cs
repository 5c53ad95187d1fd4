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

    public LxHiroEventLeaderboardsService(LxNakamaConfig nakamaConfig)
    {
        _throttleTime = TimeSpan.FromSeconds(nakamaConfig.HiroGetEventLeaderboardThrottleSeconds);
        _teamsThrottleTime = TimeSpan.FromSeconds(nakamaConfig.HiroGetTeamEventLeaderboardThrottleSeconds);
        _cancellationTimeout = nakamaConfig.HiroEventLeaderboardTimeoutSeconds * 1000;
    }

    /// <summary>The board last read, or null before the first.</summary>
    public EventLeaderboard? CachedEventLeaderboard => _cachedEventLeaderboard;

    private static LxHiroService Hiro =>
        LxApp.Instance.HiroService ?? throw new InvalidOperationException("The metagame systems are not up yet.");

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

    /// <summary>The team board is served with team tournaments, which this build does not run: the last board, if any.</summary>
    public Task<EventLeaderboard?> GetTeamsEventLeaderboardAsync(bool force, bool isRetry)
    {
        if (!_teamsThrottle.Expired && !force)
            return Task.FromResult(_cachedTeamEventLeaderboard);
        _teamsThrottle = new VtTimer(_teamsThrottleTime);
        return Task.FromResult(_cachedTeamEventLeaderboard);
    }

    public Task<bool> ClaimTeamsEventLeaderboardAsync() => Task.FromResult(false);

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

    public Task<List<EventLeaderboard>> GetAvailableTeamEventLeaderboards()
    {
        _availableTeamEventLeaderboards ??= [];
        return Task.FromResult(_availableTeamEventLeaderboards);
    }

    private async Task AddScoreLeaderboardAsync(int score, bool isTeams, bool isRetry)
    {
        try
        {
            if (isTeams)
            {
                // Team points reach a board only in a team tournament, and only for a player in a team.
                if (LxApp.Instance.TeamsService?.Teams?.Team is null)
                    return;
                throw new InvalidOperationException("There is no team board to add points to.");
            }
            using var cancellation = new CancellationTokenSource(_cancellationTimeout);
            var metadata = JsonConvert.SerializeObject(
                new LxEventLeaderboardScoreMetadata
                {
                    AvatarId = LxApp.Instance.PlayerData.PlayerProfile.GetProfile().AvatarId,
                }
            );
            _cachedEventLeaderboard = await Hiro.CallWithSessionRefreshIfNeeded(
                () =>
                    Hiro.GetEventLeaderboardsSystem()
                        .UpdateAsync(LxLeaguesService.HiroLeaderboardId, score, 0, metadata, false, cancellation.Token),
                nameof(AddScoreLeaderboardAsync)
            );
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
    private static async Task<bool> HandleGetLeaderboardExceptions(ServerRefusalException refusal, bool isRetry)
    {
        if (refusal.Status != ServerStatus.FailedPrecondition)
        {
            Logger.LogError(refusal);
            return false;
        }
        Logger.Warn(
            "The event leaderboard was not fetched: the player's config is not set on the server. Retrying once it is."
        );
        if (!await LxApp.Instance.RemoteConfigService.SendServerConfigsAsync())
            return false;
        return !isRetry;
    }
}
