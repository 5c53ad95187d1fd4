namespace LexmoorSolitaire;

/// <summary>What the layout queries read of a card, in its runtime or its editor form.</summary>
public interface ILxLayoutTile
{
    LxTileType TileType { get; }
    string? Arg { get; }
}
