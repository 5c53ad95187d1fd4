namespace LexmoorSolitaire;

/// <summary>The booster that lays the best word there is in the rack, ready to submit.</summary>
public class LxStatePuzzleShowBestWordBooster : LxStatePuzzleBoosterConfirmBase
{
    protected override string AnalyticsBoosterTrigger => "outOfCoinsBoosterBestWordTap";
    protected override (string Token, string Coins) SpendContexts => ("levelInvShowBestWord", "levelCoinsShowBestWord");
    protected override LxTutorialScreenState TutorialScreen =>
        LxTutorialScreenState.Game_ShowBestWordPowerUpUseConfirmScreen;

    protected override async Task AnimateUseBooster()
    {
        await new Seconds(GameView.Tableau.ShowBestWordsDelay);
        if (GameModel.TileRack.IsEmpty && GameModel.ShowBestWord.FindBestWord() is { Success: true } best)
            await DoShowBestWordPowerup(best.Word, best.Tiles);
    }

    private async Task DoShowBestWordPowerup(string word, IReadOnlyList<LxTileModel> tiles)
    {
        LxAudioLocator.Sfx.PlaySfx(LxSoundId.ShowBestWord);
        GameModel.ShowBestWord.IncShowBestWordUsed();
        GameView.Interactable(false);
        await GameView.ShowBestWordAnimation.TryPlayAsync();
        GameView.Interactable(true);

        // The rack glows from the first card on, although the word is only judged with the last.
        GameModel.TileRack.OverrideIsValidWord(true);
        GameModel.SetBestWordBoosterWord(word);
        LxAnalytics.TrackBestWordBoosterUsed(GameModel);
        foreach (var (index, tile) in tiles.Index())
        {
            LayInRack(tile, isLast: index == tiles.Count - 1);
            await new Seconds(GameView.Tableau.ShowBestWordBetweenCardDelay);
        }
    }

    private void LayInRack(LxTileModel tile, bool isLast)
    {
        var isFromWaste = GameModel.IsTopDrawnWastePileCard(tile);
        if (isFromWaste)
            GameModel.Deck.TakeFromWastePile(tile);

        GameModel.MoveTileToRack(
            tile,
            GetViewCommandQueue(ensureEmpty: true),
            isLast,
            MoveCardCommandStyle.ShowBestWord
        );
        GameView.TileRack.UpdateFromModel(GameModel.TileRack);
        ProcessViewCommands(Logger.Create(nameof(DoShowBestWordPowerup)));
        if (isFromWaste)
            GameView.Deck.GetTilePanelForModel(tile).UpdateFromModel(tile, animate: true);
        // A clone leaves its enchanted card where it lies, so the tableau is left as it is, its clone flight and all.
        RefreshPiles(updateBoosters: isLast, tableau: tile.TileType != LxTileType.enchantedClone);
    }
}
