namespace LexmoorSolitaire;

/// <summary>The saved mastery contests.</summary>
public sealed class LxMasteryLevelsData : ISaveModel
{
    /// <summary>Over all contests; each is a diploma.</summary>
    public int TotalLevelsComplete { get; set; }

    /// <summary>The most levels within one contest.</summary>
    public int HighestLevelsComplete { get; set; }

    /// <summary>The most passes over the whole ramp within one contest.</summary>
    public int HighestChallengesComplete { get; set; }
    public int TotalContestsComplete { get; set; }

    /// <summary>Chooses which one of a level's bonus goals is played.</summary>
    public int BonusGoalsOffset { get; set; }
    public LxMasteryLevelContestSaveData? ActiveContest { get; set; }
    public LxMasteryLevelContestSaveData? LastContest { get; set; }
}
