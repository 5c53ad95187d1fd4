/*
 * Shows one collection at a time as a page inside a swiping panel, under a header with the
 * player's portrait and above a row of arrows. The dialog holds no model: its owner passes a view
 * model to SetCurrentPage or to one of the swipe animations, and hears of taps and swipes through
 * events. Pages are made and wired in CreatePage, forward their clicks through the dialog, and are
 * unwired and destroyed once a swipe has replaced them. Within a page, the scroll view takes
 * upright drags and refuses the others, so that the panel around it can turn the page.
 */
namespace LexmoorSolitaire;

/// <summary>Pages through the collections the player has met, one album a page, with their gift boxes.</summary>
public sealed class LxHomeCollectionsPreviewDialog : LxUILayerableDialog, ILxHomeCollectionsRewardAnimationDialogHandler
{
    private readonly Label _titleLabel;
    private readonly LxAvatarIcon _avatarIcon;
    private readonly Label _startDateLabel;
    /// <summary>
    /// Holds the page in front; CurrentPage is read from here and not kept in a second field that
    /// could fall out of step.
    /// </summary>
    private readonly LxLightSwipingPagesPanel _swipingPanel;
    private readonly LxButton _leftNavigationButton;
    private readonly LxButton _rightNavigationButton;
    private readonly Label _navigationLabel;

    public LxHomeCollectionsPreviewDialog()
    {
        Layout(
            Kit.Page(
                    "Collections",
                    out CloseButton,
                    Kit.Panel(
                            Kit.Row(
                                Kit.View(new LxAvatarIcon(150, selectable: true), out _avatarIcon),
                                Kit.Column(
                                        Kit.Text(out _titleLabel, TextStyle.LightHeading.Left with { Wrap = false }),
                                        Kit.Text(out _startDateLabel, TextStyle.LightCaption.Left)
                                    )
                                    .Spaced(4)
                                    .Growing()
                            )
                        )
                        .Padded(20),
                    Kit.View(new LxLightSwipingPagesPanel(), out _swipingPanel).Growing(),
                    Kit.Row(
                        Kit.RoundButton(Glyph.Left, Tone.Blue, out _leftNavigationButton, 96),
                        Kit.Text(out _navigationLabel, TextStyle.LightStrong),
                        Kit.RoundButton(Glyph.Right, Tone.Blue, out _rightNavigationButton, 96)
                    )
                )
                .As(out Node page)
        );
        // Swipes and arrows raise the same two events and turn nothing themselves. The page
        // changes only when the owner answers with the view model of the next or previous
        // collection.
        _swipingPanel.ForwardSwiped += () => ForwardSwiped?.Invoke();
        _swipingPanel.BackwardSwiped += () => BackwardSwiped?.Invoke();
        _leftNavigationButton.Clicked += () => BackwardSwiped?.Invoke();
        _rightNavigationButton.Clicked += () => ForwardSwiped?.Invoke();
        // The button is taken as present because the icon was built with selectable set to true.
        _avatarIcon.SelectionButton!.Clicked += () => PlayerProfileClicked?.Invoke();
        CloseButton!.Node.Named("ClosePreview");
        _avatarIcon.SelectionButton.Node.Named("PreviewProfile");
        InTransition = Motion.FadeIn(page);
        OutTransition = Motion.FadeOut(page);
    }

    /// <summary>
    /// Subscribers listen to the dialog and not to a page, so their subscriptions outlive page
    /// turns.
    /// </summary>
    public event Action? GiftBoxOpenClicked;
    public event Action? PlayerProfileClicked;
    public event Action? UseSetCompleteClicked;
    public event Action<string>? UseCollectionItemClicked;
    public event Action? DuplicatesHelpClicked;
    public event Action? ForwardSwiped;
    public event Action? BackwardSwiped;

    /// <summary>
    /// Null until the first SetCurrentPage; the members that pass through it then give null or a
    /// completed task.
    /// </summary>
    public LxHomeCollectionsPreviewPage? CurrentPage => _swipingPanel.CurrentPage as LxHomeCollectionsPreviewPage;
    public string NavigationText => _navigationLabel.Text;
    public string StartDateText => _startDateLabel.Text;

    public override void RegisterAllInteractables()
    {
        RegisterInteractable(CloseButton!, _leftNavigationButton, _rightNavigationButton, _avatarIcon.SelectionButton!);
        RegisterInteractable(_swipingPanel);
    }

