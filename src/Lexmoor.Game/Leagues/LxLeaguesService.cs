using Lexmoor.Services;

namespace LexmoorSolitaire;

/// <summary>
/// The game's one entry to the leagues: the last known league for screens to read every frame, the update cycle with
/// one update at a time, every won puzzle's score, the week's windows, the team's bonuses and the rewards to confirm.
/// </summary>
public sealed class LxLeaguesService
{
    public const string HiroLeaderboardId = "solitaire_event";
    public const string HiroTeamsLeaderboardId = "solitaire_team_event";

    private static readonly VtLogger Logger = new(nameof(LxLeaguesService));
    private static readonly TimeSpan FetchTimeout = TimeSpan.FromSeconds(LxStaticGameConfig.LeaguesServerTimeoutSecs);

    public static VtAppPrefString TeamLeagueRewardData { get; } =
        VtAppPref.String("", "LxLeaguesService.TeamLeagueRewardData");

    /// <summary>Raised as a level-up is kept for the teams screen, which shows it at once if its team tab is open.</summary>
    public static event Action? TeamLevelUpStored;

    /// <summary>A team level-up that the teams screen has still to show; an unreadable one reads as none.</summary>
    public static LxTeamLevelUpData? TeamLevelUpData
    {
        get
        {
            try
            {
                return string.IsNullOrEmpty(TeamLeagueRewardData.Value)
                    ? null
                    : Newtonsoft.Json.JsonConvert.DeserializeObject<LxTeamLevelUpData>(TeamLeagueRewardData.Value);
            }
            catch (Newtonsoft.Json.JsonException)
            {
                return null;
            }
        }
        set
        {
            TeamLeagueRewardData.Value = value is null ? "" : Newtonsoft.Json.JsonConvert.SerializeObject(value);
            if (value is not null)
                TeamLevelUpStored?.Invoke();
        }
    }

    private readonly LxLeaguesServer _localServer;
    private readonly LxLeagueStartFinishGenerator _leagueStartFinishGenerator;
    private readonly LxLeagueProgressPingGenerator _leagueProgressPingGenerator;
    private readonly bool _useRealLeaguesConfigValue;
    private LxLeagueData? _cachedLeagueData;
    private LxLeaguesDetailsData? _cachedLaguesDetailsData;
    private LxLeagueRankRewardData? _cachedRewardData;
    private LxTeamLeagueRewardData? _cachedTeamRewardData;
    private Task<LxLeagueData?>? _curRunningLeagueUpdateTask;

    private readonly LxApp _app;

    public LxLeaguesService(
        LxApp app,
        LxLeaguesServer localServer,
        ILocalNotificationScheduler localNotificationScheduler,
        bool useRealLeaguesConfigValue
    )
    {
        _app = app;
        _localServer = localServer;
        _leagueStartFinishGenerator = new(localNotificationScheduler);
        _leagueProgressPingGenerator = new(localNotificationScheduler);
        _useRealLeaguesConfigValue = useRealLeaguesConfigValue;
        TryFetchLeagueData();
    }

    /// <summary>True while this week's league runs on the server's boards rather than against bots.</summary>
    public bool UseRealLeagues { get; private set; }

    /// <summary>The last league read; null when unknown, offline or while a score is on its way.</summary>
    public LxLeagueData? CachedLeagueData
    {
        get => _cachedLeagueData;
        internal set => _cachedLeagueData = value;
    }

    public LxTeamLeagueRewardData? CachedTeamRewardData => _cachedTeamRewardData;

    public float TeamLeagueBrillianceMultiplier =>
        GetMultiplierForCurrencyIfInTeamLeague(LxTeamLeaguesServerConfig.MultiplierType.Brilliance, out _, out _);

    /// <summary>The share of a level's team points that the player's solo bucket adds.</summary>
    public float SoloLeagueTeamPointsMultiplier =>
        _cachedLeagueData is { } league
        && LxApp
            .Instance.Configs.GetFakeLeaguesServerConfig()
            .TeamPointsBonusMultiplier.TryGetValue(league.LeaderboardData.BucketType, out var bonus)
        && bonus > 0
            ? bonus
            : 0;

    public LxLeagueData? GetLeagueData() => _cachedLeagueData;

    public TimeSpan GetLeagueDataFetchTimeoutSeconds() => FetchTimeout;

