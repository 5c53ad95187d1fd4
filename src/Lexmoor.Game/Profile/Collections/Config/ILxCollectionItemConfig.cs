namespace LexmoorSolitaire;

/// <summary>A catalogue entry that can be part of a collection.</summary>
public interface ILxCollectionItemConfig
{
    string? Rarity { get; }
    string? PrestigeTier { get; }
}
