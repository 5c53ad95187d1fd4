/*
 * Runs a pager over a list of collections: OnStart reads the payload, fetches the encountered
 * collections of that type, picks the first page, hooks the dialog's events and draws. From then
 * on one index into that list decides which collection the swipes, box openings and item uses act
 * on, and a view model is built afresh from the models for each draw. The handlers hooked in
 * Subscribe do nothing unless this state is on top and the dialog is interactable. Rewards, the
 * profile and the duplicates help are pushed as modals above it, and coming back from the first
 * two redraws the page.
 */
namespace LexmoorSolitaire;

/// <summary>
/// Browses the collections of one type that the player has met, a page each, in the config's order; boxes of any of
/// them can be opened here, after their event too.
/// </summary>
public sealed class LxStateHomeCollectionsPreviewDialog : LxStateDialogBase<LxHomeCollectionsPreviewDialog>
{
    private IReadOnlyList<ILxCollectionModel> _collections = [];
    /// <summary>
    /// FirstPage and Swipe keep this within the list. With an empty list it stays 0, which is then
    /// out of range, so CurrentCollection is null.
    /// </summary>
    private int _currentCollectionIndex;
    private bool _subscribed;

    /// <summary>Which collections to browse, and the one to show first (the first when empty or unknown).</summary>
    public readonly record struct EnterPayload(CollectionType CollectionType, string? CollectionId);

    protected override UILayerableId[] GetDisplayState() => [DialogId];

    private ILxCollectionModel? CurrentCollection =>
        _currentCollectionIndex >= 0 && _currentCollectionIndex < _collections.Count
            ? _collections[_currentCollectionIndex]
            : null;

    protected override void OnReset()
    {
        _collections = [];
        _currentCollectionIndex = 0;
    }

    protected override void OnStart(VtState? previous)
    {
        // Without a payload the default applies: the collection type whose value is zero and a
        // null id, which FirstPage turns into page 0.
        var payload = StateMachine.GetPayloadAllowNull<EnterPayload?>() ?? default;
        _collections = App.CollectionsService?.GetEncounteredCollectionsByType(payload.CollectionType) ?? [];
        _currentCollectionIndex = FirstPage(_collections, payload.CollectionId);
        Subscribe();
        UpdateCurrentPage();
        if (CurrentCollection is { } collection)
        {
            // The first page has already been drawn from the state before this reset, whereas
            // Swipe resets first and builds its view model afterwards.
            collection.ResetUpdatedStatus();
            collection.SetEncountered();
            TrackOpened(collection);
        }
        base.OnStart(previous);
    }

    /// <summary>A box opened before a quit may have left duplicates boxes or the grand prize unplayed: play them now.</summary>
    protected override void TransitionInFinished()
    {
        if (CurrentCollection is { } collection && LxStateHomeCollectionsRewardAnimation.HasPendingRewards(collection))
            PushRewardAnimation(collection, pendingOnly: true);
    }

    protected override void OnResume(VtState previous)
    {
        // Box counts, duplicates and the avatar are read only when a view model is built, so the
        // page must be rebuilt to show what these two states may have altered. Returning from the
        // duplicates help redraws nothing.
        if (previous is LxStateHomeCollectionsRewardAnimation or LxStateHomePlayerProfileDialog)
            UpdateCurrentPage();
        base.OnResume(previous);
    }

    protected override void OnStop(VtState? next)
    {
        base.OnStop(next);
        Unsubscribe();
    }

    protected override void OnButtonClick(ButtonType buttonType) => CloseDialog();

    /// <summary>The index of the collection named, or the first.</summary>
    public static int FirstPage(IReadOnlyList<ILxCollectionModel> collections, string? collectionId)
    {
        // The match is exact, including case. With ids a, b, c, "b" gives 1 and "x" gives 0. An
        // empty list also gives 0, so callers must still check the range.
        if (string.IsNullOrEmpty(collectionId))
            return 0;
        for (var i = 0; i < collections.Count; i++)
            if (string.Equals(collections[i].CollectionId, collectionId, StringComparison.Ordinal))
                return i;
        return 0;
    }

