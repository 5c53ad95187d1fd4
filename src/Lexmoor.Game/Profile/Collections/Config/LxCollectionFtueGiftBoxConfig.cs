namespace LexmoorSolitaire;

/// <summary>The gift box that the tutorial opens.</summary>
[Synchronized]
public sealed class LxCollectionFtueGiftBoxConfig : VtConfig
{
    [Synchronized]
    public int CollectionItemsCount;
}
