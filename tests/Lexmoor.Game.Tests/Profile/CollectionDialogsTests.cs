/*
 * Exercises the collection screens: the album preview, its reward animation, the help and welcome
 * dialogs, and the profile's collection tab. The constructor wires a collections service with a
 * fixed server time, a layer stack and a state machine, and the tests share one portrait set,
 * Meadow. Flow tests prepare the set's progress, push a dialog state, let the host run and then
 * tap real buttons, because a dialog ignores presses while it is still coming in. Others build a
 * single panel or call a static helper directly.
 */
namespace LexmoorSolitaire.Tests;

public sealed class CollectionDialogsTests : AppTest
{
    private readonly VtStateMachine _machine = new();
    private readonly UILayerStack _layers = new(LayerViews.Home);
    private readonly FixedServerTime _time = new();

    public CollectionDialogsTests()
    {
        // The time source is in place before the collections service is created from the app.
        App.ServerTime = _time;
        App.CollectionsService = LxCollectionsService.Create(App);
        // Pictures stay unloaded: the dialogs draw blanks.
        App.AddressablesManager = new LxAddressableManager(App, null!);
        App.AddressablesManager.InitPortraitAssets();
        App.AddressablesManager.InitCardBacksAssets();
        Stage.Root.AddChild(_layers.Node);
        _machine.Start<DialogOpener>();
        Host.Step();
        Player.Tutorial.SetCheatTutorialDisabled(true);
    }

    private static ILxCollectionModel Meadow => App.CollectionsService!.GetCollection("meadow")!;

    /// <summary>
    /// Null while no reward animation is among the modal states, so tests can wait for it or assert
    /// that it stayed away.
    /// </summary>
    private LxStateHomeCollectionsRewardAnimation? RewardAnimation =>
        _machine.ModalStates.OfType<LxStateHomeCollectionsRewardAnimation>().FirstOrDefault();

    /// <summary>
    /// Duplicates equal to the box requirement fill the meter exactly, which counts as a pending
    /// reward although no gift box is held. Opening the preview on that set is enough to start the
    /// animation.
    /// </summary>
    [Fact]
    public void AFullDuplicatesMeterLeftByAQuitIsOpenedWhenThePreviewShowsItsSet()
    {
        Meadow.SetEncountered();
        Meadow.AddDuplicatesCollected(Meadow.GetDuplicatesBoxRequirement());
        Assert.True(LxStateHomeCollectionsRewardAnimation.HasPendingRewards(Meadow));

        OpenPreview("meadow");
        Host.RunUntil(() => RewardAnimation is not null, 5);

        // The box opened without a gift box being spent, its pieces already granted, and waits for the collect tap.
        Host.Run(4);
        Assert.NotNull(RewardAnimation);
        // The meter has been emptied and its box used up, so reopening the album would not pay the
        // same reward twice.
        Assert.Equal((0, 0), (Meadow.GetDuplicatesCollected(), Meadow.GetDuplicatesBoxesAvailable()));
        Assert.Contains(Meadow.RegularCollectionItems, item => item.CollectedCount > 0);
        Assert.False(LxStateHomeCollectionsRewardAnimation.HasPendingRewards(Meadow));
        // Only the pictures are missing here.
        Assert.All(Errors, error => Assert.Contains("Theme config doesn't exist: theme_meadow", error));
    }

    [Fact]
    public void ASetWithNothingLeftOverOpensTheBrowsingOnly()
    {
        Meadow.SetEncountered();
        OpenPreview("meadow");
        Host.Run(2);

        Assert.Null(RewardAnimation);
        var preview = _layers.Get<LxHomeCollectionsPreviewDialog>(UILayerableId.CollectionsPreviewDialog);
        // Meadow is the one set marked as encountered, so the preview has a single page.
        Assert.Equal("1/1", preview.NavigationText);
        Assert.False(preview.CurrentPage!.IsGiftBoxShown);
    }

