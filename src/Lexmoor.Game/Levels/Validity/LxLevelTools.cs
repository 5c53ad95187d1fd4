namespace LexmoorSolitaire;

/// <summary>The geometry of layouts, in which a card is a unit square.</summary>
public static class LxLevelTools
{
    public const float Epsilon = 0.001f;

    public static float BlockingCardSize { get; set; } = 0.96f;

    public static bool CardsOverlap(LxTileLoc locA, LxTileLoc locB, float cardSize)
    {
        var size = cardSize - Epsilon;
        return locB.Y < locA.Y + size && locA.Y < locB.Y + size && locA.X < locB.X + size && locB.X < locA.X + size;
    }

    public static LxToolLevelCardOverlap GetCardsOverlap(LxTileLoc locA, LxTileLoc locB) =>
        !CardsOverlap(locA, locB, 1) ? LxToolLevelCardOverlap.No
        : !CardsOverlap(locA, locB, BlockingCardSize) ? LxToolLevelCardOverlap.BelowThreshold
        : CardsOverlap(locA, locB, LxLevelCard.LowCardSize) ? LxToolLevelCardOverlap.Yes
        : LxToolLevelCardOverlap.Low;

    /// <summary>Whether the upper of two cards would keep the lower face down.</summary>
    public static bool Blocks(LxTileLoc locA, LxTileLoc locB) =>
        GetCardsOverlap(locA, locB) is LxToolLevelCardOverlap.Low or LxToolLevelCardOverlap.Yes;
}
