/*
 * Runs one tab of the profile as a state over a panel that the dialog view owns. OnStart reads
 * services and configs into fields, subscribes to the panel's events and picks the main or the
 * locked page. The Show methods record the page in _currentPageType, fill the panel from current
 * data and then display it, so a page is refreshed by showing it again, as OnResume does. Update
 * feeds the countdowns and a running tutorial. Taps come back through the panel's events to the On
 * handlers, which act only while CanAct holds and then switch page, put an item on or push a
 * dialog.
 */
namespace LexmoorSolitaire;

/// <summary>
/// The profile's collections: a panel per kind with its running event or the time to the next, recent rewards to put
/// on, and the list pages, where portrait sets open in the preview and card backs are put on straight away.
/// </summary>
public sealed class LxStateProfileCollectionsTab : LxStateHomeProfileDialogTab, IVtUpdater, ILxTutorialState
{
    protected override ProfileTab Header => ProfileTab.Collections;

    /// <summary>
    /// UpdateMainPageData clears and refills this one list, so the tab is handed the same instance
    /// at each refresh.
    /// </summary>
    private readonly List<LxProfileCollectionsCollectionTypePanel.ViewModel> _collectionTypeViewModels = [];
    private ILxCollectionsService? _collectionsService;
    private LxLiveEventsService? _liveEventsService;
    /// <summary>
    /// Decides what ShowCurrentPage draws again after a pause, and whether a tap on a list entry
    /// puts on a card back or opens the preview.
    /// </summary>
    private PageType _currentPageType;
    /// <summary>
    /// OnViewAll sets this before the list is shown. Sorting leaves it alone, so the list keeps its
    /// kind when its order changes.
    /// </summary>
    private CollectionType _currentCollectionType;
    private CollectionsSortingType _currentCollectionSortType = CollectionsSortingType.Abc;
    private int _collectionsUnlocksAtLevel;
    private bool _collectionsFeatureEnabled;
    /// <summary>
    /// Starts in UTC, worked out once in OnStart; Update only subtracts the present time from them.
    /// A kind with no scheduled event has no key here and so gets no countdown.
    /// </summary>
    private Dictionary<CollectionType, DateTime> _nextEventsStartTime = [];
    private bool _subscribed;

    public enum PageType
    {
        Main,
        PortraitCollectionsList,
        CardBackCollectionsList,
        Locked,
    }

    public bool UpdateEnabled { get; set; } = true;

    public override (string Name, string Category) AnalyticsScreenNameAndCategory => ("collection", "collection");

    public PageType CurrentPage => _currentPageType;

    private static LxProfileCollectionsTab Tab => Dialog.CollectionsPanel;

    private static ILxServerTime ServerTime => App.ServerTime;

    protected override void OnStart(VtState? previous)
    {
        base.OnStart(previous);
        var cardBacks = Player.CardBackController;
        // The card backs panel draws its icon from the equipped card back, so one is made sure of
        // before any page is built. The default is added to the player's card backs first and
        // equipped second.
        if (cardBacks.EquippedCardBack.IsEmpty())
        {
            var fallback = new CardBackId(App.Configs.GetCardBacksConfig().DefaultCardBack);
            cardBacks.AddCardBack(fallback);
            cardBacks.EquipCardBack(fallback);
        }
        _collectionsService = App.CollectionsService;
        _liveEventsService = App.LiveEventsService;
        var schedule = App.Configs.GetLiveOpsScheduleConfig();
        // The live events service's own schedule wins; the config's events are used when the
        // service is null or has no schedule to give.
        _nextEventsStartTime = GetNextCollectionEventsSchedule(
            (_liveEventsService?.GetLiveEventsScheduling() ?? schedule.Events).Values,
            _collectionsService,
            LxServerTimeUtils.LocalTimeZoneOffset
        );
        // Zero when the config lists no level for collection events. It is shown only on the
        // locked page, and only while the feature is enabled.
        _collectionsUnlocksAtLevel = schedule.EventTypeUnlocksByLevel.GetValueOrDefault(LxLiveEventType.Collection);
        _collectionsFeatureEnabled = LxGameFeature.Collections.IsEnabled();
        Subscribe();
        Tab.RegisterAllInteractables();
        // Either side is enough: a player with the feature switched off but at least one collected
        // card back still gets the main page.
        var open =
            (_collectionsFeatureEnabled && schedule.IsEventTypeEnabled(LxLiveEventType.Collection))
            || cardBacks.NumCollectedCardBacks() > 0;
        if (open)
            ShowMainPage();
        else
            ShowLockedPage();
        // Comes after the page is chosen, because ShowMainPage sets the tutorial screen state and
        // does not check for a step itself.
        CheckTutorial();
    }