    /// <summary>
    /// The item gets all the progress it requires so that it can be used, and one gift box is added
    /// so that the page's Open button has something to open. The album is tried first on its way in
    /// and then again once it takes input.
    /// </summary>
    [Fact]
    public void AnAlbumsButtonsSoundWhatTheyDoOnceAndNothingWhileTheAlbumIsLocked()
    {
        Meadow.SetEncountered();
        var item = Meadow.RegularCollectionItems[0];
        item.AddProgress(item.Required);
        Meadow.AddAvailableGiftBoxes(1);
        // Listening starts before the preview opens, and the list is cleared before each press so
        // that it holds that press's sounds.
        var heard = Listen();
        OpenPreview("meadow", settle: false);
        var preview = _layers.Get<LxHomeCollectionsPreviewDialog>(UILayerableId.CollectionsPreviewDialog);
        var page = preview.CurrentPage!;
        var use = page.CollectionViewPanel.GetCollectionItemWidget(item.ItemId)!.Node.GetInChildren<LxButton>()!;

        // Still on its way in: the item's button is as locked as the rest of the album.
        Host.Step();
        Assert.False(preview.IsInteractable());
        heard.Clear();
        Host.Tap(use.Node.Position);
        Host.Step();
        Assert.Empty(heard);
        Assert.False(item.IsUsed());

        Host.RunUntil(preview.IsInteractable, 5);
        heard.Clear();
        Host.Tap(use.Node.Position);
        Host.Run(2);
        Assert.True(item.IsUsed());
        // Equipping plays its own sound in place of the usual click, and just once.
        Assert.Equal([LxSoundId.CollectionStickerEquipped], heard);

        // The page's first button is its gift box's Open.
        heard.Clear();
        Host.Tap(page.Node.GetInChildren<LxButton>()!.Node.Position);
        Host.RunUntil(() => RewardAnimation is not null, 5);
        Host.Step();
        // The Open button clicks like any other, and the box then opens to its own sound.
        Assert.Equal([LxSoundId.ButtonClick, LxSoundId.CollectionGachaTap], heard[..2]);
        // Other sounds of the opening may follow the first two, but the click must not be repeated
        // among them.
        Assert.Single(heard, LxSoundId.ButtonClick);
    }

    /// <summary>
    /// Hands out factories so that a dialog is built inside its test and not while the test cases
    /// are being listed.
    /// </summary>
    public static TheoryData<Func<LxUILayerableDialog>> Albums =>
        [() => new LxHomeCollectionsEventDialog(), () => new LxHomeCollectionsPreviewDialog()];

    [Theory]
    [MemberData(nameof(Albums))]
    public void ALockedAlbumTakesNoPressButItsClose(Func<LxUILayerableDialog> create)
    {
        var album = create();
        album.RegisterAllInteractables();
        album.Interactable(false);

        // A press is taken when the control is interactable and not deaf, so a lock may work
        // through either flag.
        static bool Takes(Control control) => control.Interactable && !control.Deaf;
        var buttons = album.Node.GetAllInChildren<Button>(includeInactive: false).ToList();
        // Without this check, an album with no visible close button would still pass the
        // comparison below.
        Assert.Contains(album.CloseButton!, buttons);
        Assert.All(buttons, button => Assert.Equal(button == album.CloseButton, Takes(button)));
    }

    /// <summary>
    /// Closing during the entrance must cancel the pending animation without using up the reward.
    /// The full meter is still waiting afterwards, and the next visit plays it.
    /// </summary>
    [Fact]
    public void AnAlbumClosedOnItsWayInOpensNothingOverItselfAndPlaysWhatWaitsNextTime()
    {
        Meadow.SetEncountered();
        Meadow.AddDuplicatesCollected(Meadow.GetDuplicatesBoxRequirement());
        OpenPreview("meadow", settle: false);
        var preview = _layers.Get<LxHomeCollectionsPreviewDialog>(UILayerableId.CollectionsPreviewDialog);
        Host.Step();
        Assert.False(preview.IsInteractable());

        Host.Tap(preview.CloseButton!.Node.Position);
        Host.Run(2);
        Assert.Empty(_machine.ModalStates);
        Assert.True(LxStateHomeCollectionsRewardAnimation.HasPendingRewards(Meadow));

        OpenPreview("meadow");
        Host.RunUntil(() => RewardAnimation is not null, 5);
        Assert.All(Errors, error => Assert.Contains("Theme config doesn't exist: theme_meadow", error));
    }