    public void SetCurrentPage(ViewModel viewModel)
    {
        SetHeaderAndNavigation(viewModel);
        // An existing page is refilled in place, which keeps its scroll view and its wiring; a
        // page is made only on the first call.
        if (CurrentPage is not { } page)
        {
            page = CreatePage();
            _swipingPanel.SetCurrentPage(page);
        }
        page.SetViewModel(viewModel.PageViewModel);
    }

    public Task AnimatePageSwipeForward(ViewModel viewModel) => AnimatePageSwipe(viewModel, forward: true);

    public Task AnimatePageSwipeBackward(ViewModel viewModel) => AnimatePageSwipe(viewModel, forward: false);

    /// <summary>
    /// Without a page there is nothing to scroll, and the completed task lets a caller await it all
    /// the same.
    /// </summary>
    public Task AnimateScrollingToCollectionItems(bool toPrestigeContainer) =>
        CurrentPage?.AnimateScrollingToCollectionItems(toPrestigeContainer) ?? Task.CompletedTask;

    /// <summary>
    /// Searches the page in front only, so an item of another collection is not looked for on its
    /// own page.
    /// </summary>
    public LxHomeCollectionsCollectableWidget? GetCollectionItemWidget(string itemId) =>
        CurrentPage?.CollectionViewPanel.GetCollectionItemWidget(itemId);

    /// <summary>The page's gift boxes' card: its count and Open button wait while a box plays.</summary>
    public Node? DuplicatesMeterPlace => CurrentPage?.GiftBoxCard;

    public Task AnimateScrollingToSetComplete() => CurrentPage?.AnimateScrollingToSetComplete() ?? Task.CompletedTask;

    public async Task AnimatePrestigeIntro()
    {
        // The page is held in a local so that the three steps act on the same one, whatever
        // CurrentPage says after an await.
        if (CurrentPage is not { } page)
            return;
        // The order matters: the panel is prepared first, then the prestige section is scrolled
        // into view, and only then does the intro play where the player can see it.
        await page.CollectionViewPanel.PrepareForPrestigeIntro();
        await page.AnimateScrollingToCollectionItems(toPrestigeContainer: true);
        await page.CollectionViewPanel.AnimatePrestigeIntro();
    }

    public async Task AnimateUseItem(ProfileInfo profileInfo)
    {
        LxAudioLocator.Sfx.PlaySfx(LxSoundId.CollectionStickerEquipped);
        // The pulse plays with the old portrait, the new one is put in when it ends, and the
        // sparkle follows on the new one. The task ends after the sparkle, so a caller that locked
        // the dialog can unlock it then.
        await Motion.Pulse(_avatarIcon.Node, 1.3f, 0.4f).PlayAsync();
        _avatarIcon.Initialize(profileInfo.AvatarId);
        await Motion.Sparkle(_avatarIcon.Node).PlayAsync();
    }

    private void SetHeaderAndNavigation(ViewModel viewModel)
    {
        _titleLabel.Text = viewModel.CollectionName;
        _avatarIcon.Initialize(viewModel.AvatarId);
        _startDateLabel.Text = $"Started {Utilities.FormatTimeDateOnly(viewModel.CollectionStartDateTimestamp)}";
        // Both numbers are shown as given, with nothing added: page 2 of 5 reads 2/5, so the owner
        // must count pages from one.
        _navigationLabel.Text = $"{viewModel.CurrentPageNumber}/{viewModel.PagesCount}";
    }

    private async Task AnimatePageSwipe(ViewModel viewModel, bool forward)
    {
        // Locked for the whole turn, so that a further tap or swipe does not start a second one
        // while two pages are on the move.
        Interactable(false);
        var previous = CurrentPage;
        var page = CreatePage();
        // The new page is filled before it moves, so it slides in complete; the header and page
        // number change at the start of the turn, not at its end.
        page.SetViewModel(viewModel.PageViewModel);
        SetHeaderAndNavigation(viewModel);
        await (forward ? _swipingPanel.AnimateToNextPage(page) : _swipingPanel.AnimateToPreviousPage(page));
        // The old page is destroyed only when the panel has really moved off it. If it is still
        // the current page it must live on, since later calls go to it.
        if (previous is not null && previous != _swipingPanel.CurrentPage)
            DestroyPage(previous);
        Interactable(true);
    }

