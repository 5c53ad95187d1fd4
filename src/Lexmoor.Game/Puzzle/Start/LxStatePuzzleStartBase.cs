/*
 * Announces the level at once and deals its cards in the background. OnStart sets up the HUD and
 * launches AnimateIn, which awaits the deal and then calls the subclass's OnCardsDealt to leave
 * this state.
 */
namespace LexmoorSolitaire;

/// <summary>The start of a level in any mode: it is announced, the tutorial takes its first step and the cards are dealt.</summary>
public abstract class LxStatePuzzleStartBase : LxStatePuzzleGroup, ILxTutorialState
{
    public void TutorialStepStarted(TutorialStepConfig step) => GameView.ApplyTutorialLocks(step, GameModel);

    protected override void OnStart(VtState? previous)
    {
        GameView.Layers.CoinsHud?.SetDisplay(CoinsHudDisplay.RightSideAlignment);
        LxAnalytics.TrackPuzzleStart(GameModel);
        LxAudioLocator.Sfx.PlaySfx(LxSoundId.LevelStart);
        GameModel.DealingCardsStarted = true;
        // Runs before the feature checks below, because a tutorial step may switch features on.
        App.Tutorials.CheckNextTutorialStep(this, GameModel, GameView.Layers, TutorialGroup.Puzzle);

        GameView.SetMenuButtonTutorialDisabled(!LxGameFeature.InGameMenuButton.IsEnabled());
        GameView.SetClearButtonTutorialDisabled(!GameFeature.ClearButton.IsEnabled());
        GameView.TileRack.ShowWaitingTileRackButtons();
        GameView.BottomHUD.ShowBottomHUDWaiting(true);
        App.PerformanceAnalytics.StopTransition(GetType().Name);
        AnimateIn(GameView.Lifetime).Forget();
    }

    /// <summary>
    /// Set on leaving for whatever reason, even if the deal has not finished.
    /// </summary>
    protected override void OnStop(VtState? next) => GameModel.CardsDealt = true;

    /// <summary>Leaves for the first turn.</summary>
    protected abstract void OnCardsDealt();

    private async Task AnimateIn(CancellationToken ct)
    {
        await new LxDealingCardsAnimationController(GameModel, GameView, this).DealCardsAnim(ct);
        // If the view's lifetime ends during the deal, no turn is started.
        if (!ct.IsCancellationRequested)
            OnCardsDealt();
    }
}