    /// <summary>
    /// The meter rests hidden at -100 and stands at 450 when raised. A claim that includes
    /// duplicates leaves the shade up, since the meter is still in front of the album, and sliding
    /// the meter down removes both. The second round repeats the claim without the meter, and there
    /// the claim itself takes the shade away.
    /// </summary>
    [Fact]
    public void TheDuplicatesMeterSlidesUpToItsHeightAndTheAlbumStaysShadedUnderItUntilItSlidesAway()
    {
        var view = new LxHomeCollectionsRewardAnimation();
        Stage.Root.AddChild(view.Node);
        var piece = new LxHomeCollectionsRewardAnimationItem.ItemViewModel(null, 1, null);
        Assert.Equal((false, -100f), (view.IsDuplicatesBoxShown, view.DuplicatesBoxY));

        Run(view.AnimateGiftBoxFadeIn([piece]));
        Run(view.AnimateDuplicatesBoxSlideUp(0.25f));
        Assert.Equal((true, 450f), (view.IsDuplicatesBoxShown, view.DuplicatesBoxY));
        Run(view.AnimateGiftBoxClaim(includesDuplicates: true, []));
        Assert.True(view.IsShaded);

        Run(view.AnimateDuplicatesBoxSlideDown());
        Assert.Equal((false, -100f, false), (view.IsDuplicatesBoxShown, view.DuplicatesBoxY, view.IsShaded));

        // Without the meter the shade goes with the box.
        Run(view.AnimateGiftBoxFadeIn([piece]));
        Run(view.AnimateGiftBoxClaim(includesDuplicates: false, []));
        Assert.False(view.IsShaded);
    }

    /// <summary>
    /// Steps the host until an animation's task ends, as the animation moves on with the host's
    /// frames. GetResult then rethrows a failure as its own exception, not wrapped in an aggregate,
    /// so a broken animation fails the test.
    /// </summary>
    private void Run(Task task)
    {
        Host.RunUntil(() => task.IsCompleted, 10);
        task.GetAwaiter().GetResult();
    }

    [Fact]
    public void ACardBackRowIsATutorialTargetByTheEntryItShows()
    {
        var rows = new[] { new LxProfileCardBackListEntry(), new LxProfileCardBackListEntry() };
        foreach (var row in rows)
            Stage.Root.AddChild(row.Node);
        // The last argument is the entry's index, and it decides the tutorial id the row answers
        // to.
        void Show(LxProfileCardBackListEntry row, int index) =>
            row.SetViewModel(new(CollectionType.CardBacks, "tide", null, "tide", 0, false, false, 0, false, index));
        // Gives the position of the row that holds the target, or null if nothing is registered
        // under that id. A target outside both rows would give -1, which no assertion accepts.
        int? Target(int index) =>
            App.Tutorials.GetLocatableAllowNull($"CardBackButton{index}")?.Node is { } node
                ? Array.FindIndex(rows, row => node.IsWithin(row.Node))
                : null;

        Show(rows[0], 0);
        Show(rows[1], 1);
        Host.Step();
        Assert.Equal((0, 1), (Target(0), Target(1)));

        // A row that shows another entry takes that entry's id, even while another row still holds it.
        Show(rows[0], 1);
        Assert.Equal(0, Target(1));
        Assert.Null(Target(0));
        // Row 1 still shows entry 1 but lost the id to row 0. Destroying row 0 does not hand it
        // back, so the id then leads nowhere.
        rows[0].Node.Destroy();
        Host.Step();
        Assert.Null(Target(1));
        Assert.Empty(Errors);
    }

