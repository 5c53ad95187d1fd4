namespace LexmoorSolitaire;

/// <summary>The saved progress through the levels of the main path. Level indexes count from 0.</summary>
public sealed class LxMainPathData : ISaveModel
{
    /// <summary>The best stars of each completed level.</summary>
    public List<int> StarsEarnedPerLevel { get; set; } = [];

    public List<bool> SecondaryGoalAchievedPerLevel { get; set; } = [];

    /// <summary>How many words were made, by their number of tiles.</summary>
    public Dictionary<int, int> TotalNumWordsMade { get; set; } = [];

    public int FirstPlayTimeSecsUTC { get; set; }

    /// <summary>The level that Play starts next.</summary>
    public int ActiveLevelIndex { get; set; }

    public int HighestCompletedLevelIndex { get; set; }
    public int HighestPlayedLevelIndex { get; set; }
    public int Brilliance { get; set; }
    public int HighestLocationIntroSeenLevelIndex { get; set; }
    public int HighestLevelScore { get; set; }
    public int HighestLevelScoreLevelIndex { get; set; }
    public long LastWelcomeBackUnixSeconds { get; set; }
}
