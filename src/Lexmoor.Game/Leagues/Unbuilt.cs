namespace LexmoorSolitaire;

/// <summary>The weekly leagues.</summary>
public sealed class LxLeaguesService
{
    public DateTime GetServerTimeUtcCached() => default;

    public Task GetLeagueDataAsync(int timeoutSeconds, bool useCachedData, bool enroll) => Task.CompletedTask;

    public const string HiroLeaderboardId = "solitaire_event";
    public const string HiroTeamsLeaderboardId = "solitaire_team_event";

    public DateTime GetLeagueFinishTimeUtc() => default;

    public bool UseRealLeagues { get; set; }

    public float GetMultiplierForCurrencyIfInTeamLeague(
        LxTeamLeaguesServerConfig.MultiplierType multiplierType,
        out int curTier,
        out string tierName,
        int? teamTier = null
    )
    {
        (curTier, tierName) = (0, "");
        return 0;
    }

    public Task UpdatePlayerScoreAsync(int brilliance, int teamPoints) => Task.CompletedTask;

    public LxLeagueData? CachedLeagueData { get; set; }

    public float TeamLeagueBrillianceMultiplier => 0;

    public float SoloLeagueTeamPointsMultiplier => 0;

    public bool IsDuringTallyingStateCached(DateTime time) => false;

    public object? CachedTeamRewardData => null;

    public DateTime GetServerTimeUtc() => default;

    public bool AreTeamLeagueResultsAvailable() => false;

    public bool IsDuringJoinTooLatePeriod(int cutoffSeconds) => false;

    public int GetFirstPlaceBigCoinReward(
        LxTeamsConfig teams,
        LxTeamLeaguesBigCoinRewardsConfig rewards,
        int teamLevel
    ) => 0;
}

/// <summary>The server's event leaderboards.</summary>
public sealed class LxHiroEventLeaderboardsService;

/// <summary>The player's league in this period.</summary>
public sealed record LxLeagueData(
    DateTime StartDateTime,
    DateTime FinishDateTime,
    LxLeaderboardData LeaderboardData,
    LxLeagueResults PastResults
)
{
    public bool IsParticipating => false;

    public bool IsTeamLeagueActive() => false;

    public LxLeaderboardData? TeamLeaderboardData => null;
    public int JoinTooLateCutoffSeconds => 0;
    public bool HasJoined => false;
}

/// <summary>The players of a league.</summary>
public sealed record LxLeaderboardData(
    LxLeagueBucketType BucketType,
    LxLeaderboardEntry[]? PlayersData,
    string CohortID,
    long EventEndUnix
)
{
    public LxLeaderboardEntry GetPlayer() => PlayersData?.FirstOrDefault() ?? new(0, 0);

    public int GetTeamLeagueTier() => 0;
}

/// <summary>A row of a league.</summary>
public sealed record LxLeaderboardEntry(int CurrentScore, int CurrentRank);

/// <summary>The change of rank to be shown.</summary>
public sealed record LxLeagueRankAnimationPayload(int OldRank, int NewRank, bool PlayAsModal, bool SkipBrilliance);

/// <summary>Shows a climb in the league after a win.</summary>
public sealed class LxStatePuzzleLeagueDialog : VtState
{
    protected override void OnStart(VtState? previous) => StartNextState<LxStatePuzzleExit>();
}

/// <summary>The trophies of the solo leagues.</summary>
public static class LxLeagueTrophySpriteReference
{
    public static Sprite GetTrophySpriteForBucket(LxLeagueBucketType bucket) => Art.LeagueWood;
}

/// <summary>The trophy that shows how the league stands.</summary>
public sealed class LxHomeLeaderboardWidget : VtPanel
{
    public LxHomeLeaderboardWidget() => Kit.Layout(this, Kit.Icon(Art.Trophy, 104));

    public void ShowHighlight(bool show) { }

    public void SetVisualsToNoTournament() { }

    public void ShowOffline(bool offline, bool isCompetitionsTabActive) { }

    public void UpdateFromModel(
        LxLeagueData leagueData,
        DateTime currentTime,
        DateTime leagueFinishTime,
        bool leagueResultsAvailable,
        bool ignorePreviousResults,
        bool isCompetitionsTabActive
    ) { }
}

/// <summary>The button of the team league.</summary>
public sealed class LxTeamLeagueButtonPanel
{
    public void SetVisualsToNoTournament() { }

    public void ShowOffline(bool offline) { }

    public void UpdateFromModel(
        LxLeagueData leagueData,
        bool leagueResultsAvailable,
        DateTime leagueFinishTime,
        bool ignorePreviousResults,
        int bigCoinReward
    ) { }
}

/// <summary>The competitions tab.</summary>
public sealed class LxHomeCompetitionsPanel : VtPanel
{
    public LxHomeCompetitionsPanel() => Kit.Layout(this, new Node());

    public LxHomeLeaderboardWidget SoloTournamentWidget { get; } = new();
    public LxTeamLeagueButtonPanel TeamTournamentButton { get; } = new();

    public void DisplaySoloJoinTooLate(bool tooLate) { }
}

/// <summary>The leaderboard tab.</summary>
public sealed class LxHomeLeaderboardPanel : VtPanel
{
    public LxHomeLeaderboardPanel() => Kit.Layout(this, new Node());
}

/// <summary>A team league's crest.</summary>
public sealed class LxTeamLeaguesCrestIcon : VtPanel
{
    public LxTeamLeaguesCrestIcon() => Kit.Layout(this, new Node());

    public void UpdateCrest(int tier) { }
}

/// <summary>Shows the competitions tab.</summary>
public sealed class LxStateHomeCompetitionsTab : IdleScreenState;

/// <summary>The results of a league.</summary>
public sealed class LxStateLeagueResults : IdleDialogState
{
    public sealed record ShowLeagueResultsPayload(bool LoadLeagueData);
}

/// <summary>Says that a league is over.</summary>
public sealed class LxStateHomeLeagueFinishedDialog : IdleDialogState
{
    public sealed record Payload(bool ContinueLeagues);
}
