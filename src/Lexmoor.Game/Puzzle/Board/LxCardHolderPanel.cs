namespace LexmoorSolitaire;

/// <summary>A pile, rack or slot: it owns card panels and finds them by their cards.</summary>
public abstract class LxCardHolderPanel : VtPanel
{
    protected LxCardHolderPanel() => Tiles = new CardPanels(GetType().Name);

    public IReadOnlyList<LxGameTilePanel> Panels => Tiles;

    private protected CardPanels Tiles { get; }

    /// <summary>The panel of a card that must be here.</summary>
    public LxGameTilePanel GetTilePanelForModel(LxTileModel card) => Tiles.Get(card);

    public LxGameTilePanel? GetTilePanelForModel(LxTileModel card, bool throwIfNotFound) =>
        Tiles.Find(card, throwIfNotFound);

    public void PerformTileTypeOperation(Action<LxGameTilePanel> action, IReadOnlySet<LxTileType> filterOnTypes) =>
        Tiles.PerformTileTypeOperation(action, filterOnTypes);
}
