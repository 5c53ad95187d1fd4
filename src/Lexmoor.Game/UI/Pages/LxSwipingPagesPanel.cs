/*
 * Lays numbered pages side by side on a strip and moves the strip to bring one into view. The
 * owner calls Initialize with a page count and a provider, which builds, refreshes and releases
 * the pages. Swipes and the bar's single arrows slide to a neighbour through AnimateToPage; its
 * double arrows jump to either end. Both routes show the target and announce the new index through
 * the same methods, and both release what they leave.
 */
namespace LexmoorSolitaire;

/// <summary>Numbered pages that a provider builds on demand, turned by swipes or by a navigation bar.</summary>
public sealed class LxSwipingPagesPanel : LxSwipingPanelBase
{
    /// <summary>
    /// Keyed by page index. ShowPage adds or replaces an entry and HidePage removes it, so a
    /// missing key means that the page is not built.
    /// </summary>
    private readonly Dictionary<int, VtPanel> _pages = [];
    private IPagesProvider? _pagesProvider;

    /// <param name="navigationPanel">A bar that the owner has placed, and that this panel keeps in step.</param>
    public LxSwipingPagesPanel(LxTitleNavigationPanel? navigationPanel = null)
    {
        NavigationPanel = navigationPanel;
        if (navigationPanel is null)
            return;
        // A page turn plays the page's sound, and the close the sound of whatever it leaves for.
        foreach (
            var button in new[]
            {
                navigationPanel.LeftButton,
                navigationPanel.RightButton,
                navigationPanel.DoubleLeftButton,
                navigationPanel.DoubleRightButton,
                navigationPanel.CloseButton,
            }
        )
            button.ClickSoundId = LxSoundId.None;
        // The single arrows take the same path as a swipe, so they stop at the first and last page
        // in the same way.
        navigationPanel.LeftButton.Clicked += () => OnSwiped(forward: false);
        navigationPanel.RightButton.Clicked += () => OnSwiped(forward: true);
        navigationPanel.DoubleLeftButton.Clicked += () => JumpWithSound(0);
        navigationPanel.DoubleRightButton.Clicked += () => JumpWithSound(PagesCount - 1);
        navigationPanel.CloseButton.Clicked += () => NavigationPanelCloseClicked?.Invoke();
    }

    public event Action<LxSwipingAnimationArgs>? SwipingAnimationStarted;
    public event Action<LxSwipingAnimationArgs>? SwipingAnimationEnded;

    /// <summary>Raised as a slide starts, not when it ends.</summary>
    public event Action<int>? CurrentPageIndexChanged;

    public event Action? NavigationPanelCloseClicked;

    /// <summary>Builds and releases the pages of a swiping panel.</summary>
    public interface IPagesProvider
    {
        /// <summary>Builds the page under <paramref name="parent"/>, or refreshes the existing one.</summary>
        VtPanel DisplayPage(int pageIndex, VtPanel? existingPage, Node parent);

        void HidePage(int pageIndex, VtPanel page);
    }

    public LxTitleNavigationPanel? NavigationPanel { get; }
    /// <summary>
    /// Stays -1 until the first page is shown, which is how Initialize knows that it has yet to
    /// open one.
    /// </summary>
    public int CurrentPageIndex { get; private set; } = -1;
    public int PagesCount { get; private set; }

    /// <summary>The pages that are built at the moment.</summary>
    public IEnumerable<VtPanel> Pages => _pages.Values;

    public override void RegisterAllInteractables()
    {
        base.RegisterAllInteractables();
        if (NavigationPanel is not null)
            RegisterInteractable(NavigationPanel);
    }

    /// <summary>
    /// Without a starting index, a panel that already has a current page keeps it and refreshes
    /// nothing. An empty panel stays at -1.
    /// </summary>
    public void Initialize(int pagesCount, IPagesProvider pagesProvider, int? startingPageIndex = null)
    {
        (PagesCount, _pagesProvider) = (pagesCount, pagesProvider);
        NavigationPanel?.Initialize(pagesCount);
        if (startingPageIndex is { } start)
            JumpToPage(ClampIndex(start));
        else if (pagesCount != 0 && CurrentPageIndex == -1)
            JumpToPage(0);
    }

