/*
 * Shows the score area if scoring is enabled, then leaves the deal to the base class.
 */
namespace LexmoorSolitaire;

/// <summary>Deals a regular level.</summary>
public sealed class LxStatePuzzleStart : LxStatePuzzleStartBase
{
    protected override void OnStart(VtState? previous)
    {
        GameView.TopHUD.ScoreContent.SetActive(LxGameFeature.Scoring.IsEnabled());
        base.OnStart(previous);
    }

    protected override void OnCardsDealt()
    {
        // The hint button is enabled only now that the cards are dealt.
        GameView.TileRack.SetPlayerHintButtonEnabled(true);
        ReturnToPlay();
    }
}