    /// <summary>
    /// A used reward keeps the label "Use" and loses its press. Switching the panel off and on
    /// again must not revive the button, because being in use outlasts the panel's lock.
    /// </summary>
    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void ARecentRewardInUseCannotBePutOnAgainAndItsButtonStillReadsUse(bool used, bool takes)
    {
        var slot = new LxProfileCollectionsCollectionTypeRecentReward();
        Stage.Root.AddChild(slot.Node);
        slot.RegisterAllInteractables();
        slot.Interactable(true);
        slot.SetViewModel(new("meadow", "a", null, Collected: true, Count: 1, IsUsed: used));
        Host.Step();
        var button = slot.Node.GetInChildren<LxButton>()!;
        Assert.Equal((takes, "Use"), (button.IsListening, button.Node.GetInChildren<Label>()!.Text));
        // Not interactable, the button also looks it; and it stays so when its panel is made interactable again.
        Assert.Equal(takes, button.Interactable);
        slot.Interactable(false);
        slot.Interactable(true);
        Assert.Equal(takes, button.Interactable);
    }

    /// <summary>
    /// The profile is reached by tapping the avatar in the preview. The preview has to remain the
    /// lowest layer, under the darkening, and not be replaced by the profile.
    /// </summary>
    [Fact]
    public void TheProfileOpenedFromThePreviewKeepsThePreviewInSight()
    {
        Meadow.SetEncountered();
        OpenPreview("meadow");
        var preview = _layers.Get<LxHomeCollectionsPreviewDialog>(UILayerableId.CollectionsPreviewDialog);
        Host.RunUntil(preview.IsInteractable, 5);

        Host.Tap(preview.Node.GetInChildren<LxAvatarIcon>()!.SelectionButton!.Node.Position);
        Host.RunUntil(() => _machine.ModalStates.OfType<LxStateHomePlayerProfileDialog>().Any(), 5);

        Assert.Equal(
            [
                UILayerableId.CollectionsPreviewDialog,
                UILayerableId.DarkeningLayer,
                UILayerableId.LeaderboardProfileDialog,
            ],
            _layers.TopState
        );
    }

    [Fact]
    public void TheDuplicatesHelpLiesOverThePreviewUndimmed()
    {
        Meadow.SetEncountered();
        OpenPreview("meadow");
        var preview = _layers.Get<LxHomeCollectionsPreviewDialog>(UILayerableId.CollectionsPreviewDialog);
        Host.RunUntil(preview.IsInteractable, 5);

        // The button is found by its node name, so renaming that node breaks this test.
        var help = preview
            .Node.GetAllInChildren<LxButton>(includeInactive: false)
            .First(button => button.Node.Name == "DuplicatesHelp");
        Host.Tap(help.Node.Position);
        Host.RunUntil(() => _machine.ModalStates.OfType<LxStateHomeCollectionsDuplicatesHelpDialog>().Any(), 5);

        // No darkening layer may stand between the two, and the help sits as a sheet below the
        // album's header so that the header stays visible.
        Assert.Equal(
            [UILayerableId.CollectionsPreviewDialog, UILayerableId.CollectionsDuplicatesHelpDialog],
            _layers.TopState
        );
        var page = _layers.Get<LxHomeCollectionsDuplicatesHelpDialog>(UILayerableId.CollectionsDuplicatesHelpDialog);
        Assert.Equal(CollectionsHelpPlacement.BelowAlbumHeader, page.Placement.SheetTop);
    }

    /// <summary>
    /// Pairs the layers already behind the help with the height at which its sheet should start.
    /// Null means a card, expected where a darkening layer is behind.
    /// </summary>
    public static TheoryData<UILayerableId[], float?> HelpOpeners =>
        new()
        {
            { [UILayerableId.CollectionsEventDialog], CollectionsHelpPlacement.BelowAlbumHeader },
            { [UILayerableId.DarkeningLayer, UILayerableId.CollectionsWelcomeDialog], null },
            // A level's goal button.
            { [], CollectionsHelpPlacement.BelowLevelTopBar },
        };