    protected override void OnPause(VtState next)
    {
        base.OnPause(next);
        Tab.Interactable(false);
    }

    protected override void OnResume(VtState previous)
    {
        // A dialog above may have changed what is worn or which gift boxes wait, so the page is
        // rebuilt from current data before the panel takes input again.
        ShowCurrentPage();
        base.OnResume(previous);
        Tab.Interactable(true);
    }

    protected override void OnStop(VtState? next)
    {
        Unsubscribe();
        base.OnStop(next);
    }

    public void Update()
    {
        var tutorials = App.Tutorials;
        if (tutorials.TutorialRunning)
        {
            tutorials.Update(this, null, null, TutorialGroup.Home);
            // The update just made may have ended the tutorial; the next step is then looked for
            // in the same frame.
            if (!tutorials.TutorialRunning)
                CheckTutorial();
        }
        if (_liveEventsService?.CollectionEvent is { } collectionEvent)
            Tab.SetActiveEventTimeRemaining(
                collectionEvent.CollectionModel.CollectionType,
                collectionEvent.RemainingTime
            );
        var now = ServerTime.UtcNowAlwaysAvailable;
        // The difference turns negative once a start has passed, and it is handed on like that,
        // without clamping to zero.
        foreach (var (type, start) in _nextEventsStartTime)
            Tab.SetTimeToNextEvent(type, start - now);
    }

    public void OnTutorialsFinished() => CheckTutorial();

    /// <summary>The earliest start, by the kind of collection that each scheduled collection event feeds.</summary>
    public static Dictionary<CollectionType, DateTime> GetNextCollectionEventsSchedule(
        IEnumerable<LxLiveEventConfig> scheduled,
        ILxCollectionsService? collections,
        TimeSpan localUtcOffset
    )
    {
        var next = new Dictionary<CollectionType, DateTime>();
        // Only events whose config id resolves to a known collection count, since the kind is read
        // from that collection. With no collections service nothing resolves and the result is
        // empty.
        foreach (var config in scheduled.Where(config => config.EventType == LxLiveEventType.Collection))
        {
            if (collections?.GetCollection(config.SpecificConfigId) is not { } collection)
                continue;
            // A start already past counts too: the panel then says that a new event is on the way.
            var start = config.GetUtcStartAt(localUtcOffset);
            // Keeps the minimum for each kind whatever order the events come in: portrait events
            // starting at 18:00, 09:00 and 12:00 store 18:00, replace it with 09:00, then leave
            // 09:00 in place.
            if (!next.TryGetValue(collection.CollectionType, out var earliest) || start < earliest)
                next[collection.CollectionType] = start;
        }
        return next;
    }

    private void ShowCurrentPage()
    {
        switch (_currentPageType)
        {
            case PageType.Locked:
                ShowLockedPage();
                break;
            case PageType.PortraitCollectionsList or PageType.CardBackCollectionsList:
                ShowListPage();
                break;
            default:
                ShowMainPage();
                break;
        }
    }

    private void ShowMainPage()
    {
        _currentPageType = PageType.Main;
        App.GlobalLogic.TutorialScreenState = LxTutorialScreenState.ProfileCollectionsTab;
        UpdateMainPageData();
        Tab.DisplayMainPanel();
    }

    private void ShowLockedPage()
    {
        _currentPageType = PageType.Locked;
        // With the feature off, no level would open the tab, so the coming-soon text replaces the
        // level.
        if (_collectionsFeatureEnabled)
            Tab.SetUnlocksAtLevel(_collectionsUnlocksAtLevel);
        else
            Tab.SetCollectionsComingSoon();
        Tab.DisplayLockedPanel();
    }

