namespace LexmoorSolitaire;

/// <summary>A plain "play this puzzle?" screen. It has no layer of its own, and Play opens the pre-game dialog instead.</summary>
public sealed class LxStateHomeStartPuzzleDialog : LxStateDialogBase<LxStartPuzzleDialog>
{
    protected override UILayerableId DialogId => UILayerableId.HomeSettingsDialog;

    protected override LxSoundId OpenSfx => LxSoundId.None;

    // The button's click is the one sound of leaving.
    protected override LxSoundId CloseSfx => LxSoundId.None;

    protected override UILayerableId[] GetDisplayState() => [UILayerableId.DarkeningLayer];

    protected override void OnStart(VtState? previous)
    {
        OnClick(Dialog.PlayButton, () => LeaveTo<LxStateHomeExit>().Forget());
        OnClick(Dialog.CancelButton, () => LeaveTo<LxStateHomeUserInput>().Forget());
        Dialog.HeaderText.Text = $"Play Puzzle {App.GlobalLogic.GetActiveGameModeLevelData().LevelNumber}";
        Logger.LogError("LxStartPuzzleDialog not configured yet.");
        base.OnStart(previous);
    }

    private async Task LeaveTo<TState>()
        where TState : VtState, new()
    {
        await TransitionOutAsync(animate: true);
        StartNextState<TState>();
    }
}