    [Theory]
    [MemberData(nameof(HelpOpeners))]
    public void TheEventHelpShowsOverItsOpenerAsACardWhenDimmedElseAsASheetBelowItsHeader(
        UILayerableId[] behind,
        float? sheetTop
    )
    {
        // Over tells the help which layers to keep beneath it, and they must come back in the same
        // order with the help on top.
        _machine.PushModal(_machine.GameState!.Get<LxStateHomeCollectionsHelpDialog>().Over(behind));
        Host.Run(1);

        Assert.Equal([.. behind, UILayerableId.CollectionsHelpDialog], _layers.TopState);
        var dialog = _layers.Get<LxHomeCollectionsHelpDialog>(UILayerableId.CollectionsHelpDialog);
        var placement = dialog.Placement;
        Assert.Equal(sheetTop, placement.SheetTop);
        // The lines and Got It fill the paper, card or sheet: no part of it stands empty below the button.
        var paper = placement.Frame.Children[1];
        Assert.InRange(dialog.OkButton!.Node.WorldRect.YMin - paper.WorldRect.YMin, 0, 60);
        var frame = placement.Frame.WorldRect;
        if (sheetTop is { } top)
            // The sheet spans the screen from its top to the foot, so what it covers it covers whole.
            Assert.Equal(
                (Screen.Rect.XMin, Screen.Rect.YMin, Screen.Rect.XMax, Screen.Rect.YMax - top),
                (frame.XMin, frame.YMin, frame.XMax, frame.YMax)
            );
        else
            Assert.Equal(Theme.DialogWidth, frame.Width, 1);
        // Graphics must be centred inside the frame when the help is a sheet; for a card this
        // check passes whatever their place.
        Assert.All(
            placement.Frame.GetAllInChildren<Graphic>(includeInactive: false),
            graphic => Assert.True(frame.Contains(graphic.Node.WorldRect.Center) || sheetTop is null)
        );
    }

    /// <summary>
    /// The first drag moves 120 upright for 300 sideways, a ratio of 0.4, and turns to the second
    /// page. The second moves 150 for 200, a ratio of 0.75, and the preview stays on its first
    /// page.
    /// </summary>
    [Theory]
    [InlineData(-300, -120, "2/3")]
    [InlineData(-200, -150, "1/3")]
    public void ADragThatLeansSidewaysTurnsThePreviewsPage(float x, float y, string page)
    {
        // Marking three sets as encountered gives the preview three pages, and the null id in the
        // payload opens it on the first.
        foreach (var id in new[] { "card_back_default", "card_back_meadow", "card_back_tide" })
            App.CollectionsService!.GetCollection(id)!.SetEncountered();
        _machine.SetPayload(new LxStateHomeCollectionsPreviewDialog.EnterPayload(CollectionType.CardBacks, null));
        _machine.PushModal(_machine.GameState!.Get<LxStateHomeCollectionsPreviewDialog>());
        var preview = _layers.Get<LxHomeCollectionsPreviewDialog>(UILayerableId.CollectionsPreviewDialog);
        Host.RunUntil(preview.IsInteractable, 5);

        var from = preview.CurrentPage!.CollectionViewPanel.Node.WorldRect.Center;
        Host.Press(from);
        // The move is spread over six frames, so the dialog sees a drag in progress and not one
        // jump.
        for (var step = 1; step <= 6; step++)
        {
            InputQueue.PointerMove(from + new Vector2(x, y) * step / 6);
            Host.Step();
        }
        Host.Release(from + new Vector2(x, y));
        Host.Run(1);

        Assert.Equal(page, preview.NavigationText);
    }

    /// <summary>
    /// A drag leans upright when its vertical part is more than half its horizontal part, in either
    /// direction. At (10, 5) the two sides are equal, which is not enough, and neither is no
    /// movement at all.
    /// </summary>
    [Theory]
    [InlineData(0, 10, true)]
    [InlineData(10, 6, true)]
    [InlineData(10, -6, true)]
    [InlineData(10, 5, false)]
    [InlineData(10, 0, false)]
    [InlineData(0, 0, false)]
    public void APreviewPageScrollsOnlyDragsThatLeanUpright(float x, float y, bool scrolls) =>
        Assert.Equal(scrolls, LxPreviewPageScrollView.LeansUpright(new(x, y), 0.5f));

