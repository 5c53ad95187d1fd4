/*
 * Moves cards between the board, piles, card saver and letter tray, and submits the word they
 * spell. ProcessInput feeds it presses, releases and holds: a press is routed by the card's
 * location, whereas the parked card waits for its release, which lays it in the tray, or for a
 * long hold, which opens the card saver's flow. The handlers share one pattern: empty the view
 * command queue, let the model fill it, then play the commands and refresh the views. ClickedTile
 * carries the press from frame to frame, so it must be reset once the press has been acted on.
 */
namespace LexmoorSolitaire;

public abstract partial class LxStatePuzzleInputBase
{
    private void ProcessCardClicked(LxTileModel tile, int wordIndex)
    {
        if (GameModel.IsGameWon())
            return;
        App.Tutorials.IncrementCardsClicked();

        // The parked card acts when it is let go or held, so its press stays remembered.
        if (tile is { Location: LxCardLocation.CardSaver } or { Location: LxCardLocation.Tableau, Available: false })
            return;
        // The press is used up here, before the action, which may leave this state.
        ClickedTile.Reset();
        switch (tile.Location)
        {
            case LxCardLocation.Tableau:
                MoveTileToRack(tile, Logger.Create("OnTableauTileClicked"));
                break;
            case LxCardLocation.DrawPile:
                OnDrawPileClicked();
                break;
            case LxCardLocation.WastePile:
                OnWastePileTileClicked(tile);
                break;
            case LxCardLocation.TileRack:
                OnTileRackClicked(wordIndex);
                break;
            // Click detection reports no card from anywhere else.
            case LxCardLocation.WildPile:
                throw new NotImplementedException($"A card in the wild pile was pressed: {tile}");
            case LxCardLocation.Removed:
                throw new InvalidOperationException($"Invalid location: {tile.Location}");
            default:
                throw new ArgumentOutOfRangeException(nameof(tile), tile.Location, "A card there cannot be pressed.");
        }
    }

    private void ProcessCardReleased(LxTileModel tile)
    {
        // With a full tray the release does nothing and the card stays parked.
        if (tile.Location == LxCardLocation.CardSaver && !GameModel.TileRack.IsFull)
            MoveTileToRack(tile, Logger.Create("OnCardSaverTileClicked"));
    }

    private void ProcessHeldTiles()
    {
        var slot = GameView.CardSaverPanel;
        var isHeld = ClickedTile.Tile is { Location: LxCardLocation.CardSaver };
        slot.UpdateTouchHoldIndicator(isHeld, isHeld ? ClickedTile.ClickedTime : 0);
        // A hold that lasts exactly HoldSwapDuration already counts.
        if (!isHeld || ClickedTile.ClickedTime < slot.HoldSwapDuration)
            return;

        // Forgetting the press first keeps one long hold from triggering again in the next frame.
        ClickedTile.Reset();
        if (GameModel.CardSaver.CardSaverPurchased)
            OnCardSaverButtonClicked();
        else
            OnCardSaverUnlockButtonClicked();
    }

    private void OnWastePileTileClicked(LxTileModel tile)
    {
        // The deck gives the card up before the tray takes it. Its panel still belongs to the deck
        // view, so it is refreshed separately below.
        GameModel.Deck.TakeFromWastePile(tile);
        Play(LxSoundId.TileClicked);
        LayInRack(tile, Logger.Create(nameof(OnWastePileTileClicked)));
        GameView.Deck.GetTilePanelForModel(tile).UpdateFromModel(tile, animate: true);
        UpdateCoinsDisplay();
        TryCheckTutorial();
    }

    private void MoveTileToRack(LxTileModel tile, VtLogger logger)
    {
        Play(tile.TileType == LxTileType.key ? LxSoundId.CardSpecialTap : LxSoundId.TileClicked);
        LayInRack(tile, logger);
        TryCheckTutorial();
    }

    /// <summary>
    /// Shared by cards from the board, the waste pile and the card saver. It leaves the sound and
    /// the tutorial check to the caller.
    /// </summary>
    private void LayInRack(LxTileModel tile, VtLogger logger)
    {
        GameModel.MoveTileToRack(tile, GetViewCommandQueue(ensureEmpty: true));
        GameView.TileRack.UpdateFromModel(GameModel.TileRack);
        ProcessViewCommands(logger);
        RefreshPiles();
    }

    private void OnTileRackClicked(int wordIndex)
    {
        Play(LxSoundId.TileClicked);
        PopCurrentWordToIndex(wordIndex);
    }

