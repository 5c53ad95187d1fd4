namespace LexmoorSolitaire;

/// <summary>The saved local league.</summary>
public sealed class LxFakeLeaguesServerSaveData : ISaveModel;

/// <summary>Keeps the local league.</summary>
public sealed class LxFakeLeaguesServerDB(LxPlayerDataController persist, LxFakeLeaguesServerSaveData data)
    : LxSaveController<LxFakeLeaguesServerSaveData>(persist, data);

/// <summary>The weekly leagues.</summary>
public sealed class LxLeaguesService
{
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
        return 1;
    }

    public Task UpdatePlayerScoreAsync(int brilliance, int teamPoints) => Task.CompletedTask;

    public LxLeagueData? CachedLeagueData { get; set; }

    public float TeamLeagueBrillianceMultiplier => 0;

    public float SoloLeagueTeamPointsMultiplier => 0;

    public bool IsDuringTallyingStateCached(DateTime time) => false;
}

/// <summary>The server's event leaderboards.</summary>
public sealed class LxHiroEventLeaderboardsService;

/// <summary>The player's league in this period.</summary>
public sealed record LxLeagueData(
    DateTime StartDateTime,
    DateTime FinishDateTime,
    LxLeaderboardData LeaderboardData,
    LxLeaguePastResults PastResults
);

/// <summary>How the last period ended.</summary>
public readonly record struct LxLeaguePastResults(int FinalScore, int FinalRank);

/// <summary>The players of a league.</summary>
public sealed record LxLeaderboardData(
    LxLeagueBucketType BucketType,
    LxLeaderboardEntry[]? PlayersData,
    string CohortID,
    long EventEndUnix
)
{
    public LxLeaderboardEntry GetPlayer() => PlayersData?.FirstOrDefault() ?? new(0, 0);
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