    private LxHomeCollectionsPreviewPage CreatePage()
    {
        var page = new LxHomeCollectionsPreviewPage();
        // Init runs before the page is wired and before its caller fills it. Each subscription
        // made here needs its counterpart in DestroyPage.
        page.Init();
        page.GiftBoxOpenClicked += OnGiftBoxOpenClicked;
        page.CollectionViewPanel.UseSetCompleteClicked += OnUseSetCompleteClicked;
        page.CollectionViewPanel.UseCollectionItemClicked += OnUseCollectionItemClicked;
        page.CollectionViewPanel.DuplicatesHelpClicked += OnDuplicatesHelpClicked;
        return page;
    }

    private void DestroyPage(LxHomeCollectionsPreviewPage page)
    {
        // Unwired before the node goes, so that the discarded page can no longer raise events
        // through the dialog.
        page.GiftBoxOpenClicked -= OnGiftBoxOpenClicked;
        page.CollectionViewPanel.UseSetCompleteClicked -= OnUseSetCompleteClicked;
        page.CollectionViewPanel.UseCollectionItemClicked -= OnUseCollectionItemClicked;
        page.CollectionViewPanel.DuplicatesHelpClicked -= OnDuplicatesHelpClicked;
        page.Node.Destroy();
    }

    /// <summary>
    /// These forwarders are named methods because DestroyPage has to remove the very handlers that
    /// CreatePage added, which separate lambdas would not allow.
    /// </summary>
    private void OnGiftBoxOpenClicked() => GiftBoxOpenClicked?.Invoke();

    private void OnUseSetCompleteClicked() => UseSetCompleteClicked?.Invoke();

    private void OnUseCollectionItemClicked(string itemId) => UseCollectionItemClicked?.Invoke(itemId);

    private void OnDuplicatesHelpClicked() => DuplicatesHelpClicked?.Invoke();

    /// <summary>The header of one collection and its page.</summary>
    public readonly record struct ViewModel(
        int AvatarId,
        string CollectionName,
        int CollectionStartDateTimestamp,
        int CurrentPageNumber,
        int PagesCount,
        LxHomeCollectionsPreviewPage.ViewModel PageViewModel
    );
}

/// <summary>One collection's album in the preview, with its waiting gift boxes. Its scroll view keeps upright drags;
/// sideways ones pass to the pages around it.</summary>
public sealed class LxHomeCollectionsPreviewPage : VtPanel
{
    private readonly LxPreviewPageScrollView _scrollRect;
    /// <summary>
    /// The whole card, Open button included; SetViewModel hides it when no box waits.
    /// </summary>
    private readonly Node _giftBoxContainer;
    private readonly LxButton _giftBoxOpenButton;
    private readonly Label _giftBoxesCounterLabel;
    private readonly Image _giftBoxIconImage;
    private readonly LxHomeCollectionViewPanel _collectionView;

    public LxHomeCollectionsPreviewPage()
    {
        Kit.Layout(
            this,
            Kit.Column(
                    Kit.Card(
                            Kit.Row(
                                Kit.Icon(Art.Gift, 120).AsIcon(out _giftBoxIconImage),
                                Kit.Text(out _giftBoxesCounterLabel, TextStyle.Amount with { Size = 64 }),
                                Kit.Text("Gift boxes to open", TextStyle.Strong.Left),
                                Kit.Spacer(),
                                Kit.Button("Open", Tone.Green, out _giftBoxOpenButton, ButtonSize.Small)
                            )
                        )
                        .Padded(16)
                        .As(out _giftBoxContainer),
                    Kit.Scroll(
                            out _scrollRect,
                            content => new LxPreviewPageScrollView(content),
                            Kit.View(out _collectionView)
                        )
                        .Growing()
                )
                .Stretched()
        );
        _giftBoxOpenButton.Clicked += () => GiftBoxOpenClicked?.Invoke();
    }

    public event Action? GiftBoxOpenClicked;

    public LxHomeCollectionViewPanel CollectionViewPanel => _collectionView;
    /// <summary>
    /// Reads the card's own switch, as SetViewModel last set it.
    /// </summary>
    public bool IsGiftBoxShown => _giftBoxContainer.ActiveSelf;
    public Node GiftBoxCard => _giftBoxContainer;

    public override void RegisterAllInteractables()
    {
        RegisterInteractable(_giftBoxOpenButton);
        RegisterInteractable(_collectionView);
    }

    /// <summary>
    /// Must run once per page before the album is filled; CreatePage sees to it.
    /// </summary>
    public void Init() => _collectionView.Init();

