namespace LexmoorSolitaire;

/// <summary>A league bot: who it is, and its score at the moment of the last update.</summary>
public sealed class LxLeagueGhostData(
    LxLeagueGhostProgressConfig[] progress,
    int ntilePool,
    int ntilePosition,
    int generatedNameIndex,
    int avatarIndex
) : IComparable<LxLeagueGhostData>, IComparable<LxScoreTimestamp>
{
    public int NtilePool { get; } = ntilePool;
    public int NtilePosition { get; } = ntilePosition;
    public int GeneratedNameIndex { get; } = generatedNameIndex;
    public int AvatarIndex { get; } = avatarIndex;
    public int Brilliance { get; private set; }
    public int ScoreTimestamp { get; private set; }

    public void SetElapsedTime(int secsSinceStartOfSeason) =>
        (Brilliance, ScoreTimestamp) = GetScoreAtTime(secsSinceStartOfSeason);

    /// <summary>
    /// The points of every step reached by then. Until a bot has passed its first real step its time is that step's,
    /// which lies ahead, so the player ties above it.
    /// </summary>
    public LxScoreTimestamp GetScoreAtTime(int secsElapsed)
    {
        int score = 0,
            reached = 0;
        foreach (var point in progress)
        {
            if (point.Time > secsElapsed)
                break;
            score += point.Points;
            reached = point.Time;
        }
        return new(score, reached == 0 ? progress[1].Time : reached);
    }

    public int CompareTo(LxLeagueGhostData? other) =>
        other is null
            ? -1
            : new LxScoreTimestamp(Brilliance, ScoreTimestamp).CompareTo(new(other.Brilliance, other.ScoreTimestamp));

    /// <summary>Against the player's score and the second it was reached: best first, as between two bots.</summary>
    public int CompareTo(LxScoreTimestamp other) => new LxScoreTimestamp(Brilliance, ScoreTimestamp).CompareTo(other);
}
