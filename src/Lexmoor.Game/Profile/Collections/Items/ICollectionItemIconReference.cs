namespace LexmoorSolitaire;

/// <summary>Names the picture of an item; views turn it into a sprite.</summary>
public interface ICollectionItemIconReference
{
    string Icon { get; }
}
