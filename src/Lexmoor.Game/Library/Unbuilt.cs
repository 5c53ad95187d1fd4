namespace LexmoorSolitaire;

/// <summary>A lost word of the library.</summary>
public sealed record LxLostWordRuntime(string Word, string BookId = "", LxLostWordState State = LxLostWordState.Lost);

/// <summary>How far the player has come with a lost word.</summary>
public enum LxLostWordState
{
    Locked,
    Lost,
    AwaitingCollection,
    Collected,
}

/// <summary>A book of the library.</summary>
public sealed record LxLibraryBookRuntime(string Id, IReadOnlyList<LxLostWordRuntime> Words, string Title = "");

/// <summary>The saved library.</summary>
public sealed class LxLibraryData : ISaveModel;

/// <summary>Keeps the library.</summary>
public sealed class LxLibraryController(LxPlayerDataController persist, LxLibraryData data)
    : LxSaveController<LxLibraryData>(persist, data)
{
    public bool PlayerHasVisitedLibrary => false;

    public LxLostWordState GetWordState(string wordId) => LxLostWordState.Locked;

    public IReadOnlyList<LxLibraryBookRuntime> UnlockedBooks => [];
    public int NumWordsCollected => 0;
    public int NumWordsAwaitingCollection => 0;

    public void AwardAnySkippedContent() { }

    public VtWordList LostWordsDict => new(LxApp.Instance.Configs.GetGraphemeMap());

    public bool IsLibraryFeatureEnabled => false;

    public List<LxLostWordRuntime> GetSuggestedWordList(int count) => [];

    public bool TryGetLostWord(
        string word,
        [System.Diagnostics.CodeAnalysis.NotNullWhen(true)] out LxLostWordRuntime? lostWord,
        bool checkForSingular = true
    ) => (lostWord = null) is not null;

    public void RemoveLostWordFromDict(string word) { }

    public bool TryUnlockNewBooks(int levelNumber, out List<LxLibraryBookRuntime> booksUnlocked) =>
        (booksUnlocked = []).Count > 0;

    public void BuildLostWordsList() { }

    public void MarkFoundWords(IEnumerable<LxLostWordRuntime> foundWords) { }

    public bool HasLibraryInteractions => false;

    public LxLostWordBookState GetBookState(string bookId) => LxLostWordBookState.Locked;
}

/// <summary>The saved mastery contest.</summary>
public sealed class LxMasteryLevelsData : ISaveModel
{
    public object? ActiveContest { get; set; }
    public int TotalLevelsComplete { get; set; }
}

/// <summary>Keeps the mastery contest.</summary>
public sealed class LxMasteryLevelsSaveController(LxPlayerDataController persist, LxMasteryLevelsData data)
    : LxSaveController<LxMasteryLevelsData>(persist, data)
{
    public int CurrentContestNumCompletedLevels => -1;

    public int CurrentContestActiveLevelIndex => -1;

    public int TotalCompletedContests => 0;

    public int HighestLevelsCompleted => 0;

    public int BonusGoalsOffset => 0;

    public bool CurrentContestLevelAttempted => false;

    public void SetCurrentLevelAttempted() { }

    public void CompleteLevel(
        int victoryStars,
        int victoryCoins,
        LxMetaRewardsModel metaRewardsModel,
        bool secondaryGoalAchieved,
        bool brillianceEligibleForLeagues
    ) { }

    public int TotalLevelsComplete => 0;
}

/// <summary>One run of the contest.</summary>
public sealed record LxMasteryContest(int LevelsComplete, int StartLevelOffset);

/// <summary>The contest after the end of the content.</summary>
public sealed class LxMasteryLevels
{
    public int CurrentContestIterations => 0;

    public bool IsRunning => false;
    public bool CanStart => false;
    public int ActiveLevelIndex => 0;
    public LxMasteryContest? ActiveContest => null;
    public bool ShouldFinish => false;
}

/// <summary>The library's scene.</summary>
public sealed class LxLibraryView : VtView
{
    public LxLibraryView() => Kit.Layout(this, new Node());

    public Task LoadMementoAssets() => Task.CompletedTask;

    public Task LoadPosterGalleryAssets() => Task.CompletedTask;
}

/// <summary>How far a book has come.</summary>
public enum LxLostWordBookState
{
    Locked,
    Unlocked,
    AwaitingCompletion,
    Complete,
}

/// <summary>The pages of locations.</summary>
public static class LxHomeLocationsPanel
{
    public static void LoadLocationsForUnlockedPageInBackground(
        LxLocationAssets assets,
        LxLocationListConfig locations,
        int unlockedLevelIndex
    ) { }
}

/// <summary>Enters the library.</summary>
public sealed class LxStateLibraryEnter : IdleScreenState;

/// <summary>Starts a mastery contest.</summary>
public sealed class LxStateMasteryLevelsBegin : IdleDialogState;

/// <summary>Ends a mastery contest.</summary>
public sealed class LxStateMasteryLevelsEnd : IdleDialogState;

/// <summary>Ends a contest that was not played.</summary>
public sealed class LxStateMasteryLevelsEndedDidntPlay : IdleDialogState;

/// <summary>The levels of a location.</summary>
public sealed class LxStateLibraryLevels : IdleScreenState;

/// <summary>Runs the steps due on entering the library.</summary>
public sealed class LxStateTutorialLibraryEnterCheck : IdleScreenState
{
    public VtState? NextState { get; set; }
}
