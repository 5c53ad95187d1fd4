namespace LexmoorSolitaire;

/// <summary>An item of the set that other features give, never a box.</summary>
public interface IPremiumCollectionItemModel : ICollectionItemModel;
