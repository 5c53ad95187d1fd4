namespace LexmoorSolitaire;

/// <summary>The bot's turn, paced so that a player can follow it; a tutorial step holds it back until the step ends.</summary>
public sealed class LxStatePuzzlePvBBotInput : LxStatePuzzleGroup, ILxTutorialState, IVtUpdater
{
    private const float HandOverSecs = 1;
    private const float ThinkingSecs = 1;
    private const float SecsPerTile = 0.25f;
    private const float SecsBeforeSubmit = 0.5f;

    private CancellationTokenSource? _turn;
    private bool _isWaitingToMove;

    public bool UpdateEnabled { get; set; }

    public void Update()
    {
        if (App.Tutorials.TutorialRunning)
            App.Tutorials.Update(this, GameModel, GameView.Layers, TutorialGroup.Puzzle);
        if (!App.Tutorials.TutorialRunning)
            StartMoveOnce();
    }

    public void OnTutorialsFinished() => StartMoveOnce();

    protected override void OnStart(VtState? previous) => AnnounceTurn(Board.Renew(ref _turn)).Forget();

    protected override void OnStop(VtState? next)
    {
        UpdateEnabled = _isWaitingToMove = false;
        Board.Cancel(ref _turn);
    }

    private static void ShowBotOnTurn(bool isOnTurn)
    {
        GameView.TileRack.ShowTileRackBotUI(isOnTurn);
        WakeControls(!isOnTurn);
    }

    private static void WakeControls(bool awake)
    {
        GameView.BottomHUD.SetBottomHUDInteractable(awake);
        GameView.Deck.SetDeckButtonsInteractable(awake);
    }

    private async Task AnnounceTurn(CancellationToken ct)
    {
        GameView.Interactable(false);
        GameView.ToastScorePanel.HideScoreToast();
        if (!await Pause(HandOverSecs, ct))
            return;

        ShowBotOnTurn(true);
        GameView.TopHUDPvB.SetAutoHideHudDisplay(instant: true);
        GameView.ToastTurnPvBPanel.ShowTurnToastText("Opponent's\nTurn", isYourTurn: false);

        UpdateEnabled = _isWaitingToMove = true;
        App.Tutorials.CheckNextTutorialStep(this, GameModel, GameView.Layers, TutorialGroup.Puzzle);
        if (!App.Tutorials.TutorialRunning)
            StartMoveOnce();
    }

    // The end of a tutorial is noticed twice: by its callback, and by the frame that ran it.
    private void StartMoveOnce()
    {
        if (!_isWaitingToMove)
            return;
        UpdateEnabled = _isWaitingToMove = false;
        ProcessBotInput(Board.Renew(ref _turn)).Forget();
    }

    private async Task ProcessBotInput(CancellationToken ct)
    {
        var submitted = await Pause(ThinkingSecs, ct) && await FindWord(ct) && SubmitWord();
        if (ct.IsCancellationRequested)
            return;
        // After a pass the rack keeps the bot's look until the player's turn begins; the player's controls wake all
        // the same, or they would stay dead through the whole of that turn.
        if (!submitted)
            WakeControls(true);
        StartNextState<LxStatePuzzlePvBTurnEnd>();
    }

    /// <summary>Lays the bot's word on its rack; false when it passes.</summary>
    private async Task<bool> FindWord(CancellationToken ct)
    {
        if (PvBMode.FindWordForBot() is not { } word)
        {
            Logger.Warn("[BOT] Couldn't find a word!");
            return false;
        }

        word.AssignHiddenLetters();
        CreateExtraCards(GameView.WildPileBot, word);
        GameView.BotTileRack.PrepForBotWord(word.WordTiles.Count);
        foreach (var tile in word.WordTiles)
        {
            MoveTileToRack(tile);
            if (!await Pause(SecsPerTile, ct))
                return false;
        }
        GameView.BotTileRack.FinishBotWord(word.WordTiles.Count);
        return await Pause(SecsBeforeSubmit, ct);
    }

    /// <summary>
    /// Lays the cards that the bot gave itself on its pile, the wild ones first. Those that its word leaves out stay
    /// there out of sight.
    /// </summary>
    internal static void CreateExtraCards(LxWildPile pile, FindWordForBotResult word)
    {
        foreach (var tile in word.ExtraWildTiles.Concat(word.ExtraLetterTiles))
        {
            var panel = pile.CreateWildCard(tile);
            if (!word.WordTiles.Contains(tile))
                panel.Disable();
        }
    }

    private void MoveTileToRack(LxTileModel tile)
    {
        Board.Play(tile.TileType == LxTileType.key ? LxSoundId.CardSpecialTap : LxSoundId.TileClicked);
        PvBMode.MoveTileToBotRack(tile, GetViewCommandQueue(ensureEmpty: true));
        GameView.BotTileRack.UpdateFromModel(PvBMode.BotTileRack);
        ProcessViewCommands(Logger.Create(nameof(MoveTileToRack)));
        RefreshPiles(updateBoosters: false);
    }

    private bool SubmitWord()
    {
        var logger = Logger.Create(nameof(SubmitWord));
        if (!PvBMode.SubmitWordBot(out var word, GetViewCommandQueue(ensureEmpty: true)))
            return false;

        LxAnalytics.TrackSubmitWord(GameModel, isBot: true);
        logger.Log($"Bot Spelled: {word.ToLogString()}");
        RefreshPiles();
        GameView.TileRack.UpdateFromModel(GameModel.TileRack);
        GameView.BotTileRack.UpdateFromModel(PvBMode.BotTileRack);
        ShowBotOnTurn(false);
        GameView.ToastScorePanel.ShowScoreToast(
            $"Opponent played {word.DisplayWord} for {word.Score.TotalPoints} points!"
        );
        if (GameView.Deck.DrawMoreCardsPanel.IsShowing && !App.GlobalLogic.IsDrawPileRVEnabled())
        {
            GameView.TopHUDPvB.SetCoinHudDisplayed(true);
            GameView.TopHUDPvB.CoinsWidget.SetClickableState(true);
        }
        ProcessViewCommands(logger);
        return true;
    }
}
