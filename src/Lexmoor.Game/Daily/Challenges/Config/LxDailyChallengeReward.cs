/*
 * Pairs the id of a chest with the difficulty and points of its challenge.
 */
namespace LexmoorSolitaire;

/// <summary>The chest that a challenge grants.</summary>
[Synchronized]
public sealed class LxDailyChallengeReward : VtConfig
{
    [Synchronized]
    public string RewardID = "";

    [Synchronized]
    public LxDailyChallengeDifficulty Difficulty;

    [Synchronized]
    public int ChallengePoints;
}
