namespace LexmoorSolitaire;

/// <summary>Marks that a card carries besides its type.</summary>
[Flags]
public enum LxTileAttributes
{
    None = 0,

    /// <summary>The card counts for the running collection event.</summary>
    CollectionGeneric = 1,
}
