using LexmoorSolitaire;

namespace Lexmoor.Content;

/// <summary>A named shape of blank cards, the topmost first.</summary>
internal sealed record Layout(string Name, IReadOnlyList<LxLevelTile> Cards)
{
    /// <summary>Equal for two tableaux that have their cards in the same places.</summary>
    public static string ShapeOf(IEnumerable<LxLevelTile> cards) =>
        string.Join(' ', cards.Select(card => $"{card.X},{card.Y},{card.Level}"));

    public static bool Overlap(LxLevelTile a, LxLevelTile b) =>
        LxLevelTools.Blocks(LxTileLoc.OnLayer(a.X, a.Y, a.Level), LxTileLoc.OnLayer(b.X, b.Y, b.Level));

    public List<LxLevelTile> NewCards() => LxLevel.CloneTileList([.. Cards]);
}
