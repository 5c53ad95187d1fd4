/*
 * Grants a wild card in the model and moves it to the rack, after letting two update phases pass,
 * then has the view catch up.
 */
namespace LexmoorSolitaire;

/// <summary>The booster that puts a wild card in the rack.</summary>
public class LxStatePuzzleWildBooster : LxStatePuzzleBoosterConfirmBase
{
    protected override string AnalyticsBoosterTrigger => "outOfCoinsBoosterWildTap";
    protected override (string Token, string Coins) SpendContexts => ("levelInvWild", "levelCoinsWild");
    protected override LxTutorialScreenState TutorialScreen =>
        LxTutorialScreenState.Game_WildCardPowerUpUseConfirmScreen;

    protected override async Task AnimateUseBooster()
    {
        await VtMotorPhase.Update;
        await VtMotorPhase.Update;

        var wild = GameModel.GrantWildCardBooster();
        // The move is queued for the view here, and ProcessViewCommands works through it after the
        // wild card has its view.
        GameModel.MoveTileToRack(wild, GetViewCommandQueue(ensureEmpty: true));
        GameView.WildPile.CreateWildCard(wild);
        GameView.TileRack.UpdateFromModel(GameModel.TileRack);
        ProcessViewCommands(Logger.Create(nameof(AnimateUseBooster)));
    }
}
