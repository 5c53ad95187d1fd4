/*
 * Runs the daily word dialog from its opening to its close. OnStart refreshes the model and fills
 * the dialog from it, TransitionInFinished then starts either the first-time panel or the streak
 * animation, and Update keeps the countdown and a late definition current. The play button closes
 * the dialog, or claims the waiting reward and shows it as a single flight or as a chest. Streak
 * positions count from one while the icon lists count from zero, hence the many position - 1. The
 * animations run unawaited, so they check after their waits whether the dialog or the view is
 * still there.
 */
using static LexmoorSolitaire.LxHome;

namespace LexmoorSolitaire;

/// <summary>The daily word: the word and its meaning, the streak, and Play, or Claim while the streak's reward waits.</summary>
/// <remarks>The claim is granted by the model before anything flies; the flight only moves the counters.</remarks>
public sealed class LxStateDailyWordDialog
    : LxStateDialogBase<LxDailyWordDialog>,
        IVtUpdater,
        ILxTutorialState,
        ILXAnalyticsScreenViewSource
{
    /// <summary>
    /// The home button that opened the dialog; its badge is brought up to date from here, at the
    /// opening and after a claim.
    /// </summary>
    private LxDailyWordWidget? _widget;
    private LxDefinitionService? _definitions;
    private bool _showUnlockTutorial;
    private string _word = "";
    /// <summary>
    /// Makes Update ask the definition service again until it has the word's meaning.
    /// </summary>
    private bool _definitionPending;
    /// <summary>
    /// Held through the flight of a single reward; while it is set, the play button and Cancel do
    /// nothing.
    /// </summary>
    private bool _claiming;
    /// <summary>
    /// Held while the streak animation keeps the dialog locked, so that OnResume can lock it again
    /// after another dialog has left.
    /// </summary>
    private bool _growingStreak;

    // Counts the openings, so that a streak animation still waiting out its second knows whether its own opening lasts.
    private int _opening;
    /// <summary>
    /// Built for the unlock tutorial and destroyed in OnStop, so it is null in an ordinary opening.
    /// </summary>
    private LxDailyWordFtuePanel? _ftuePanel;

    /// <summary>
    /// Must be set on the state machine before this state starts, since OnStart takes its widget
    /// and definition service from it.
    /// </summary>
    public sealed record Payload(
        bool ShowUnlockTutorial,
        bool ShowInscribeTutorial,
        LxDailyWordWidget Widget,
        LxDefinitionService Definitions
    );

    public bool UpdateEnabled { get; set; } = true;

    (string Name, string Category) ILXAnalyticsScreenViewSource.AnalyticsScreenNameAndCategory =>
        ("home", "dailyWordDialog");

    private static LxDailyWordController DailyWord => Player.DailyWordController;

    protected override UILayerableId[] GetDisplayState() => [DialogId];

    /// <summary>
    /// Clears the flags that an interrupted animation can leave set. The opening count is left
    /// alone: starting it over could let an old animation take a later opening for its own.
    /// </summary>
    protected override void OnReset() =>
        (_widget, _definitions, _definitionPending, _claiming, _growingStreak) = (null, null, false, false, false);

    /// <summary>
    /// Fills the whole dialog before the base starts it, so that nothing of the previous opening
    /// remains in the labels and icons.
    /// </summary>
    protected override void OnStart(VtState? previous)
    {
        var payload = StateMachine.GetPayload<Payload>();
        _opening++;
        (_widget, _definitions, _showUnlockTutorial) = (
            payload.Widget,
            payload.Definitions,
            payload.ShowUnlockTutorial
        );
        LxAnalytics.TrackDailyWordDialogOpened();
        App.GlobalLogic.TutorialScreenState = LxTutorialScreenState.DailyWordDialog;
        // Comes before the reward, word and streak are read, so that all of them are taken from
        // the refreshed state.
        DailyWord.CheckForRefresh();
        _widget.ShowPip(DailyWord.RewardWaiting);

        _word = DailyWord.GetDailyWord();
        var definition = _definitions.GetDefinition(_word);
        // The load is not awaited; the label shows the not-loaded text until Update finds the
        // definition.
        if (definition is null)
            _definitions.LoadDefinition(_word);
        // Set even when the definition is there already; the first Update then writes the same
        // text once more and clears the flag.
        _definitionPending = true;

        var dialog = Dialog;
        var found = DailyWord.DailyWordFound();
        dialog.DailyWordFoundIndicator.SetActive(found);
        dialog.DailyWordClaimedIndicator.SetActive(found && !DailyWord.RewardWaiting);
        dialog.ClaimButtonShine.SetActive(DailyWord.RewardWaiting);
        dialog.RunningStreakLabel.Text = $"{DailyWord.CurrentStreak}";
        foreach (var (index, tile) in dialog.DailyWordLetterTiles.Index())
        {
            // Tiles beyond the word's length are hidden: a word of five letters uses tiles 0 to 4.
            tile.Node.SetActive(index < _word.Length);
            tile.LetterLabel.Text = index < _word.Length ? _word[index..(index + 1)] : "";
        }
        dialog.DefinitionLabel.Text = definition ?? LxDefinitionService.NotLoadedText;
        ShowStreak(DailyWord.RewardStreak, DailyWord.RewardWaiting, DailyWord.ShowFoundAnimation);

        OnClick(dialog.HelpButton, OnHelpButtonClicked);
        OnClick(dialog.PlayButton, OnPlayButtonClicked, soundsItself: true);
        base.OnStart(previous);
    }

    /// <summary>
    /// Draws the streak row at rest. With an animation to come it stops one day short, for
    /// AnimateStreakAsync to add the last: at position 3 it lights icons 0 and 1, and the animation
    /// lights icon 2.
    /// </summary>
    private void ShowStreak(int position, bool waiting, bool animate)
    {
        var dialog = Dialog;
        var shown = animate ? position - 1 : position;
        var table = DailyWord.GetRewards();
        foreach (var (index, image) in dialog.StreakRewards.Index())
        {
            // A day beyond the configured table gets an empty list, and so falls through to the
            // chest picture with no amount.
            var rewards = index < table.Count ? table[index].Rewards : [];
            // A single reward shows its own sprite and amount. Several rewards, or one whose type
            // has no sprite, show the chest.
            if (rewards is [var single] && LxDailyWordDialog.SpriteOf(single.RewardType) is { } sprite)
            {
                image.Sprite = sprite;
                dialog.StreakRewardLabels[index].Text =
                    "x" + VtLocalizationManager.Instance.FormatNumber(single.Amount);
            }
            else
            {
                image.Sprite = Art.Chest;
                dialog.StreakRewardLabels[index].Text = "";
            }
        }
        for (var index = 0; index < dialog.StreakIcons.Count; index++)
        {
            dialog.StreakIcons[index].SetActive(index < shown);
            dialog.StreakRewardClaimedIcons[index].SetActive(index < shown);
        }
        // Today's icon is lit but its reward is not yet taken: at position 3, icons 0 to 2 are lit
        // and only claim marks 0 and 1 stay. When animating, the mark was never set.
        if (position > 0 && waiting && !animate)
            dialog.StreakRewardClaimedIcons[position - 1].SetActive(false);
        dialog.ProgressSlider.Max = dialog.StreakIcons.Count;
        // An animated position of 0 makes shown -1, which the bar must not receive.
        dialog.ProgressSlider.SetWithoutNotify(Math.Max(0, shown));
        dialog.PlayButtonLabel.Text = waiting ? "Claim" : "Play";
    }

    /// <summary>
    /// A waiting reward brings the dialog in with the found animation instead of the usual
    /// entrance.
    /// </summary>
    protected override TimedController? OnCheckAlternateInTransition() =>
        DailyWord.RewardWaiting ? Dialog.FoundAnim : null;

    /// <summary>
    /// The unlock tutorial returns early, so neither the streak animation nor the lost-streak sound
    /// plays in that opening.
    /// </summary>
    protected override void TransitionInFinished()
    {
        if (_showUnlockTutorial)
        {
            App.GlobalLogic.TutorialScreenState = LxTutorialScreenState.DailyWordHelpDialog;
            TryCheckTutorial();
            _ftuePanel = Dialog.FtuePanelRef();
            Dialog.FtueContainer.AddChild(_ftuePanel.Node.Stretched());
            Dialog.FtueContainer.SetActive(true);
            _ftuePanel.RegisterAllInteractables();
            // Bound to be clickable at any time, which is why the handler itself checks that the
            // panel is still showing.
            OnClickAnyTime(_ftuePanel.Button, OnFtueButtonClicked);
            _ftuePanel.IntroAnim.TryPlay();
            return;
        }
        TryCheckTutorial();
        AnimateStreakAsync().Forget();
        if (DailyWord.ShowStreakLost)
        {
            PlaySound(LxSoundId.DGStreakLost);
            // Recorded as soon as the sound is started, without waiting for it to end.
            DailyWord.SetStreakLostShown();
        }
    }

    private void OnFtueButtonClicked()
    {
        // A further click after the panel was hidden must not set the tutorial state and check the
        // step again.
        if (!Dialog.FtueContainer.ActiveSelf)
            return;
        Dialog.FtueContainer.SetActive(false);
        App.GlobalLogic.TutorialScreenState = LxTutorialScreenState.DailyWordDialog;
        TryCheckTutorial();
    }

    private void TryCheckTutorial() => App.Tutorials.CheckNextTutorialStep(this, null, Layers, TutorialGroup.Home);

    /// <summary>A second in, the streak grows to today's position, whatever lies on the dialog by then, such as its
    /// help.</summary>
    private async Task AnimateStreakAsync()
    {
        // Kept for comparison after the waits: if the dialog was closed and opened again
        // meanwhile, the numbers differ and this run stops.
        var opening = _opening;
        await new Seconds(1);
        if (!StillOpen())
            return;
        var dialog = Dialog;
        if (DailyWord.ShowFoundAnimation)
        {
            _growingStreak = true;
            dialog.Interactable(false);
            dialog.StreakProgressionSparkle.SetActive(true);
            dialog.StreakProgressionSparkleAnim.TryPlay();
            PlaySound(LxSoundId.DGStreak);
            var position = DailyWord.RewardStreak;
            var slider = dialog.ProgressSlider;
            // At position 3 the bar runs from 2 to 3, passing 2.5 halfway; at position 0 it stays
            // at 0.
            var from = Math.Max(0, position - 1);
            // The bar grows against the streak's whole cycle, which the config may make longer or shorter than the row
            // of icons.
            slider.Max = Math.Max(1, App.Configs.GetDailyWordConfig().MaximumStreak);
            slider.SetWithoutNotify(from);
            await Tween
                .Progress(LxDailyWordDialog.MaxDuration, t => slider.SetWithoutNotify(from + (position - from) * t))
                .SetEase(dialog.AnimationEasing)
                .SetOwner(slider.Node);
            dialog.StreakProgressionSparkle.SetActive(false);
            if (position > 0)
            {
                await dialog.StreakProgressedIconAnims[position - 1].TryPlayAsync();
                dialog.StreakIcons[position - 1].SetActive(true);
            }
            // Recorded before the check below, so that an animation whose dialog was closed midway
            // still counts as played.
            DailyWord.SetFoundAnimationPlayed();
            if (!StillOpen())
                return;
            _growingStreak = false;
            // A dialog on top unlocks this one as it leaves.
            if (IsOnTop)
                dialog.Interactable(true);
        }
        // Reached with or without an animation, so the claim step of the tutorial is offered after
        // the first second either way.
        App.GlobalLogic.TutorialScreenState = LxTutorialScreenState.DailyWordDialogClaimReady;
        TryCheckTutorial();

        // Paused counts as open, because a dialog on top, such as the help, pauses this one
        // without ending it.
        bool StillOpen() =>
            opening == _opening && Phase is VtStatePhase.Running or VtStatePhase.Paused && !Dialog.Node.IsDestroyed;
    }

    protected override void OnResume(VtState previous)
    {
        base.OnResume(previous);
        // Comes after the base call, which may have made the dialog interactable while the streak
        // is still growing.
        if (_growingStreak && Phase == VtStatePhase.Running)
            Dialog.Interactable(false);
    }

    /// <summary>
    /// Goes on while the dialog is paused, so the countdown keeps running beneath the help.
    /// </summary>
    public void Update()
    {
        if (App.Tutorials.TutorialRunning)
            App.Tutorials.Update(this, null, Layers, TutorialGroup.Home);
        if (Phase != VtStatePhase.Running && Phase != VtStatePhase.Paused)
            return;
        var left = DailyWord.GetTimeSpanUntilReset();
        // A reset time already past shows as zero rather than as a negative time.
        Dialog.TimeRemainingLabel.Text = Utilities.FormatTimePretty(left < TimeSpan.Zero ? 0 : (int)left.TotalSeconds);
        if (_definitionPending && _definitions?.GetDefinition(_word) is { } definition)
        {
            Dialog.DefinitionLabel.Text = definition;
            _definitionPending = false;
        }
    }

    private void OnHelpButtonClicked()
    {
        // The help dialog reads this true as a sign that it lies over the daily word and not over
        // the dictionary.
        StateMachine.SetPayload(true);
        PushModal<LxStateDailyWordHelpDialog>();
    }

    /// <summary>
    /// One button serves both Play and Claim; the waiting reward decides, not the label.
    /// </summary>
    private void OnPlayButtonClicked()
    {
        if (_claiming)
            return;
        if (!DailyWord.RewardWaiting)
        {
            LxAnalytics.TrackDailyWordPlayClicked();
            CloseDialog(true);
            return;
        }
        LxAnalytics.TrackDailyWordRewardClaimed();
        PlaySound(LxSoundId.DailyWordInscribe);
        // Read before the claim, so that the claim and the marks drawn afterwards concern the same
        // day.
        var position = DailyWord.RewardStreak;
        // A null or empty result means there is nothing to show, so the dialog and the badge stay
        // as they are.
        if (DailyWord.TryClaimReward(position, autoClaim: false) is not { Count: > 0 } rewards)
            return;
        _widget?.ShowPip(false);
        if (rewards is [var single])
        {
            // Runs at once up to its first real wait, so the dialog is already marked as claiming
            // when the tutorial is checked.
            ClaimSingleAsync(single, position).Forget();
            TryCheckTutorial();
            return;
        }
        ClaimChestAsync(rewards, position).Forget();
    }

    /// <summary>Several rewards come in a chest; once it closes the dialog shows the day as claimed.</summary>
    private async Task ClaimChestAsync(IReadOnlyList<LxDailyWordReward> rewards, int position)
    {
        // Started without waiting, so that the day is marked behind the chest while the chest is
        // still open.
        MarkClaimedLaterAsync(position).Forget();
        await PushModalAsync(Get<LxStateDailyWordClaimChestDialog>(), rewards);
        // The chest may have closed along with everything beneath it, or another dialog may have
        // taken its place.
        if (!IsOnTop || Dialog.Node.IsDestroyed)
            return;
        Dialog.DailyWordClaimedIndicator.SetActive(true);
        Dialog.ClaimRewardAnim.TryPlay();
        Dialog.PlayButtonLabel.Text = "Play";
    }

    private async Task MarkClaimedLaterAsync(int position)
    {
        // The dialog can be destroyed during this second, hence the check before its icons are
        // touched.
        await new Seconds(1);
        if (position > 0 && !Dialog.Node.IsDestroyed)
        {
            Dialog.StreakRewardClaimedIcons[position - 1].SetActive(true);
            Dialog.StreakRewardClaimedAnims[position - 1].TryPlay();
        }
    }

    /// <summary>
    /// Shows a claim already granted: locks the dialog, marks the day, flies the reward to its
    /// counter, then puts the layers, the coins button and the play label back.
    /// </summary>
    private async Task ClaimSingleAsync(LxDailyWordReward reward, int position)
    {
        _claiming = true;
        var dialog = Dialog;
        var boosters = Layers.Get<LxDooberTargetsHUD>(UILayerableId.DooberTargetsHUD);
        var coinsWidget = CoinsWidget;
        // Remembered so that the coins button returns to its earlier state, which need not be
        // clickable.
        var clickable = coinsWidget.ClickableState;
        var coins = reward.RewardType == CurrencyRewardType.Coins;
        // Choosing a booster also hides the other boosters' counters, through Only, before the
        // display state brings them into sight.
        ILxDooberTarget target = reward.RewardType switch
        {
            CurrencyRewardType.Coins => CoinsWidget.DooberTarget,
            CurrencyRewardType.WildCard => Only(boosters.WildCardDoober),
            CurrencyRewardType.RemoveCard => Only(boosters.RemoveCardDoober),
            CurrencyRewardType.Randomizer => Only(boosters.RandomizerDoober),
            CurrencyRewardType.ShowBestWord => Only(boosters.ShowBestWordDoober),
            _ => throw new ArgumentOutOfRangeException(
                nameof(reward),
                reward.RewardType,
                "A single reward is a booster or coins."
            ),
        };
        // Pushed for the flight and popped at the end; coins fly to their own widget and need no
        // booster counters.
        Layers.PushDisplayState(
            coins
                ? [UILayerableId.DailyWordDialog, UILayerableId.CoinsWidgetHud]
                : [UILayerableId.DailyWordDialog, UILayerableId.DooberTargetsHUD]
        );
        boosters.InAnimation.TryPlay();
        PlaySound(LxSoundId.CollectDailyReward);
        dialog.Interactable(false);
        coinsWidget.SetClickableState(false);
        await VtMotorPhase.Update;
        if (position > 0)
        {
            dialog.StreakRewardClaimedIcons[position - 1].SetActive(true);
            await dialog.StreakRewardClaimedAnims[position - 1].TryPlayAsync();
        }
        await ILxStateRewardDoobers.AnimateDoobers(
            reward.RewardType,
            reward.Amount,
            dialog.DooberOf(reward.RewardType),
            target,
            Inventory,
            CoinsWidget
        );
        // The home view may have gone during the flight, and the steps below would touch its
        // nodes.
        if (View.IsDestroyed)
            return;
        await boosters.OutAnimation.TryPlayAsync();
        coinsWidget.SetClickableState(clickable);
        // Hides the counter that Only made visible, so that the next user of these counters starts
        // with none showing.
        foreach (
            var view in new[]
            {
                boosters.WildCardDoober,
                boosters.RemoveCardDoober,
                boosters.RandomizerDoober,
                boosters.ShowBestWordDoober,
            }
        )
            view.DooberParent.SetActive(false);
        dialog.DailyWordClaimedIndicator.SetActive(true);
        await dialog.ClaimRewardAnim.TryPlayAsync();
        Layers.PopState();
        dialog.PlayButtonLabel.Text = "Play";
        _claiming = false;
        if (IsOnTop)
            dialog.Interactable(true);

        // Makes one booster's counter visible, hides the rest, and returns the point the reward
        // flies to.
        LxDooberTarget Only(LxDooberTargetsHUD.DooberView chosen)
        {
            foreach (
                var view in new[]
                {
                    boosters.WildCardDoober,
                    boosters.RemoveCardDoober,
                    boosters.RandomizerDoober,
                    boosters.ShowBestWordDoober,
                }
            )
                view.DooberParent.SetActive(view == chosen);
            return chosen.DooberTarget;
        }
    }

    protected override void OnButtonClick(ButtonType buttonType)
    {
        // Closing during the flight would take away the dialog that the running animation still
        // uses.
        if (buttonType == ButtonType.Cancel && !_claiming)
            CloseDialog();
    }

    protected override void OnStop(VtState? next)
    {
        LxAnalytics.TrackDailyWordDialogClosed();
        base.OnStop(next);
        Dialog.FtueContainer.SetActive(false);
        // Destroyed and forgotten here, because an opening with the unlock tutorial builds a panel
        // of its own.
        _ftuePanel?.Node.Destroy();
        _ftuePanel = null;
    }
}
