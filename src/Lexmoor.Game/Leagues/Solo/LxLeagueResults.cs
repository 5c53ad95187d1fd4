namespace LexmoorSolitaire;

/// <summary>How a league ended for the player; the default means that there was none.</summary>
public readonly record struct LxLeagueResults(
    LxLeagueBucketType BucketType,
    DateTime LeagueEnrollTime,
    int FinalScore,
    int FinalRank
);