    private LxHomeCollectionsPreviewDialog.ViewModel GetDialogViewModel(int index)
    {
        // An empty list ends here too, since index 0 is not below a count of 0.
        if (index < 0 || index >= _collections.Count)
        {
            Logger.LogError("Collection index out of range");
            return default;
        }
        var model = _collections[index];
        // The page number counts from one: index 0 of 3 collections is passed as 1 and 3.
        return new(
            Player.PlayerProfile.GetProfile().AvatarId,
            model.CollectionName,
            (int)model.GetStartDateTimestamp(),
            index + 1,
            _collections.Count,
            PageViewModelOf(model)
        );
    }

    /// <summary>
    /// Depends on the model alone, so it needs no running dialog. Regular and premium items are
    /// mapped with false and prestige items with true; premium items are left out until collected.
    /// </summary>
    public static LxHomeCollectionsPreviewPage.ViewModel PageViewModelOf(ILxCollectionModel model)
    {
        var prestige = model.IsPrestigeMode();
        var setComplete = model.SetCompleteCollectionItem;
        // Prestige mode hides the duplicates box, and shows the prestige items only if there are
        // some: in prestige mode with none, both flags are false.
        return new(
            model.Config.ThemeBlueprint.Key ?? "",
            model.GetGiftBoxesAvailable(),
            model.GetDuplicatesCollected(),
            model.GetDuplicatesBoxRequirement(),
            ShowDuplicatesBox: !prestige,
            ShowPrestigeCollectionItems: prestige && model.PrestigeCollectionItems.Count > 0,
            [
                .. model.RegularCollectionItems.Select(item =>
                    LxStateHomeCollectionsEventDialog.ViewModelOf(item, false)
                ),
            ],
            [
                .. model.PrestigeCollectionItems.Select(item =>
                    LxStateHomeCollectionsEventDialog.ViewModelOf(item, true)
                ),
            ],
            [
                .. model
                    .PremiumCollectionItems.Where(item => item.IsCollected)
                    .Select(item => LxStateHomeCollectionsEventDialog.ViewModelOf(item, false)),
            ],
            setComplete is not null,
            setComplete?.IsCollected ?? false,
            setComplete?.Icon
        );
    }

    private void UpdateCurrentPage()
    {
        // With no collections the dialog is given no page; the other branch runs only for the
        // error it logs, and its result is dropped.
        if (_collections.Count > 0)
            Dialog.SetCurrentPage(GetDialogViewModel(_currentCollectionIndex));
        else
            GetDialogViewModel(_currentCollectionIndex);
    }

    private static void TrackOpened(ILxCollectionModel collection) =>
        LxAnalytics.TrackCollectionPopupOpened(
            collection.CollectionItems.Values.Select(item => (item.ItemId, item.CollectedCount))
        );

    private void Subscribe()
    {
        // Attaching twice would run each handler twice per event, so one swipe could move two
        // pages.
        if (_subscribed)
            return;
        _subscribed = true;
        var dialog = Dialog;
        dialog.GiftBoxOpenClicked += OnGiftBoxOpenClicked;
        dialog.PlayerProfileClicked += OnPlayerProfileClicked;
        dialog.UseSetCompleteClicked += OnUseSetCompleteClicked;
        dialog.UseCollectionItemClicked += OnUseCollectionItemClicked;
        dialog.DuplicatesHelpClicked += OnDuplicatesHelpClicked;
        dialog.ForwardSwiped += OnForwardSwiped;
        dialog.BackwardSwiped += OnBackwardSwiped;
    }

    private void Unsubscribe()
    {
        // Stopping without a matching start returns before Dialog is read. The list below must
        // mirror Subscribe, or a handler left out would still fire after the stop.
        if (!_subscribed)
            return;
        _subscribed = false;
        var dialog = Dialog;
        dialog.GiftBoxOpenClicked -= OnGiftBoxOpenClicked;
        dialog.PlayerProfileClicked -= OnPlayerProfileClicked;
        dialog.UseSetCompleteClicked -= OnUseSetCompleteClicked;
        dialog.UseCollectionItemClicked -= OnUseCollectionItemClicked;
        dialog.DuplicatesHelpClicked -= OnDuplicatesHelpClicked;
        dialog.ForwardSwiped -= OnForwardSwiped;
        dialog.BackwardSwiped -= OnBackwardSwiped;
    }

