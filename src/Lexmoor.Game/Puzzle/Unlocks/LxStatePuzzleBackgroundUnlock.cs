/*
 * Plays the reveal of a new location over the puzzle, then moves on through the tutorial check.
 * PlayUnlockEventAnim fills the panel, runs the background and poster animations side by side and
 * records the intro as seen. CheckTapToSkip sets up the skip layer and the token source that both
 * animations share, and OnStop takes them down again.
 */
namespace LexmoorSolitaire;

/// <summary>Reveals a new location before its first level is dealt.</summary>
public sealed class LxStatePuzzleBackgroundUnlock : LxStatePuzzleGroup, ILxBackButtonConsumer
{
    /// <summary>
    /// Lives for one reveal. Its cancelled state is also how OnStop learns that the player skipped.
    /// </summary>
    private CancellationTokenSource? _ttsTokenSource;

    public Button DefaultBackButton => SkipLayer.SkipButton;

    private static LxPuzzleAnimationsSkipDialog SkipLayer =>
        GameView.Layers.Get<LxPuzzleAnimationsSkipDialog>(UILayerableId.AnimationSkipLayer);

    protected override void OnStart(VtState? previous) => PlayUnlockEventAnim().Forget();

    protected override void OnStop(VtState? next)
    {
        SkipLayer.EnableTapToSkip(false);
        SkipLayer.SkipButton.Clicked -= OnSkipClicked;
        GameView.Layers.PopState();
        // Must be checked before the field is cleared, or a skip would go unnoticed by the
        // background.
        if (_ttsTokenSource is { IsCancellationRequested: true })
            GameView.ScreenBackground.BackgroundTransitionSkipped();
        _ttsTokenSource = null;
    }

    private async Task PlayUnlockEventAnim()
    {
        LxAudioLocator.Sfx.PlaySfx(LxSoundId.DestinationTransition);
        var locations = await App.Configs.GetLocationListAsync();
        var mainPath = App.PlayerData.MainPath;
        var skipped = CheckTapToSkip(locations);
        var panel = GameView.LocationUnlocked;
        panel.UpdateFromConfig(locations.GetConfigForLevelIndex(mainPath.ActiveLevelIndex), GameView.ScreenBackground);
        // One token stops both animations, and the steps below wait until both have ended.
        await Task.WhenAll(
            GameView.UnlockBackgroundAnim.TryPlayAsync(0, skipped),
            panel.UnlockAnim.TryPlayAsync(0, skipped)
        );
        panel.Content.SetActive(false);
        // Recorded only after the animations, so a quit in the middle leaves the intro unseen.
        mainPath.SetHighestLocationIntroSeenLevelIndex(mainPath.ActiveLevelIndex);
        GameView.ScreenBackground.LetGoOfFormerLocation();
        Kit.LetGoOfRays();
        ExitThroughTutorialCheck(GetPuzzleStartState());
    }

    private CancellationToken CheckTapToSkip(LxLocationListConfig locations)
    {
        var (mainPath, config) = (App.PlayerData.MainPath, App.Configs.GetTapToSkipConfig());
        // Either condition is enough. If LocationsCompleted is 2, a highest completed level in the
        // location of index 2 qualifies, however low the unlocked level is.
        var hasSeenEnough =
            mainPath.UnlockedLevelIndex >= config.FullUnlockLevel
            || locations.FindLocationIndexForLevel(mainPath.HighestCompletedLevelIndex) >= config.LocationsCompleted;
        GameView.Layers.PushDisplayState(UILayerableId.AnimationSkipLayer);
        SkipLayer.EnableTapToSkip(hasSeenEnough && LxGameFeature.TapToSkip.IsEnabled());
        // OnStop removes this handler; otherwise a later reveal would add a second one to the same
        // button.
        SkipLayer.SkipButton.Clicked += OnSkipClicked;
        _ttsTokenSource = new CancellationTokenSource();
        return _ttsTokenSource.Token;
    }

    private void OnSkipClicked()
    {
        // The offer is withdrawn first, as one skip is enough.
        SkipLayer.EnableTapToSkip(false);
        _ttsTokenSource?.Cancel();
    }
}
