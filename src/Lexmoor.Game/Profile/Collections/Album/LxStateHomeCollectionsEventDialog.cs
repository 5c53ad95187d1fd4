/*
 * Drives the album page of the live collection event. OnStart takes the handler from the live
 * events service, fills the dialog and wires its clicks; once the way in ends, TransitionInAsync
 * plays the gift box gains not yet seen. From then on Update refreshes the remaining time and
 * serves the tutorial, while RefreshAlbum redraws when the base class reports a change. The state
 * hangs on the event handler, which stays null if no event is running and is dropped in OnStop, so
 * callbacks test it before they touch the model. Clicks are detached while another state covers
 * this one and attached again on resume.
 */
namespace LexmoorSolitaire;

/// <summary>
/// The running collection event over the home screen: it rolls the event cards won since it last showed into the gift
/// box meter, opens boxes through the reward animation and puts collected portraits on.
/// </summary>
public sealed class LxStateHomeCollectionsEventDialog
    : LxStateHomeCollectionsAlbumDialog<LxHomeCollectionsEventDialog>,
        IVtUpdater,
        ILxTutorialState
{
    /// <summary>
    /// Scratch list lent to FillAlbum, which clears it between sections and again at the end, so
    /// its entries do not outlast the call.
    /// </summary>
    private readonly List<LxHomeCollectionsCollectableWidget.CollectibleItemViewModel> _collectionItemViewModelsBuffer =
    [];
    /// <summary>
    /// Null before a start, after a stop and when the start found no event.
    /// </summary>
    private LxCollectionEventHandler? _eventHandler;
    /// <summary>
    /// Worked out once in OnStart and shown again by each UpdateDialog.
    /// </summary>
    private string _eventName = "";
    /// <summary>
    /// Makes Subscribe and Unsubscribe harmless to repeat: a stop that follows a pause unsubscribes
    /// a second time.
    /// </summary>
    private bool _subscribed;

    public bool UpdateEnabled { get; set; } = true;

    /// <summary>
    /// Only for code that runs while the handler is set; it throws otherwise, where
    /// CurrentCollection gives null.
    /// </summary>
    private ILxCollectionModel Model => _eventHandler!.CollectionModel;

    protected override ILxCollectionModel? CurrentCollection => _eventHandler?.CollectionModel;

    protected override UILayerableId[] GetDisplayState() => [DialogId];

    protected override void OnReset()
    {
        _eventHandler = null;
        _eventName = "";
    }

    protected override void OnStart(VtState? previous)
    {
        // Without an event the dialog pops itself before anything is filled or wired. The handler
        // stays null, and that is what OnStop and Update go by afterwards.
        if (App.LiveEventsService?.CollectionEvent is not { } handler)
        {
            Logger.LogError("Collection Event Dialog was opened without active collection event!");
            PopModal();
            return;
        }
        // The handler and the title must be set before UpdateDialog and Subscribe below: the first
        // reads both, and the second does nothing without a handler.
        _eventHandler = handler;
        _eventName = EventTitle(
            App.LiveEventsService.GetLiveEventsScheduling(),
            handler.Event.EventId,
            handler.CollectionModel.CollectionName
        );
        var dialog = Dialog;
        dialog.Init();
        dialog.ResetScrolling();
        UpdateDialog();
        Subscribe();
        handler.CollectionModel.ResetUpdatedStatus();
        handler.CollectionModel.SetEncountered();
        // The screen state is set before the check, so that the tutorial step is looked up with
        // this dialog as the current screen.
        App.GlobalLogic.TutorialScreenState = LxTutorialScreenState.MainMenuCollectionEventDialog;
        App.Tutorials.CheckNextTutorialStep(this, null, Layers, TutorialGroup.Home);
        LxAnalytics.TrackCollectionPopupOpened(
            Model.CollectionItems.Values.Select(item => (item.ItemId, item.CollectedCount))
        );
        base.OnStart(previous);
    }

    protected override async Task TransitionInAsync()
    {
        await base.TransitionInAsync();
        // The dialog may have been stopped or covered during the wait, so phase and handler are
        // tested again before the meter plays.
        if (Phase == VtStatePhase.Running && _eventHandler is not null)
            await AnimateGiftBoxProgress();
    }

    /// <summary>The name the schedule gives the running event, as it stands; the collection's name for an event that
    /// the schedule does not list.</summary>
    public static string EventTitle(
        IReadOnlyDictionary<string, LxLiveEventConfig> schedule,
        string? eventId,
        string collectionName
    ) => schedule.GetValueOrDefault(eventId ?? "") is { } scheduled ? scheduled.Name ?? "" : collectionName;

    public void Update()
    {
        // Under another dialog neither the clock nor the tutorial moves on from here.
        if (_eventHandler is not { } handler || !IsOnTop)
            return;
        Dialog.SetTimeRemaining(handler.RemainingTime);
        var tutorials = App.Tutorials;
        if (!tutorials.TutorialRunning)
            return;
        App.GlobalLogic.TutorialScreenState = LxTutorialScreenState.MainMenuCollectionEventDialog;
        tutorials.Update(this, null, Layers, TutorialGroup.Home);
        tutorials.CheckNextTutorialStep(this, null, Layers, TutorialGroup.Home);
        // The two calls above may have ended the tutorial, hence the second look at
        // TutorialRunning. The filled test keeps later updates from filling the free box again.
        if (tutorials.TutorialRunning && tutorials.AddCollectionFreeGiftBox && !handler.IsFtueGiftBoxFilled)
        {
            handler.FillFtueGiftBox();
            AnimateGiftBoxProgress().Forget();
        }
    }

    protected override void OnPause(VtState next)
    {
        base.OnPause(next);
        Unsubscribe();
    }

    protected override void OnResume(VtState previous)
    {
        // Does nothing if the clicks are still attached, so a resume cannot attach them twice.
        Subscribe();
        base.OnResume(previous);
    }

    protected override void OnStop(VtState? next)
    {
        base.OnStop(next);
        if (_eventHandler is { } handler)
        {
            // Each link needs the one before it. The event button is updated whenever a home view
            // is found, since that call comes before the IsComplete test; only a finished event
            // goes on to lose its timers.
            if (
                App.Scenes.Home.GetView<LxHomeView>(enforceLoaded: false) is { } home
                && home.LiveEventButtonsManager.UpdateLiveEventButton(handler) is { } button
                && handler.IsComplete()
                && StateMachine.TryGetParallel<LxStateHomeTimersUpdate>() is { } timers
            )
                // A finished event's button counts down no more.
                timers.RemoveTimersOf(button);
            // What the player has seen up to the close counts as seen, so the next opening plays
            // only later gains.
            handler.SaveLastSeenGiftBoxProgress();
        }
        // Cleared before Unsubscribe, which goes by its own flag and not by the handler.
        _eventHandler = null;
        Unsubscribe();
        App.GlobalLogic.TutorialScreenState = LxTutorialScreenState.None;
    }

    protected override void OnButtonClick(ButtonType buttonType) => CloseDialog();

    protected override void RefreshAlbum()
    {
        if (_eventHandler is not { } handler)
            return;
        // UpdateDialog puts the meter straight at its present value, so that value is saved as
        // seen and is not played as a gain later.
        handler.SaveLastSeenGiftBoxProgress();
        UpdateDialog();
    }

    /// <summary>Rebuilds the album, the box counter and meter, and the portrait from the model.</summary>
    private void UpdateDialog()
    {
        var (dialog, model, handler) = (Dialog, Model, _eventHandler!);
        var prestige = model.IsPrestigeMode();
        dialog.SetTitle(_eventName);
        dialog.SetCollectionTheme(App.AddressablesManager.FindCollectionTheme(model.Config.ThemeBlueprint.Key ?? ""));
        dialog.SetCurrentPortraitIcon(Player.PlayerProfile.GetProfile());
        dialog.SetGiftBoxesAvailableCount(model.GetGiftBoxesAvailable());
        dialog.SetGiftBoxProgress(handler.GetTokensCollected(), model.GetGiftBoxTokensRequirement());
        var panel = dialog.CollectionViewPanel;
        panel.SetDuplicatesBoxProgress(model.GetDuplicatesCollected(), model.GetDuplicatesBoxRequirement());
        // Prestige mode swaps the duplicates box for the prestige items. With prestige on and no
        // prestige items in the model, neither is shown.
        panel.ShowDuplicatesBox(!prestige);
        panel.ShowPrestigeCollectionItems(prestige && model.PrestigeCollectionItems.Count > 0);
        FillAlbum(panel, model, _collectionItemViewModelsBuffer);
    }

    /// <summary>Regular items, then the premium items the player owns; prestige items apart; the grand prize.</summary>
    public static void FillAlbum(
        LxHomeCollectionViewPanel panel,
        ILxCollectionModel model,
        List<LxHomeCollectionsCollectableWidget.CollectibleItemViewModel> buffer
    )
    {
        buffer.Clear();
        // With 10 regular items and 3 premium ones, of which 1 is collected, the list has 11
        // entries, the premium one last.
        buffer.AddRange(model.RegularCollectionItems.Select(item => item.ToViewModel(isPrestige: false)));
        buffer.AddRange(
            model.PremiumCollectionItems.Where(item => item.IsCollected).Select(item => item.ToViewModel(false))
        );
        panel.SetRegularCollectionItems(buffer);
        buffer.Clear();
        buffer.AddRange(model.PrestigeCollectionItems.Select(item => item.ToViewModel(isPrestige: true)));
        panel.SetPrestigeCollectionItems(buffer);
        buffer.Clear();
        // Without a grand prize the section is hidden and its icon and progress are left
        // untouched.
        if (model.SetCompleteCollectionItem is not { } setComplete)
        {
            panel.ShowSetCompleteItem(false);
            return;
        }
        panel.ShowSetCompleteItem(true);
        panel.SetSetCompleteItemProgress(setComplete.Icon, setComplete.IsCollected);
    }

    /// <summary>Saves the progress as seen before it plays, so each gain is played once.</summary>
    private Task AnimateGiftBoxProgress()
    {
        var handler = _eventHandler!;
        // Read before the save below: these values hold where the unseen gain starts, and the save
        // marks that gain as seen.
        var (progressStart, progressEnd, required, boxesStart, boxesEnd) =
            handler.GetGiftBoxProgressAnimationParameters();
        handler.SaveLastSeenGiftBoxProgress();
        return Dialog.AnimateGiftBoxProgress(progressStart, progressEnd, required, boxesStart, boxesEnd);
    }

    private void Subscribe()
    {
        // A second subscription would run each handler twice for one tap.
        if (_subscribed || _eventHandler is null)
            return;
        _subscribed = true;
        var dialog = Dialog;
        dialog.GiftBoxOpenClicked += OnGiftBoxOpenClicked;
        dialog.PlayerProfileClicked += OnPlayerProfileClicked;
        dialog.EventHelpClicked += OnEventHelpClicked;
        dialog.CollectionViewPanel.UseSetCompleteClicked += OnUseSetCompleteClicked;
        dialog.CollectionViewPanel.UseCollectionItemClicked += OnUseCollectionItemClicked;
        dialog.CollectionViewPanel.DuplicatesHelpClicked += OnDuplicatesHelpClicked;
    }

    private void Unsubscribe()
    {
        if (!_subscribed)
            return;
        // The removals below must mirror Subscribe line for line; a handler left attached would be
        // doubled by the next Subscribe.
        _subscribed = false;
        var dialog = Dialog;
        dialog.GiftBoxOpenClicked -= OnGiftBoxOpenClicked;
        dialog.PlayerProfileClicked -= OnPlayerProfileClicked;
        dialog.EventHelpClicked -= OnEventHelpClicked;
        dialog.CollectionViewPanel.UseSetCompleteClicked -= OnUseSetCompleteClicked;
        dialog.CollectionViewPanel.UseCollectionItemClicked -= OnUseCollectionItemClicked;
        dialog.CollectionViewPanel.DuplicatesHelpClicked -= OnDuplicatesHelpClicked;
    }

    private void OnEventHelpClicked()
    {
        // Needs no collection, so it tests only CanAct, unlike the album's other taps.
        if (CanAct)
            PushModal(Get<LxStateHomeCollectionsHelpDialog>().Over(UILayerableId.CollectionsEventDialog));
    }
}