    /// <summary>Fetches the league, waiting no longer than the time-out; an update that takes longer fills the cache later.</summary>
    public async Task<LxLeagueData?> GetLeagueDataAsync(TimeSpan timeout, bool allowCache, bool eligibleToEnroll)
    {
        if (_curRunningLeagueUpdateTask is { IsCompleted: true })
            _curRunningLeagueUpdateTask = null;
        if (_curRunningLeagueUpdateTask is null)
        {
            // The team is brought up to date first, so that the league is worked out for the team the player is in now.
            if (_app.TeamsService is { } teams)
                await teams.LxRefreshAsync(false);
            var delay = VtWait.SecondsUnscaled(timeout.TotalSeconds);
            var update = _curRunningLeagueUpdateTask = UpdateCachedLeagueDataAsync(eligibleToEnroll);
            await Task.WhenAny(delay, update);
            if (update.IsCompleted)
            {
                if (_curRunningLeagueUpdateTask == update)
                    _curRunningLeagueUpdateTask = null;
                return _cachedLeagueData;
            }
        }
        WaitForLeagueUpdateResponse();
        return allowCache ? _cachedLeagueData : null;
    }

    /// <inheritdoc cref="GetLeagueDataAsync(TimeSpan, bool, bool)"/>
    public Task<LxLeagueData?> GetLeagueDataAsync(int timeoutSeconds, bool useCachedData, bool enroll) =>
        GetLeagueDataAsync(TimeSpan.FromSeconds(timeoutSeconds), useCachedData, enroll);

    public async Task<LxLeagueData?> UpdateCachedLeagueDataAsync(bool eligibleToEnroll)
    {
        if (!LxGameFeature.League.IsEnabled())
            return null;
        Cache(await _localServer.GetLeagueDataAsync(eligibleToEnroll));
        if (_cachedLeagueData is { } leagueData)
        {
            if (_cachedRewardData is null && leagueData.PlayerStatus == LxLeaguePlayerStatus.RewardsPending)
                _cachedRewardData = await GetPlayerRewardsAsync();
            if (
                leagueData.TeamLeaderboardData is not null
                && _cachedTeamRewardData is null
                && AreTeamLeagueResultsAvailable()
            )
                _cachedTeamRewardData = await GetTeamRewardsAsync();
            _leagueStartFinishGenerator.ScheduleNotifications(leagueData);
            if (leagueData.PlayerStatus == LxLeaguePlayerStatus.Participating)
                _leagueProgressPingGenerator.ScheduleNotifications(leagueData);
        }
        await GetLeaguesDetailsDataAsync();
        return _cachedLeagueData;
    }

    public void TryFetchLeagueData() => GetLeagueDataAsync(FetchTimeout, false, false).Forget();

    public void WaitForLeagueUpdateResponse() => (_curRunningLeagueUpdateTask ?? Task.CompletedTask).Forget();

    public LxLeaguesDetailsData? GetLeaguesDetailsData() => _cachedLaguesDetailsData;

    public async Task<LxLeaguesDetailsData> GetLeaguesDetailsDataAsync() =>
        _cachedLaguesDetailsData = await _localServer.GetLeaguesDetailsDataAsync();

    public void TransitionToNotParticipating()
    {
        var serverData = _app.PlayerData.FakeLeaguesServerSave.GetFakeLeaguesPlayerSaveData();
        _localServer.UpdateCurrentServerData(
            serverData,
            serverData.CurrentPlayerData with
            {
                PlayerStatus = LxLeaguePlayerStatus.NotParticipating,
            }
        );
    }

    /// <summary>Sends a won puzzle's score; the cache is empty until the answer, which then fills it.</summary>
    public async Task UpdatePlayerScoreAsync(int brilliance, int teamPoints)
    {
        _cachedLeagueData = null;
        var autoEnroll = _app.Tutorials?.LeaderboardFtueCompleted != true;
        Cache(await _localServer.UpdatePlayerScoreAsync(brilliance, teamPoints, autoEnroll));
        if (_cachedLeagueData is { PlayerStatus: LxLeaguePlayerStatus.Participating } league)
            _app.PlayerData.Metagame.UpdateLeagueParticipatedFinishTime(league.FinishDateTime);
    }

    public int GetAndResetPendingBrilliance() => _localServer.GetAndResetPendingScore();

    public LxLeagueRankRewardData? GetCachedPlayerRewards() => _cachedRewardData;

    public LxTeamLeagueRewardData? GetCachedTeamRewards() => _cachedTeamRewardData;

    public bool HasSoloOrTeamRewards() => _cachedRewardData is not null || _cachedTeamRewardData is not null;

    /// <summary>
    /// Whether a Results press whose fetch brought <paramref name="league"/> has something to show at home: a prize that
    /// waits, or a week's results the player has not seen, prize or none. A week without a prize is no bad connection.
    /// </summary>
    public bool HasResultsToShow(LxLeagueData? league) =>
        league is not null && (HasSoloOrTeamRewards() || !_app.PlayerData.Metagame.WereLeagueResultsShown);

    public Task<LxLeagueRankRewardData> GetPlayerRewardsAsync() => _localServer.GetPlayerRewardsAsync();

    public Task<LxTeamLeagueRewardData?> GetTeamRewardsAsync() => _localServer.FetchTeamRewardsAsync();

    public Task<LxTeamRewardNotification?> AnnounceTeamLeagueResultInChat(EventLeaderboard teamLeaderboard) =>
        _localServer.AnnounceTeamLeagueResultInChat(teamLeaderboard);

