namespace LexmoorSolitaire;

/// <summary>The card that was pressed last, and when.</summary>
public sealed class ClickedTileInfo
{
    private DateTime _clickTime;

    public LxTileModel? Tile { get; private set; }

    /// <summary>Seconds since the press.</summary>
    public float ClickedTime => (float)(Time.UtcNow - _clickTime).TotalSeconds;

    public void SetClickedTile(LxTileModel tile) => (Tile, _clickTime) = (tile, Time.UtcNow);

    public void Reset() => Tile = null;
}

/// <summary>Finds the card that a press means. It looks through dialogs, so that cards lifted above one can be chosen.</summary>
public static class CardPicker
{
    private const int NotInRack = -1;

    /// <summary>The tableau comes first, then the rack, the deck and the card saver; a card in flight is never picked.</summary>
    public static (LxTileModel Card, int WordIndex)? Pick(
        LxGameView view,
        LxGameModel model,
        Vector2 point,
        bool allowTableauOnFullRack
    )
    {
        var hits = Board
            .Tutorials.FilterAllowedObjects(HitTest.All(point, filtered: false))
            .FindAll(node => node.Tag == LxGameTilePanel.Tag);
        var isRackFull = model.TileRack.IsFull;

        IEnumerable<(LxTileModel Card, LxGameTilePanel Panel)> Resting(
            Func<Node, (LxTileModel, LxGameTilePanel)?> lookUp
        ) => hits.Select(lookUp).OfType<(LxTileModel Card, LxGameTilePanel Panel)>().Where(hit => !hit.Panel.IsFlying);

        if (!isRackFull || allowTableauOnFullRack)
        {
            foreach (
                var hit in Resting(node => view.Tableau.GetTileDataForSceneNode(node, model.Tableau))
                    .OrderByDescending(hit => hit.Card)
            )
                return WithCheat(hit);
        }
        foreach (var node in hits)
        {
            if (
                view.TileRack.GetTileDataForSceneNode(node, model.TileRack) is
                (var card, { IsFlying: false }, var index)
            )
                return (card, index);
        }
        foreach (var hit in Resting(node => view.Deck.GetTileDataForSceneNode(node, model.Deck, isRackFull)))
            return WithCheat(hit);
        foreach (var hit in Resting(node => view.CardSaverPanel.GetTileDataForSceneNode(node, model.CardSaver)))
            return (hit.Card, NotInRack);
        return null;
    }

    private static (LxTileModel, int) WithCheat((LxTileModel Card, LxGameTilePanel Panel) hit)
    {
        LxApp.Instance.Cheats.TryCheatNextLetter(hit.Card, hit.Panel);
        return (hit.Card, NotInRack);
    }
}
