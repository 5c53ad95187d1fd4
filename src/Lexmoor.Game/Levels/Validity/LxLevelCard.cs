namespace LexmoorSolitaire;

/// <summary>A card of a layout, with what the validity rules found out about it.</summary>
public sealed class LxLevelCard(LxLevelTile tile)
{
    public const float LowCardSize = 0.925f;

    public LxLevelTile Tile { get; } = tile;
    public LxTileLoc TileLoc { get; } = LxTileLoc.OnLayer(tile.X, tile.Y, tile.Level);
    public LxToolLevelCardOverlap Overlap { get; set; }

    /// <summary>How many higher cards block this one; it is dealt face up at 0.</summary>
    public int CoveredDepth { get; set; }

    /// <summary>The colour, as RGBA, in which an editor points out a bad overlap.</summary>
    public Vector4 Tint =>
        Overlap switch
        {
            LxToolLevelCardOverlap.BelowThreshold => new(1, 0.92156863f, 0.015686275f, 1),
            LxToolLevelCardOverlap.Low => new(1, 0.5f, 0.5f, 1),
            LxToolLevelCardOverlap.SameLayer => new(1, 0, 1, 1),
            _ => Vector4.One,
        };

    /// <summary>The cards of a layout with their cover depths.</summary>
    public static List<LxLevelCard> Measure(IEnumerable<LxLevelTile> layout)
    {
        var cards = layout.Select(tile => new LxLevelCard(tile)).ToList();
        foreach (var card in cards)
        {
            foreach (
                var other in cards.Where(other => other != card && LxLevelTools.Blocks(card.TileLoc, other.TileLoc))
            )
            {
                if (card.TileLoc.SortingOrder < other.TileLoc.SortingOrder)
                    card.CoveredDepth++;
                else if (card.TileLoc.SortingOrder == other.TileLoc.SortingOrder)
                    card.Overlap = LxToolLevelCardOverlap.SameLayer;
            }
        }
        return cards;
    }
}
