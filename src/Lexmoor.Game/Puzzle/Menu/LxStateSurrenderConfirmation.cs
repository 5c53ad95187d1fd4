namespace LexmoorSolitaire;

/// <summary>Asks whether to abandon the level, beside a hearts counter that opens the two given dialogs.</summary>
public abstract class LxStateSurrenderConfirmation<THeartsFull, TRefill>
    : LxStatePuzzleDialog<LxPuzzleExitConfirmationDialog>
    where THeartsFull : LxStateHeartsFullPopup, new()
    where TRefill : LxStateRefillHeartsDialog, new()
{
    public override Button DefaultBackButton => Dialog.NoButton;

    protected override UILayerableId DialogLayerableId => UILayerableId.PuzzleExitConfirmationDialog;

    /// <summary>Runs once the attempt has been settled and its heart forfeited.</summary>
    protected abstract void OnYesButtonClicked();

    protected abstract void OnNoButtonClicked();

    protected void Ask(LxPuzzleExitConfirmationDialog.DisplayMode mode, params UILayerableId[] layersBehind)
    {
        var dialog = Dialog;
        Play(LxSoundId.Popup);
        dialog.UpdateForDisplayMode(mode);
        dialog.ShowStakes(
            GameModel.WordsFound.ConvertAll(found => found.Word),
            GameModel.DailyWordPreviouslyFound ? null : GameModel.DailyWordFound,
            GameModel.CollectionEventModel is not null,
            GameView.TooltipLayer
        );
        HeartsWidget.UpdateFromPlayerData();
        OnClick(dialog.QuitButton, Surrender);
        OnClick(dialog.RestartButton, Surrender);
        OnClick(dialog.NoButton, Decline);
        OnClick(HeartsWidget.Button, () => PushModal(this.GetHeartsCounterDialogState<THeartsFull, TRefill>(Layers)));
        Open([.. layersBehind, UILayerableId.DarkeningLayer, UILayerableId.HeartsWidgetHud, DialogLayerableId]);
    }

    private void Surrender()
    {
        LevelSurrender.Settle(GameModel);
        HeartsHelper.RemoveVisualToken();
        HeartsWidget.UpdateFromPlayerData();
        OnYesButtonClicked();
    }

    private void Decline()
    {
        Play(LxSoundId.CloseScreen);
        OnNoButtonClicked();
    }
}
