/*
 * Provides the pages for a swiping panel and passes their card clicks on to its own listeners.
 * Init stores the data and hands this object to the swiping panel as its provider; DisplayPage
 * then builds or reuses a page panel for an index, and HidePage destroys it. Clicks travel from
 * card to page to LocationNodeClicked here. Pages are found by location index, which counts across
 * all pages.
 */
namespace LexmoorSolitaire;

/// <summary>Places: every location as a card, in pages of about a thousand levels that the player swipes through.</summary>
public sealed class LxHomeLocationsPanel : LxDialog, LxSwipingPagesPanel.IPagesProvider
{
    public readonly LxButton CloseButton;
    public readonly LxSwipingPagesPanel SwipingPagesPanel;
    public readonly LxButton PageSelectorButton;
    public readonly TimedController OutToLevels;
    public readonly TimedController InFromLevels;

    private LxHomeLocationsPanelData? _data;
    private LxApp? _app;
    private LxLocationAssets? _locationAssets;

    public LxHomeLocationsPanel()
    {
        var navigation = new LxTitleNavigationPanel();
        SwipingPagesPanel = new LxSwipingPagesPanel(navigation);
        CloseButton = navigation.CloseButton;
        LayoutScreen(
            Kit.Backdrop(LibraryArt.Hall),
            Kit.Overlay(SwipingPagesPanel.Node).Stretched(new Insets(0, 430, 0, 250)),
            navigation.Node.At(Anchor.Top, 0, -200),
            Kit.RoundButton(Glyph.Menu, Tone.Blue, out PageSelectorButton, 110)
                .Named("ChoosePage")
                .At(Anchor.TopRight, -70, -400)
        );
        OutToLevels = Motion.FadeTo(Container, 0);
        InFromLevels = Motion.FadeIn(Container);
        Show(false);
    }

    public event Action<LxLocationNode>? LocationNodeClicked;

    /// <summary>
    /// Null until Init has run.
    /// </summary>
    public IReadOnlyList<LxHomeLocationsPageData>? Pages => _data?.Pages;
    public int CurrentPageIndex => SwipingPagesPanel.CurrentPageIndex;
    public LxTitleNavigationPanel NavigationPanel => SwipingPagesPanel.NavigationPanel!;

    public override void RegisterAllInteractables()
    {
        RegisterInteractable(SwipingPagesPanel);
        // The page selector stays live while the pages are locked: a page picked during a slide or a fade is taken
        // once the selector closes, and a way out that ends meanwhile waits for it.
        RegisterInteractable(CloseButton);
    }

    /// <summary>Warms up the pictures of the page that holds the player's level, those already on the device.</summary>
    public static void LoadLocationsForUnlockedPageInBackground(
        LxLocationAssets assets,
        LxLocationListConfig locations,
        int unlockedLevelIndex
    )
    {
        using var timer = new VtStopwatch("InitLocationAssets", "start");
        var data = new LxHomeLocationsPanelData(locations, unlockedLevelIndex);
        // A level that no card holds gives location -1, which no page contains, so the single
        // check below covers both lookups.
        var page = data.FindPageIndexByLocationIndex(data.FindLocationIndex(unlockedLevelIndex));
        if (page < 0)
            return;
        var (start, count) = (data.Pages[page].StartLocationIndex, data.Pages[page].LocationsCount);
        // Also stops at the end of the handles, in case there are fewer of them than locations.
        for (var index = start; index < start + count && index < assets.LocationSpriteHandles.Count; index++)
        {
            if (assets.LocationSpriteHandles[index] is { IsAvailableLocally: true } handle)
                handle.LoadAssetAsync().Forget();
        }
    }

    /// <summary>
    /// The fields are set before the swiping panel is initialized, because DisplayPage reads them
    /// and would otherwise leave its page without cards. The jump comes last, since it needs the
    /// current page to exist.
    /// </summary>
    public void Init(
        LxApp app,
        LxLocationAssets locationAssets,
        LxHomeLocationsPanelData data,
        int focusAtLocationIndex
    )
    {
        (_app, _locationAssets, _data) = (app, locationAssets, data);
        // A location that is on no page gives -1, which becomes the first page.
        var page = Math.Max(data.FindPageIndexByLocationIndex(focusAtLocationIndex), 0);
        SwipingPagesPanel.Initialize(data.Pages.Count, this, page);
        PageSelectorButton.SetActiveObj(data.Pages.Count > 1);
        (SwipingPagesPanel.GetCurrentPage() as LxHomeLocationsPagePanel)?.JumpToLocation(focusAtLocationIndex);
    }

    /// <summary>
    /// Reaches only the pages that the swiping panel holds now, and binds their cards again from
    /// the data of the last Init; a changed set of locations needs a new Init.
    /// </summary>
    public void Refresh()
    {
        foreach (var page in SwipingPagesPanel.Pages.OfType<LxHomeLocationsPagePanel>())
            page.Refresh();
    }

    public void JumpToPage(int pageIndex) => SwipingPagesPanel.JumpToPage(pageIndex);

    public VtPanel DisplayPage(int pageIndex, VtPanel? existingPage, Node parent)
    {
        // A panel of another type is logged and handed back as it was, with no cards or click
        // handler added.
        if (existingPage is not null and not LxHomeLocationsPagePanel)
        {
            Logger.LogError("Displaying page that isn't LxHomeLocationsPagePanel.");
            return existingPage;
        }
        var page = existingPage as LxHomeLocationsPagePanel ?? new LxHomeLocationsPagePanel();
        if (existingPage is null)
            parent.AddChild(page.Node);
        if (_data is { } data && _app is { } app && _locationAssets is { } assets)
        {
            // The record holds only a range, so the page gets the full card list along with it. A
            // record with start 3 and count 4 shows locations 3 to 6.
            var record = data.Pages[pageIndex];
            page.Init(app, assets, data.Locations, record.StartLocationIndex, record.LocationsCount);
        }
        // A reused page may already be subscribed, so the handler is removed before it is added
        // and a click is reported once.
        page.LocationNodeClicked -= OnLocationNodeClicked;
        page.LocationNodeClicked += OnLocationNodeClicked;
        return page;
    }

    public void HidePage(int pageIndex, VtPanel page)
    {
        if (page is not LxHomeLocationsPagePanel locations)
        {
            Logger.LogError("Hiding page that isn't LxHomeLocationsPagePanel.");
            return;
        }
        // The page's node is destroyed, so a hidden page must not be passed to DisplayPage again.
        locations.LocationNodeClicked -= OnLocationNodeClicked;
        page.Node.Destroy();
    }

    private void OnLocationNodeClicked(LxLocationNode node) => LocationNodeClicked?.Invoke(node);
}
