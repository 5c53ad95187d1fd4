namespace LexmoorSolitaire;

/// <summary>What the challenges pay at one player tier.</summary>
[Synchronized]
public sealed class LxDailyChallengeTier : LxPerChallenge<LxDailyChallengeReward>
{
    public LxDailyChallengeReward? GetRewardForTier(int challengeTier) => For(challengeTier);
}
