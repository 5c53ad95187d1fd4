/*
 * Hosts four pages in one overlay, the main page, two list pages and the locked page, and shows
 * one of them at a time through Display. The owner drives it from outside: it passes in view
 * models, picks the page, and listens to the events, which gather the clicks of the panels, rows
 * and buttons. Type panels are created by SetMainViewModel when their kind first appears and are
 * then kept and updated. The list pages are built at once and get their rows from
 * SetCollectionsListViewModels. Filling a page does not show it, and showing it does not fill it.
 */
namespace LexmoorSolitaire;

/// <summary>
/// The profile's collections tab: a panel per kind of collection on its main page, a list page per kind, and a locked
/// page until collections open.
/// </summary>
public sealed class LxProfileCollectionsTab : VtPanel
{
    private readonly Node _mainPanel;
    private readonly Node _collectionTypePanelsContainer;
    private readonly Node _portraitCollectionsListPanel;
    private readonly Node _cardBackCollectionsListPanel;
    private readonly LxButton _collectionsListBackButton;
    private readonly LxButton _cardBackListBackButton;
    private readonly ListView<LxProfileCollectionsListEntry.ViewModel> _collectionsListRoot;
    private readonly ListView<LxProfileCollectionsListEntry.ViewModel> _cardBackListRoot;
    private readonly Node _lockedPanel;
    private readonly Label _lockedMessage;
    private readonly LxButton _sortNewButton;
    private readonly LxButton _sortAbcButton;
    private readonly Node _sortRow;
    private readonly Node _portraitListHeader;
    private readonly Node _cardBackListHeader;
    /// <summary>
    /// Holds just the kinds seen so far by SetMainViewModel, so a lookup has to allow for a missing
    /// panel.
    /// </summary>
    private readonly Dictionary<CollectionType, LxProfileCollectionsCollectionTypePanel> _collectionsPanels = [];

    /// <summary>The panel of each kind, made the first time that kind is shown.</summary>
    private static readonly IReadOnlyList<(
        CollectionType Type,
        Func<LxProfileCollectionsCollectionTypePanel> Make
    )> CollectionTypePanelBlueprints =
    [
        (CollectionType.Portraits, () => new LxProfileCollectionsCollectionTypePanel(CollectionType.Portraits)),
        (CollectionType.CardBacks, () => new LxProfileCollectionsCollectionTypePanel(CollectionType.CardBacks)),
    ];

    public LxProfileCollectionsTab()
    {
        // Built apart from the layout because it belongs to no single page; it is moved between
        // the two list headers.
        _sortRow = Kit.Row(
            Kit.Button("New", Tone.Blue, out _sortNewButton, ButtonSize.Small),
            Kit.Button("A-Z", Tone.Blue, out _sortAbcButton, ButtonSize.Small)
        );
        Kit.Layout(
            this,
            Kit.Overlay(
                Kit.Scroll(out _, Kit.Column().Spaced(Theme.Gap).As(out _collectionTypePanelsContainer))
                    .Stretched()
                    .As(out _mainPanel),
                ListPage(
                    "Portrait Sets",
                    out _portraitCollectionsListPanel,
                    out _collectionsListBackButton,
                    out _collectionsListRoot,
                    out _portraitListHeader
                ),
                ListPage(
                    "Card Backs",
                    out _cardBackCollectionsListPanel,
                    out _cardBackListBackButton,
                    out _cardBackListRoot,
                    out _cardBackListHeader
                ),
                Kit.EmptyState("", TextStyle.LightBody, Art.Lock).Stretched().Hidden().As(out _lockedPanel)
            )
        );
        // The empty state gives out its node alone, so the message label is fetched from its
        // children.
        _lockedMessage = _lockedPanel.GetInChildren<Label>()!;
        // Starts in the portrait header, so that it has a parent before either list is first
        // opened.
        _portraitListHeader.AddChild(_sortRow);
        // The first function creates a row view and the second fills it from a model. The click
        // handler is attached on creation, so filling a row again does not add another.
        _collectionsListRoot.Row(
            () => Connected(new LxProfileCollectionsListEntry()),
            (model, row) => row.SetViewModel(model),
            height: LxProfileCollectionsListEntry.Height
        );
        _cardBackListRoot.Row(
            () => Connected(new LxProfileCardBackListEntry()),
            (model, row) => row.SetViewModel(model),
            height: LxProfileCollectionsListEntry.Height
        );
        // Both back buttons raise the same event, so the listener is not told which list was left.
        _collectionsListBackButton.Clicked += () => CollectionsListBackButtonPressed?.Invoke();
        _cardBackListBackButton.Clicked += () => CollectionsListBackButtonPressed?.Invoke();
        _sortNewButton.Clicked += () => CollectionsListSortPressed?.Invoke(CollectionsSortingType.New);
        _sortAbcButton.Clicked += () => CollectionsListSortPressed?.Invoke(CollectionsSortingType.Abc);
        // Comes last because Display needs all four pages to exist. It also settles which page is
        // on before the owner makes its first choice.
        DisplayMainPanel();
    }