    public VtPanel? GetPage(int index) => _pages.GetValueOrDefault(index);

    public VtPanel? GetCurrentPage() => GetPage(CurrentPageIndex);

    /// <summary>
    /// Pages lie to the right of one another, so the strip moves left: at a viewport width of 1000,
    /// page 2 puts it at -2000.
    /// </summary>
    public float GetContentAnchoredPositionXByPageIndex(int pageIndex) => -Viewport.Width * ClampIndex(pageIndex);

    /// <summary>
    /// Goes to a page without a slide, refreshing it if it is already built. Expects an index from
    /// 0 to PagesCount - 1, as just the strip's position is clamped.
    /// </summary>
    public void JumpToPage(int pageIndex)
    {
        Content.AnchoredPosition = Content.AnchoredPosition.WithX(GetContentAnchoredPositionXByPageIndex(pageIndex));
        for (var i = 0; i < PagesCount; i++)
        {
            if (i == pageIndex)
                ShowPage(i);
            else
                HidePage(i);
        }
        ChangeCurrentPageIndexAndNotify(pageIndex);
    }

    public Task AnimateToNextPage() => AnimateBy(1);

    public Task AnimateToPreviousPage() => AnimateBy(-1);

    public Task AnimateToPage(int pageIndex)
    {
        // Kept because the start of the slide overwrites CurrentPageIndex, while the end still
        // needs the page that was left.
        var from = CurrentPageIndex;
        // Both events carry the pages as the slide found them, even if a jump has since rebuilt or released them.
        var pair = default(LxSwipingAnimationArgs);
        return SlideAsync(
            GetContentAnchoredPositionXByPageIndex(pageIndex),
            begin: () =>
            {
                // Comes before the pair is made, since GetPage returns null for a page that is not
                // yet built.
                ShowPage(pageIndex);
                pair = new(from, pageIndex, GetPage(from), GetPage(pageIndex));
                SwipingAnimationStarted?.Invoke(pair);
                PlayPageSound();
                ChangeCurrentPageIndexAndNotify(pageIndex);
            },
            end: () =>
            {
                // Raised before the old page is released, so that handlers can still use it. A
                // slide to the same index skips the release, which would take away the page just
                // shown.
                SwipingAnimationEnded?.Invoke(pair);
                if (from != pageIndex)
                    HidePage(from);
            }
        );
    }

    public void ChangeCurrentPageIndexAndNotify(int newValue)
    {
        // The bar counts from 1, so index 0 is passed as 1. The index is stored before the event,
        // so handlers that read CurrentPageIndex see the new value.
        NavigationPanel?.UpdateNavigation(newValue + 1);
        CurrentPageIndex = newValue;
        CurrentPageIndexChanged?.Invoke(newValue);
    }

    protected override void OnSwiped(bool forward) => RunUnawaited(AnimateBy(forward ? 1 : -1));

    private int ClampIndex(int pageIndex) => MathUtil.Clamp(pageIndex, 0, PagesCount - 1);

    /// <summary>
    /// On the last of five pages, index 4, a step of 1 is clamped back to 4, so nothing slides and
    /// no sound plays.
    /// </summary>
    private Task AnimateBy(int step) =>
        ClampIndex(CurrentPageIndex + step) is var target && target != CurrentPageIndex
            ? AnimateToPage(target)
            : Task.CompletedTask;

    private void JumpWithSound(int pageIndex)
    {
        JumpToPage(pageIndex);
        PlayPageSound();
    }

    private void ShowPage(int pageIndex)
    {
        if (_pagesProvider is null)
            return;
        // Passes the page already built, or null, and stores whichever panel the provider returns.
        var page = _pages[pageIndex] = _pagesProvider.DisplayPage(pageIndex, GetPage(pageIndex), Content);
        RegisterInteractable(page);
        // Uses the page's own width, whereas the strip moves by the viewport's; the two must be
        // equal for the page to land in view.
        page.Node.AnchoredPosition = new Vector2(page.Node.Width * pageIndex, 0);
    }

    private void HidePage(int pageIndex)
    {
        if (!_pages.Remove(pageIndex, out var page))
            return;
        // Done while the page still exists, before the provider releases it.
        DeregisterInteractable(page);
        _pagesProvider?.HidePage(pageIndex, page);
    }
}
