/*
 * Keeps one collection date per memento in a list whose length is the number collected, so
 * mementos are gained in the order of the locations. TryUnlockMemento handles a win and
 * AwardAnySkippedContent makes up what was missed; both compare against LastLevelNumbers and
 * append through CollectNext.
 */
namespace LexmoorSolitaire;

/// <summary>Awards a location's memento when its last level is won.</summary>
public sealed class LxLocationsSaveController(LxPlayerDataController persist, LxLocationsData data)
    : LxSaveController<LxLocationsData>(persist, data)
{
    private static readonly VtLogger Logger = new(nameof(LxLocationsSaveController));

    public int CollectedMementosCount => Data.MementoCollectionDatesUtc.Count;

    public bool TryUnlockMemento(int levelNumber, LxLocationListConfig locationsConfig)
    {
        // IndexOf gives -1 for a level that ends no location, so this one test turns away both
        // that and a memento already collected.
        if (LastLevelNumbers(locationsConfig).IndexOf(levelNumber) < CollectedMementosCount)
            return false;
        CollectNext();
        return true;
    }

    public void AwardAnySkippedContent(LxLocationListConfig locationsConfig)
    {
        // Adding 1 turns the index into a level number: with last levels 10, 25 and 45 and highest
        // index 24, two are finished.
        var finished = LastLevelNumbers(locationsConfig)
            .Count(last => last <= Persist.MainPath.HighestCompletedLevelIndex + 1);
        while (CollectedMementosCount < finished)
        {
            Logger.Log($"Locations controller: awarding skipped memento: {CollectedMementosCount}");
            CollectNext();
        }
    }

    public long GetCollectionDate(int mementoIndex) =>
        mementoIndex >= 0 && mementoIndex < CollectedMementosCount
            ? Data.MementoCollectionDatesUtc[mementoIndex]
            : throw new ArgumentOutOfRangeException(
                nameof(mementoIndex),
                $"Provided mementoIndex:{mementoIndex} wasn't yet collected."
            );

    public DateTime GetCollectionDateUtc(int mementoIndex) =>
        DateTime.UnixEpoch.AddSeconds(GetCollectionDate(mementoIndex));

    /// <summary>
    /// A location ends one level before the next one starts, so the config is also asked for the
    /// start after the last location.
    /// </summary>
    private static List<int> LastLevelNumbers(LxLocationListConfig config) =>
        [.. config.Locations.Select((_, index) => config.StartingLevelForLocation(index + 1) - 1)];

    private void CollectNext() => Edit(data => data.MementoCollectionDatesUtc.Add(Utilities.EpochInSecondsUTC()));
}
