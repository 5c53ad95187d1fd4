namespace LexmoorSolitaire;

/// <summary>Opens the poster of the unlock record whose index is the payload, and marks it as seen.</summary>
public sealed class LxStatePosterInfoDialog : LxStateDialogBase<LxPosterInfoDialog>
{
    // The poster opens over the gallery, which stays in sight as it was, undimmed.
    protected override UILayerableId[] GetDisplayState() => [.. Layers.TopState.Where(id => id != DialogId), DialogId];

    protected override void OnStart(VtState? previous)
    {
        var daily = Player.DailyChallengesController;
        var index = StateMachine.GetPayload<int>();
        if (
            daily.UnlockedPosters?.ElementAtOrDefault(index) is { } record
            && App.Configs.GetDailyChallengesConfig().GetPosterDataForTimestamp(record.PuzzleTimestampKey) is { } poster
        )
        {
            var picture = LxHome.Resources.Library.GalleryButtonHandleFor(poster)?.Asset;
            Dialog.Show(poster, record.PosterUnlockDate, picture);
            daily.SetPosterViewed(record);
        }
        base.OnStart(previous);
    }
}
