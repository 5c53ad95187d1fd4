using static LexmoorSolitaire.LxPuzzle;

namespace LexmoorSolitaire;

/// <summary>Lets a player who has no cards left to draw buy more or pass, and closes with an <see cref="ExitPayload"/>.</summary>
public sealed class LxStatePuzzlePvBNoMovesDialog : LxStateDialogBase<LxPuzzlePvBNoMovesDialog>, ILxPuzzleStateTickTimer
{
    public override Button DefaultBackButton => Dialog.PassButton;

    // Its buttons make their own click; closing it makes no other sound.
    protected override LxSoundId CloseSfx { get; set; } = LxSoundId.None;

    protected override void OnStart(VtState? previous)
    {
        HeartsWidget.UpdateFromPlayerData();
        OnClick(Dialog.PayCoinsButton, () => OnPayCoinsClicked().Forget(), soundsItself: true);
        OnClick(Dialog.PassButton, OnPassClicked, soundsItself: true);
        base.OnStart(previous);
    }

    protected override UILayerableId[] GetDisplayState() =>
        [UILayerableId.DarkeningLayer, UILayerableId.HeartsWidgetHud, DialogId];

    private async Task OnPayCoinsClicked()
    {
        PlaySound(LxSoundId.ButtonClick);
        if (
            await PushModalAsync<LxStateMoreCardsDialog, DrawCardsRefillResult>()
            is not DrawCardsRefillResult.NotRefilled
                and var result
        )
            CloseDialog(new ExitPayload(result));
    }

    private void OnPassClicked()
    {
        PlaySound(LxSoundId.ButtonClick);
        CloseDialog(new ExitPayload(DrawCardsRefillResult.NotRefilled));
    }

    /// <summary>How the pile was refilled; not at all means that the player passes.</summary>
    public readonly record struct ExitPayload(DrawCardsRefillResult Result);
}
