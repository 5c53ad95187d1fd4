namespace LexmoorSolitaire;

/// <summary>One portrait or card back of a collection, with the pieces the player has gathered of it.</summary>
public interface ICollectionItemModel
{
    string ItemId { get; }
    ICollectionItemIconReference Icon { get; }

    /// <summary>The player owns it.</summary>
    bool IsCollected { get; }

    /// <summary><see cref="Required"/> once owned, else the pieces gathered.</summary>
    int CollectedCount { get; }
    int Required { get; }
    CollectionType CollectionType { get; }

    /// <summary>Grants the item when the pieces reach what it needs.</summary>
    void AddProgress(int add);

    /// <summary>Takes the item away, and its pieces.</summary>
    void ClearProgress();

    /// <summary>Puts the item on: a portrait on the profile, a card back on the cards.</summary>
    void Use();

    bool IsUsed();
}

/// <summary>An item that gift boxes give, weighed by its rarity.</summary>
public interface IRegularCollectionItemModel : ICollectionItemModel
{
    string RarityName { get; }
    LxCollectionItemRarity Rarity { get; }
}

/// <summary>An item that only the boxes of a completed collection give.</summary>
public interface IPrestigeCollectionItemModel : ICollectionItemModel
{
    string TierName { get; }
    LxCollectionItemPrestigeTier Tier { get; }
}

/// <summary>The prize for owning every regular item.</summary>
public interface ISetCompleteCollectionItemModel : ICollectionItemModel;

/// <summary>An item of the set that other features give, never a box.</summary>
public interface IPremiumCollectionItemModel : ICollectionItemModel;

/// <summary>Names the picture of an item; views turn it into a sprite.</summary>
public interface ICollectionItemIconReference
{
    string Icon { get; }
}

/// <summary>Makes the item models of one kind of collection.</summary>
public interface ICollectionItemFactory
{
    IRegularCollectionItemModel CreateRegularCollectionItem(string collectionId, string itemId);
    IPrestigeCollectionItemModel CreatePrestigeCollectionItem(string collectionId, string itemId);
    ISetCompleteCollectionItemModel CreateSetCompleteCollectionItem(string collectionId, string itemId);
    IPremiumCollectionItemModel CreatePremiumCollectionItem(string collectionId, string itemId);
}
