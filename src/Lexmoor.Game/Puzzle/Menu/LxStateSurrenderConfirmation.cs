using static LexmoorSolitaire.LxPuzzle;

namespace LexmoorSolitaire;

/// <summary>Asks whether to abandon the level, beside a hearts counter that opens the two given dialogs.</summary>
public abstract class LxStateSurrenderConfirmation<THeartsFull, TRefill>
    : LxStateDialogBase<LxPuzzleExitConfirmationDialog>,
        ILxPuzzleStateTickTimer
    where THeartsFull : LxStateHeartsFullPopup, new()
    where TRefill : LxStateRefillHeartsDialog, new()
{
    // The way out is silent: each press sounds what it does, once.
    protected override LxSoundId CloseSfx { get; set; } = LxSoundId.None;

    public override Button DefaultBackButton => Dialog.NoButton;

    private UILayerableId[] _layersBehind = [];

    protected HeartsManagementHelper HeartsHelper { get; } = new(App);

    /// <summary>Runs once the attempt has been settled and its heart forfeited.</summary>
    protected abstract void OnYesButtonClicked();

    /// <summary>Whether saying yes gives the attempt's lost words back to the levels at once.</summary>
    protected virtual bool RestoresLostWords => false;

    protected abstract void OnNoButtonClicked();

    protected void Ask(LxPuzzleExitConfirmationDialog.DisplayMode mode, params UILayerableId[] layersBehind)
    {
        var dialog = Dialog;
        _layersBehind = layersBehind;
        dialog.UpdateForDisplayMode(mode);
        dialog.ShowStakes(
            GameModel.WordsFound.ConvertAll(found => found.Word),
            GameModel.DailyWordPreviouslyFound ? null : GameModel.DailyWordFound,
            GameModel.CollectionEventModel is not null,
            GameView.TooltipLayer
        );
        HeartsWidget.UpdateFromPlayerData();
        OnClick(dialog.QuitButton, Surrender, soundsItself: true);
        OnClick(dialog.RestartButton, Surrender);
        OnClick(dialog.NoButton, Decline, soundsItself: true);
        OnClick(HeartsWidget.Button, () => PushModal(this.GetHeartsCounterDialogState<THeartsFull, TRefill>()));
        base.OnStart(Opener);
    }

    protected override UILayerableId[] GetDisplayState() =>
        [.. _layersBehind, UILayerableId.DarkeningLayer, UILayerableId.HeartsWidgetHud, DialogId];

    private void Surrender()
    {
        LevelSurrender.RefundPurchasedWilds(App.PlayerData, GameModel);
        if (RestoresLostWords)
            LevelSurrender.RestoreLostWords(App.PlayerData, GameModel);
        HeartsHelper.RemoveVisualToken();
        HeartsWidget.UpdateFromPlayerData();
        OnYesButtonClicked();
    }

    private void Decline()
    {
        PlaySound(LxSoundId.CloseScreen);
        OnNoButtonClicked();
    }
}
