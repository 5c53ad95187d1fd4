/*
 * Drives the milestone dialog from opening to closing. OnStart reads the handler's previous and
 * current scores, fills the widgets and shows the old progress; TransitionInAsync then animates to
 * the new score, and Unlock releases queued milestones as the shown count passes them. A claim
 * click is recorded by the handler first and paid by ClaimAsync afterwards. The handler, reward
 * map, unlock queue and click handlers live from OnStart to OnStop, which must undo the
 * subscriptions and restore the coin counter. Closing takes one of two paths, depending on whether
 * the state was pushed as a modal.
 */
namespace LexmoorSolitaire;

/// <summary>
/// Shows the milestone event over the home screen: counts up the stars won since it last showed, unlocks the milestones
/// they reach, and grants a milestone's prizes when its claim button is pressed.
/// </summary>
public sealed class LxStateHomeMilestoneEventDialog : LxStateDialogBase<LxHomeMilestoneEventDialog>, IVtUpdater
{
    private const string ClaimContext = "milestoneEventClaim";

    /// <summary>
    /// The prizes worked out when the dialog opened, so a claim pays the same items the widget
    /// showed.
    /// </summary>
    private readonly Dictionary<LxMilestoneEventWidget, IReadOnlyList<InventoryItem>> _milestoneRewards = [];
    /// <summary>
    /// Keeps the delegate instances themselves, because OnStop can unsubscribe a lambda only
    /// through the same instance that was added.
    /// </summary>
    private readonly List<(LxButton Button, Action Handler)> _claimHandlers = [];
    /// <summary>
    /// Milestones reached since the last showing, in order of rising threshold; Unlock relies on
    /// that order.
    /// </summary>
    private Queue<(int ScoreRequired, LxMilestoneEventWidget Widget)> _milestoneUnlockQueue = new();
    private LxMilestoneEventHandler? _eventHandler;
    /// <summary>
    /// NaN differs from every number, so the first Update after opening writes the time text.
    /// </summary>
    private double _lastSecondsRemaining = double.NaN;
    private ProgressMeterData _progressMeterData;
    private bool _coinsWidgetPreviousState;
    private bool _isModal;
    private UILayerableId? _dialogIdOverride;
    private bool _showIntroAnimation;

    /// <summary>What the home screen is given: whether to play, and a first card back won here.</summary>
    public readonly record struct ExitPayload(bool SelectedLevelPlay, CardBackId? CardBackIdForFTUE);

    /// <summary>Whether the player was enrolled just now, so that the track makes an entrance.</summary>
    public readonly record struct EnterPayload(bool ShowIntroAnimation);

    public bool UpdateEnabled { get; set; } = true;

    protected override UILayerableId DialogId => _dialogIdOverride ?? UILayerableId.MilestoneEventDialog;

    private static LxHomeView Home => App.Scenes.Home.GetViewNotNull<LxHomeView>();

    protected override UILayerableId[] GetDisplayState() =>
        [UILayerableId.DarkeningLayer, DialogId, UILayerableId.CoinsWidgetHud];

    public void Update()
    {
        if (_eventHandler is null)
            return;
        // Rounding up makes 0.4 seconds left count as 1. A remainder of -0.4 rounds to zero, so
        // the ended branch is taken only from -1 second downwards.
        var seconds = Math.Ceiling(_eventHandler.RemainingTime.TotalSeconds);
        if (seconds < 0)
        {
            Dialog.SetLabels(_eventHandler.IsComplete(), finished: true);
            // The ended text is final, so the updates are switched off.
            UpdateEnabled = false;
        }
        else if (seconds != _lastSecondsRemaining)
            Dialog.TimeRemaining.Text = "Ends in " + Utilities.FormatTimePrettyWithDays((float)seconds);
        _lastSecondsRemaining = seconds;
    }

