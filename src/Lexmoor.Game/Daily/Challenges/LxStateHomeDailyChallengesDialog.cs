/*
 * Runs the daily challenges dialog over the home screen. OnStart brings the day up to date, and
 * LoadViewAndStart then fills the poster and the card slots. A claim goes through
 * ClaimButtonClicked to AnimateTaskClaim, which plays the flights, the reward dialog and the
 * league climb before UpdateActiveTasks rearranges the cards. The dialog's interactable state is
 * the lock over that chain, and because the dialog may close during an await, the longer steps
 * check Phase or IsOnTop before they touch it again. CardIn reads cards back from the node tree,
 * so a card's parent decides its slot.
 */
using static LexmoorSolitaire.LxHome;

namespace LexmoorSolitaire;

/// <summary>The daily challenges: the poster, the day's cards and their claims, and the video for a bonus task.</summary>
/// <remarks>A claim is granted as soon as it is saved; the flights and the chest after it only show it, so a quit at any
/// moment leaves the reward in the save exactly once.</remarks>
public sealed class LxStateHomeDailyChallengesDialog
    : LxStateDialogBase<LxDailyChallengesDialog>,
        IVtUpdater,
        ILxTutorialState,
        ILXAnalyticsScreenViewSource
{
    public const string FirstCompleteStep = "FTUE_Daily_Challenges_First_Complete_2";
    private const float PieceFlightGap = 0.25f;
    private const float SlideSeconds = 0.5f;

    /// <summary>
    /// One delegate each is made in the constructor and reused, rather than a new one at every
    /// subscription.
    /// </summary>
    private readonly Action _onHelpButtonCached;
    private readonly Action _rvButtonCached;
    private readonly Action _onFtueExplainCached;
    private bool _showTutorial;
    /// <summary>
    /// The empty card and the slot it stands in, kept so that UpdateActiveTasks knows whether to
    /// create the card or slide it up.
    /// </summary>
    private Node? _emptySlotView;
    private int _emptyTaskIndex = -1;
    /// <summary>
    /// League ranks before and after a claim's reward; a smaller number is better, and -1 means
    /// that none is known.
    /// </summary>
    private int _playerPreRewardRank = -1;
    private int _playerPostRewardRank = -1;

    public LxStateHomeDailyChallengesDialog()
    {
        _onHelpButtonCached = OnHelpButtonClicked;
        _rvButtonCached = () => OnRewardedTaskButtonPressed().Forget();
        _onFtueExplainCached = OnFTUEExplainButtonClicked;
    }

    public bool UpdateEnabled { get; set; } = true;

    (string Name, string Category) ILXAnalyticsScreenViewSource.AnalyticsScreenNameAndCategory =>
        ("home", "challengesDialog");

    private static LxDailyChallengesController Controller => Player.DailyChallengesController;

    // Over home as it is, with no darkening beneath.
    protected override UILayerableId[] GetDisplayState() => [DialogId];

    private IEnumerable<LxDailyChallengeTaskViewBase> Cards =>
        Dialog.TaskContainers.Select(CardIn).OfType<LxDailyChallengeTaskViewBase>();

    protected override void OnReset()
    {
        _emptySlotView = null;
        (_playerPreRewardRank, _playerPostRewardRank) = (-1, -1);
    }

    protected override void OnStart(VtState? previous)
    {
        LxAnalytics.TrackDailyChallengeDialogOpened();
        App.GlobalLogic.TutorialScreenState = LxTutorialScreenState.DailyChallengesDialog;
        // Only a payload of true starts the tutorial; null or anything else opens the dialog as
        // usual.
        _showTutorial = StateMachine.GetPayloadAllowNull<object>() is true;
        Controller.OnDailyDialogOpened();
        // The tutorial rolls a new list whatever the save holds, while CheckForRefresh keeps a
        // list that was already rolled today. Either must run before the cards are built from that
        // list.
        if (_showTutorial)
            Controller.SetupForUnlockFTUE();
        else
            Controller.CheckForRefresh();
        Controller.ClearProgressedFlagsForTasks();
        LoadViewAndStart(previous).Forget();
    }

    private async Task LoadViewAndStart(VtState? previous)
    {
        await EnsurePuzzleLoaded();
        // If the dialog was left while the poster loaded, nothing is filled in and base.OnStart is
        // not reached; otherwise it runs only once poster and cards are in place.
        if (Phase != VtStatePhase.Running)
            return;
        SetupPuzzle(postPiece: false);
        SetupTasks();
        SetupViewForFTUE();
        OnClick(Dialog.HelpButton, _onHelpButtonCached);
        base.OnStart(previous);
    }

    private async Task EnsurePuzzleLoaded()
    {
        var (poster, fresh) = await App.AddressablesManager.LoadDailyChallengesPuzzle();
        var dialog = Dialog;
        // OnStop leaves the panel in the dialog, so a later opening reuses it unless the loader
        // reports a fresh poster.
        if (!fresh && dialog.PuzzlePanel is not null)
            return;
        dialog.PuzzlePanel?.Node.Destroy();
        dialog.PuzzlePanel = LxDailyChallengePuzzlePanel.FromBlueprint(poster);
        dialog.PuzzleContainer.AddChild(dialog.PuzzlePanel.Node);
    }

    /// <summary>Shows each piece locked, in progress or complete, with its count while in progress.</summary>
    private void SetupPuzzle(bool postPiece)
    {
        if (Dialog.PuzzlePanel is not { } panel)
            return;
        var completed = Controller.IsPuzzleCompleted();
        foreach (var (index, piece) in Controller.GetPuzzlePieceStates().Index())
        {
            // 0 is locked, 1 in progress and 2 complete: 0/3 gives 0, 2/3 gives 1 and 3/3 gives 2.
            // A piece without steps is 0/0 and stays locked, because the first test wins.
            var state =
                piece.Progress < 1 ? 0
                : piece.Progress == piece.UnlockAmount ? 2
                : 1;
            // The puzzle controller numbers the pieces from 1, while the text and grid lists are
            // indexed from 0.
            panel.PuzzleController.UpdatePieceState(index + 1, state);
            panel.PuzzleProgressText[index].Node.Parent!.SetActive(state == 1);
            panel.PuzzleProgressText[index].Text = $"{piece.Progress}/{piece.UnlockAmount}";
            panel.CompleteGrids[index].SetActive(state == 2);
        }
        panel.PuzzleGridParent.SetActive(!completed);
        panel.PuzzleProgressParent.SetActive(!completed);
        // A finished poster opens without its grids, but postPiece keeps the complete ones up
        // while the claim that finished it is still being shown.
        panel.CompleteGridParent.SetActive(!completed || postPiece);
        panel.PuzzleController.SetMaterialSettings();
    }

    private void SetupTasks()
    {
        var tasks = Controller.GenerateTaskViewData();
        _emptyTaskIndex = -1;
        var piecesEnabled = !Controller.IsPuzzleCompleted();
        for (var slot = 0; slot < Dialog.TaskContainers.Count; slot++)
        {
            if (slot < tasks.Count)
            {
                // Without the animation the method reaches no await, so the card is in its slot
                // when the call returns.
                InitializeTaskAtSlot(tasks[slot], slot, piecesEnabled, animate: false).Forget();
                continue;
            }
            // Only the first slot without a task gets the empty card; slots after it stay bare.
            _emptySlotView = Dialog.TaskContainers[slot].AddChild(Dialog.EmptyTaskBlueprint());
            _emptyTaskIndex = slot;
            break;
        }
    }

    private async Task InitializeTaskAtSlot(LxDailyTaskViewData data, int slot, bool piecesEnabled, bool animate)
    {
        var card =
            data.TaskType == LxDailyTask.WatchRewardedVideo
                ? Dialog.BonusTaskBlueprint()
                : Dialog.NormalTaskBlueprint();
        Dialog.TaskContainers[slot].AddChild(card.Node);
        card.Initialize(data);
        if (card is LxDailyChallengeTaskView task)
        {
            // A finished poster takes no more steps, so the card stops offering a piece.
            if (!piecesEnabled)
                task.PuzzlePieceDeactivate();
            // Only a completed task gets a claim handler; the action button of an active one is
            // not even registered.
            if (data.State == LxDailyTaskState.Completed)
            {
                // The claim sounds its check mark, and nothing else.
                task.ActionButton.ClickSoundId = LxSoundId.None;
                task.ActionButton.Clicked += () => ClaimButtonClicked(task, data.TaskIdentifier);
                Dialog.RegisterTaskButton(task.ActionButton);
            }
        }
        else
        {
            card.ActionButton.Clicked += _rvButtonCached;
            Dialog.RegisterTaskButton(card.ActionButton);
        }
        card.ToolTipButton.Clicked += () => TooltipClicked(card, data.TaskIdentifier);
        Dialog.RegisterTaskButton(card.ToolTipButton);
        // A card can arrive while the dialog is locked, as when UpdateActiveTasks brings one in
        // after a claim, so its buttons take over the present lock.
        card.ToolTipButton.Deaf = card.ActionButton.Deaf = !Dialog.IsInteractable();
        if (animate)
            await card.AnimateIn.TryPlayAsync();
    }

    private void SetupViewForFTUE()
    {
        // Until this step has been seen, the action buttons are tagged by slot, DailyClaimButton1
        // and up, for the tutorial to find.
        if (Player.Tutorial.TutorialStepSeen(FirstCompleteStep))
            return;
        foreach (var (index, container) in Dialog.TaskContainers.Index())
        {
            if (CardIn(container) is { } card)
                card.ActionButton.Node.Add(new LxTutorialLocateable($"DailyClaimButton{index + 1}"));
        }
    }

    protected override void TransitionInFinished()
    {
        // The poster's pieces take their looks once they are in the picture again.
        Dialog.PuzzlePanel?.Node.SetActive(false);
        Dialog.PuzzlePanel?.Node.SetActive(true);
        if (!_showTutorial)
        {
            TryCheckTutorial();
            return;
        }
        App.GlobalLogic.TutorialScreenState = LxTutorialScreenState.DailyChallengesHelpDialog;
        TryCheckTutorial();
        PlayDailyFTUEAnimation();
    }

    private void PlayDailyFTUEAnimation()
    {
        Dialog.ExplainDailyChallengesObject.SetActive(true);
        Dialog.ExplainDailyChallengesAnimationIn.TryPlay();
        Dialog.ExplainDailyChallengesButton.Clicked += _onFtueExplainCached;
    }

    private void OnFTUEExplainButtonClicked()
    {
        // OnStop removes the handler too, for a dialog that closes with the explanation still up;
        // without either, each tutorial opening would add one more call per click.
        Dialog.ExplainDailyChallengesButton.Clicked -= _onFtueExplainCached;
        Dialog.ExplainDailyChallengesObject.SetActive(false);
        App.GlobalLogic.TutorialScreenState = LxTutorialScreenState.DailyChallengesDialog;
        TryCheckTutorial();
    }

    /// <summary>
    /// Callers set TutorialScreenState beforehand, so that the check runs with the screen as it now
    /// is.
    /// </summary>
    private void TryCheckTutorial() => App.Tutorials.CheckNextTutorialStep(this, null, Layers, TutorialGroup.Home);

    public void Update()
    {
        if (App.Tutorials.TutorialRunning)
            App.Tutorials.Update(this, null, Layers, TutorialGroup.Home);
        // The countdowns go on while the state is Paused, so they stay current beneath a modal.
        if (Phase != VtStatePhase.Running && Phase != VtStatePhase.Paused)
            return;
        var daily = Controller.GetTimeRemainingDaily();
        var month = Controller.GetTimeRemainingMonth();
        Dialog.TaskTimer.Text = "Refreshes in: " + Utilities.FormatTimePretty(WholeSeconds(daily));
        Dialog.PuzzleTimer.Text = "Ends in: " + Utilities.FormatTimePrettyDaysShortString(WholeSeconds(month));
        if (month < TimeSpan.Zero)
            UpdateEnabled = false;
    }

    /// <summary>
    /// A day or month that ends while the dialog is open leaves a negative span, which shows as 0;
    /// fractions are dropped, so 59.9 seconds read as 59.
    /// </summary>
    private static int WholeSeconds(TimeSpan left) => left < TimeSpan.Zero ? 0 : (int)left.TotalSeconds;

    private void TooltipClicked(LxDailyChallengeTaskViewBase card, string taskIdentifier)
    {
        // The text is empty when the task has left the list or its kind has no configured texts;
        // no tooltip opens then.
        var text = Controller.GetTooltipForTask(taskIdentifier);
        if (text.Length == 0)
            return;
        Dialog.ToolTipLayer.Display(card.ToolTipButton, text, Vector2.Zero, shouldSplitChars: true);
    }

    private async Task OnRewardedTaskButtonPressed()
    {
        // Without an ad manager both flags default to false, which ends the same way as a video
        // that was not shown.
        var (shown, rewarded) = App.AdManager is { } ads
            ? await ads.ShowRewarded(LxGlobalLogic.PLACEMENT_DAILY_BONUS_TASK)
            : default;
        // A video that was not shown or not watched to its end leaves the card as it was.
        if (!(shown && rewarded))
            return;
        // The video was watched, so the bonus task is the player's wherever the dialog is by now. Under a modal, the
        // cards are brought up to date when it closes; once closed, at the next opening.
        Controller.RewardedVideoViewedForBonus();
        if (Phase == VtStatePhase.Running)
            UpdateActiveTasks().Forget();
    }

    private void ClaimButtonClicked(LxDailyChallengeTaskView card, string taskIdentifier)
    {
        // Refuses a press while an earlier claim holds the lock or a modal lies on top.
        if (!IsOnTop || !Dialog.IsInteractable())
            return;
        Dialog.Interactable(false);
        // The claimed card stays on screen until UpdateActiveTasks takes it away, so its claim
        // handler has to go now.
        card.ActionButton.RemoveAllListeners();
        card.OnClaim();
        PlaySound(LxSoundId.DcCheckmark);
        // A task that cannot be claimed gives a null reward and 0 steps; nothing is granted, and
        // the animation goes straight to updating the cards.
        var (reward, steps) = Controller.TryClaimTask(taskIdentifier);
        App.GlobalLogic.TutorialScreenState = LxTutorialScreenState.DailyChallengesClaimed;
        TryCheckTutorial();
        LxAnalytics.TrackDailyChallengeRewardTapped(card.TaskViewData.ChallengeTier);

        // Granted in the same press as the saved claim, with the counters held back until the chest flies the rewards
        // to them, so that a quit during the flights cannot leave the task claimed and its chest unpaid.
        (_playerPreRewardRank, _playerPostRewardRank) = (CurrentRank(), -1);
        // Must follow the reading of the rank above, because the brilliance granted here also
        // counts in the league and may move the player.
        var granted = reward is null ? null : Grant(card.TaskViewData, reward);
        AnimateTaskClaim(card, steps, reward, granted).Forget();
    }

    /// <summary>
    /// With -1 for missing league data, no real rank lies below it, so ShowLeagueClimbAsync shows
    /// no climb.
    /// </summary>
    private static int CurrentRank() =>
        App.LeaguesService?.CachedLeagueData is { } league ? league.LeaderboardData.GetPlayer().CurrentRank : -1;

    private static LxMetaRewardsModel Grant(LxDailyTaskViewData task, LxDailyChallengeTaskReward reward)
    {
        var rewards = new LxMetaRewardsModel(
            LxAppGameContext.Instance,
            reward.BrillianceReward,
            BrillianceSource.DailyChallenge
        );
        var log = $"Daily Challenges awarding: {rewards.Brilliance.Total} brilliance";
        // The tier is stored from 0 and reported from 1, so a stored 4 is sent as 5.
        var metadata = new Dictionary<string, object?>
        {
            ["rewardTier"] = task.Difficulty.ToString(),
            ["dcPlayerTier"] = Controller.PlayerTierZeroBased + 1,
        };
        // One id is shared by the brilliance and each currency, which ties the parts of a chest
        // together.
        var sourceEventId = Guid.NewGuid().ToString();
        App.GlobalLogic.AddBrilliance(rewards, sourceEventId, "dcClaim", metadata, applyToLeagues: true);
        if (App.Scenes.Home.GetView<LxHomeView>(enforceLoaded: false) is { } home)
            home.BrillianceRollUpAnimation.SetValues(Player.MainPath.Brilliance, Player.MainPath.Brilliance);
        foreach (var (type, amount) in reward.ConsumableRewards)
        {
            Inventory
                .GetCurrencyController(type.ConvertToInventoryId())
                .Add(amount, amount, "dcClaim", metadata, sourceEventId);
            log += $", {type}: {amount}";
        }
        VtDebug.Log(log);
        return rewards;
    }

    private async Task AnimateTaskClaim(
        LxDailyChallengeTaskView card,
        int piecesEarned,
        LxDailyChallengeTaskReward? reward,
        LxMetaRewardsModel? granted
    )
    {
        // A claim that paid no step on an already full poster must not celebrate it again, hence
        // the test on piecesEarned.
        var puzzleCompleted = piecesEarned >= 1 && Controller.IsPuzzleCompleted();
        if (piecesEarned >= 1 && Dialog.PuzzlePanel is { } panel)
        {
            // A piece appears once for each step it received, so two steps into piece 3 give 3, 3
            // and two flights, as far as the card has doobers for them.
            var indexes = Controller.GetLastPieceIndexesEarned(piecesEarned);
            List<Task> flights = [];
            for (var i = 0; i < indexes.Count && i < card.PieceDoobers.Count; i++)
            {
                if (i >= 1)
                    await new Seconds(PieceFlightGap);
                if (Phase is not (VtStatePhase.Running or VtStatePhase.Paused))
                    return;
                var piece = indexes[i];
                var target = panel.PuzzlePieceDooberTargets[piece];
                card.PuzzlePieceDeactivate();
                panel.PuzzlePieceHitEffect.Position = target.Node.Position;
                // Only the last flight into a piece may sound its completion: for 4, 4 the first
                // plays the coin and the second the complete sound, if piece 4 is now full.
                var sound =
                    indexes.LastIndexOf(piece) == i && Controller.IsPieceCompleted(piece)
                        ? LxSoundId.DcPieceComplete
                        : LxSoundId.DooberCoin;
                // Not awaited here, so the flights overlap, each starting a gap after the one
                // before; the poster is redrawn once all have landed.
                flights.Add(ILxStateRewardDoobers.AnimateDoobers(card.PieceDoobers[i], target, 1, sound));
            }
            await Task.WhenAll(flights);
            if (Phase is not (VtStatePhase.Running or VtStatePhase.Paused))
                return;
            SetupPuzzle(postPiece: true);
            if (puzzleCompleted)
            {
                panel.PuzzleGridParent.SetActive(false);
                PlaySound(LxSoundId.DcPuzzleComplete);
                await panel.PuzzleCompleteBorderAnim.TryPlayAsync();
            }
        }
        // With no chest to open, the cards are updated at once, and UpdateActiveTasks gives the
        // lock back.
        if (reward is null || granted is null)
        {
            UpdateActiveTasks().Forget();
            return;
        }
        // The border animation has already held a finished poster in view, so a short pause is
        // enough there; a single piece gets longer.
        if (piecesEarned >= 1)
            await new Seconds(puzzleCompleted ? 0.1f : 1.25f);
        // The claim press may have started a tutorial step, and the reward dialog must not open
        // over it. The wait can be long, so IsOnTop is checked again afterwards.
        await VtWait.Until(() => !App.Tutorials.TutorialRunning);
        if (!IsOnTop)
            return;
        var claim = new LxStateHomeDailyClaimRewardDialog.EnterPayload(
            reward,
            granted.Brilliance,
            granted.TeamPoints,
            puzzleCompleted ? App.AddressablesManager.GetCurrentLoadedDailyChallengesPuzzle() : null
        );
        var answer = await PushModalAsync(Get<LxStateHomeDailyClaimRewardDialog>(), claim);
        // OnModalClosed makes the dialog interactable, so it is locked again before the league
        // climb.
        Dialog.Interactable(false);
        App.GlobalLogic.TapToSkip = false;
        if (!IsOnTop)
            return;
        if (answer is true)
        {
            // The first poster's tutorial has taken both dialogs off the screen already.
            StateMachine.SetPayload(null);
            PopModal();
            return;
        }
        await ShowLeagueClimbAsync();
        if (!IsOnTop)
            return;
        UpdateActiveTasks().Forget();
        Dialog.Interactable(true);
    }

    /// <summary>The brilliance of a claim may lift the player in their league: the climb shows before the tasks move.</summary>
    private async Task ShowLeagueClimbAsync()
    {
        if (App.LeaguesService?.CachedLeagueData is not { IsParticipating: true } league)
            return;
        var rank = league.LeaderboardData.GetPlayer().CurrentRank;
        _playerPostRewardRank = rank;
        // A climb is a falling number: from 8 to 5 it is shown, while an unchanged 5, or an
        // earlier rank of -1, shows nothing.
        if (rank >= _playerPreRewardRank)
            return;
        await PushModalAsync(
            Get<LxStatePuzzleLeagueDialog>().Over(UILayerableId.DailyChallengesDialog),
            new LxLeagueRankAnimationPayload(_playerPreRewardRank, rank, PlayAsModal: true, SkipBrilliance: true)
        );
        Dialog.Interactable(false);
        App.GlobalLogic.TapToSkip = false;
    }

    /// <summary>Takes away claimed cards, closes the gaps, and brings in a task that waits, or the empty card.</summary>
    private async Task UpdateActiveTasks()
    {
        // Starts as the full list of tasks to show; each one that already has a card is taken out
        // below, so what remains still needs one.
        var datas = Controller.GenerateTaskViewData();
        var piecesAvailable = !Controller.IsPuzzleCompleted();
        var containers = Dialog.TaskContainers;
        var slots = new LxDailyChallengeTaskViewBase?[containers.Count];
        for (var i = 0; i < containers.Count; i++)
        {
            if (CardIn(containers[i]) is not { } card)
                continue;
            // Cards are matched by identifier and not by slot. A claimed task is no longer in the
            // list, and a bonus task has a new identifier, so the old video card goes as well.
            if (datas.Find(data => data.TaskIdentifier == card.TaskViewData.TaskIdentifier) is not { } match)
            {
                Release(card);
                await card.AnimateOut.TryPlayAsync();
                card.Node.Destroy();
                continue;
            }
            datas.Remove(match);
            slots[i] = card;
            if (!piecesAvailable && card is LxDailyChallengeTaskView task)
                task.PuzzlePieceDeactivate();
        }
        if (Phase is not (VtStatePhase.Running or VtStatePhase.Paused))
            return;

        List<Task> slides = [];
        for (var i = 0; i < slots.Length; i++)
        {
            if (slots[i] is not null)
                continue;
            // Each gap takes the next card after it, which keeps the order: with A, none, C the
            // card C slides into slot 1 and leaves slot 2 free.
            var j = Array.FindIndex(slots, i + 1, slot => slot is not null);
            if (j < 0)
                break;
            slides.Add(SlideInto(slots[j]!.Node, containers[i]));
            (slots[i], slots[j]) = (slots[j], null);
        }
        var first = Array.FindIndex(slots, slot => slot is null);
        // The empty card is placed only when no task is waiting for the free slot.
        if (first >= 0 && datas.Count == 0)
        {
            if (_emptySlotView is null)
            {
                _emptySlotView = containers[first].AddChild(Dialog.EmptyTaskBlueprint());
                // Starts at the unused slot at the bottom and slides up into its container, like
                // the cards that close a gap.
                _emptySlotView.Position = Dialog.BottomUnusedSlot.Position;
                slides.Add(SlideInto(_emptySlotView, containers[first]));
            }
            else if (_emptyTaskIndex > first)
                slides.Add(SlideInto(_emptySlotView, containers[first]));
            _emptyTaskIndex = first;
        }
        await Task.WhenAll(slides);
        if (Phase is not (VtStatePhase.Running or VtStatePhase.Paused))
            return;
        // GetActiveTasks gives out three tasks at most, so one claim lets at most one waiting task
        // through, and one free slot is enough.
        if (datas.Count > 0 && first >= 0)
        {
            if (datas.Count > 1)
                Logger.LogError("Trying to animate in more than 1 task.. there should only be one.");
            await InitializeTaskAtSlot(datas[0], first, piecesAvailable, animate: true);
        }
        // Beneath a modal the lock is left alone; OnModalClosed releases it.
        if (IsOnTop)
            Dialog.Interactable(true);
    }

    private static async Task SlideInto(Node node, Node container)
    {
        // Keeping the world position turns the node's anchored position into its offset from the
        // new slot, which the tween then brings down to zero without a jump.
        node.SetParent(container, keepWorldPosition: true);
        var from = node.AnchoredPosition;
        await Tween
            .Progress(SlideSeconds, t => node.AnchoredPosition = Vector2.Lerp(from, Vector2.Zero, t))
            .SetOwner(node);
    }

    /// <summary>
    /// Runs before a card is animated out or destroyed, so that it takes no more presses and the
    /// dialog holds no buttons of a destroyed card.
    /// </summary>
    private void Release(LxDailyChallengeTaskViewBase card)
    {
        card.ActionButton.RemoveAllListeners();
        card.ToolTipButton.RemoveAllListeners();
        Dialog.UnregisterTaskButton(card.ActionButton);
        Dialog.UnregisterTaskButton(card.ToolTipButton);
    }

    /// <summary>
    /// Null when the slot is bare or its children include no task view.
    /// </summary>
    private static LxDailyChallengeTaskViewBase? CardIn(Node container) =>
        container
            .Children.Select(child => child.Get<LxDailyChallengeTaskViewBase>())
            .OfType<LxDailyChallengeTaskViewBase>()
            .FirstOrDefault();

    // A claim goes on in AnimateTaskClaim once its dialogs close, and keeps the dialog locked until it is done.
    protected override void OnModalClosed(VtState modal)
    {
        base.OnModalClosed(modal);
        UpdateActiveTasks().Forget();
        Dialog.Interactable(true);
    }

    protected override void OnButtonClick(ButtonType buttonType)
    {
        if (buttonType != ButtonType.Cancel)
            return;
        App.GlobalLogic.TutorialScreenState = LxTutorialScreenState.None;
        TryCheckTutorial();
        // The button's own sound, then the animated close's.
        PlaySound(LxSoundId.CloseScreen);
        CloseDialog();
    }

    private void OnHelpButtonClicked() => PushModal<LxStateHomeDailyChallengesHelpDialog>();

    public override void OnBackButtonPressed()
    {
        // While the explanation is up, back only dismisses it and the dialog stays open.
        if (Dialog.ExplainDailyChallengesObject.ActiveSelf)
            OnFTUEExplainButtonClicked();
        else
            base.OnBackButtonPressed();
    }

    protected override void OnStop(VtState? next)
    {
        LxAnalytics.TrackDailyChallengeDialogClosed();
        base.OnStop(next);
        Dialog.ExplainDailyChallengesButton.Clicked -= _onFtueExplainCached;
        Dialog.ExplainDailyChallengesObject.SetActive(false);
        // Copied to a list first, because Cards reads the node tree lazily and destroying a card
        // changes that tree.
        foreach (var card in Cards.ToList())
        {
            Release(card);
            card.Node.Destroy();
        }
        _emptySlotView?.Destroy();
        _emptySlotView = null;
    }
}