    public void SetViewModel(ViewModel viewModel)
    {
        var theme = LxApp.Instance.AddressablesManager.FindCollectionTheme(viewModel.CollectionThemeAssetKey);
        // A missing theme is logged but does not stop the page: the gift icon falls back to the
        // common art and everything else is filled as usual.
        if (theme is null)
            Logger.LogError($"Theme config doesn't exist: {viewModel.CollectionThemeAssetKey}");
        _giftBoxIconImage.Sprite = theme?.GiftBoxFull ?? Art.Gift;
        // With 0 boxes the card and its Open button disappear; from 1 on they show. The counter is
        // written in either case.
        _giftBoxContainer.SetActive(viewModel.GiftBoxesAvailable >= 1);
        _giftBoxesCounterLabel.Text = $"{viewModel.GiftBoxesAvailable}";
        _collectionView.SetDuplicatesBoxProgress(viewModel.DuplicatesBoxCollected, viewModel.DuplicatesBoxRequired);
        _collectionView.ShowDuplicatesBox(viewModel.ShowDuplicatesBox);
        _collectionView.ShowPrestigeCollectionItems(viewModel.ShowPrestigeCollectionItems);
        // Premium items follow the regular ones in a single list. They are not filtered here, so
        // the view model must hold just those that should be seen.
        _collectionView.SetRegularCollectionItems([
            .. viewModel.RegularCollectionItemViewModels,
            .. viewModel.PremiumCollectionItemViewModels,
        ]);
        _collectionView.SetPrestigeCollectionItems(viewModel.PrestigeCollectionItemViewModels);
        _collectionView.ShowSetCompleteItem(viewModel.IsSetCompleteVisible);
        // The icon and the collected flag are read only when the prize is visible, so the icon
        // reference may be null for a collection without one.
        if (viewModel.IsSetCompleteVisible)
            _collectionView.SetSetCompleteItemProgress(
                viewModel.SetCompleteCollectionItemIconReference,
                viewModel.IsSetCompleteCollectionItemCollected
            );
    }

    public Task AnimateScrollingToCollectionItems(bool toPrestigeContainer) =>
        AlbumScrolling.GlideTo(
            _scrollRect,
            toPrestigeContainer ? _collectionView.PrestigeItemsSection : _collectionView.RegularItemsSection
        );

    public Task AnimateScrollingToSetComplete() =>
        AlbumScrolling.GlideTo(_scrollRect, _collectionView.SetCompleteSection);

    /// <summary>What a page shows of one collection.</summary>
    public readonly record struct ViewModel(
        string CollectionThemeAssetKey,
        int GiftBoxesAvailable,
        int DuplicatesBoxCollected,
        int DuplicatesBoxRequired,
        bool ShowDuplicatesBox,
        bool ShowPrestigeCollectionItems,
        IReadOnlyList<LxHomeCollectionsCollectableWidget.CollectibleItemViewModel> RegularCollectionItemViewModels,
        IReadOnlyList<LxHomeCollectionsCollectableWidget.CollectibleItemViewModel> PrestigeCollectionItemViewModels,
        IReadOnlyList<LxHomeCollectionsCollectableWidget.CollectibleItemViewModel> PremiumCollectionItemViewModels,
        bool IsSetCompleteVisible,
        bool IsSetCompleteCollectionItemCollected,
        ICollectionItemIconReference? SetCompleteCollectionItemIconReference
    );
}

/// <summary>
/// The album of a preview page. It takes a drag that leans upright enough and leaves the others to the pages around it,
/// which turn on a sideways swipe.
/// </summary>
public sealed class LxPreviewPageScrollView(Node content) : ScrollView(content)
{
    /// <summary>How upright a drag must start, as the upright part of its direction, for the album to scroll.</summary>
    public float ScrollVerticalThreshold { get; set; } = 0.5f;

    /// <summary>
    /// Both tests must pass: a locked group refuses even an upright drag. A refused drag is left
    /// for the swiping panel around the page.
    /// </summary>
    public override bool WantsDrag(PointerEvent pointer) =>
        Group.AllowsInteraction(Node) && LeansUpright(pointer.Delta, ScrollVerticalThreshold);

    /// <summary>A movement too small to have a direction leans neither way, so it goes to the pages.</summary>
    public static bool LeansUpright(Vector2 delta, float threshold)
    {
        // The upright part is the height of the movement over its length, and its sign is dropped
        // so that up and down count alike. At a threshold of 0.5, a movement of (3, 4) has length
        // 5 and gives 0.8, so the album scrolls; (10, 5) has length about 11.2 and gives about
        // 0.45, so the pages get it. The length test comes first and keeps a zero movement from
        // being divided by zero.
        var length = delta.Length();
        return length > 1e-5f && Math.Abs(delta.Y / length) >= threshold;
    }
}
