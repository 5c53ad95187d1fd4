namespace LexmoorSolitaire;

/// <summary>Lets a player who has no cards left to draw buy more or pass, and closes with an <see cref="ExitPayload"/>.</summary>
public sealed class LxStatePuzzlePvBNoMovesDialog : LxStatePuzzleDialog<LxPuzzlePvBNoMovesDialog>
{
    public override Button DefaultBackButton => Dialog.PassButton;

    protected override UILayerableId DialogLayerableId => UILayerableId.PuzzlePvBDrawPileEmptyDialog;

    protected override void OnStart(VtState? previous)
    {
        Play(LxSoundId.Popup);
        HeartsWidget.UpdateFromPlayerData();
        OnClick(Dialog.PayCoinsButton, OnPayCoinsClicked);
        OnClick(Dialog.PassButton, OnPassClicked);
        Open(UILayerableId.DarkeningLayer, UILayerableId.HeartsWidgetHud, DialogLayerableId);
    }

    protected override void OnResume(VtState previous)
    {
        base.OnResume(previous);
        if (
            StateMachine.GetPayloadAllowNull<DrawCardsRefillResult>()
            is not DrawCardsRefillResult.NotRefilled
                and var result
        )
            CloseModalAsync(new ExitPayload(result)).Forget();
    }

    private void OnPayCoinsClicked()
    {
        Play(LxSoundId.ButtonClick);
        PushModal<LxStateMoreCardsDialog>();
    }

    private void OnPassClicked()
    {
        Play(LxSoundId.ButtonClick);
        CloseModalAsync(new ExitPayload(DrawCardsRefillResult.NotRefilled)).Forget();
    }

    /// <summary>How the pile was refilled; not at all means that the player passes.</summary>
    public readonly record struct ExitPayload(DrawCardsRefillResult Result);
}
