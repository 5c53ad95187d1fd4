namespace LexmoorSolitaire;

/// <summary>What one kind of task demands as each challenge of one player tier.</summary>
[Synchronized]
public sealed class LxDailyChallengeTaskChallengeData : LxPerChallenge<LxDailyChallengeTaskData>
{
    public LxDailyChallengeTaskData? GetDataForChallenge(int challengeTier) => For(challengeTier);
}