    [Fact]
    public void TheWelcomeWithoutAnEventLeavesTheScreenBelowAlone()
    {
        _layers.PushDisplayState(UILayerableId.DarkeningLayer);
        // Copied into a list, so the comparison is with the layers as they were before the dialog
        // was pushed.
        var below = _layers.TopState.ToList();

        _machine.PushModal(_machine.GameState!.Get<LxStateHomeCollectionsWelcomeDialog>());
        Host.Run(1);

        Assert.Empty(_machine.ModalStates);
        Assert.Equal(below, _layers.TopState);
        // The state closes itself and reports exactly one error, and no layer is left behind.
        Assert.Contains("Collection Event Dialog was opened without active collection event!", Assert.Single(Errors));
    }

    /// <summary>
    /// The page is the named set's position in the list. A null, empty or unknown id falls back to
    /// the first page.
    /// </summary>
    [Theory]
    [InlineData(null, 0)]
    [InlineData("", 0)]
    [InlineData("card_back_tide", 2)]
    [InlineData("unknown", 0)]
    public void ThePreviewOpensOnTheSetItNames(string? id, int page)
    {
        var service = App.CollectionsService!;
        List<ILxCollectionModel> sets =
        [
            service.GetCollection("card_back_default")!,
            service.GetCollection("card_back_meadow")!,
            service.GetCollection("card_back_tide")!,
        ];
        Assert.Equal(page, LxStateHomeCollectionsPreviewDialog.FirstPage(sets, id));
    }

    /// <summary>
    /// Portraits take the meadow start of two days ago, which is earlier than the ones in three and
    /// nine days. The start four days ago is earlier still but belongs to a milestone event, and
    /// "nowhere" names no known collection, so both are passed over. The card back set has one
    /// start, in five hours.
    /// </summary>
    [Fact]
    public void TheNextEventIsTheEarliestScheduledStartForEachKindEvenOnceItHasPassed()
    {
        var now = _time.UtcNowAlwaysAvailable;
        var next = LxStateProfileCollectionsTab.GetNextCollectionEventsSchedule(
            [
                Event("meadow", now.AddDays(9)),
                Event("meadow", now.AddDays(-2)),
                Event("meadow", now.AddDays(3)),
                Event("nowhere", now.AddDays(-5)),
                Event("card_back_tide", now.AddHours(5)),
                Event("meadow", now.AddDays(-4), LxLiveEventType.Milestone),
            ],
            App.CollectionsService,
            TimeSpan.Zero
        );
        Assert.Equal(
            new Dictionary<CollectionType, DateTime>
            {
                [CollectionType.Portraits] = now.AddDays(-2),
                [CollectionType.CardBacks] = now.AddHours(5),
            },
            next
        );

        // A start that has passed leaves nothing to count down to, and the panel says a new event is coming.
        var panel = new LxProfileCollectionsCollectionTypePanel(CollectionType.Portraits);
        panel.SetTimeToNextEvent(next[CollectionType.Portraits] - now);
        Assert.Equal("A new event is on the way. Check back soon for details.", panel.NextEventText);
    }

    /// <summary>
    /// The same two buttons are pressed on both list pages, so the handler must hear New and A-Z
    /// twice, in that order.
    /// </summary>
    [Fact]
    public void BothListPagesOfferTheSortButtons()
    {
        var tab = new LxProfileCollectionsTab();
        Stage.Root.AddChild(tab.Node);
        var sorts = new List<CollectionsSortingType>();
        tab.CollectionsListSortPressed += sorts.Add;

        foreach (
            var show in new Action[]
            {
                tab.DisplayCardBackCollectionsListPanel,
                tab.DisplayPortraitCollectionsListPanel,
            }
        )
        {
            show();
            Host.Step();
            // Searches the visible buttons alone, and Single fails if the other page's button with
            // the same text were showing too.
            LxButton Shown(string text) =>
                tab
                    .Node.GetAllInChildren<LxButton>(includeInactive: false)
                    .Single(button => button.Node.GetInChildren<Label>()?.Text == text);
            Host.Tap(Shown("New").Node.Position);
            Host.Tap(Shown("A-Z").Node.Position);
        }

        Assert.Equal(
            [
                CollectionsSortingType.New,
                CollectionsSortingType.Abc,
                CollectionsSortingType.New,
                CollectionsSortingType.Abc,
            ],
            sorts
        );
    }

