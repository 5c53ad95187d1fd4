/*
 * Shows a dialog after a win with a card for each daily task that has a slot, and closes itself at
 * once when no task earned progress. OnStart takes the view data from the controller, fills the
 * slots and starts the card animations, which all share one cancellation source. Update keeps the
 * countdown text current while the state runs. The dialog ends through the okay button or Skip;
 * Skip cancels the animations early, and OnStop cancels them again and releases the source.
 */
namespace LexmoorSolitaire;

/// <summary>Shows, after a win, what it did for the daily tasks; nothing when it did nothing.</summary>
public sealed class LxStatePuzzleDailyChallengesProgress
    : LxStateDialogBase<LxPuzzleDailyChallengesProgressDialog>,
        IVtUpdater
{
    private const float FirstDelay = 0.5f;
    private const float DelayStep = 0.2f;

    private CancellationTokenSource? _animations;

    public bool UpdateEnabled { get; set; } = true;

    public override Button? DefaultBackButton => Dialog.SkipButton;

    private static LxDailyChallengesController Controller => Player.DailyChallengesController;

    protected override void OnReset() => _animations = null;

    protected override void OnStart(VtState? previous)
    {
        var tasks = Controller.FeatureEnabled()
            ? Controller.GenerateTaskViewData().Where(task => task.TaskType != LxDailyTask.WatchRewardedVideo).ToList()
            : [];
        if (!tasks.Any(task => task.ProgressEarned >= 1))
        {
            PopModal();
            return;
        }
        // Comes after the view data is taken and only when there is something to show; the early
        // exit above leaves the flags set.
        Controller.ClearProgressedFlagsForTasks();
        var dialog = Dialog;
        foreach (var slot in dialog.TaskContainers)
            slot.DestroyAllChildren();
        _animations = new CancellationTokenSource();
        var delay = FirstDelay;
        for (var i = 0; i < dialog.TaskContainers.Count; i++)
        {
            var slot = dialog.TaskContainers[i];
            if (i >= tasks.Count)
            {
                slot.SetActive(false);
                break;
            }
            slot.SetActive(true);
            var card = dialog.NormalTaskBlueprint();
            slot.AddChild(card.Node);
            card.InitializeAndAnimate(tasks[i], delay, _animations.Token).Forget();
            // Only a card with progress pushes the next one back: earnings of 1, 0 and 2 start at
            // 0.5, 0.7 and 0.7 seconds.
            if (tasks[i].ProgressEarned >= 1)
                delay += DelayStep;
        }
        var tapToSkip = App.Configs.GetTapToSkipConfig();
        // With the feature on, reaching either threshold is enough to show the hint.
        dialog.TapToSkip.SetActive(
            LxGameFeature.TapToSkip.IsEnabled()
                && (
                    Controller.ChallengesCompletedLifetime >= tapToSkip.DailyChallengesViewed
                    || Player.MainPath.UnlockedLevelIndex >= tapToSkip.FullUnlockLevel
                )
        );
        OnClickAnyTime(dialog.SkipButton, Skip);
        base.OnStart(previous);
    }

    public void Update()
    {
        if (Phase != VtStatePhase.Running)
            return;
        var left = Controller.GetTimeRemainingDaily();
        // A negative remainder is shown as zero, and the check below then ends the updates.
        Dialog.TaskTimer.Text =
            "Refreshes in: " + Utilities.FormatTimePretty(left < TimeSpan.Zero ? 0 : (int)left.TotalSeconds);
        if (left < TimeSpan.Zero)
            UpdateEnabled = false;
    }

    // The close button does nothing here: the dialog ends by its okay button, or by a skip.
    protected override void OnButtonClick(ButtonType buttonType)
    {
        if (buttonType == ButtonType.Ok)
            CloseDialog();
    }

    private void Skip()
    {
        if (!IsOnTop)
            return;
        Dialog.Interactable(false);
        Dialog.TapToSkip.SetActive(false);
        _animations?.Cancel();
        App.GlobalLogic.TapToSkip = true;
        CloseDialog();
    }

    protected override void OnStop(VtState? next)
    {
        base.OnStop(next);
        _animations?.Cancel();
        _animations?.Dispose();
        // Cleared so that a later cancel cannot reach the disposed source, which would throw.
        _animations = null;
    }
}
