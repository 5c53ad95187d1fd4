using Motor;

namespace Corvane.DebugPanels;

/// <summary>A node of the chain from a control up to the navigation page that holds it.</summary>
public interface IHierarchical
{
    IHierarchical? Parent { get; }
}

/// <summary>What containers call on what they hold.</summary>
public interface IHierarchicalInternal
{
    void SetParent(IHierarchical? parent);
}

public static class HierarchicalExtension
{
    private const int MostNodesExamined = 10;

    public static T? GetClosestParent<T>(this IHierarchical? start)
    {
        var node = start;
        for (var examined = 0; node is not null && examined < MostNodesExamined; examined++)
        {
            if (node is T found)
                return found;
            node = node.Parent;
        }
        return default;
    }
}

/// <summary>A sub-page button found no navigation page above it.</summary>
public sealed class NoStackMenuPageException(string controlName)
    : Exception("There is no closest StackMenuPage for " + controlName);

public interface INavigationDebugPageViewModel : IDebugPage
{
    IReadOnlyList<IMenuDebugPageViewModel> ActiveStack { get; }

    void HandleBack();
}

public interface INavigationDebugPage : INavigationDebugPageViewModel
{
    IReadOnlyList<IMenuDebugPage> Pages { get; }

    void AddPage(IMenuDebugPage page);

    void RemovePage(IMenuDebugPage page);

    void RemoveAllPages();

    void SetActivePage(IMenuDebugPage page);
}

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
        if (_activeStack.Count < 2)
            return;
        _activeStack.RemoveAt(_activeStack.Count - 1);
        ViewModelUpdated?.Invoke();
    }
}

/// <summary>Finds or makes the menu pages of a navigation page by name.</summary>
public static class StackDebugPageExtension
{
    public static T AddAndGetPage<T>(this INavigationDebugPage nav, T page)
        where T : IMenuDebugPage
    {
        nav.AddPage(page);
        return page;
    }

    public static void SetActivePage(this INavigationDebugPage nav, string pageName)
    {
        foreach (var page in nav.Pages)
        {
            if (page.PageName == pageName)
            {
                nav.SetActivePage(page);
                return;
            }
        }
        WarnMissing(pageName);
    }

    public static void RemovePageByName(this INavigationDebugPage nav, string pageName)
    {
        if (nav.GetPageByName(pageName) is { } page)
            nav.RemovePage(page);
        else
            WarnMissing(pageName);
    }

    public static IMenuDebugPage? GetPageByName(this INavigationDebugPage nav, string pageName)
    {
        for (var i = nav.Pages.Count - 1; i >= 0; i--)
        {
            if (nav.Pages[i].PageName == pageName)
                return nav.Pages[i];
        }
        return null;
    }

    public static IMenuDebugPage PageMenu(this INavigationDebugPage nav, string pageName, bool clean = false)
    {
        if (clean)
            nav.RemovePageByName(pageName);
        else if (nav.GetPageByName(pageName) is { } existing)
        {
            if (existing is MenuDebugPage)
                return existing;
            nav.RemovePage(existing);
        }
        return nav.AddAndGetPage(new MenuDebugPage(pageName));
    }

    private static void WarnMissing(string pageName) => Log.Warning("Page with name '" + pageName + "' doesn't exist!");
}