    protected override void OnStart(VtState? previous)
    {
        LxAnalytics.TrackMilestoneEventDialogOpened();
        App.GlobalLogic.TutorialScreenState = LxTutorialScreenState.MainMenuMilestoneEvent;
        // The payload is optional; without one the dialog opens with its ordinary transition.
        _showIntroAnimation = StateMachine.GetPayloadAllowNull<EnterPayload?>() is { ShowIntroAnimation: true };
        if (App.LiveEventsService?.MilestoneEvent is not { } handler)
        {
            Logger.LogError("The milestone dialog opened with no milestone event running.");
            // The handler field is still null on this path, so OnStop returns before it touches
            // handlers that were never attached.
            PopModal();
            return;
        }
        _eventHandler = handler;
        // Set before the dialog is first used here and before its display state is pushed, because
        // DialogId decides the layer.
        _dialogIdOverride = handler.Event.UILayerableIdOverride;
        var dialog = Dialog;
        var (previousScore, score) = (handler.GetPreviousScore(), handler.GetScore());
        var goals = handler.Config.MilestoneList.Select(milestone => milestone.MilestoneGoal).ToList();
        FillWidgets(dialog, handler, goals, previousScore, score);
        dialog.InfoButton.Clicked += OnInfoClicked;

        var finished = handler.IsEnded();
        dialog.SetLabels(handler.IsComplete(), finished);
        // An ended event keeps "Ended"; a running one shows its time left from the first frame.
        UpdateEnabled = !finished;
        if (!finished)
            Update();

        _progressMeterData = ProgressMeterData.Of(goals, previousScore, score);
        // With stars to count up, the track starts at the old progress and the animation scrolls
        // on from there.
        if (previousScore < score)
            dialog.ScrollTo(_progressMeterData.PreviousProgress, goals.Count - 1);
        dialog.ShowProgress(
            _progressMeterData.PreviousProgress,
            _progressMeterData.PreviousTopProgress,
            _progressMeterData.PreviousScore
        );

        var coins = Layers.CoinsWidget;
        // Remembered so that OnStop can put back whatever state the coin counter had, rather than
        // simply switching it on.
        _coinsWidgetPreviousState = coins.ClickableState;
        coins.SetClickableState(false);
        // Every way in now pushes it as a modal, the owl's step included; a game state it is only if started as one.
        _isModal = StateMachine.ModalStates.Contains(this);
        base.OnStart(previous);
    }

    protected override async Task TransitionInAsync()
    {
        Layers.PushDisplayState(GetDisplayState());
        var dialog = Dialog;
        // Input stays off until the entrance and the count-up are done, and OnClaimClicked checks
        // the same flag. A cancelled token leaves the method before input is enabled or the
        // transition is reported as finished.
        dialog.Interactable(false);
        PlaySound(OpenSfx);
        var token = CreateTransitionAnimationToken();
        if (_showIntroAnimation)
        {
            // Vertical scrolling is held during the intro and given back once it has played.
            dialog.ContentScrollRect.Vertical = false;
            PlaySound(LxSoundId.MilestoneSpawn);
            await dialog.IntroAnimation.TryPlayAsync(0, token);
            dialog.ContentScrollRect.Vertical = true;
        }
        else
            await dialog.InTransition.TryPlayAsync(0, token);
        if (token.IsCancellationRequested)
            return;
        var topBefore = _progressMeterData.PreviousTopProgress;
        await AnimateProgressAsync(dialog, token);
        if (token.IsCancellationRequested)
            return;
        // The top prize sounds only when its bar fills during this showing: going from 0.7 to 1
        // plays it, while reopening at 1 does not.
        if (_progressMeterData.CurrentTopProgress > topBefore && _progressMeterData.CurrentTopProgress >= 1)
            PlaySound(LxSoundId.MilestonePrizeTop);
        dialog.Interactable(true);
        TransitionInFinished();
    }

    protected override void OnStop(VtState? next)
    {
        base.OnStop(next);
        if (_eventHandler is not { } handler)
            return;
        var dialog = Dialog;
        dialog.InfoButton.Clicked -= OnInfoClicked;
        // Handlers left on a widget that is shown again would run beside the new ones on each
        // click.
        foreach (var (claimButton, claim) in _claimHandlers)
            claimButton.Clicked -= claim;
        Layers.CoinsWidget.SetClickableState(_coinsWidgetPreviousState);
        // The home screen is gone when the dialog closes on the way out of it.
        var button = LxApp
            .Instance.Scenes.Home.GetView<LxHomeView>(enforceLoaded: false)
            ?.LiveEventButtonsManager.UpdateLiveEventButton(handler);
        // A complete event's button counts down no more.
        if (button is not null && handler.IsComplete())
            StateMachine.TryGetParallel<LxStateHomeTimersUpdate>()?.RemoveTimersOf(button);
        _claimHandlers.Clear();
        _milestoneRewards.Clear();
        _milestoneUnlockQueue.Clear();
        (_eventHandler, _dialogIdOverride, _lastSecondsRemaining) = (null, null, double.NaN);
    }

