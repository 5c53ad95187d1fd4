namespace LexmoorSolitaire;

/// <summary>Finds the card that a press means. It looks through dialogs, so that cards lifted above one can be chosen.</summary>
public static class CardPicker
{
    private const int NotInRack = -1;

    /// <summary>The tableau comes first, then the rack, the deck and the card saver; a card in flight is never picked.</summary>
    /// <remarks>It runs on every press, so it walks the hits in plain loops.</remarks>
    public static (LxTileModel Card, int WordIndex)? Pick(
        LxApp app,
        LxGameView view,
        LxGameModel model,
        Vector2 point,
        bool allowTableauOnFullRack
    )
    {
        var hits = HitTest.All(point, filtered: false);
        for (var i = hits.Count - 1; i >= 0; i--)
        {
            if (IsNotTouchableCard(app.Tutorials, hits[i]))
                hits.RemoveAt(i);
        }
        var isRackFull = model.TileRack.IsFull;

        if (!isRackFull || allowTableauOnFullRack)
        {
            // The highest card wins; of equal ones, the first hit.
            (LxTileModel Card, LxGameTilePanel Panel)? top = null;
            foreach (var node in hits)
            {
                if (
                    view.Tableau.GetTileDataForSceneNode(node, model.Tableau) is { Panel.IsFlying: false } hit
                    && (top is null || hit.Card.CompareTo(top.Value.Card) > 0)
                )
                    top = hit;
            }
            if (top is { } tableauHit)
                return WithCheat(app.Cheats, tableauHit);
        }
        foreach (var node in hits)
        {
            if (
                view.TileRack.GetTileDataForSceneNode(node, model.TileRack) is
                (var card, { IsFlying: false }, var index)
            )
                return (card, index);
        }
        foreach (var node in hits)
        {
            if (view.Deck.GetTileDataForSceneNode(node, model.Deck, isRackFull) is { Panel.IsFlying: false } hit)
                return WithCheat(app.Cheats, hit);
        }
        foreach (var node in hits)
        {
            if (view.CardSaverPanel.GetTileDataForSceneNode(node, model.CardSaver) is { Panel.IsFlying: false } hit)
                return (hit.Card, NotInRack);
        }
        return null;
    }

    private static bool IsNotTouchableCard(LxTutorialManager tutorials, Node node) =>
        node.Tag != LxGameTilePanel.Tag || !tutorials.IsTouchable(node);

    private static (LxTileModel, int) WithCheat(ILxCheatLogic cheats, (LxTileModel Card, LxGameTilePanel Panel) hit)
    {
        cheats.TryCheatNextLetter(hit.Card, hit.Panel);
        return (hit.Card, NotInRack);
    }
}
