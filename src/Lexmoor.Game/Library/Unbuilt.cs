namespace LexmoorSolitaire;

/// <summary>A lost word of the library.</summary>
public sealed record LxLostWordRuntime(string Word);

/// <summary>A book of the library.</summary>
public sealed class LxLibraryBookRuntime;

/// <summary>The saved library.</summary>
public sealed class LxLibraryData : ISaveModel;

/// <summary>Keeps the library.</summary>
public sealed class LxLibraryController(LxPlayerDataController persist, LxLibraryData data)
    : LxSaveController<LxLibraryData>(persist, data)
{
    public IReadOnlyList<LxLibraryBookRuntime> UnlockedBooks => [];
    public int NumWordsCollected => 0;
    public int NumWordsAwaitingCollection => 0;

    public void AwardAnySkippedContent() { }
}

/// <summary>The saved mastery contest.</summary>
public sealed class LxMasteryLevelsData : ISaveModel;

/// <summary>Keeps the mastery contest.</summary>
public sealed class LxMasteryLevelsSaveController(LxPlayerDataController persist, LxMasteryLevelsData data)
    : LxSaveController<LxMasteryLevelsData>(persist, data);

/// <summary>One run of the contest.</summary>
public sealed record LxMasteryContest(int LevelsComplete, int StartLevelOffset);

/// <summary>The contest after the end of the content.</summary>
public sealed class LxMasteryLevels
{
    public bool IsRunning => false;
    public bool CanStart => false;
    public int ActiveLevelIndex => 0;
    public LxMasteryContest? ActiveContest => null;
}

/// <summary>The library's scene.</summary>
public sealed class LxLibraryView : VtView
{
    public LxLibraryView() => Kit.Layout(this, new Node());
}
