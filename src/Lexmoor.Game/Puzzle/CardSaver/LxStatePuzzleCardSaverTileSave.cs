namespace LexmoorSolitaire;

/// <summary>Lets the player pick the card to park in the card saver, which ends the turn.</summary>
public sealed class LxStatePuzzleCardSaverTileSave : LxStatePuzzleGroup, IVtUpdater, ILxBackButtonConsumer
{
    /// <summary>The head start of a card that leaves the slot over the one that replaces it.</summary>
    private const float SwapDelaySecs = 0.15f;

    private readonly ClickBindings _clicks = new();
    private readonly LiftedCards _savable = new();

    public bool UpdateEnabled { get; set; }

    public Button? DefaultBackButton => Dialog.CloseButton;

    private static LxCardSaverSaveCardDialog Dialog =>
        GameView.Layers.Get<LxCardSaverSaveCardDialog>(UILayerableId.PuzzleCardSaverSaveCardDialog);

    public void Update()
    {
        if (
            Dialog.IsInteractable()
            && CheckCardClicked(allowTableauOnFullRack: true, out var tile, out _)
            && IsSavable(tile)
        )
            TransitionOut(tile).Forget();
    }

    protected override void OnStart(VtState? previous)
    {
        var dialog = Dialog;
        dialog.RegisterAllInteractables();
        _clicks.Bind(dialog.CloseButton, OnCloseButtonClicked);

        var slot = GameView.CardSaverPanel;
        slot.ReparentTouchIndicator(dialog.Node);
        slot.UpdateTouchHoldIndicator(true, slot.HoldSwapDuration);
        GameView.Layers.PushDisplayState(
            UILayerableId.DarkeningLayer,
            UILayerableId.PuzzleCardSaverSaveCardDialog,
            UILayerableId.EmptyContainer
        );
        TransitionIn().Forget();
    }

    protected override void OnStop(VtState? next)
    {
        GameView.CardSaverPanel.ReparentTouchIndicator(null);
        GameView.CardSaverPanel.UpdateTouchHoldIndicator(false, 0);
        _savable.PutBack();
        GameView.UpdateFromModel(GameModel);
        GameView.Layers.PopState();
        _clicks.Clear();
    }

    /// <summary>Any card that could be played now may be parked, the enchanted card of a parked clone too.</summary>
    private static bool IsSavable(LxTileModel tile) =>
        GameModel.IsTopDrawnWastePileCard(tile) || tile is { Location: LxCardLocation.Tableau, Available: true };

    /// <summary>The cards lifted over the darkening, as the ones to choose from: the enchanted card of a parked clone
    /// stays under it, beside its clone in the slot.</summary>
    private static bool IsOffered(LxTileModel tile) =>
        IsSavable(tile) && !(GameModel.CardSaver.CardSaverTile is { } parked && tile.IsTileEnchantedParent(parked));

    private void OnCloseButtonClicked() => TransitionOut(picked: null).Forget();

    private async Task TransitionIn()
    {
        GameModel.Tableau.RecalculateTilesStatus(GameModel, allowLocks: false);
        _savable.Lift(GameView, GameModel.Tableau.Tiles.Concat(GameModel.Deck.WastePile).Where(IsOffered));
        await Dialog.PlayInAsync();
    }

    private async Task TransitionOut(LxTileModel? picked)
    {
        Dialog.Interactable(false);
        var darkening = GameView.Layers.Get<LxScreenDarkeningDialog>(UILayerableId.DarkeningLayer);
        await Task.WhenAll(
            picked is null ? Task.CompletedTask : MoveCardToCardSaver(picked),
            darkening.OutTransition.TryPlayAsync(),
            Dialog.OutTransition.TryPlayAsync()
        );
        if (picked is null)
            ReturnToPlay();
        else
        {
            // Saving a card takes the turn, as a booster does.
            var end = GetPuzzleTurnEndState();
            end.AfterBooster = true;
            StartNextState(end);
        }
    }

    private async Task MoveCardToCardSaver(LxTileModel picked)
    {
        var logger = Logger.Create(nameof(MoveCardToCardSaver));
        var parked = GameModel.CardSaver.CardSaverTile;
        LxAnalytics.TrackCardSaverAdd(picked, parked);

        // The picked card comes off the pile before the parked one can land on top of it.
        var isFromWaste = picked.Location == LxCardLocation.WastePile;
        if (isFromWaste)
            GameModel.Deck.TakeFromWastePile(picked);
        if (parked is not null)
        {
            SendHome(parked, logger);
            await new Seconds(SwapDelaySecs);
        }

        GameModel.MoveTileToCardSaver(picked, GetViewCommandQueue(ensureEmpty: true));
        GameView.CardSaverPanel.UpdateFromModel(GameModel.CardSaver, animateIfUnlocked: false);
        ProcessViewCommands(logger);
        if (isFromWaste)
            GameView.Deck.GetTilePanelForModel(picked).UpdateFromModel(picked, animate: true);
        GameModel.CardSaverCardAdded();
        GameModel.ShowBestWord.RecalculateBestWord();
        RefreshPiles();
    }

    private void SendHome(LxTileModel parked, VtLogger logger)
    {
        var home = parked.HomeLocation == LxCardLocation.Tableau ? LxCardLocation.Tableau : LxCardLocation.WastePile;
        GameModel.MoveTileFromCardSaverToLocation(parked, home, GetViewCommandQueue(ensureEmpty: true));
        if (home == LxCardLocation.WastePile)
            GameModel.Deck.ReplaceToWastePile(parked);
        ProcessViewCommands(logger);
    }
}
