/*
 * Lays out one collection's page once, in the constructor: a gift box card above a scrolling
 * album. SetViewModel then writes a whole snapshot of the collection into those controls,
 * splitting it between the card, which this class handles itself, and the collection view, which
 * draws the items. The page keeps no copy of the snapshot, so a change in the collection shows
 * only after another SetViewModel call. Taps on Open leave as an event, and the two scrolling
 * methods move the album to a section that the collection view exposes.
 */
namespace LexmoorSolitaire;

/// <summary>One collection's album in the preview, with its waiting gift boxes. Its scroll view keeps upright drags;
/// sideways ones pass to the pages around it.</summary>
public sealed class LxHomeCollectionsPreviewPage : VtPanel
{
    private readonly LxPreviewPageScrollView _scrollRect;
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
        // The event is read at the moment of the click, so handlers added after construction are
        // still reached, and a click with no handler does nothing.
        _giftBoxOpenButton.Clicked += () => GiftBoxOpenClicked?.Invoke();
    }

    public event Action? GiftBoxOpenClicked;

    public LxHomeCollectionViewPanel CollectionViewPanel => _collectionView;
    /// <summary>
    /// Read back from the node, so it reflects the last SetViewModel call rather than a separate
    /// flag.
    /// </summary>
    public bool IsGiftBoxShown => _giftBoxContainer.ActiveSelf;

    public override void RegisterAllInteractables()
    {
        RegisterInteractable(_giftBoxOpenButton);
        RegisterInteractable(_collectionView);
    }

    public void Init() => _collectionView.Init();

    public void SetViewModel(ViewModel viewModel)
    {
        // A missing theme is logged but does not stop the page: the rest is still filled, and the
        // icon falls back to the plain gift picture. The same fallback covers a theme that has no
        // full box picture.
        var theme = LxApp.Instance.AddressablesManager.FindCollectionTheme(viewModel.CollectionThemeAssetKey);
        if (theme is null)
            Logger.LogError($"Theme config doesn't exist: {viewModel.CollectionThemeAssetKey}");
        _giftBoxIconImage.Sprite = theme?.GiftBoxFull ?? Art.Gift;
        // The card shows from one box up. With zero boxes the counter still gets the text "0", but
        // it is hidden along with the card and its Open button.
        _giftBoxContainer.SetActive(viewModel.GiftBoxesAvailable >= 1);
        _giftBoxesCounterLabel.Text = $"{viewModel.GiftBoxesAvailable}";
        _collectionView.SetDuplicatesBoxProgress(viewModel.DuplicatesBoxCollected, viewModel.DuplicatesBoxRequired);
        _collectionView.ShowDuplicatesBox(viewModel.ShowDuplicatesBox);
        _collectionView.ShowPrestigeCollectionItems(viewModel.ShowPrestigeCollectionItems);
        // Premium items have no section of their own here: they follow the regular ones in the
        // same list, so 9 regular and 2 premium items make 11 entries, with the premium ones last.
        _collectionView.SetRegularCollectionItems([
            .. viewModel.RegularCollectionItemViewModels,
            .. viewModel.PremiumCollectionItemViewModels,
        ]);
        _collectionView.SetPrestigeCollectionItems(viewModel.PrestigeCollectionItemViewModels);
        _collectionView.ShowSetCompleteItem(viewModel.IsSetCompleteVisible);
        // The icon reference may be null when the collection has no set-complete item, so the
        // progress is passed on only when that item is visible.
        if (viewModel.IsSetCompleteVisible)
            _collectionView.SetSetCompleteItemProgress(
                viewModel.SetCompleteCollectionItemIconReference,
                viewModel.IsSetCompleteCollectionItemCollected
            );
    }

    /// <summary>
    /// The flag picks which section of the collection view becomes the target; the returned task
    /// belongs to the glide, so a caller can await it before animating an item there.
    /// </summary>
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
