namespace LexmoorSolitaire;

/// <summary>One contest: a walk through the mastery ramp, wrapping round at its end.</summary>
public sealed class LxMasteryLevelContestSaveData
{
    public int LevelsComplete { get; set; }
    public bool CurrentLevelAttempted { get; set; }

    /// <summary>The ramp index of the contest's first level.</summary>
    public int StartLevelOffset { get; set; }

    /// <summary>In Unix seconds.</summary>
    public int ContestStartTimeUTC { get; set; }
}
