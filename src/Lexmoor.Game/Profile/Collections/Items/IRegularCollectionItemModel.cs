namespace LexmoorSolitaire;

/// <summary>An item that gift boxes give, weighed by its rarity.</summary>
public interface IRegularCollectionItemModel : ICollectionItemModel
{
    string RarityName { get; }
    LxCollectionItemRarity Rarity { get; }
}
