namespace LexmoorSolitaire;

/// <summary>The cards that are raised above the darkened board for the player to pick from.</summary>
public sealed class LiftedCards
{
    private readonly List<LxGameTilePanel> _panels = [];

    /// <summary>The empty layer must be on show, above the darkening.</summary>
    public void Lift(LxGameView view, IEnumerable<LxTileModel> tiles)
    {
        var container = view.Layers.Get<LxLayerStackEmptyContainer>(UILayerableId.EmptyContainer).Container;
        foreach (var tile in tiles.Order())
        {
            var panel = view.GetTilePanel(tile, tile.Location);
            panel.TryCancelAllAnimations();
            panel.SetParentContainer(container);
            _panels.Add(panel);
        }
    }

    public void PutBack()
    {
        foreach (var panel in _panels.Where(panel => !panel.IsDestroyed))
            panel.SetParentContainer(null, panel.GetDesiredSiblingIndex());
        _panels.Clear();
    }
}
