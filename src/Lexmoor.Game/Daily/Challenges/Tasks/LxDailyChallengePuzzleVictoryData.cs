namespace LexmoorSolitaire;

/// <summary>A win, as the daily challenges count it.</summary>
public sealed record LxDailyChallengePuzzleVictoryData(
    LxVictoryStats VictoryStats,
    bool LevelPreviouslyCompleted,
    LxLevelDifficulty LevelDifficulty,
    int LostWordsFound,
    int LevelTime
);
