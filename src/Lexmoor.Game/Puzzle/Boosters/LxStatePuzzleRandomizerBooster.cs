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

        // A random-letter card turns up showing some other letter than the one it is about to get, and spins to
        // that as its face comes round, halfway through the flip; the flip sounds then too.
        var fresh =
            tile.TileType == LxTileType.randoLetter
                ? tile.PickFreshLetter(GameModel.LetterPicker, LetterPickerRepeatProtection.AvoidTriples)
                : null;
        if (fresh is not null)
            panel.PrepSpinRandoAnimation(tile.FaceUp, tile.IsWildCard, fresh, GameModel.LetterPicker);
        while (panel.FlipCard.IsActive && panel.CardBackPanel.Node.ActiveSelf)
            await VtMotorPhase.Update;
        if (fresh is not null)
            Spin(tile, fresh);
        LxAudioLocator.Sfx.PlaySfx(LxSoundId.CardFlip);
    }

    private void Spin(LxTileModel tile, LxLetterTileInfo letter)
    {
        tile.SpinRandoCard(GetViewCommandQueue(ensureEmpty: true), letter);
        ProcessViewCommands(Logger.Create(nameof(Spin)));
    }
}
