namespace LexmoorSolitaire;

/// <summary>The saved daily challenges.</summary>
public sealed class LxDailyChallengeData : ISaveModel;

/// <summary>The saved daily word.</summary>
public sealed class LxDailyWordData : ISaveModel;

/// <summary>Keeps the daily word.</summary>
public sealed class LxDailyWordController(LxPlayerDataController persist, LxDailyWordData data)
    : LxSaveController<LxDailyWordData>(persist, data)
{
    public int CurrentStreak => 0;

    public TimeSpan TimeUntilReset => TimeSpan.Zero;

    public bool FeatureEnabled() => false;

    public string GetDailyWord() => "";

    public bool DailyWordFound() => false;

    public VtWordList? WordList() => null;

    public IReadOnlyDictionary<string, int>? GetLetterBagAdditions() => null;

    public void SetDailyWordFound(bool found, bool force) { }
}

/// <summary>Keeps the daily challenges.</summary>
public sealed class LxDailyChallengesController(LxPlayerDataController persist, LxDailyChallengeData data)
    : LxSaveController<LxDailyChallengeData>(persist, data)
{
    public bool DataInitialized => false;

    public int PlayerTierZeroBased => 0;

    public int PuzzlePiecesEarned => 0;

    public IReadOnlyList<string>? UnlockedPosters => null;

    public bool FeatureEnabled() => false;

    public LxDailyTaskSaveData? GetChallenge(int number) => null;

    public float GetChallengeProgress(int number) => 0;

    public void BrillianceChanged(int amount) { }

    public void OnPuzzleStart() { }

    public void OnWordSubmitted(LxDailyChallengeWordSubmittedData data) { }

    public void OnLevelWin(LxDailyChallengePuzzleVictoryData data) { }
}

/// <summary>A word, as the daily challenges count it.</summary>
public sealed record LxDailyChallengeWordSubmittedData(LxWordStats WordStats);

/// <summary>A win, as the daily challenges count it.</summary>
public sealed record LxDailyChallengePuzzleVictoryData(
    LxVictoryStats VictoryStats,
    bool LevelPreviouslyCompleted,
    LxLevelDifficulty LevelDifficulty,
    int LostWordsFound,
    int LevelTime
);

/// <summary>Times a level for the daily challenges.</summary>
public sealed class LxStatePuzzleDailyChallengeTimer : LxStatePuzzleTimerBase
{
    protected override bool UpdateEnabledOnStart() => false;
}

/// <summary>Shows what a win did for the daily challenges.</summary>
public sealed class LxStatePuzzleDailyChallengesProgress : VtState
{
    protected override void OnStart(VtState? previous) => PopModal();
}

/// <summary>Explains the daily word.</summary>
public sealed class LxStateDailyWordHelpDialog : VtState
{
    protected override void OnStart(VtState? previous) => PopModal();
}