    private void ShowListPage()
    {
        // The kind alone picks the page type, the panel and the tutorial screen, so the three
        // can't disagree. Set _currentCollectionType before calling this.
        var portraits = _currentCollectionType == CollectionType.Portraits;
        _currentPageType = portraits ? PageType.PortraitCollectionsList : PageType.CardBackCollectionsList;
        UpdateCollectionsListData();
        if (portraits)
            Tab.DisplayPortraitCollectionsListPanel();
        else
            Tab.DisplayCardBackCollectionsListPanel();
        // Must be set before CheckTutorial below, so that the check is made against the list now
        // on screen and not the page before it.
        App.GlobalLogic.TutorialScreenState = portraits
            ? LxTutorialScreenState.ProfilePortraitCollectionsList
            : LxTutorialScreenState.ProfileCardBackCollectionsList;
        CheckTutorial();
    }

    private void CheckTutorial() => App.Tutorials.CheckNextTutorialStep(this, null, View.Layers, TutorialGroup.Home);

    private void UpdateMainPageData()
    {
        _collectionTypeViewModels.Clear();
        foreach (var type in new[] { CollectionType.Portraits, CollectionType.CardBacks })
            _collectionTypeViewModels.Add(TypePanelViewModel(type));
        Tab.SetMainViewModel(_collectionTypeViewModels);
    }

    private LxProfileCollectionsCollectionTypePanel.ViewModel TypePanelViewModel(CollectionType type)
    {
        var encountered = _collectionsService?.GetEncounteredCollectionsByType(type) ?? [];
        // These defaults describe a panel with no running event. Each branch below replaces all
        // five together or none, so a panel never mixes one event's name with another state's
        // progress.
        var (hasEvent, name, progress, icon, completed) = (false, "", 0f, (ICollectionItemIconReference?)null, false);
        ICollectionItemIconReference? equipped = null;
        if (type == CollectionType.Portraits)
        {
            // The running collection event may feed another kind; the portraits panel then counts
            // as having no event.
            if (
                _liveEventsService?.CollectionEvent?.CollectionModel is
                { CollectionType: CollectionType.Portraits } model
            )
                (hasEvent, name, progress, icon, completed) = (
                    true,
                    model.CollectionName,
                    model.GetTotalProgress(),
                    model.GetCollectionIcon(),
                    model.IsPrestigeMode()
                );
        }
        else
        {
            // Card backs are earned through the milestone event, not the collection event, and
            // OnViewActiveEvent makes the same split. Progress is the earned share: 5 in total
            // with 2 unearned gives 3 / 5 = 0.6, and 0 unearned gives 1 and marks it completed.
            // Without the cast to float the division would be between integers and stay at 0 until
            // the last one is earned.
            if (
                _liveEventsService?.MilestoneEvent is { } milestone
                && milestone.TryGetCardBackRewardInfo(out var total, out var unearned)
            )
                (hasEvent, name, progress, icon, completed) = (
                    true,
                    milestone.Event.Name ?? "",
                    (total - unearned) / (float)total,
                    LxCardBackSaveController.GetCardBackIconForCurrentEvent(milestone),
                    unearned == 0
                );
            // Only the card backs panel gets an equipped icon; for portraits it stays null, as it
            // does when the equipped id has no config.
            var config = App
                .Configs.GetCardBacksConfig()
                .GetCardBackOrDefault(Player.CardBackController.EquippedCardBack);
            if (config is not null)
                equipped = new LxCardBackCollectionItemIconReference(config.Icon);
        }
        return new(
            type,
            encountered.Count,
            encountered.Count > 0,
            encountered.Sum(collection => collection.GetGiftBoxesAvailable()),
            hasEvent,
            name,
            progress,
            icon,
            equipped,
            completed,
            RecentRewards(type)
        );
    }

    private List<LxProfileCollectionsCollectionTypeRecentReward.ViewModel> RecentRewards(CollectionType type)
    {
        var rewards = new List<LxProfileCollectionsCollectionTypeRecentReward.ViewModel>();
        // The loop body runs only when the service gave a list, which is why the null-forgiving
        // mark below holds. A reward whose collection or item can't be found is logged and left
        // out, and the rest are still shown.
        foreach (var reward in _collectionsService?.GetRecentRewardsByType(type) ?? [])
        {
            if (_collectionsService!.GetCollection(reward.CollectionId) is not { } collection)
            {
                Logger.LogError($"Couldn't find collection with id '{reward.CollectionId}'");
                continue;
            }
            if (collection.GetCollectionItem(reward.ItemId) is not { } item)
            {
                Logger.LogError(
                    $"Couldn't find collection item with id '{reward.ItemId}' in collection '{reward.CollectionId}'"
                );
                continue;
            }
            // The count comes from the reward's record, while collected and used are read from the
            // item as it stands now; the list has to be rebuilt after an item is put on.
            rewards.Add(
                new(collection.CollectionId, item.ItemId, item.Icon, item.IsCollected, reward.Count, item.IsUsed())
            );
        }
        return rewards;
    }

