namespace LexmoorSolitaire;

/// <summary>Praises a win, hides the board and shows what the win unlocked, on the way to the victory dialog.</summary>
public class LxStatePuzzleLevelComplete : LxStatePuzzleLevelCompleteBase
{
    protected override bool OffersSkipAtStart => LxGameFeature.TapToSkip.IsEnabled();

    protected virtual async Task PlayPraise()
    {
        var goals = GameModel.BonusGoalsManager;
        var allGoalsAchieved = goals.AllBonusGoalsInAchievedState();
        if (allGoalsAchieved && goals.HasAchievedGoalOfType<LxBonusGoalFinalWord>())
        {
            LxAudioLocator.Sfx.PlaySfx(LxSoundId.GrandFinale);
            await GameView.AttaboyBonusGrandFinale.TryPlayAsync();
        }

        var isPvb = GameModel.PvBModeModel is not null;
        if (
            new LxAttaboyVictorySelector(GameModel.CalculateStars(), allGoalsAchieved, isPvb).SelectGroup()
            is not { } tier
        )
            return;
        LxAudioLocator.Sfx.PlaySfx(LxSoundId.Firework);
        var panel = GameView.AttaboyGroupsLevelComplete.Set(tier);
        CurrentSkippable = panel;
        var cheering = panel.Play();
        // A tap during the grand finale ends the cheer after it at once.
        if (SkippingAnimations)
            panel.SkipAnimation();
        await cheering;
    }

    protected override void ExitToVictoryDialog() => StartNextState<LxStatePuzzleVictoryDialog>();

    protected override async Task TransitionInAsync()
    {
        if (!App.Tutorials.SkipNextVictorySequence)
            GameView.Layers.PushDisplayState(UILayerableId.DarkeningLayer, UILayerableId.AnimationSkipLayer);
        await PlayPraise();
        await GameView.VictoryHideTransition.TryPlayAsync();
        // A skipped cheer stays as it ended; it leaves with the board, before the dialogs that come over it.
        GameView.AttaboyGroupsLevelComplete.Clear();
        ProcessDialogsQueue();
    }

    protected override void SkipAnimation()
    {
        if (SkippingAnimations)
            return;
        SkippingAnimations = App.GlobalLogic.TapToSkip = true;
        LxAnalytics.TrackPuzzleCompleteSkipFlow(Mode.IsMastery, GameModel.LevelNum);
        CurrentSkippable?.SkipAnimation();
    }
}
