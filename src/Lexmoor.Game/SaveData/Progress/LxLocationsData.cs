namespace LexmoorSolitaire;

/// <summary>When the memento of each location was collected, in the order of the locations.</summary>
public sealed class LxLocationsData : ISaveModel
{
    public List<long> MementoCollectionDatesUtc { get; set; } = [];
}