    public async Task ConfirmRewardsAsync()
    {
        Cache(await _localServer.ConfirmPlayerRewardsAsync());
        _cachedRewardData = null;
    }

    public void ConfirmTeamRewards() => _cachedTeamRewardData = null;

    public DateTime GetServerTimeUtcCached() => LxServerTime.GetCurrentTimeUtc();

    /// <inheritdoc cref="GetServerTimeUtcCached"/>
    public DateTime GetServerTimeUtc() => GetServerTimeUtcCached();

    public int GetTallyingDurationCached() => _cachedLeagueData?.TallyingDurationSeconds ?? 0;

    /// <summary>Inside the last minutes of a league, while the results are being counted; both ends excluded.</summary>
    public bool IsDuringTallyingStateCached(DateTime currentTime) =>
        _cachedLeagueData is { } league
        && currentTime > league.FinishDateTime.AddSeconds(-league.TallyingDurationSeconds)
        && currentTime < league.FinishDateTime;

    /// <summary>The zero date for a league that has not begun yet, or none.</summary>
    public DateTime GetLeagueFinishTimeUtc() =>
        _cachedLeagueData is { } league && league.StartDateTime <= GetServerTimeUtcCached()
            ? league.FinishDateTime
            : default;

    public bool IsDuringJoinTooLatePeriod(int cutoffSeconds) =>
        _cachedLeagueData is { } league && _localServer.IsDuringJoinTooLatePeriod(league.FinishDateTime, cutoffSeconds);

    public DateTime GetCurrentLeagueStartTime() => _localServer.GetCurrentLeagueStartTime();

    public Task<DateTime> GetLeagueFinishTime(DateTime startTime) => _localServer.GetLeagueFinishTime(startTime);

    /// <summary>The bonus that the team's tier gives a currency; 0 outside a team league.</summary>
    public float GetMultiplierForCurrencyIfInTeamLeague(
        LxTeamLeaguesServerConfig.MultiplierType multiplierType,
        out int curTier,
        out string tierName,
        int? teamTier = null
    )
    {
        if (teamTier is >= 0)
            curTier = teamTier.Value;
        else if (GetCachedTeamLeaderboardData() is { } board)
            curTier = board.GetTeamLeagueTier();
        else
        {
            (curTier, tierName) = (-1, null!);
            return 0;
        }
        var config = _app.Configs.GetTeamLeaguesServerConfig();
        tierName = config.DefaultLeagueConfig.GetBucketConfig(curTier).Name;
        return config.GetTeamMultiplierForTier(multiplierType, curTier);
    }

    /// <summary>
    /// The team board of the league that the app's current leagues service holds: an update of a service that a new
    /// start replaced goes by what the game shows now, not by its own cache.
    /// </summary>
    public LxLeaderboardData? GetCachedTeamLeaderboardData() =>
        _app.LeaguesService?.GetLeagueData()?.TeamLeaderboardData;

    public int GetTeamTier() => GetCachedTeamLeaderboardData()?.GetTeamLeagueTier() ?? 0;

    public int GetFirstPlaceBigCoinReward(
        LxTeamsConfig teamsConfig,
        LxTeamLeaguesBigCoinRewardsConfig bigCoinRewardsConfig,
        int teamLevel
    ) =>
        GetCachedTeamLeaderboardData() is null
            ? 0
            : bigCoinRewardsConfig.GetBigCoinReward(
                1,
                GetTeamTier(),
                teamLevel,
                teamsConfig.BigCoinRewardMultiplierPerLevel
            );

    public bool AreTeamLeagueResultsAvailable() =>
        GetCachedTeamLeaderboardData() is { } board
        && (
            board.RewardsAvailable
            || _app.NotificationService?.ListNotificationsForHandler(LxNotificationType.TeamRewards).Count > 0
        );

    public async Task<bool> AreTeamLeagueResultsAvailableWithFetch()
    {
        // Only an update still under way is waited for: a finished one, failed or not, gives way to a fresh fetch.
        if (_curRunningLeagueUpdateTask is { IsCompleted: false } running)
            await running;
        else
            await GetLeagueDataAsync(FetchTimeout, false, true);
        return AreTeamLeagueResultsAvailable();
    }

    /// <summary>Called by the league server only: bot leagues run to their end before real ones take over.</summary>
    public bool SetUseRealLeagues(bool mustFinishBotsLeague) =>
        UseRealLeagues = _useRealLeaguesConfigValue && !mustFinishBotsLeague;

    public async Task CheatLeagueConfirmRewards()
    {
        var rewards = await GetPlayerRewardsAsync();
        Logger.Log("Confirming rewards received! " + rewards);
        await ConfirmRewardsAsync();
    }

    private void Cache(LxLeagueData data) => _cachedLeagueData = LxLeaguesServer.IsDefault(data) ? null : data;
}
