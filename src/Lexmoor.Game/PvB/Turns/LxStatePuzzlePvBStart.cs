/*
 * Once the cards are dealt, enables the hint button if the player has the first turn, then leaves
 * for the turn start.
 */
namespace LexmoorSolitaire;

/// <summary>Deals a bot level.</summary>
public sealed class LxStatePuzzlePvBStart : LxStatePuzzleStartBase
{
    protected override void OnCardsDealt()
    {
        if (PvBMode.CurrentCompetitor == CompetitorType.Player)
            GameView.TileRack.SetPlayerHintButtonEnabled(true);
        ExitThroughTutorialCheck(Get<LxStatePuzzlePvBTurnStart>());
    }
}
