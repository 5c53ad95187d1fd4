namespace LexmoorSolitaire;

/// <summary>What a tutorial can tell a locatable by, besides its id.</summary>
[Flags]
public enum LxTutorialLocatableFlags
{
    None = 0,
    TileInWastePile = 1,
    TileCollection = 2,
}
