namespace LexmoorSolitaire;

/// <summary>
/// Celebrates a win over the bot under the duel's own darkening, then shows what the win unlocked, one dialog at a
/// time, on the way to the victory dialog. The skip button is offered from the start.
/// </summary>
public sealed class LxStatePuzzlePvBLevelComplete : LxStatePuzzleGroup, ILxBackButtonConsumer
{
    private const float WinFxSecs = 0.5f;

    private readonly Queue<VtState> _dialogsQueue = new();
    private readonly ClickBindings _clicks = new();
    private ISkippableAnimation? _currentSkippable;
    private bool _skippingAnimations;
    private bool _skipReported;

    public Button? DefaultBackButton => SkipLayer.SkipButton;

    private static LxPuzzleAnimationsSkipDialog SkipLayer =>
        GameView.Layers.Get<LxPuzzleAnimationsSkipDialog>(UILayerableId.AnimationSkipLayer);

    private static LxScreenDarkeningDialog Darkening => GameView.ScreenDarkeningDialogPvB;

    protected override void OnReset()
    {
        _dialogsQueue.Clear();
        _currentSkippable = null;
        _skippingAnimations = false;
        _skipReported = false;
    }

    protected override void OnStart(VtState? previous)
    {
        App.Analytics.AnyLevelComplete();
        LxStatePuzzleLevelComplete.QueueUnlockDialogs(this, _dialogsQueue);

        _clicks.Bind(SkipLayer.SkipButton, SkipAnimation);
        ActivateAnimationSkipping(true);
        TransitionInAsync().Forget();
    }

    protected override void OnResume(VtState previous)
    {
        _currentSkippable = null;
        ProcessDialogsQueue();
    }

    protected override void OnStop(VtState? next)
    {
        _clicks.Clear();
        ActivateAnimationSkipping(false);
    }

    private static void ActivateAnimationSkipping(bool enable) => SkipLayer.EnableTapToSkip(enable);

    private async Task TransitionInAsync()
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
            _currentSkippable = panel;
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

    private void ProcessDialogsQueue()
    {
        if (!_dialogsQueue.TryDequeue(out var dialog))
        {
            Darkening.OutTransition.TryPlay();
            StartNextState<LxStatePuzzlePvBVictoryDialog>();
            return;
        }
        if (!_skippingAnimations && App.GlobalLogic.TapToSkip)
            SkipAnimation();

        _currentSkippable = dialog as ISkippableAnimation;
        if (_currentSkippable is not null)
            StateMachine.SetPayload(_skippingAnimations);
        Darkening.OutTransition.TryPlay();
        PushModal(dialog);
    }

    private void SkipAnimation()
    {
        ActivateAnimationSkipping(false);
        _skippingAnimations = App.GlobalLogic.TapToSkip = true;
        _currentSkippable?.SkipAnimation();
        if (_skipReported)
            return;
        _skipReported = true;
        LxAnalytics.TrackPuzzleCompleteSkipFlow(Mode.IsMastery, GameModel.LevelNum);
    }

    /// <summary>The special word with which the level was won.</summary>
    public sealed record Payload(bool LostWord, bool DailyWord, string LastWord);
}
