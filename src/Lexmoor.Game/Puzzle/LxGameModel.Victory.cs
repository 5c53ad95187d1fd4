/*
 * Turns a won level into stars, brilliance, coins and rewards, and stores them in
 * Stats.VictoryStats. Brilliance comes from newly gained stars, bonus goals and the game mode's
 * own bonus.
 */
namespace LexmoorSolitaire;

public sealed partial class LxGameModel
{
    /// <summary>Settles what the win is worth; later calls keep the first result.</summary>
    public void CollectVictoryStats()
    {
        // Leaving here also keeps the pending team points from being set again.
        if (Stats.VictoryStats.IsValid)
            return;

        var stars = CalculateStars();
        // With 1 earlier star, 3 stars now give 2 new ones; with 3 earlier, 1 now gives -2, which
        // is raised to 0.
        var newStars = Math.Clamp(stars - Stats.PreviousStars, 0, stars);
        var goalBrilliance = BonusGoalBrilliance();
        var rewards = new LxMetaRewardsModel(
            Context,
            goalBrilliance + newStars * Config.Economy.BrilliancePointsPerStar,
            BrillianceSource.Puzzle,
            GameMode.GetBotBonusBrilliance(LevelDifficulty, newStars)
        );
        Context.SetPendingHomeTeamPoints(rewards.TeamPoints.Total);

        Stats.VictoryStats = new LxVictoryStats(
            TotalStars: stars,
            NewStars: newStars,
            LevelScore: CalculateScore(),
            Coins: BonusGoalsManager.CalculateBonusCoins(force: false),
            BonusGoalAchieved: BonusGoalsManager.AllBonusGoalsInAchievedState(),
            NumBonusGoalsCompleted: BonusGoalsManager.NumBonusGoalsCompleted,
            BrilliancePerNewStar: Config.Economy.BrilliancePointsPerStar,
            BrillianceForBonusGoals: goalBrilliance,
            MetaRewardsModel: rewards,
            IsFirstAttemptAtLevel: Stats.IsFirstAttemptAtLevel
        );
    }

    /// <summary>
    /// Looks up a separate amount for one, two or three goals; without EarnedBonusGoal, or for any
    /// other count, it is 0.
    /// </summary>
    private int BonusGoalBrilliance() =>
        (BonusGoalsManager.EarnedBonusGoal ? BonusGoalsManager.NumBonusGoalsCompleted : 0) switch
        {
            1 => Config.Economy.BrilliancePointsOneBonusGoal,
            2 => Config.Economy.BrilliancePointsTwoBonusGoals,
            3 => Config.Economy.BrilliancePointsThreeBonusGoals,
            _ => 0,
        };
}
