namespace LexmoorSolitaire;

/// <summary>Shows cards that are on offer, but not yet in the game, glowing on the tableau while a dialog holds it.</summary>
public sealed class MoreTilesPreview
{
    private const float GlowScale = 2.2f;

    private readonly LxGameView _view;
    private readonly Node? _defaultTableauParent;
    private readonly Node _glows = Kit.Overlay();

    /// <param name="view">The board.</param>
    /// <param name="tiles">The cards on offer.</param>
    /// <param name="anchor">Takes the tableau until <see cref="ReturnTableau"/>.</param>
    public MoreTilesPreview(LxGameView view, IReadOnlyList<LxTileModel> tiles, Node anchor)
    {
        (_view, Tiles, _defaultTableauParent) = (view, tiles, view.Tableau.Node.Parent);
        Tableau.GameLossGlowParent.AddChild(_glows);
        Tableau.GameLossGlowParent.SetActive(true);
        foreach (var tile in tiles)
        {
            var card = Tableau.CreateCardAndAddToTableau(tile);
            card.TryDeregisterFromTutorialLocatable();
            _glows.AddChild(Kit.Glow(LxGameTilePanel.TileHeight * GlowScale, Theme.Candle)).Position =
                card.Node.Position;
        }
        MoveTableau(anchor);
        view.TableauGlowLoop.Play();
    }

    public IReadOnlyList<LxTileModel> Tiles { get; }

    private LxTableauPanel Tableau => _view.Tableau;

    /// <summary>The real cards will have the same ids, so this comes before they are added.</summary>
    public void ClearCards()
    {
        if (_view.IsDestroyed)
            return;
        foreach (var tile in Tiles)
            Tableau.DestroyCard(tile, throwIfNotFound: false);
    }

    public void ReturnTableau() => MoveTableau(_defaultTableauParent);

    public Task FadeGlowAsync() => _view.TableauGlowOut.TryPlayAsync();

    /// <summary>Takes the glows from under the cards and switches their holder off; a board already taken down has
    /// none to clear.</summary>
    public void ClearGlow()
    {
        if (_view.IsDestroyed)
            return;
        Tableau.GameLossGlowParent.SetActive(false);
        _glows.Destroy();
    }

    private void MoveTableau(Node? parent)
    {
        var position = Tableau.Node.Position;
        Tableau.Node.SetParent(parent);
        Tableau.Node.Position = position;
    }
}
