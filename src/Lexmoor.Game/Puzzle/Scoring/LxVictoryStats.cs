namespace LexmoorSolitaire;

/// <summary>What a win was worth; the default value stands for a level that is not won yet.</summary>
public readonly record struct LxVictoryStats(
    int TotalStars,
    int NewStars,
    int LevelScore,
    int Coins,
    bool BonusGoalAchieved,
    int NumBonusGoalsCompleted,
    int BrilliancePerNewStar,
    int BrillianceForBonusGoals,
    LxMetaRewardsModel MetaRewardsModel,
    bool IsFirstAttemptAtLevel
)
{
    public bool IsValid { get; } = true;
}
