namespace LexmoorSolitaire;

/// <summary>The pieces gathered of one item.</summary>
public sealed class LxCollectionItemData
{
    public int Count { get; set; }
}
