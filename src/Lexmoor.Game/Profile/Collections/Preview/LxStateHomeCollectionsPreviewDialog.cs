/*
 * Drives the preview dialog from a list of collections and one index into it. OnStart loads the
 * list for the payload's type, picks the first page, subscribes to the dialog and fills the page;
 * after that, swipes move the index and RefreshAlbum redraws the page at the current one. Page
 * contents are built fresh from the model each time, through GetDialogViewModel and
 * PageViewModelOf. OnStop removes the handlers, and OnReset drops the list and the index.
 */
namespace LexmoorSolitaire;

/// <summary>
/// Browses the collections of one type that the player has met, a page each, in the config's order; boxes of any of
/// them can be opened here, after their event too.
/// </summary>
public sealed class LxStateHomeCollectionsPreviewDialog
    : LxStateHomeCollectionsAlbumDialog<LxHomeCollectionsPreviewDialog>
{
    private IReadOnlyList<ILxCollectionModel> _collections = [];
    private int _currentCollectionIndex;
    /// <summary>
    /// Keeps Subscribe and Unsubscribe in pairs: a second Subscribe would otherwise attach each
    /// handler twice, and one swipe would then turn two pages.
    /// </summary>
    private bool _subscribed;

    /// <summary>Which collections to browse, and the one to show first (the first when empty or unknown).</summary>
    public readonly record struct EnterPayload(CollectionType CollectionType, string? CollectionId);

    protected override UILayerableId[] GetDisplayState() => [DialogId];

    protected override string MissingSetCompleteItemError => "SetCompleteCollectionItem is null";

    /// <summary>
    /// Null when the list is empty, since index 0 is then already out of range; callers have to
    /// allow for that.
    /// </summary>
    protected override ILxCollectionModel? CurrentCollection =>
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
        // Entering without a payload gives the default one: the enum's zero value as the type and
        // a null id, which FirstPage turns into index 0.
        var payload = StateMachine.GetPayloadAllowNull<EnterPayload?>() ?? default;
        // A missing collections service is treated like a player who has met no collections: the
        // list is empty, never null.
        _collections = App.CollectionsService?.GetEncounteredCollectionsByType(payload.CollectionType) ?? [];
        _currentCollectionIndex = FirstPage(_collections, payload.CollectionId);
        Subscribe();
        UpdateCurrentPage();
        // Skipped when there is no collection to show. The page has already been filled at this
        // point, from the state before these two calls change the model.
        if (CurrentCollection is { } collection)
        {
            collection.ResetUpdatedStatus();
            collection.SetEncountered();
            TrackOpened(collection);
        }
        base.OnStart(previous);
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
        // An unknown id and an empty list also give 0, so the result is not proof that a
        // collection exists at that index.
        if (string.IsNullOrEmpty(collectionId))
            return 0;
        for (var i = 0; i < collections.Count; i++)
            if (string.Equals(collections[i].CollectionId, collectionId, StringComparison.Ordinal))
                return i;
        return 0;
    }

    private LxHomeCollectionsPreviewDialog.ViewModel GetDialogViewModel(int index)
    {
        // The default returned here carries no usable page data, so callers check the range before
        // they hand a result to the dialog.
        if (index < 0 || index >= _collections.Count)
        {
            Logger.LogError("Collection index out of range");
            return default;
        }
        var model = _collections[index];
        // The dialog counts pages from one: index 0 of three collections is shown as page 1 of 3.
        return new(
            Player.PlayerProfile.GetProfile().AvatarId,
            model.CollectionName,
            (int)model.GetStartDateTimestamp(),
            index + 1,
            _collections.Count,
            PageViewModelOf(model)
        );
    }

    public static LxHomeCollectionsPreviewPage.ViewModel PageViewModelOf(ILxCollectionModel model)
    {
        // Prestige mode swaps the duplicates box for the prestige items, so the two are never
        // shown together. In prestige mode with no prestige items, neither is shown.
        var prestige = model.IsPrestigeMode();
        var setComplete = model.SetCompleteCollectionItem;
        // The arguments follow the order of the record's parameters. The three item lists share
        // one type, regular, then prestige, then premium, so the compiler would not notice if two
        // were swapped. Premium items are listed only once collected, while regular and prestige
        // items are listed either way.
        return new(
            model.Config.ThemeBlueprint.Key ?? "",
            model.GetGiftBoxesAvailable(),
            model.GetDuplicatesCollected(),
            model.GetDuplicatesBoxRequirement(),
            ShowDuplicatesBox: !prestige,
            ShowPrestigeCollectionItems: prestige && model.PrestigeCollectionItems.Count > 0,
            [.. model.RegularCollectionItems.Select(item => item.ToViewModel(false))],
            [.. model.PrestigeCollectionItems.Select(item => item.ToViewModel(true))],
            [.. model.PremiumCollectionItems.Where(item => item.IsCollected).Select(item => item.ToViewModel(false))],
            setComplete is not null,
            setComplete?.IsCollected ?? false,
            setComplete?.Icon
        );
    }

    protected override void RefreshAlbum() => UpdateCurrentPage();

    private void UpdateCurrentPage()
    {
        // With no collections the dialog's page is left untouched, and the other branch runs only
        // for the error that GetDialogViewModel logs.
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

    /// <summary>
    /// Has to mirror Subscribe line for line: a handler added there and not removed here would go
    /// on reacting to the dialog after this state has stopped.
    /// </summary>
    private void Unsubscribe()
    {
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

    private void OnForwardSwiped() => Swipe(+1);

    private void OnBackwardSwiped() => Swipe(-1);

    /// <summary>Pages stop at the first and the last collection.</summary>
    private void Swipe(int step)
    {
        // With three collections, a forward swipe on index 2 gives 3, which equals the count, and
        // a backward swipe on index 0 gives -1; both are ignored and the page stays.
        var index = _currentCollectionIndex + step;
        if (!CanAct || index < 0 || index >= _collections.Count)
            return;
        // The index moves before the animation starts, and the animation is not awaited, so
        // CurrentCollection already means the new page while it slides in.
        _currentCollectionIndex = index;
        var collection = _collections[index];
        collection.ResetUpdatedStatus();
        TrackOpened(collection);
        var viewModel = GetDialogViewModel(index);
        (step > 0 ? Dialog.AnimatePageSwipeForward(viewModel) : Dialog.AnimatePageSwipeBackward(viewModel)).Forget();
    }
}