    [Fact]
    public void WithNoEventScheduledTheNextEventStripSaysNothingAndItsFrameStandsAside()
    {
        var panel = new LxProfileCollectionsCollectionTypePanel(CollectionType.CardBacks);
        Stage.Root.AddChild(panel.Node);
        // The view model carries no next event, so the text is empty and the strip is hidden until
        // a time is set.
        panel.SetViewModel(new(CollectionType.CardBacks, 1, true, 0, false, "", 0, null, null, false, []));
        Assert.Equal(("", false), (panel.NextEventText, panel.IsNextEventStripShown));

        panel.SetTimeToNextEvent(TimeSpan.FromHours(5));
        Assert.True(panel.IsNextEventStripShown);
        Assert.StartsWith("Next Event \n", panel.NextEventText);
    }

    /// <summary>
    /// A listed event gives its name from the schedule, even when that name is empty. An unlisted
    /// or null id falls back to the collection's own title.
    /// </summary>
    [Theory]
    [InlineData("spring", "Spring Fair")]
    [InlineData("quiet", "")]
    [InlineData("unlisted", "Meadow Friends")]
    [InlineData(null, "Meadow Friends")]
    public void TheEventAlbumIsTitledAsTheScheduleNamesItsEvent(string? eventId, string title)
    {
        var schedule = new Dictionary<string, LxLiveEventConfig>
        {
            ["spring"] = new() { Name = "Spring Fair" },
            ["quiet"] = new() { Name = "" },
        };
        Assert.Equal(title, LxStateHomeCollectionsEventDialog.EventTitle(schedule, eventId, "Meadow Friends"));
    }

    /// <summary>
    /// 12.5 and 37.5 lie exactly halfway, as both fractions are exact in a float, and go to the
    /// even neighbours 12 and 38. Progress above 1 is capped at 100%.
    /// </summary>
    [Theory]
    [InlineData(0.125f, "12%")]
    [InlineData(0.375f, "38%")]
    [InlineData(1.2f, "100%")]
    public void AnEventsProgressIsShownInWholePerCentsRoundedToEven(float progress, string text)
    {
        var panel = new LxProfileCollectionsCollectionTypePanel(CollectionType.Portraits);
        panel.SetViewModel(new(CollectionType.Portraits, 1, true, 0, true, "Meadow", progress, null, null, false, []));
        Assert.Equal(("Portrait Sets (1)", text), (panel.Title, panel.ProgressText));
    }

    /// <summary>
    /// Sets the payload before pushing the state, so the preview opens on the named portrait set.
    /// With settle off it returns at once, which lets a test act while the album is still coming
    /// in.
    /// </summary>
    private void OpenPreview(string collectionId, bool settle = true)
    {
        _machine.SetPayload(
            new LxStateHomeCollectionsPreviewDialog.EnterPayload(CollectionType.Portraits, collectionId)
        );
        _machine.PushModal(_machine.GameState!.Get<LxStateHomeCollectionsPreviewDialog>());
        if (settle)
            Host.Run(1);
    }

    /// <summary>
    /// Registers a new audio controller and returns the list it goes on filling, so call this
    /// before the sounds of interest.
    /// </summary>
    private static List<LxSoundId> Listen()
    {
        var (audio, heard) = (LxAudioToolkitController.Create(), new List<LxSoundId>());
        LxAudioLocator.RegisterProvider(audio);
        audio.AddSoundListener(heard.Add);
        return heard;
    }

    private static LxLiveEventConfig Event(
        string collectionId,
        DateTime start,
        LxLiveEventType type = LxLiveEventType.Collection
    )
    {
        var config = new LxLiveEventConfig
        {
            EventType = type,
            SpecificConfigId = collectionId,
            Enabled = true,
        };
        // The schedule stores whole seconds, so a start with a fraction of a second would not come
        // back equal. The event lasts five days from there.
        var seconds = new DateTimeOffset(start).ToUnixTimeSeconds();
        config.AlmanacMetadata = new AlmanacMetadata { StartDate = seconds, EndDate = seconds + 5 * 86_400 };
        return config;
    }
}
