namespace LexmoorSolitaire;

/// <summary>A plain "play this puzzle?" screen. It has no layer of its own, and Play opens the pre-game dialog instead.</summary>
public sealed class LxStateHomeStartPuzzleDialog : LxStateHomeDialog<LxStartPuzzleDialog>
{
    protected override UILayerableId DialogId => UILayerableId.HomeSettingsDialog;
    protected override UILayerableId[] DisplayState => [UILayerableId.DarkeningLayer];

    protected override void OnStart(VtState? previous)
    {
        Clicks.Bind(Dialog.PlayButton, () => LeaveTo<LxStateHomeExit>().Forget());
        Clicks.Bind(Dialog.CancelButton, () => LeaveTo<LxStateHomeUserInput>().Forget());
        Dialog.HeaderText.Text = $"Play Puzzle {App.GlobalLogic.GetActiveGameModeLevelData().LevelNumber}";
        Logger.LogError("LxStartPuzzleDialog not configured yet.");
        TransitionInAsync().Forget();
    }

    private async Task LeaveTo<TState>()
        where TState : VtState, new()
    {
        await TransitionOutAsync();
        StartNextState<TState>();
    }
}
