namespace LexmoorSolitaire;

/// <summary>The player's record in one league; the default is a player who never took part.</summary>
/// <param name="CurrentRank">Below 1 when never ranked.</param>
/// <param name="PredictedRank">The final rank against bots if the score stays as it is; -1 in a real league.</param>
public readonly record struct LxLeaguePlayerData(
    LxLeaguePlayerStatus PlayerStatus,
    DateTime TimeStartedUtc,
    LxLeagueBucketType CurrentBucket,
    int CurrentScore,
    int CurrentRank,
    LxLeagueResults PastResults,
    DateTime TimeUpdatedUtc,
    int PredictedRank,
    bool IsRealLeague
)
{
    private (LxLeaguePlayerStatus, DateTime, LxLeagueBucketType, int, int, LxLeagueResults, int, bool) Standing =>
        (
            PlayerStatus,
            TimeStartedUtc,
            CurrentBucket,
            CurrentScore,
            CurrentRank,
            PastResults,
            PredictedRank,
            IsRealLeague
        );

    /// <summary>Ignores the time of the update, so that an update which changes nothing else need not be saved.</summary>
    public bool Equals(LxLeaguePlayerData other) => Standing == other.Standing;

    public override int GetHashCode() => Standing.GetHashCode();

    public override string ToString() =>
        $"{PlayerStatus} - {CurrentScore} / {CurrentRank}\nBucket: {CurrentBucket}\nEnrolled: {TimeStartedUtc}\n"
        + $"Updated: {TimeUpdatedUtc}\nPredicted Rank: {PredictedRank}\nIsRealLeague: {IsRealLeague}";
}
