namespace LexmoorSolitaire;

/// <summary>Counters of one collection since they were last cleared.</summary>
public sealed class CollectionDebugStats
{
    public int NewItemsGeneratedFromLuckSystem { get; set; }
}
