namespace LexmoorSolitaire;

/// <summary>A pile, rack or slot: it owns card panels and finds them by their cards.</summary>
public abstract class LxCardHolderPanel : VtPanel
{
    protected LxCardHolderPanel()
        : this(namedInErrors: true) { }

    /// <summary>A holder not <paramref name="namedInErrors"/> leaves its name out of the log of a card it lacks.</summary>
    protected LxCardHolderPanel(bool namedInErrors) => Tiles = new CardPanels(namedInErrors ? GetType().Name : null);

    public IReadOnlyList<LxGameTilePanel> Panels => Tiles;

    private protected CardPanels Tiles { get; }

    /// <summary>The panel of a card that must be here.</summary>
    public LxGameTilePanel GetTilePanelForModel(LxTileModel card) => Tiles.Get(card);

    public LxGameTilePanel? GetTilePanelForModel(LxTileModel card, bool throwIfNotFound) =>
        Tiles.Find(card, throwIfNotFound);

    public void PerformTileTypeOperation(Action<LxGameTilePanel> action, IReadOnlySet<LxTileType> filterOnTypes) =>
        Tiles.PerformTileTypeOperation(action, filterOnTypes);
}
