namespace LexmoorSolitaire;

/// <summary>Which run of the game wrote a save, and how many writes its line of saves had seen by then.</summary>
/// <remarks>
/// Within one run the saves follow one another, so of two stamps of the same run the higher count is the newer save.
/// Saves of different runs can only be ordered through what was loaded: a run carries on from the stamp it loaded.
/// </remarks>
public sealed record LxSaveStamp(string Writer, long Count)
{
    /// <summary>This run's name in the stamps that it writes.</summary>
    public static readonly string ThisRun = Guid.NewGuid().ToString("N");

    /// <summary>The stamp of the write that follows a save with <paramref name="previous"/>.</summary>
    public static LxSaveStamp After(LxSaveStamp? previous) => new(ThisRun, (previous?.Count ?? 0) + 1);

    /// <summary>True when this save holds everything that the save with <paramref name="other"/> held.</summary>
    public bool Follows(LxSaveStamp other) => Writer == other.Writer && Count >= other.Count;
}