    /// <summary>
    /// False while a modal is above this state, and during the use animation, which turns
    /// interaction off.
    /// </summary>
    private bool CanAct => IsOnTop && Dialog.IsInteractable();

    private void OnForwardSwiped() => Swipe(+1);

    private void OnBackwardSwiped() => Swipe(-1);

    /// <summary>Pages stop at the first and the last collection.</summary>
    private void Swipe(int step)
    {
        var index = _currentCollectionIndex + step;
        // With 3 collections, a forward swipe from index 2 gives 3 and is ignored, as is -1 from
        // index 0.
        if (!CanAct || index < 0 || index >= _collections.Count)
            return;
        // Moved before the animation starts, so CurrentCollection is already the incoming page
        // while it slides in.
        _currentCollectionIndex = index;
        var collection = _collections[index];
        collection.ResetUpdatedStatus();
        TrackOpened(collection);
        var viewModel = GetDialogViewModel(index);
        (step > 0 ? Dialog.AnimatePageSwipeForward(viewModel) : Dialog.AnimatePageSwipeBackward(viewModel)).Forget();
    }

    private void OnGiftBoxOpenClicked()
    {
        if (!CanAct)
            return;
        if (CurrentCollection is not { } collection)
            Logger.LogError("No current collection");
        else if (collection.GetGiftBoxesAvailable() < 1)
            Logger.Warn("Trying to click on gift box open button without any gift box available.");
        else
            PushRewardAnimation(collection, pendingOnly: false);
    }

    private void PushRewardAnimation(ILxCollectionModel collection, bool pendingOnly)
    {
        // Must come before the push: states take their payload from the state machine as they
        // start, as OnStart does here.
        StateMachine.SetPayload(
            new LxStateHomeCollectionsRewardAnimation.EnterPayload(collection.CollectionId, DialogId, pendingOnly)
        );
        PushModal<LxStateHomeCollectionsRewardAnimation>();
    }

    private void OnPlayerProfileClicked()
    {
        if (CanAct)
            PushModal<LxStateHomePlayerProfileDialog>();
    }

    private void OnDuplicatesHelpClicked()
    {
        if (CanAct)
            PushModal<LxStateHomeCollectionsDuplicatesHelpDialog>();
    }

    private void OnUseSetCompleteClicked()
    {
        if (!CanAct)
            return;
        if (CurrentCollection is not { } collection)
            Logger.LogError("No current collection");
        else if (collection.SetCompleteCollectionItem is not { } item)
            Logger.LogError("SetCompleteCollectionItem is null");
        else
            UseCollectionItem(item).Forget();
    }

    private void OnUseCollectionItemClicked(string itemId)
    {
        if (!CanAct)
            return;
        if (CurrentCollection is not { } collection)
            Logger.LogError("No current collection");
        else if (collection.GetCollectionItem(itemId) is not { } item)
            Logger.LogError($"Collection item '{itemId}' is not in collection '{collection.CollectionId}'");
        else
            UseCollectionItem(item).Forget();
    }

    private async Task UseCollectionItem(ICollectionItemModel item)
    {
        // The use is applied and tracked before the animation, so leaving midway does not undo it.
        item.Use();
        LxAnalytics.TrackCollectionItemUsed(item.ItemId, LxAnalytics.CollectionUseItemSource.CollectionView);
        var dialog = Dialog;
        dialog.Interactable(false);
        // Marks the widget at once, ahead of the full redraw at the end; a missing page or widget
        // is skipped.
        dialog.CurrentPage?.CollectionViewPanel.GetCollectionItemWidget(item.ItemId)?.SetIsUsed(true);
        await dialog.AnimateUseItem(Player.PlayerProfile.GetProfile());
        // The state may have stopped running during the await, and then the dialog is not touched
        // again.
        if (Phase != VtStatePhase.Running)
            return;
        dialog.Interactable(true);
        UpdateCurrentPage();
    }
}
