/*
 * Lets the player tap one available tableau card, destroys it and moves on to the turn-end state.
 * StartBooster lifts the removable cards, and Update waits for a tap on one, keeps it in
 * _clickedTile and calls DoConfirmButtonAction. On a confirmed use TransitionOut plays the dialog
 * out while AnimateUseBooster takes the card out of view and model. StopBooster puts the lifted
 * cards back, so _clickedTile has to be set before the use is confirmed and is cleared by
 * ResetBooster.
 */
namespace LexmoorSolitaire;

/// <summary>The booster that smashes one card of the player's choice, which ends the turn.</summary>
public class LxStatePuzzleRemoveCardBooster : LxStatePuzzleBoosterConfirmBase, IVtUpdater
{
    private readonly LiftedCards _removable = new();
    private LxTileModel? _clickedTile;
    private bool _playingRemoveCardAnim;

    public bool UpdateEnabled { get; set; } = true;

    /// <summary>
    /// The clock may run while the player is still choosing; it stands from the start of
    /// AnimateUseBooster until its last step.
    /// </summary>
    public override bool TickGameTimer => !_playingRemoveCardAnim;

    protected override string AnalyticsBoosterTrigger => "outOfCoinsBoosterLetterRemoveTap";
    protected override (string Token, string Coins) SpendContexts => ("levelInvLetterRemove", "levelCoinsLetterRemove");
    protected override string FreeDisplayText => "Free";
    protected override LxTutorialScreenState TutorialScreen =>
        LxTutorialScreenState.Game_RemoveCardPowerUpUseConfirmScreen;

    public virtual void Update()
    {
        // The tapped card is tested with IsRemovable again, so a tap on a card outside the
        // tableau, or on one that is not available, does nothing.
        if (
            Dialog.IsInteractable()
            && Board.CheckCardClicked(allowTableauOnFullRack: true, out var tile, out _)
            && IsRemovable(tile)
        )
        {
            _clickedTile = tile;
            DoConfirmButtonAction();
        }
    }

    protected override void ResetBooster()
    {
        base.ResetBooster();
        _clickedTile = null;
        _playingRemoveCardAnim = false;
    }

    protected override void StartBooster(VtState? previous)
    {
        base.StartBooster(previous);
        SetUpRemovableCards();
    }

    protected override void StopBooster(VtState? next)
    {
        // The statuses go back to their normal values before the view is redrawn, or it would draw
        // those computed with locks allowed.
        RevertRemovableCards();
        GameView.UpdateFromModel(GameModel);
        base.StopBooster(next);
    }

    // The board stays dark until the card is gone.
    protected override async Task TransitionOut(bool confirmedUse)
    {
        // Both run at once and the next state waits for the slower; a cancelled use waits for the
        // dialog alone.
        await Task.WhenAll(PlayDialogOut(), confirmedUse ? AnimateUseBooster() : Task.CompletedTask);
        if (confirmedUse)
            StartNextState(GetPuzzleTurnEndState());
        else
            ReturnToPlay();
    }

    protected override async Task AnimateUseBooster()
    {
        var tile = _clickedTile ?? throw new InvalidOperationException("Removed tile model was not set.");
        _playingRemoveCardAnim = true;
        LxAnalytics.TrackRemoveCardBoosterUsed(GameModel, tile);

        var panel = GameView.Tableau.GetTilePanelForModel(tile);
        ((LxBoosterRemoveCardConfirmDialog)Dialog).PlayRemoveCardAnim(panel.Node.Position);
        await panel.RemoveCard.TryPlayAsync();

        GameView.Tableau.DestroyCard(tile, throwIfNotFound: true);
        GameModel.OnRemoveCardBooster(tile);
        // Opening shutters can change which cards are playable, so it comes before the best word
        // is searched again.
        OpenShuttersIfStuck();
        GameModel.ShowBestWord.RecalculateBestWord();
        GameView.UpdateFromModel(GameModel);
        _playingRemoveCardAnim = false;
    }

    // A card tapped without the coins for it must be tapped again, once the coins are there.
    protected override void OnResumedFromShopDialog(bool autoUseBooster)
    {
        if (!autoUseBooster)
            _clickedTile = null;
    }

    private static bool IsRemovable(LxTileModel tile) => tile is { Location: LxCardLocation.Tableau, Available: true };

    private void SetUpRemovableCards()
    {
        // IsRemovable reads Available, so the statuses are recomputed before the cards are
        // filtered.
        GameModel.Tableau.RecalculateTilesStatus(GameModel, allowLocks: true);
        _removable.Lift(GameView, GameModel.Tableau.Tiles.Where(IsRemovable));
    }

    private void RevertRemovableCards()
    {
        _removable.PutBack();
        GameModel.Tableau.RecalculateTilesStatus(GameModel, allowLocks: false);
    }

    private void OpenShuttersIfStuck()
    {
        var tableau = GameModel.Tableau;
        // StartBooster left statuses that allow locks; the count below needs the ones of normal
        // play. With 0 unblocked cards and 2 lockUnlock cards the shutters open; with 1 unblocked
        // card nothing happens.
        tableau.RecalculateTilesStatus(GameModel, allowLocks: false);
        if (tableau.UnblockedTileCount() > 0 || tableau.GetCardCountForType(LxTileType.lockUnlock) == 0)
            return;
        tableau.UnlockShutterTiles(GetViewCommandQueue(ensureEmpty: true));
        ProcessViewCommands(Logger.Create(nameof(AnimateUseBooster)));
    }
}