    private void UpdateCollectionsListData()
    {
        var collections = _collectionsService?.GetEncounteredCollectionsByType(_currentCollectionType) ?? [];
        // Any sorting type other than New falls back to the alphabetical order. Sorting comes
        // before the projection because each row stores its index in the sorted list.
        collections.Sort(
            _currentCollectionSortType == CollectionsSortingType.New
                ? new CollectionNewComparer()
                : new CollectionAbcComparer()
        );
        var rows = collections
            .Select(
                (collection, index) =>
                    new LxProfileCollectionsListEntry.ViewModel(
                        _currentCollectionType,
                        collection.CollectionId,
                        collection.GetCollectionIcon(),
                        collection.CollectionName,
                        collection.GetTotalProgress(),
                        collection.IsPrestigeMode(),
                        collection.WasUpdated,
                        collection.GetGiftBoxesAvailable(),
                        collection.SetCompleteCollectionItem is not null,
                        index
                    )
            )
            .ToList();
        Tab.SetCollectionsListViewModels(rows, _currentCollectionType);
    }

    private void Subscribe()
    {
        // Keeps a second call from adding the handlers twice, which would run each tap's action
        // twice. An event added here needs its matching removal in Unsubscribe, or the panel would
        // go on calling this state after it has stopped.
        if (_subscribed)
            return;
        _subscribed = true;
        var tab = Tab;
        tab.CollectionsListBackButtonPressed += OnListBack;
        tab.CollectionTypePanelViewAllPressed += OnViewAll;
        tab.CollectionTypePanelViewActiveEventPressed += OnViewActiveEvent;
        tab.CollectionTypePanelUseSetCompleteItemPressed += OnUseSetCompleteItem;
        tab.CollectionTypePanelUseRecentRewardPressed += OnUseRecentReward;
        tab.CollectionsListEntryOpenPressed += OnOpenListEntry;
        tab.CollectionsListSortPressed += OnSort;
    }

    private void Unsubscribe()
    {
        if (!_subscribed)
            return;
        _subscribed = false;
        var tab = Tab;
        tab.CollectionsListBackButtonPressed -= OnListBack;
        tab.CollectionTypePanelViewAllPressed -= OnViewAll;
        tab.CollectionTypePanelViewActiveEventPressed -= OnViewActiveEvent;
        tab.CollectionTypePanelUseSetCompleteItemPressed -= OnUseSetCompleteItem;
        tab.CollectionTypePanelUseRecentRewardPressed -= OnUseRecentReward;
        tab.CollectionsListEntryOpenPressed -= OnOpenListEntry;
        tab.CollectionsListSortPressed -= OnSort;
    }

    /// <summary>
    /// Drops taps that arrive while another state is on top or while OnPause has made the panel
    /// non-interactive.
    /// </summary>
    private bool CanAct => IsOnTop && Tab.IsInteractable();

    private void OnListBack()
    {
        if (CanAct)
            ShowMainPage();
    }

    private void OnViewAll(CollectionType type)
    {
        if (!CanAct)
            return;
        PlaySound(LxSoundId.ButtonClick);
        _currentCollectionType = type;
        ShowListPage();
    }

    private void OnSort(CollectionsSortingType sort)
    {
        if (!CanAct)
            return;
        _currentCollectionSortType = sort;
        ShowListPage();
    }

    private void OnOpenListEntry(string collectionId)
    {
        if (!CanAct)
            return;
        if (_collectionsService?.GetCollection(collectionId) is not { } collection)
        {
            Logger.LogError($"Couldn't find collection with id '{collectionId}'");
            return;
        }
        // A card back is put on without leaving the list, so the tab is told to refresh its use
        // marks. A portrait set opens the preview, which is not awaited: the tutorial check below
        // doesn't wait for it to close.
        if (_currentPageType == PageType.CardBackCollectionsList)
        {
            Player.CardBackController.EquipCardBack(new CardBackId(collection.CollectionName));
            Tab.CollectionUseStateChanged();
        }
        else
            OpenPreviewAsync(collection.CollectionType, collection.CollectionId).Forget();
        CheckTutorial();
    }

