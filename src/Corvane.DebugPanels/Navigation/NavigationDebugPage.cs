/*
 * Holds the available pages apart from the stack of visited ones, whose last entry is the page
 * shown. SetActivePage puts a page on the stack and HandleBack takes the top one off, while adding
 * and removing pages keeps the stack filled as long as a page is held. Calls that change something
 * end with ViewModelUpdated, on which a view reads the stack again.
 */
using Motor;

namespace Corvane.DebugPanels;

/// <summary>A tab that holds many menu pages and shows one, with a stack of visited pages and a back step.</summary>
public sealed class NavigationDebugPage(string pageName, string? tabIcon = null) : INavigationDebugPage, IHierarchical
{
    private readonly List<IMenuDebugPage> _pages = [];
    private readonly List<IMenuDebugPage> _activeStack = [];

    /// <summary>The deepest the stack may grow, for all navigation pages.</summary>
    public static int MaxActivePages { get; set; } = 20;

    public event Action? ViewModelUpdated;

    public string PageName => pageName;
    public string? TabIcon => tabIcon;
    public IHierarchical? Parent => null;
    public IReadOnlyList<IMenuDebugPage> Pages => _pages;
    public IReadOnlyList<IMenuDebugPageViewModel> ActiveStack => _activeStack;

    public void AddPage(IMenuDebugPage page)
    {
        if (_pages.Contains(page))
            return;
        _pages.Add(page);
        (page as IHierarchicalInternal)?.SetParent(this);
        // The first page added opens at once, so the stack is not left empty.
        if (_activeStack.Count == 0)
            _activeStack.Add(page);
        ViewModelUpdated?.Invoke();
    }

    public void RemovePage(IMenuDebugPage page)
    {
        if (!_pages.Remove(page))
            return;
        (page as IHierarchicalInternal)?.SetParent(null);
        _activeStack.Remove(page);
        // With pages [A, B] and stack [A], removing A empties the stack, so B is opened.
        if (_activeStack.Count == 0 && _pages.Count > 0)
            _activeStack.Add(_pages[0]);
        ViewModelUpdated?.Invoke();
    }

    public void RemoveAllPages()
    {
        foreach (var page in _pages)
            (page as IHierarchicalInternal)?.SetParent(null);
        _pages.Clear();
        _activeStack.Clear();
        ViewModelUpdated?.Invoke();
    }

    public void SetActivePage(IMenuDebugPage page)
    {
        // At the default limit of 20, the push that would make 21 entries is refused with an error
        // in the log.
        if (_activeStack.Count >= MaxActivePages)
        {
            Log.Error(string.Format("Too many active pages in the stack. Max Pages Count: {0}", MaxActivePages));
            return;
        }
        if (!_pages.Contains(page))
            return;
        _activeStack.Add(page);
        ViewModelUpdated?.Invoke();
    }

    public void HandleBack()
    {
        // The bottom entry stays, so there is still a page to show.
        if (_activeStack.Count < 2)
            return;
        _activeStack.RemoveAt(_activeStack.Count - 1);
        ViewModelUpdated?.Invoke();
    }
}