    public event Action? CollectionsListBackButtonPressed;
    public event Action<CollectionType>? CollectionTypePanelViewAllPressed;
    public event Action<CollectionType>? CollectionTypePanelViewActiveEventPressed;
    public event Action<CollectionType>? CollectionTypePanelUseSetCompleteItemPressed;
    public event Action<LxProfileCollectionsCollectionTypeRecentReward>? CollectionTypePanelUseRecentRewardPressed;
    /// <summary>
    /// Both lists report here, with the collection's id alone.
    /// </summary>
    public event Action<string>? CollectionsListEntryOpenPressed;
    public event Action<CollectionsSortingType>? CollectionsListSortPressed;

    public string LockedMessage => _lockedMessage.Text;
    public bool IsLockedShown => _lockedPanel.ActiveSelf;
    public bool IsMainShown => _mainPanel.ActiveSelf;
    public IReadOnlyDictionary<CollectionType, LxProfileCollectionsCollectionTypePanel> CollectionsPanels =>
        _collectionsPanels;
    public IReadOnlyList<LxProfileCollectionsListEntry.ViewModel> PortraitListItems => _collectionsListRoot.Items;
    public IReadOnlyList<LxProfileCollectionsListEntry.ViewModel> CardBackListItems => _cardBackListRoot.Items;

    public override void RegisterAllInteractables()
    {
        // The buttons of both lists are registered whichever page is on show.
        RegisterInteractable(_sortNewButton, _sortAbcButton, _collectionsListBackButton, _cardBackListBackButton);
        // Covers the panels that exist at this moment; those made later are registered by
        // SetMainViewModel.
        foreach (var panel in _collectionsPanels.Values)
            RegisterInteractable(panel);
    }

    public void DisplayMainPanel() => Display(_mainPanel);

    public void DisplayPortraitCollectionsListPanel()
    {
        // Undoes the move made when the card-back list was last shown; without it the portrait
        // list would have no sort buttons.
        _portraitListHeader.AddChild(_sortRow);
        Display(_portraitCollectionsListPanel);
    }

    // One pair of sort buttons serves both lists: it goes along into the header of the list on show.
    public void DisplayCardBackCollectionsListPanel()
    {
        _cardBackListHeader.AddChild(_sortRow);
        Display(_cardBackCollectionsListPanel);
    }

    public void DisplayLockedPanel() => Display(_lockedPanel);

    /// <summary>
    /// Sets the text alone; DisplayLockedPanel brings the page up. It shares its label with
    /// SetUnlocksAtLevel, so the later call wins.
    /// </summary>
    public void SetCollectionsComingSoon() => _lockedMessage.Text = "Coming Soon!";

    public void SetUnlocksAtLevel(int level) => _lockedMessage.Text = $"Unlocks at Level {level}";