    private async Task OpenPreviewAsync(CollectionType type, string collectionId)
    {
        await PushModalAsync(
            Get<LxStateHomeCollectionsPreviewDialog>(),
            new LxStateHomeCollectionsPreviewDialog.EnterPayload(type, collectionId)
        );
        // Reached once the preview has closed; the header is rewritten in case the portrait was
        // changed there.
        UpdateProfileLabels();
    }

    private void OnViewActiveEvent(CollectionType type)
    {
        if (!CanAct || _liveEventsService is not { } events)
            return;
        ILxLiveEventHandler? handler =
            type == CollectionType.Portraits ? events.CollectionEvent : events.MilestoneEvent;
        if (handler is null)
        {
            Logger.Warn("Trying to open active event dialog when there is no active event.");
            return;
        }
        // The handler decides whether the offline dialog must take the event's place. The second
        // value matters only to the milestone dialog, which receives it in its payload.
        var (showOffline, enrolledNow) = handler.TryOpenLiveEventDialog(events);
        if (showOffline)
            PushModal<LxStateHomeOfflineDialog>();
        else if (type == CollectionType.Portraits)
            OpenCollectionEventAsync().Forget();
        else
            OpenMilestoneEventAsync(enrolledNow).Forget();
    }

    private async Task OpenCollectionEventAsync()
    {
        await PushModalAsync(Get<LxStateHomeCollectionsEventDialog>());
        UpdateProfileLabels();
    }

    private async Task OpenMilestoneEventAsync(bool enrolledNow)
    {
        var answer = await PushModalAsync(
            Get<LxStateHomeMilestoneEventDialog>(),
            new LxStateHomeMilestoneEventDialog.EnterPayload(enrolledNow)
        );
        // Any other answer, null included, leaves the player in the profile.
        if (answer is not LxStateHomeMilestoneEventDialog.ExitPayload { SelectedLevelPlay: true } payload)
            return;
        // The level the player chose starts once the profile has gone.
        StateMachine.SetPayload(payload);
        // Leaving starts home's state without setting a payload of its own, so the payload has to
        // be in place before this call.
        TransitionOut().Forget();
    }

    private void OnUseSetCompleteItem(CollectionType type)
    {
        if (!CanAct)
            return;
        // The prize belongs to the running event's collection, so the event, its kind and the
        // prize are checked in turn; the first that fails is logged and nothing is put on.
        if (_liveEventsService?.CollectionEvent?.CollectionModel is not { } model)
            Logger.Warn("Trying to use collection set complete item from not active collection event.");
        else if (model.CollectionType != type)
            Logger.Warn("Trying to use collection set complete item from not active collection event type.");
        else if (model.SetCompleteCollectionItem is not { } item)
            Logger.Warn("Trying to use set complete item for collection without set complete collection item.");
        else
            UseItem(item, LxAnalytics.CollectionUseItemSource.ProfileActiveEvent);
    }

    private void OnUseRecentReward(LxProfileCollectionsCollectionTypeRecentReward slot)
    {
        if (!CanAct)
            return;
        if (_collectionsService?.GetCollection(slot.CollectionId) is not { } collection)
            Logger.Warn($"Trying to use collection item from not existing collection '{slot.CollectionId}'.");
        else if (collection.GetCollectionItem(slot.ItemId) is not { } item)
            Logger.Warn(
                $"Trying to use not existing collection item '{slot.ItemId}' from collection '{slot.CollectionId}'."
            );
        else
            UseItem(item, LxAnalytics.CollectionUseItemSource.ProfileRecentRewards);
    }

    private void UseItem(ICollectionItemModel item, LxAnalytics.CollectionUseItemSource source)
    {
        // The item is used before the page is rebuilt, because the view models read IsUsed while
        // they are made. The labels follow, since the item may be the portrait in the header.
        item.Use();
        LxAnalytics.TrackCollectionItemUsed(item.ItemId, source);
        ShowMainPage();
        UpdateProfileLabels();
    }
}
