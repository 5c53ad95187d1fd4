/*
 * Shows one collection at a time as a page in a swiping panel, under a header with the player's
 * avatar, the collection's name and its start date. The dialog decides nothing itself: clicks and
 * swipes leave it as events, and its owner answers with a view model through SetCurrentPage or one
 * of the swipe animations. SetCurrentPage refills the page in place, while a swipe creates a new
 * page and destroys the old one. Pages are wired up in CreatePage and unwired in DestroyPage,
 * which must stay in step.
 */
namespace LexmoorSolitaire;

/// <summary>Pages through the collections the player has met, one album a page, with their gift boxes.</summary>
public sealed class LxHomeCollectionsPreviewDialog : LxUILayerableDialog, ILxHomeCollectionsRewardAnimationDialogHandler
{
    private readonly Label _titleLabel;
    private readonly LxAvatarIcon _avatarIcon;
    private readonly Label _startDateLabel;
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
        // Swipes and arrow buttons raise the same two events, so the owner handles one path for
        // both. Nothing moves until it answers with AnimatePageSwipeForward or
        // AnimatePageSwipeBackward.
        _swipingPanel.ForwardSwiped += () => ForwardSwiped?.Invoke();
        _swipingPanel.BackwardSwiped += () => BackwardSwiped?.Invoke();
        _leftNavigationButton.Clicked += () => BackwardSwiped?.Invoke();
        _rightNavigationButton.Clicked += () => ForwardSwiped?.Invoke();
        _avatarIcon.SelectionButton!.Clicked += () => PlayerProfileClicked?.Invoke();
        // Nodes get fixed names so that they can be told apart by name.
        CloseButton!.Node.Named("ClosePreview");
        _avatarIcon.SelectionButton.Node.Named("PreviewProfile");
        // Both transitions act on the page node captured from the layout above, so they can only
        // be built after Layout has run.
        InTransition = Motion.FadeIn(page);
        OutTransition = Motion.FadeOut(page);
    }

    public event Action? GiftBoxOpenClicked;
    public event Action? PlayerProfileClicked;
    public event Action? UseSetCompleteClicked;
    public event Action<string>? UseCollectionItemClicked;
    public event Action? DuplicatesHelpClicked;
    public event Action? ForwardSwiped;
    public event Action? BackwardSwiped;

    /// <summary>
    /// Null until the first SetCurrentPage or swipe has put a page in the panel; the members that
    /// use it must allow for that.
    /// </summary>
    public LxHomeCollectionsPreviewPage? CurrentPage => _swipingPanel.CurrentPage as LxHomeCollectionsPreviewPage;
    public string NavigationText => _navigationLabel.Text;
    public string StartDateText => _startDateLabel.Text;

    public override void RegisterAllInteractables()
    {
        // The close button stays free: the preview can be left while a page slides or a portrait goes on.
        RegisterInteractable(_leftNavigationButton, _rightNavigationButton, _avatarIcon.SelectionButton!);
        RegisterInteractable(_swipingPanel);
    }

    /// <summary>
    /// Shows a collection without animation. An existing page is reused and only gets a new view
    /// model, so its event handlers stay attached and are not added twice.
    /// </summary>
    public void SetCurrentPage(ViewModel viewModel)
    {
        SetHeaderAndNavigation(viewModel);
        // On the first call the panel is empty, so a page is created and placed before it is
        // filled.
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
    /// With no page there is nothing to scroll, and a completed task lets the caller await it all
    /// the same.
    /// </summary>
    public Task AnimateScrollingToCollectionItems(bool toPrestigeContainer) =>
        CurrentPage?.AnimateScrollingToCollectionItems(toPrestigeContainer) ?? Task.CompletedTask;

    /// <summary>
    /// Looks only at the page on show, so an item of another collection is not searched for; null
    /// also when there is no page.
    /// </summary>
    public LxHomeCollectionsCollectableWidget? GetCollectionItemWidget(string itemId) =>
        CurrentPage?.CollectionViewPanel.GetCollectionItemWidget(itemId);

    public Task AnimateScrollingToSetComplete() => CurrentPage?.AnimateScrollingToSetComplete() ?? Task.CompletedTask;

    public async Task AnimatePrestigeIntro()
    {
        // The page is held in a local, so the three steps below act on the same page even if the
        // panel's current page changes between awaits.
        if (CurrentPage is not { } page)
            return;
        // Preparation is awaited before scrolling, and the intro starts only after the scroll has
        // brought the prestige items into view.
        await page.CollectionViewPanel.PrepareForPrestigeIntro();
        await page.AnimateScrollingToCollectionItems(toPrestigeContainer: true);
        await page.CollectionViewPanel.AnimatePrestigeIntro();
    }

    /// <summary>
    /// The old avatar stays on the icon during the pulse and sparkle; the new one is set only once
    /// the awaited motion has finished. Only the header icon changes here, so marking the item as
    /// used on the page needs a new view model.
    /// </summary>
    public async Task AnimateUseItem(ProfileInfo profileInfo)
    {
        LxAudioLocator.Sfx.PlaySfx(LxSoundId.CollectionStickerEquipped);
        await Motion.Sequence(Motion.Pulse(_avatarIcon.Node, 1.3f, 0.4f), Motion.Sparkle(_avatarIcon.Node)).PlayAsync();
        _avatarIcon.Initialize(profileInfo.AvatarId);
    }

    /// <summary>
    /// Shared by SetCurrentPage and the swipe, so the header is filled the same way with or without
    /// animation.
    /// </summary>
    private void SetHeaderAndNavigation(ViewModel viewModel)
    {
        _titleLabel.Text = viewModel.CollectionName;
        _avatarIcon.Initialize(viewModel.AvatarId);
        _startDateLabel.Text = $"Started {Utilities.FormatTimeDateOnly(viewModel.CollectionStartDateTimestamp)}";
        // Printed as given, with nothing added: page number 2 of 5 reads "2/5", so the owner must
        // pass a number that counts from 1.
        _navigationLabel.Text = $"{viewModel.CurrentPageNumber}/{viewModel.PagesCount}";
    }

    /// <summary>
    /// Input is turned off for the length of the slide, so a second swipe through the registered
    /// controls cannot start while two pages exist. The forward flag only picks the direction of
    /// the slide; which collection comes next is already settled in the view model.
    /// </summary>
    private async Task AnimatePageSwipe(ViewModel viewModel, bool forward)
    {
        Interactable(false);
        // Remembered before the slide, because afterwards the panel's current page is expected to
        // be the new one.
        var previous = CurrentPage;
        var page = CreatePage();
        // The new page is filled before it slides in, so it never appears empty, and the header
        // already names the new collection while the pages move.
        page.SetViewModel(viewModel.PageViewModel);
        SetHeaderAndNavigation(viewModel);
        await (forward ? _swipingPanel.AnimateToNextPage(page) : _swipingPanel.AnimateToPreviousPage(page));
        // The old page is destroyed only when the panel has really moved on from it. On the first
        // swipe without a page there is nothing to destroy, and a page still on show is kept.
        if (previous is not null && previous != _swipingPanel.CurrentPage)
            DestroyPage(previous);
        Interactable(true);
    }

    /// <summary>
    /// Handlers are named methods and not lambdas, because DestroyPage has to pass an equal
    /// delegate to detach them. An event added here needs its counterpart there.
    /// </summary>
    private LxHomeCollectionsPreviewPage CreatePage()
    {
        var page = new LxHomeCollectionsPreviewPage();
        page.Init();
        page.GiftBoxOpenClicked += OnGiftBoxOpenClicked;
        page.CollectionViewPanel.UseSetCompleteClicked += OnUseSetCompleteClicked;
        page.CollectionViewPanel.UseCollectionItemClicked += OnUseCollectionItemClicked;
        page.CollectionViewPanel.DuplicatesHelpClicked += OnDuplicatesHelpClicked;
        return page;
    }

    /// <summary>
    /// Detaches the handlers before destroying the node, so a page that is gone can no longer raise
    /// events through the dialog.
    /// </summary>
    private void DestroyPage(LxHomeCollectionsPreviewPage page)
    {
        page.GiftBoxOpenClicked -= OnGiftBoxOpenClicked;
        page.CollectionViewPanel.UseSetCompleteClicked -= OnUseSetCompleteClicked;
        page.CollectionViewPanel.UseCollectionItemClicked -= OnUseCollectionItemClicked;
        page.CollectionViewPanel.DuplicatesHelpClicked -= OnDuplicatesHelpClicked;
        page.Node.Destroy();
    }

    /// <summary>
    /// The forwarders read the dialog's own event at the moment of the click, so an owner that
    /// subscribes after the page was created is still reached, and a click without subscribers does
    /// nothing.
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
