/*
 * Runs as one long asynchronous sequence that starts when the opening transition ends and closes
 * the dialog when it is done. Button handlers only set flags; the sequence clears a flag before
 * showing a popup or box and then polls it in WaitUntil. Model changes come first and their
 * animations after, so the album's widgets are refreshed by hand once the pieces have landed. Gift
 * box, finished items, duplicates boxes and set prize follow in that order, and in pending-only
 * mode just the last steps run. If the state stops during a wait, a cancellation unwinds the whole
 * sequence.
 */
namespace LexmoorSolitaire;

/// <summary>
/// Opens one gift box of a collection over the album that asked, and plays everything it sets off: the pieces flying
/// home, the duplicates meter, the items it finished, the duplicates boxes it filled and, for a full set, the grand prize
/// and the prestige items. The sequence waits only for the player's taps; the back key does not end it.
/// </summary>
public sealed class LxStateHomeCollectionsRewardAnimation
    : LxStateDialogBase<LxHomeCollectionsRewardAnimation>,
        ILxTutorialState
{
    /// <summary>
    /// Shared by every box of the sequence: GetRewardsAnimationParams clears and refills it, so an
    /// animation that keeps the list would see the next box's rewards in it.
    /// </summary>
    private readonly List<LxHomeCollectionsRewardAnimationItem.ItemViewModel> _itemViewModelsBuffer = [];
    /// <summary>
    /// Null until OnStart has found the collection, which OnStop uses to tell whether the dialog's
    /// events were ever subscribed.
    /// </summary>
    private ILxCollectionModel? _collectionModel;
    private ILxHomeCollectionsRewardAnimationDialogHandler? _parentDialog;
    private UILayerableId _parentDialogLayerId;
    private bool _pendingOnly;
    /// <summary>
    /// The tap flags below are not cleared in OnReset; each is cleared just before the animation
    /// whose tap it records.
    /// </summary>
    private bool _collectButtonPressed;
    private bool _itemCollectedDialogCloseClicked;
    private bool _itemCollectedDialogUseClicked;
    private bool _setCompleteCloseClicked;
    private bool _setCompleteUseClicked;

    /// <summary>The collection to open a box of, and the album's layer. <paramref name="PendingOnly"/> opens no gift box
    /// but plays what an earlier one left unplayed: duplicates boxes and the set-complete prize.</summary>
    public readonly record struct EnterPayload(
        string CollectionId,
        UILayerableId ParentDialogLayerId,
        bool PendingOnly = false
    );

    public readonly record struct ExitPayload;

    protected override LxSoundId OpenSfx { get; set; } = LxSoundId.CollectionGachaTap;

    protected override LxSoundId CloseSfx { get; set; } = LxSoundId.None;

    /// <summary>Whether a box opened earlier left duplicates boxes or a set-complete prize to be played.</summary>
    public static bool HasPendingRewards(ILxCollectionModel model) =>
        model.GetDuplicatesBoxesAvailable() > 0 || model.IsSetCompleteItemAvailable();

    /// <summary>
    /// The album's layer is listed with the dialog's because the sequence scrolls and animates that
    /// album while the dialog is open.
    /// </summary>
    protected override UILayerableId[] GetDisplayState() => [_parentDialogLayerId, DialogId];

    protected override void OnReset()
    {
        _collectionModel = null;
        _parentDialog = null;
        _pendingOnly = false;
    }

    protected override void OnStart(VtState? previous)
    {
        // A missing payload becomes the default struct, whose CollectionId is null in spite of its
        // type; hence the null guard in the lookup below.
        var payload = StateMachine.GetPayloadAllowNull<EnterPayload?>() ?? default;
        _parentDialogLayerId = payload.ParentDialogLayerId;
        _pendingOnly = payload.PendingOnly;
        if (App.CollectionsService?.GetCollection(payload.CollectionId ?? "") is not { } model)
        {
            Logger.LogError(
                $"Trying to start collection reward animation with wrong collection id: '{payload.CollectionId}'"
            );
            // Leaves before any subscription and before the base start, with the model still null,
            // so OnStop has nothing to detach.
            PopModal();
            return;
        }
        _collectionModel = model;
        // A layer of another kind gives null here without an error; the failure comes at the first
        // read of Parent.
        _parentDialog = Layers.GetLayerable(_parentDialogLayerId) as ILxHomeCollectionsRewardAnimationDialogHandler;
        var dialog = Dialog;
        // Each handler attached here is detached in OnStop. A new one needs both lines, or it
        // stays attached after the state has stopped.
        dialog.ItemCollectionDialogCloseClicked += OnItemCollectedDialogCloseClicked;
        dialog.ItemCollectionDialogUseClicked += OnItemCollectedDialogUseClicked;
        dialog.SetCompleteCloseClicked += OnSetCompleteCloseClicked;
        dialog.SetCompleteUseClicked += OnSetCompleteUseClicked;
        dialog.ResetControls();
        if (App.AddressablesManager.FindCollectionTheme(model.Config.ThemeBlueprint.Key ?? "") is { } theme)
            dialog.SetCollectionTheme(theme);
        base.OnStart(previous);
    }

    protected override void OnStop(VtState? next)
    {
        base.OnStop(next);
        // The model is null when OnStart gave up early, and then no handler was attached.
        if (_collectionModel is null)
            return;
        var dialog = Dialog;
        dialog.ItemCollectionDialogCloseClicked -= OnItemCollectedDialogCloseClicked;
        dialog.ItemCollectionDialogUseClicked -= OnItemCollectedDialogUseClicked;
        dialog.SetCompleteCloseClicked -= OnSetCompleteCloseClicked;
        dialog.SetCompleteUseClicked -= OnSetCompleteUseClicked;
        _collectionModel = null;
        _parentDialog = null;
    }

    /// <summary>
    /// The override cannot be awaited, so the sequence runs on by itself from here and PlayAndClose
    /// has to end the dialog.
    /// </summary>
    protected override void TransitionInFinished() => PlayAndClose().Forget();

    /// <summary>The collect button; a cancel never ends the sequence.</summary>
    protected override void OnButtonClick(ButtonType buttonType)
    {
        if (buttonType != ButtonType.Ok)
            return;
        _collectButtonPressed = true;
    }

    private void OnItemCollectedDialogUseClicked()
    {
        // The popup's own buttons are silent, so the sound for this tap has to be played here.
        PlaySound(LxSoundId.CollectionNewItemCollectedUse);
        _itemCollectedDialogUseClicked = true;
    }

    private void OnItemCollectedDialogCloseClicked() => _itemCollectedDialogCloseClicked = true;

    private void OnSetCompleteUseClicked() => _setCompleteUseClicked = true;

    private void OnSetCompleteCloseClicked() => _setCompleteCloseClicked = true;

    private async Task PlayAndClose()
    {
        await PlayGiftBoxRewardAnimation();
        // The sequence may return after the state has begun to leave, and only a running state may
        // close its dialog. A cancellation from WaitUntil skips this check altogether, since it
        // passes through the catch below.
        if (Phase == VtStatePhase.Running)
            CloseDialog(new ExitPayload());
    }

    private async Task PlayGiftBoxRewardAnimation()
    {
        // Any failure but a cancellation is logged and the controls are reset, after which
        // PlayAndClose still closes the dialog, so a broken animation does not leave the player
        // stuck in it.
        try
        {
            await PlayGiftBoxRewardAnimationInternal();
        }
        catch (Exception error) when (error is not OperationCanceledException)
        {
            Logger.LogError($"The gift box sequence failed: {error}");
            Dialog.ResetControls();
        }
    }

    private async Task PlayGiftBoxRewardAnimationInternal()
    {
        var model = _collectionModel!;
        // Parent is read before any box is opened: if the layer is not an album, it throws here,
        // while the model is still unchanged.
        var (dialog, parent) = (Dialog, Parent);
        if (!_pendingOnly)
        {
            App.GlobalLogic.TutorialScreenState = LxTutorialScreenState.MainMenuCollectionRewardAnimation;
            // The screen state and the tutorial check come before the box is opened, because the
            // choice of box below reads the tutorial's state.
            App.Tutorials.CheckNextTutorialStep(this, null, Layers, TutorialGroup.Home);
            var result =
                App.Tutorials.TutorialRunning && App.Tutorials.OpenCollectionFtueGiftBox
                    ? model.OpenFtueGiftBox()
                    : model.OpenGiftBox();
            // With no box to open, the sequence ends here and PlayAndClose closes the dialog.
            if (result is not { } box)
                return;
            LxAnalytics.TrackCollectionChestPopupOpened();
            // Cleared before the fade-in and not after it, so a tap made during the fade counts
            // while one left from an earlier box does not.
            _collectButtonPressed = false;
            var targets = GetRewardsAnimationParams(box.Rewards, _itemViewModelsBuffer);
            await dialog.AnimateGiftBoxFadeIn(_itemViewModelsBuffer);
            await WaitUntil(() => _collectButtonPressed);
            LxAnalytics.TrackCollectionChestPopupCollectClicked(
                box.Rewards.Select(reward => (reward.Item.ItemId, reward.Count))
            );
            // The album scrolls before the claim, since the pieces fly to widgets inside it.
            await parent.AnimateScrollingToCollectionItems(model.IsPrestigeMode());
            // The meter slides up only for a box with duplicates. The same flag is passed to
            // PlayRemaining, which slides it down again after the duplicates boxes have been
            // played.
            if (box.IncludesDuplicates)
                await dialog.AnimateDuplicatesBoxSlideUp(box.DuplicatesBoxProgressInitial);
            await dialog.AnimateGiftBoxClaim(box.IncludesDuplicates, targets);
            // Until now the widgets still show the progress from before the box; refreshing them
            // earlier would give away the result before the pieces arrive.
            RefreshTargetWidgets(model, targets);
            if (box.IncludesDuplicates)
                await dialog.AnimateDuplicatesBoxProgress(
                    box.DuplicatesBoxProgressInitial,
                    box.DuplicatesBoxProgressNew
                );
            // Finished items are announced one at a time, each waiting for its own tap.
            foreach (var reward in box.Rewards.Where(reward => reward.JustFinished))
                await PlayItemCollectedAnimation(reward.Item);
            await PlayRemaining(model, slideDuplicatesDown: box.IncludesDuplicates);
        }
        else
            await PlayRemaining(model, slideDuplicatesDown: false);
    }

    /// <summary>What a gift box sets off after its own pieces: the duplicates boxes it filled and a full set.</summary>
    private async Task PlayRemaining(ILxCollectionModel model, bool slideDuplicatesDown)
    {
        // The count is read anew after each box, so one that becomes available meanwhile is played
        // too. The break matters when no box can be opened although the count is above zero:
        // without it the loop would not end.
        while (model.GetDuplicatesBoxesAvailable() > 0)
            if (!await PlayDuplicatesBoxRewardAnimation(model))
                break;
        if (slideDuplicatesDown)
            await Dialog.AnimateDuplicatesBoxSlideDown();
        if (model.IsSetCompleteItemAvailable())
        {
            // The prize is collected before its animation, so leaving halfway through the
            // celebration does not lose it.
            model.CollectSetCompleteItem();
            await PlaySetCompleteAnimation(model);
        }
    }

    /// <summary>Opens one duplicates box and plays it; false when none could be opened.</summary>
    private async Task<bool> PlayDuplicatesBoxRewardAnimation(ILxCollectionModel model)
    {
        if (model.OpenDuplicatesBox() is not { } box)
            return false;
        _collectButtonPressed = false;
        // Must run before the fade-in, which shows the view models that this call puts into the
        // buffer.
        var targets = GetRewardsAnimationParams(box.Rewards, _itemViewModelsBuffer);
        var dialog = Dialog;
        await dialog.AnimateDupesBoxFadeIn(_itemViewModelsBuffer);
        await WaitUntil(() => _collectButtonPressed);
        await Parent.AnimateScrollingToCollectionItems(model.IsPrestigeMode());
        await dialog.AnimateDupesBoxClaim(targets);
        RefreshTargetWidgets(model, targets);
        foreach (var reward in box.Rewards.Where(reward => reward.JustFinished))
            await PlayItemCollectedAnimation(reward.Item);
        return true;
    }

    private async Task PlayItemCollectedAnimation(ICollectionItemModel item)
    {
        // Both flags are cleared together, because either tap ends the wait below and a leftover
        // one would dismiss this popup unseen.
        _itemCollectedDialogCloseClicked = _itemCollectedDialogUseClicked = false;
        var dialog = Dialog;
        await dialog.AnimateItemCollectedFadeIn(item.Icon);
        await WaitUntil(() => _itemCollectedDialogCloseClicked || _itemCollectedDialogUseClicked);
        await dialog.AnimateItemCollectedFadeOut();
        // Use wins if both buttons were tapped. The item is put on only after the popup has faded
        // out, whereas the set-complete popup stays up until the item has been used.
        if (_itemCollectedDialogUseClicked)
            await UseItem(item);
    }

    private async Task PlaySetCompleteAnimation(ILxCollectionModel model)
    {
        // Without a set-complete item there is nothing to show, and the prestige intro is skipped
        // as well.
        if (model.SetCompleteCollectionItem is not { } item)
            return;
        LxAnalytics.TrackCollectionSetCompletePopupOpened(model.CollectionId);
        var (dialog, parent) = (Dialog, Parent);
        await parent.AnimateScrollingToSetComplete();
        _setCompleteCloseClicked = _setCompleteUseClicked = false;
        await dialog.AnimateSetCompleteFadeIn(item.Icon);
        await WaitUntil(() => _setCompleteCloseClicked || _setCompleteUseClicked);
        if (_setCompleteUseClicked)
            await UseItem(item);
        await dialog.AnimateSetCompleteFadeOut();
        // Comes last, when the popup no longer covers the album.
        await parent.AnimatePrestigeIntro();
    }

    private async Task UseItem(ICollectionItemModel item)
    {
        // The item is put on first, so that the profile fetched for the album's animation is read
        // after the change.
        item.Use();
        LxAnalytics.TrackCollectionItemUsed(item.ItemId, LxAnalytics.CollectionUseItemSource.NewItemPopup);
        await Parent.AnimateUseItem(Player.PlayerProfile.GetProfile());
    }

    /// <summary>Fills the view models of a box's rewards and gives the album widgets they fly to. Pieces of owned items
    /// fly into the duplicates meter; a reward with no widget flies nowhere.</summary>
    private List<LxHomeCollectionsCollectableWidget> GetRewardsAnimationParams(
        IReadOnlyList<LxCollectionOpenBoxRewardResult> rewards,
        List<LxHomeCollectionsRewardAnimationItem.ItemViewModel> viewModelsBuffer
    )
    {
        // Each reward adds one view model, but only a reward with an album widget adds a target.
        // Three rewards, of which one is only duplicates and one has no widget, give three view
        // models and one target, so the two lists cannot be matched by index.
        viewModelsBuffer.Clear();
        var targets = new List<LxHomeCollectionsCollectableWidget>();
        foreach (var reward in rewards)
        {
            Node? target = null;
            // Tested first, so a reward of nothing but duplicates goes to the meter even when its
            // item has a widget in the album; that widget is then not refreshed either.
            if (reward.HasOnlyDuplicates)
                target = Dialog.DuplicatesBoxItemsTarget;
            else if (Parent.GetCollectionItemWidget(reward.Item.ItemId) is { } widget)
            {
                target = widget.ItemDooberTarget;
                targets.Add(widget);
            }
            viewModelsBuffer.Add(new(reward.Item.Icon, reward.Count, target));
        }
        return targets;
    }

    private void RefreshTargetWidgets(ILxCollectionModel model, IEnumerable<LxHomeCollectionsCollectableWidget> targets)
    {
        foreach (var widget in targets)
        {
            // An item that the model does not know is logged and skipped, and the other widgets
            // are still refreshed.
            if (model.GetCollectionItem(widget.ItemId) is not { } item)
            {
                Logger.Warn($"CollectionItemModel with id {widget.ItemId} not found");
                continue;
            }
            widget.SetViewModel(item.ToViewModel(isPrestige: item is IPrestigeCollectionItemModel));
        }
    }

    /// <summary>
    /// A throw from here inside the sequence is caught and logged by PlayGiftBoxRewardAnimation.
    /// </summary>
    private ILxHomeCollectionsRewardAnimationDialogHandler Parent =>
        _parentDialog
        ?? throw new InvalidOperationException($"Layer {_parentDialogLayerId} is not an album that boxes open over");

    /// <summary>Waits, a frame at a time, for a tap; a tap that came earlier counts.</summary>
    private async Task WaitUntil(Func<bool> tapped)
    {
        while (!tapped())
        {
            // The phase is checked after each frame because the state can stop while waiting. The
            // throw then ends every caller at once, so no later step touches a dialog whose state
            // has gone.
            await VtWait.NextFrame();
            if (Phase != VtStatePhase.Running)
                throw new OperationCanceledException();
        }
    }
}
