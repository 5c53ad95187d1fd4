/*
 * Compares the cards that the model holds with the card panels that are visible, and describes
 * each difference in a line of text. It first lists every card with the pile it was found in, then
 * ticks the visible panels off against that list; panels left over belong to no card. The board
 * must be at rest, since a card still moving would count as stranded.
 */
using LexmoorSolitaire;

namespace Lexmoor.Pilot;

/// <summary>Holds a board at rest against its model.</summary>
internal static class BoardAudit
{
    private const float Slack = 2;

    /// <summary>
    /// Lazy: the board is read while the caller enumerates, not at the call.
    /// </summary>
    public static IEnumerable<string> FindFaults(LxGameModel model, LxGameView view)
    {
        LxTileModel[] parked = model.CardSaver.CardSaverTile is { } saved ? [saved] : [];
        List<(LxTileModel Card, LxCardLocation Place)> cards =
        [
            .. model
                .Tableau.Tiles.Where(tile => tile.Location == LxCardLocation.Tableau)
                .Select(tile => (tile, tile.Location)),
            .. model.Deck.DrawPile.Select(tile => (tile, LxCardLocation.DrawPile)),
            .. model.Deck.WastePile.Select(tile => (tile, LxCardLocation.WastePile)),
            .. model.TileRack.Select(tile => (tile, LxCardLocation.TileRack)),
            .. parked.Select(tile => (tile, LxCardLocation.CardSaver)),
        ];

        // The deal deck's bottom card is left out because it stands for no card in the list.
        var shown = view
            .Node.GetAllInChildren<LxGameTilePanel>()
            .Where(panel => panel.Node.ActiveInHierarchy && panel != view.DealDeckBottomCard)
            .ToHashSet();
        foreach (var (card, place) in cards)
        {
            var panel = view.GetTilePanel(card, place);
            // Only the first fault of a card is told. Remove both tests and ticks off, so a second
            // card with the same panel finds it gone.
            if (card.Location != place)
                yield return $"{card} lies in the {place} but thinks that it is in the {card.Location}";
            else if (!shown.Remove(panel))
                yield return $"{card} is not shown in the {place}, or is there twice";
            else if (panel.IsFaceUp != card.FaceUp)
                yield return $"{card} shows the wrong side";
            else if (!panel.IsInHomeContainer || Vector2.Distance(panel.Node.Position, panel.HomePosition) > Slack)
                yield return $"{card} is stranded away from its place in the {place}";
        }
        foreach (var panel in shown)
            yield return $"{panel.Node.Name} is shown but is no card in play";
    }
}
