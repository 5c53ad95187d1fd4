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
