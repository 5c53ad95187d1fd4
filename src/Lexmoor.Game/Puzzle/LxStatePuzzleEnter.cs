/*
 * Marks the app as being in a puzzle, spends the heart, then loads the puzzle screen in the
 * background and hands over to LxStatePuzzleReset.
 */
namespace LexmoorSolitaire;

/// <summary>Spends the level's heart and loads the puzzle screen.</summary>
public sealed class LxStatePuzzleEnter : LxStatePuzzleGroup
{
    public override string AnalyticsName => "statePuzzleEnter";

    protected override void OnStart(VtState? previous)
    {
        App.PerformanceAnalytics.StopHomeScreenMeasurement(nameof(LxStatePuzzleEnter));
        App.GlobalLogic.TutorialScreenState = LxTutorialScreenState.Game;
        App.Tutorials.ClearCompletedSteps();
        App.GlobalLogic.InPuzzleView = true;
        App.AdManager?.ShowBannerAd(LxStaticGameConfig.PuzzleBannerPlacement);
        HeartsHelper.SpendStartingHeartsAndAddVisualToken();
        LoadAndTransitionIn().Forget();
    }

    private async Task LoadAndTransitionIn()
    {
        await App.Screens.LoadPuzzleScreen(autoDisableTransitionScreen: false);
        var reset = Get<LxStatePuzzleReset>();
        // Has to be set before the state starts; the menu's restart goes to the same state without
        // setting it.
        reset.Entering = true;
        StartNextState(reset);
    }
}
