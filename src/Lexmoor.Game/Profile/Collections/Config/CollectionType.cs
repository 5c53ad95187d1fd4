namespace LexmoorSolitaire;

/// <summary>What the items of a collection are.</summary>
public enum CollectionType
{
    Portraits,
    CardBacks,
}
