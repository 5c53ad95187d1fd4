namespace LexmoorSolitaire;

/// <summary>An item that only the boxes of a completed collection give.</summary>
public interface IPrestigeCollectionItemModel : ICollectionItemModel
{
    string TierName { get; }
    LxCollectionItemPrestigeTier Tier { get; }
}