    protected override void OnButtonClick(ButtonType buttonType)
    {
        LxAnalytics.TrackMilestoneEventDialogClosed();
        var play = buttonType switch
        {
            ButtonType.Cancel => false,
            ButtonType.Ok => _eventHandler is { } handler && !handler.IsComplete() && !handler.IsEnded(),
            _ => throw new ArgumentOutOfRangeException(nameof(buttonType)),
        };
        Close(new ExitPayload(play, null));
    }

    /// <summary>
    /// A modal is closed with its payload, while a state started as a game state has no modal to
    /// close and must start the next state itself.
    /// </summary>
    private void Close(ExitPayload payload)
    {
        if (_isModal)
            CloseDialog(payload);
        else
            CloseAsGameState(payload).Forget();
    }

    private async Task CloseAsGameState(ExitPayload payload)
    {
        await TransitionOutAsync(animate: true);
        // The payload is set before the next state starts, so that it is already there when that
        // state begins.
        StateMachine.SetPayload(payload);
        StartNextState<LxStateHomeUserInput>();
    }

    private void OnInfoClicked() => PushModal<LxStateHomeMilestoneEventHelpDialog>();

    private void FillWidgets(
        LxHomeMilestoneEventDialog dialog,
        LxMilestoneEventHandler handler,
        IReadOnlyList<int> goals,
        int previousScore,
        int score
    )
    {
        var cardBacks = App.PlayerData.CardBackController;
        var prizes = handler
            .Config.MilestoneList.Select(milestone =>
                (IReadOnlyList<InventoryItem>)LxMilestoneRewards.ItemsOf(milestone, cardBacks)
            )
            .ToList();
        // ShowMilestones also gives each widget its MilestoneIndex, which the loop below uses to
        // look up the prizes, so it has to run first.
        _milestoneUnlockQueue = dialog.ShowMilestones(prizes, goals, previousScore, score, handler.IsRewardClaimed);
        foreach (var widget in dialog.GetMilestoneElements())
        {
            _milestoneRewards[widget] = prizes[widget.MilestoneIndex];
            var claim = () => OnClaimClicked(widget);
            widget.ClaimButton.Clicked += claim;
            _claimHandlers.Add((widget.ClaimButton, claim));
        }
    }

    private async Task AnimateProgressAsync(LxHomeMilestoneEventDialog dialog, CancellationToken token)
    {
        var data = _progressMeterData;
        if (data.PreviousScore >= data.CurrentScore || _eventHandler is not { } handler)
            return;
        // Time grows with the stars won up to a cap: 5 stars take 0.4 seconds, and from 20 stars
        // on the fill takes 1.6 seconds.
        var duration = Math.Min(
            LxHomeMilestoneEventDialog.StepFillDuration * (data.CurrentScore - data.PreviousScore),
            LxHomeMilestoneEventDialog.MaxFillDuration
        );
        // The top milestone is left out of the count, as in OnStart, so both scroll calls use the
        // same range.
        var scrolling = Math.Max(handler.Config.MilestoneList.Length - 1, 1);
        var shownScore = data.PreviousScore;
        await Motion
            .Animate(
                dialog.Node,
                duration,
                eased =>
                {
                    var main = Lerp(data.PreviousProgress, data.CurrentProgress, eased);
                    var top = Lerp(data.PreviousTopProgress, data.CurrentTopProgress, eased);
                    var score = (int)Math.Round(Lerp(data.PreviousScore, data.CurrentScore, eased));
                    dialog.ShowProgress(main, top, score);
                    dialog.ScrollTo(main, scrolling);
                    // Many frames round to the same score, so the queue is looked at only when the
                    // shown number changes.
                    if (score != shownScore)
                        Unlock(shownScore = score);
                },
                Ease.OutCubic
            )
            .PlayAsync(0, token);
        // Stored after the animation has been awaited, so that the next opening starts from this
        // score and does not count the same stars again.
        handler.UpdatePreviousScore(data.CurrentScore);
    }