    /// <summary>
    /// Updates or creates one panel per view model. A panel whose kind is not in the sequence stays
    /// in place with its old content, as nothing is removed here.
    /// </summary>
    public void SetMainViewModel(IEnumerable<LxProfileCollectionsCollectionTypePanel.ViewModel> viewModels)
    {
        foreach (var viewModel in viewModels)
        {
            if (!_collectionsPanels.TryGetValue(viewModel.CollectionType, out var panel))
            {
                // For an unknown type FirstOrDefault gives a default tuple whose Make is null, so
                // the pattern does not match and the error branch runs.
                if (
                    CollectionTypePanelBlueprints
                        .FirstOrDefault(blueprint => blueprint.Type == viewModel.CollectionType)
                        .Make
                    is not { } make
                )
                {
                    Logger.LogError(
                        $"No collection panel blueprint found for collection type {viewModel.CollectionType}"
                    );
                    // Skips this one kind, so the remaining panels are still updated.
                    continue;
                }
                panel = make();
                // Added at the end, so panels stand in the order in which their kinds first
                // arrived, not in the order of the blueprints.
                _collectionTypePanelsContainer.AddChild(panel.Node);
                // The panel's events are wired once, at creation, and passed on as the tab's own.
                // Wiring them on each update would raise every click several times.
                panel.ViewAllButtonClicked += type => CollectionTypePanelViewAllPressed?.Invoke(type);
                panel.ViewActiveEventClicked += type => CollectionTypePanelViewActiveEventPressed?.Invoke(type);
                panel.UseSetCompleteItemClicked += type => CollectionTypePanelUseSetCompleteItemPressed?.Invoke(type);
                panel.UseRecentRewardClicked += slot => CollectionTypePanelUseRecentRewardPressed?.Invoke(slot);
                _collectionsPanels.Add(viewModel.CollectionType, panel);
                // Needed because RegisterAllInteractables may already have run, before this panel
                // existed.
                RegisterInteractable(panel);
            }
            // Reached by new and existing panels alike, so a new one is filled in the same pass.
            panel.SetViewModel(viewModel);
        }
    }

    public void SetCollectionsListViewModels(
        IReadOnlyList<LxProfileCollectionsListEntry.ViewModel> viewModels,
        CollectionType collectionType
    )
    {
        // Any type other than Portraits goes to the card-back list, so a new kind of collection
        // would need its own case here.
        var list = collectionType == CollectionType.Portraits ? _collectionsListRoot : _cardBackListRoot;
        // The list is shown in the order given; sorting is left to the caller, who learns of it
        // through CollectionsListSortPressed.
        list.Items = viewModels;
        list.Reload();
    }

    /// <summary>
    /// A time for a kind that has no panel yet is dropped, so the caller has to send it again after
    /// SetMainViewModel.
    /// </summary>
    public void SetActiveEventTimeRemaining(CollectionType collectionType, TimeSpan time) =>
        _collectionsPanels.GetValueOrDefault(collectionType)?.SetActiveEventTimeRemaining(time);

    public void SetTimeToNextEvent(CollectionType collectionType, TimeSpan time) =>
        _collectionsPanels.GetValueOrDefault(collectionType)?.SetTimeToNextEvent(time);

    /// <summary>Card-back rows show which one is worn; this redraws that without rebuilding the list.</summary>
    public void CollectionUseStateChanged()
    {
        // Goes through the list's row views and not its items, since the worn state is read from
        // the player's data at redraw and is not part of the model.
        foreach (var row in _cardBackListRoot.Rows)
            (row.View as LxProfileCollectionsListEntry)?.RefreshCollectionUseState();
    }

    private LxProfileCollectionsListEntry Connected(LxProfileCollectionsListEntry row)
    {
        // The id is read at the moment of the click, so a row that has since been given another
        // model reports the collection it now shows.
        row.OpenClicked += entry => CollectionsListEntryOpenPressed?.Invoke(entry.Model.CollectionId);
        return row;
    }

    /// <summary>
    /// Switches the given page on and the other three off. The argument has to be one of these four
    /// nodes, or all of them end up hidden.
    /// </summary>
    private void Display(Node page)
    {
        foreach (
            var each in new[] { _mainPanel, _portraitCollectionsListPanel, _cardBackCollectionsListPanel, _lockedPanel }
        )
            each.SetActive(each == page);
    }

    /// <summary>
    /// Builds a page with a header above a list that takes the remaining height. The header is
    /// handed out so that the sort buttons can be added to it later.
    /// </summary>
    private Node ListPage(
        string title,
        out Node page,
        out LxButton back,
        out ListView<LxProfileCollectionsListEntry.ViewModel> list,
        out Node header
    )
    {
        // Created hidden, as it shares the overlay with the other pages and would otherwise cover
        // them until Display runs.
        page = Kit.Column(
                Kit.Row(
                        Kit.RoundButton(Glyph.Back, Tone.Blue, out back, 88),
                        Kit.Text(title, TextStyle.LightHeading.Left).Growing()
                    )
                    .As(out header),
                Kit.List(out list).Growing()
            )
            .Stretched()
            .Hidden();
        list.Spacing = Theme.SmallGap;
        // The name depends on the exact title text: any title but "Portrait Sets" gives
        // CardBacksBack, so a change to the wording has to be made here too.
        back.Node.Named(title == "Portrait Sets" ? "PortraitSetsBack" : "CardBacksBack");
        return page;
    }
}
