namespace LexmoorSolitaire;

/// <summary>What the items of a collection are.</summary>
public enum CollectionType
{
    Portraits,
    CardBacks,
}

/// <summary>A catalogue entry that can be part of a collection.</summary>
public interface ILxCollectionItemConfig
{
    string? Rarity { get; }
    string? PrestigeTier { get; }
}