    private void Unlock(int score)
    {
        // One frame can pass several thresholds: with 10 and 30 queued, a jump from 8 to 31
        // unlocks both. The lowest is in front, so the loop can stop at the first one not reached.
        while (_milestoneUnlockQueue.TryPeek(out var next) && next.ScoreRequired <= score)
        {
            var widget = _milestoneUnlockQueue.Dequeue().Widget;
            widget.UpdateVisuals(LxMilestoneEventWidget.State.Unlocked);
            widget.UnlockAnimation.TryPlay();
        }
    }

    private void OnClaimClicked(LxMilestoneEventWidget widget)
    {
        // TryClaimReward comes last because it records the claim; a click that fails the earlier
        // checks must leave the save untouched.
        if (
            _eventHandler is not { } handler
            || !Dialog.IsInteractable()
            || !handler.TryClaimReward(widget.MilestoneIndex)
        )
            return;
        ClaimAsync(widget, handler).Forget();
    }

    /// <summary>
    /// The claim is already recorded on entry, and every grant is made before the first await, so
    /// closing the dialog during the flights does not lose a prize.
    /// </summary>
    private async Task ClaimAsync(LxMilestoneEventWidget widget, LxMilestoneEventHandler handler)
    {
        var player = App.PlayerData;
        // One id is shared by all currency grants of this claim.
        var source = Guid.NewGuid().ToString();
        var flights = new List<Task>();
        CardBackId? firstCardBack = null;
        foreach (var item in _milestoneRewards[widget])
        {
            if (item.Type == CurrencyRewardType.Cardback && item.CollectableId is { } id)
            {
                player.CardBackController.AddCardBack(new CardBackId(id));
                LxMilestoneRewards.MarkCollectionEncountered(App.CollectionsService, id);
                // Counted after the new back is added, without the default one: a result of 1
                // means this is the player's first, while 2 means another was there before.
                if (player.CardBackController.Data.CardBackIds.Count(back => back.Id != DefaultCardBack) == 1)
                    firstCardBack = new CardBackId(id);
            }
            else if (item.Type.HasInventoryId())
            {
                player
                    .Inventory.GetCurrencyController(item.Type.ConvertToInventoryId())
                    .Add(
                        item.Amount,
                        item.Amount,
                        ClaimContext,
                        LxAnalytics.HelperCollectMilestoneResourceTransactionMetadata(widget.MilestoneIndex),
                        source
                    );
            }
            PlaySound(LxSoundId.MilestoneDoobersAppear);
            var flight = Fly(widget, item);
            // Flights matter to the closing only once a first card back has turned up; in other
            // claims they run on without being awaited.
            if (firstCardBack is not null)
                flights.Add(flight);
        }
        PlaySound(LxSoundId.MilestoneClaim);
        widget.UpdateVisuals(LxMilestoneEventWidget.State.Collected);
        var claimed = widget.ClaimAnimation.TryPlayAsync();
        // An ordinary claim leaves the dialog open for more. A first card back waits for its
        // flights and the stamp, then closes the dialog and hands the id to the home screen.
        if (firstCardBack is not { } cardBack)
            return;
        flights.Add(claimed);
        await Task.WhenAll(flights);
        Close(new ExitPayload(false, cardBack));
    }

    /// <summary>Coins fly to the counter and every other prize to the Play button; a card back flies as a picture.</summary>
    private Task Fly(LxMilestoneEventWidget widget, InventoryItem item)
    {
        // A prize of no currency has nothing granted, so nothing to fly.
        if (item.Type != CurrencyRewardType.Cardback && !item.Type.HasInventoryId())
            return Task.CompletedTask;
        var panel = widget.MultiRewardsPanel.GetPanel(item.Type);
        ILxDooberTarget target = item.Type == CurrencyRewardType.Coins ? Home.DoobersCoins : Dialog.PlayDooberTarget;
        Home.CoinsWidget.UpdateFromPlayerData();
        HeldHearts.Release(item.Type, item.Amount, App.PlayerData.Inventory, Home.HeartsWidget);
        return ILxStateRewardDoobers.AnimateDoobers(
            item.Type,
            item.Amount,
            panel.Doober,
            target,
            App.PlayerData.Inventory,
            Home.CoinsWidget
        );
    }

    private static string DefaultCardBack => App.Configs.GetCardBacksConfig().DefaultCardBack;

    private static float Lerp(float from, float to, float t) => from + (to - from) * t;
}