    private void OnClearButtonClicked()
    {
        if (GameModel.TileRack.IsEmpty)
        {
            ShowTooltip(GameView.TileRack.ClearButton, "Returns all cards back to the board and draw pile");
            return;
        }
        Play(LxSoundId.TakeBack);
        PopCurrentWordToIndex(0);
    }

    private void PopCurrentWordToIndex(int index)
    {
        // Tracked before the cards go back, while the model still holds the word being reduced. An
        // index of 0, as the clear button passes, empties the whole tray.
        LxAnalytics.TrackTileRackReduced(GameModel, index);
        GameModel.ClearRackTiles(index, GetViewCommandQueue(ensureEmpty: true));
        ProcessViewCommands(Logger.Create(nameof(PopCurrentWordToIndex)));
        GameView.Tableau.UpdateFromModel(GameModel.Tableau);
        GameView.TileRack.UpdateFromModel(GameModel.TileRack);
        GameView.BottomHUD.UpdateFromModel(GameModel, updateBoosters: true);
        GameView.CardSaverPanel.UpdateFromModel(GameModel.CardSaver, animateIfUnlocked: false);
        GameView.Deck.UpdateUndoButtonFromModel(GameModel.Deck);
    }

    private void OnSubmitButtonClicked()
    {
        Play(LxSoundId.ButtonClick);
        SubmitWord(force: false);
    }

    /// <param name="force">Set by the developers' forced submit and handed to the rules, which take a valid word only.</param>
    private void SubmitWord(bool force)
    {
        var logger = Logger.Create(nameof(SubmitWord));
        // Both values are read before the submit changes the model. If WordsFound held 3 words and
        // holds 4 afterwards, a lost word was spelled; if it still holds 3, this was an ordinary
        // word.
        var lostWordsBefore = GameModel.WordsFound.Count;
        var isDailyWord = GameModel.TileRack.IsDailyWord;
        // A refused word ends here, with the tray, the progress and the turn left as they were.
        if (!GameModel.SubmitWord(force, out var word, GetViewCommandQueue(ensureEmpty: true)))
            return;

        App.PlayerData.MainPath.OnWordSubmitted(word);
        LxAnalytics.TrackSubmitWord(GameModel, isBot: false);
        if (GameModel.WordsFound.Count != lostWordsBefore)
            LxAnalytics.TrackLostWordSpelled(GameModel);
        if (isDailyWord)
            Play(LxSoundId.DailyWordEarned);
        TryCheckTutorial();
        logger.Log($"Spelled: {word.ToLogString()}");

        GameView.TileRack.UpdateFromModel(GameModel.TileRack);
        RefreshPiles();
        ProcessViewCommands(logger);
        // The board stops taking input before the turn is settled; EnableUIElements switches it on
        // again when a turn state starts.
        GameView.Interactable(false);
        ExitToTurnEnd();
    }

    private void OnHintButtonClicked()
    {
        Play(LxSoundId.Hint);
        var hint = GameModel.FindHint(out var word, out var result, trackAsState: true);
        Logger.Log($"Show Hint: {hint}");
        LxAnalytics.TrackPuzzleFreeHintClicked(result, word.ToString());

        // The bubble plays its entrance whenever it is switched on.
        GameView.TileRack.HintText.Text = hint;
        GameView.TileRack.HintTextContainer.SetActive(false);
        GameView.TileRack.HintTextContainer.SetActive(true);
        TryCheckTutorial();
    }

    private void OnCardSaverButtonClicked()
    {
        // This check also ends the unlock flow when the dialog closes without a purchase, because
        // OnCardSaverAnswered calls this method either way.
        if (GameModel.CardSaver.CardSaverPurchased)
            StartNextState<LxStatePuzzleCardSaverTileSave>();
    }

    private void OnCardSaverUnlockButtonClicked()
    {
        if (GameModel.CardSaver.CardSaverPurchased)
            return;
        // The dialog's answer is ignored: whether the saver was bought is read from the model
        // afterwards.
        AskAsync<object>(Get<LxStatePuzzleCardSaverConfirmDialog>(), _ => OnCardSaverAnswered(), Resources).Forget();
    }

    private void OnCardSaverAnswered()
    {
        GameView.CardSaverPanel.UpdateFromModel(GameModel.CardSaver, animateIfUnlocked: true);
        OnCardSaverButtonClicked();
    }
}
