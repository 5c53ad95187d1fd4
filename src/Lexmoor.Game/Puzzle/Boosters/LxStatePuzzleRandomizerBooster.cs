namespace LexmoorSolitaire;

/// <summary>The booster that gathers the tableau and deals it back with new letters.</summary>
public class LxStatePuzzleRandomizerBooster : LxStatePuzzleBoosterConfirmBase
{
    protected override string AnalyticsBoosterTrigger => "outOfCoinsBoosterRandomizerTap";
    protected override (string Token, string Coins) SpendContexts => ("levelInvRandomizer", "levelCoinsRandomizer");
    protected override LxTutorialScreenState TutorialScreen =>
        LxTutorialScreenState.Game_ShuffleCardsPowerUpUseConfirmScreen;

    protected override async Task AnimateUseBooster()
    {
        List<LxTileModel> tiles = [];
        LxAudioLocator.Sfx.PlaySfx(LxSoundId.CardsShuffle);
        GameModel.GrantRandomizerPower(tiles);
        LxAnalytics.TrackRandomizerBoosterUsed(GameModel);

        var tableau = GameView.Tableau;
        await new Seconds(tableau.ShuffleDelay);
        await Task.WhenAll(tiles.Select((tile, index) => Collapse(tile, index * tableau.ShuffleCollapseSpread)));
        await Task.WhenAll(tiles.Select((tile, index) => Deal(tile, index * tableau.ShuffleDealSpread)));

        // Spinning cards took their letters after the model had looked for the best word.
        GameModel.ShowBestWord.RecalculateBestWord();
        GameView.UpdateFromModel(GameModel);
    }

    private static Task Collapse(LxTileModel tile, float delay)
    {
        var panel = GameView.Tableau.GetTilePanelForModel(tile);
        return panel.ShuffleAsync(collapse: true, panel.HomePosition, GameView.Tableau.ShufflePoint.Position, delay);
    }

    private async Task Deal(LxTileModel tile, float delay)
    {
        var panel = GameView.Tableau.GetTilePanelForModel(tile);
        await panel.ShuffleAsync(collapse: false, GameView.Tableau.ShufflePoint.Position, panel.HomePosition, delay);
        panel.UpdateFromModel(tile, animate: tile.FaceUp);
        if (!tile.FaceUp)
            return;

        // The flip sounds, and a random-letter card spins, once its face has turned up.
        while (panel.FlipCard.IsActive)
            await VtMotorPhase.Update;
        if (tile.TileType == LxTileType.randoLetter)
            Spin(tile);
        LxAudioLocator.Sfx.PlaySfx(LxSoundId.CardFlip);
    }

    private void Spin(LxTileModel tile)
    {
        tile.SpinToFreshLetter(GetViewCommandQueue(ensureEmpty: true), GameModel);
        ProcessViewCommands(Logger.Create(nameof(Spin)));
    }
}
