namespace LexmoorSolitaire;

/// <summary>
/// Celebrates a win over the bot under the duel's own darkening, then shows what the win unlocked, one dialog at a
/// time, on the way to the victory dialog. The skip button is offered from the start.
/// </summary>
public sealed class LxStatePuzzlePvBLevelComplete : LxStatePuzzleLevelCompleteBase
{
    private const float WinFxSecs = 0.5f;

    private bool _skipReported;

    protected override bool OffersSkipAtStart => true;

    private static LxScreenDarkeningDialog Darkening => GameView.ScreenDarkeningDialogPvB;

    protected override void OnReset()
    {
        base.OnReset();
        _skipReported = false;
    }

    protected override async Task TransitionInAsync()
    {
        if (!App.Tutorials.SkipNextVictorySequence)
        {
            ShowDarkening();
            GameView.Layers.PushDisplayState(UILayerableId.AnimationSkipLayer);
        }
        GameView.TopHUDPvB.ShowPlayerWinFx();
        if (!await Pause(WinFxSecs, GameView.Lifetime))
            return;

        var allGoalsAchieved = GameModel.BonusGoalsManager.AllBonusGoalsInAchievedState();
        if (
            new LxAttaboyVictorySelector(GameModel.CalculateStars(), allGoalsAchieved, pvb: true).SelectGroup() is
            { } tier
        )
        {
            LxAudioLocator.Sfx.PlaySfx(LxSoundId.Firework);
            var panel = GameView.AttaboyGroupsLevelComplete.Set(tier);
            CurrentSkippable = panel;
            await panel.Play();
        }
        await GameView.VictoryHideTransition.TryPlayAsync();
        // A skipped cheer stops where it was, still on screen: it goes with the board, before the dialogs come.
        GameView.AttaboyGroupsLevelComplete.Clear();
        ProcessDialogsQueue();
    }

    // The darkening may still be up, faded out, from an earlier win on this board.
    private static void ShowDarkening()
    {
        if (Darkening.Node.ActiveSelf)
            Darkening.InTransition.TryPlay();
        else
            Darkening.SetActiveObj(true);
    }

    // The darkening gives way to each dialog, and to the victory.
    protected override void BeforeDialog() => Darkening.OutTransition.TryPlay();

    protected override void ExitToVictoryDialog()
    {
        Darkening.OutTransition.TryPlay();
        StartNextState<LxStatePuzzlePvBVictoryDialog>();
    }

    protected override void SkipAnimation()
    {
        ActivateAnimationSkipping(false);
        SkippingAnimations = App.GlobalLogic.TapToSkip = true;
        CurrentSkippable?.SkipAnimation();
        if (_skipReported)
            return;
        _skipReported = true;
        LxAnalytics.TrackPuzzleCompleteSkipFlow(Mode.IsMastery, GameModel.LevelNum);
    }

    /// <summary>The special word with which the level was won.</summary>
    public sealed record Payload(bool LostWord, bool DailyWord, string LastWord);
}
