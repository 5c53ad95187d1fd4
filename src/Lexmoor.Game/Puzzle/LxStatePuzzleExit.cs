/*
 * Takes a level down in a fixed order: parallel timers stop, the board plays out, the screen is
 * unloaded, the shared resources are released and the home state starts. GameModel and GameView
 * are reached through those resources, so they must outlast each step that reads them. The flags
 * left in GlobalLogic carry the level's outcome past the release.
 */
namespace LexmoorSolitaire;

/// <summary>Takes the board away, lets go of the level and goes home.</summary>
public sealed class LxStatePuzzleExit : LxStatePuzzleGroup
{
    protected override void OnStart(VtState? previous)
    {
        App.Cheats.RemovePuzzleCheats();
        TryStopParallelState<LxStatePuzzleBonusGoalTimer>();
        TryStopParallelState<LxStatePuzzleDailyChallengeTimer>();
        App.GlobalLogic.InPuzzleView = false;
        TransitionOutAndUnload().Forget();
    }

    private async Task TransitionOutAndUnload()
    {
        LxAudioLocator.Music.FadeOutMusic(seconds: 1);
        LxTweenkitManager.CleanUpTweenCategory(nameof(LxStatePuzzleGroup));

        // A level that failed to load leaves nothing to measure or to play out.
        App.GlobalLogic.HomeFollowsWin = false;
        if (ResourcesExist())
        {
            App.GlobalLogic.HomeFollowsWin = GameModel.IsGameWon();
            App.PerformanceAnalytics.OnLevelEnd();
            await GameView.OutTransition.TryPlayAsync();
            // Quitting the level at EocLevelIndex without a win leaves the flag as it was.
            if (GameModel.IsGameWon() && GameModel.LevelIndex == App.Configs.GetLocationList().EocLevelIndex)
                App.GlobalLogic.ShowEndOfContentDialog = true;
        }

        App.PerformanceAnalytics.StartTransition("gameplay_stop", nameof(LxStatePuzzleExit));
        await App.Screens.UnloadPuzzleScreen();
        ReleaseResources();
        App.Screens.CompactAfterLevel();
        StartNextState<LxStateHomeEnter>();
    }
}
