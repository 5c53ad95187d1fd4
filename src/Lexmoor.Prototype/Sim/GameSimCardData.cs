namespace LexmoorPrototype;

/// <summary>The contents of a card, which the shuffle power exchanges whole between cards.</summary>
public sealed class GameSimCardData
{
    public required LayoutTile Config { get; set; }
    public LxLetterTileInfo? LetterTileConfig { get; set; }
    public LxTileType TileType { get; set; }
    public bool LockedCard { get; set; }
    public int BombTimer { get; set; }
    public int PointValueAdjustment { get; set; }
    public int EnchantedTokens { get; set; }
    public GameSimCard? EnchantedParent { get; set; }
    public List<GameSimCard>? EnchantedChildren { get; set; }
}
