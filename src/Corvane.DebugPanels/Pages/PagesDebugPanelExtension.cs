/*
 * Looks pages up by name and creates them on demand. PageMenu and PageNavigation pass a factory to
 * Page, which reuses, replaces or creates the page through the panel's own AddPage and RemovePage.
 * A second call with the same name returns the first page as long as its type fits and clean is
 * false.
 */
namespace Corvane.DebugPanels;

/// <summary>Finds or makes the pages of a pages panel by name.</summary>
public static class PagesDebugPanelExtension
{
    public static T AddAndGetPage<T>(this IPagesDebugPanel panel, T page)
        where T : IDebugPage
    {
        panel.AddPage(page);
        return page;
    }

    public static void RemovePageByName(this IPagesDebugPanel panel, string pageName)
    {
        if (panel.GetPageByName(pageName) is { } page)
            panel.RemovePage(page);
    }

    public static IDebugPage? GetPageByName(this IPagesDebugPanel panel, string pageName)
    {
        // Searches from the end, so of two pages with one name the later one is found.
        for (var i = panel.Pages.Count - 1; i >= 0; i--)
        {
            if (panel.Pages[i].PageName == pageName)
                return panel.Pages[i];
        }
        return null;
    }

    public static IMenuDebugPage PageMenu(
        this IPagesDebugPanel panel,
        string pageName,
        string? tabIcon = null,
        bool clean = false
    ) => panel.Page(pageName, () => new MenuDebugPage(pageName, tabIcon), clean);

    public static INavigationDebugPage PageNavigation(
        this IPagesDebugPanel panel,
        string pageName,
        string? tabIcon = null,
        bool clean = false
    ) => panel.Page(pageName, () => new NavigationDebugPage(pageName, tabIcon), clean);

    /// <summary>
    /// The factory runs only when a new page is needed, so an icon passed for a reused page has no
    /// effect.
    /// </summary>
    public static T Page<T>(this IPagesDebugPanel panel, string pageName, Func<T> factory, bool clean = false)
        where T : IDebugPage
    {
        if (clean)
            panel.RemovePageByName(pageName);
        else if (panel.GetPageByName(pageName) is { } existing)
        {
            if (existing is T same)
                return same;
            // Same name but another type: the old page gives way, and the new one goes to the end
            // of the list.
            panel.RemovePage(existing);
        }
        return panel.AddAndGetPage(factory());
    }
}
