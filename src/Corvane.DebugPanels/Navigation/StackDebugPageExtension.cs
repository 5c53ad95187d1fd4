/*
 * Lets callers work with menu pages by name, where the navigation page itself takes page objects.
 * PageMenu finds a page or makes and adds it, while opening and removing look the page up and pass
 * it to the matching call of the navigation page. Opening or removing a name that is not there
 * logs a warning and changes nothing.
 */
using Motor;

namespace Corvane.DebugPanels;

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
                // The argument is a page, so this calls the interface's own method and not this
                // extension again.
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
        // Searches from the end, so the last page added wins when a name repeats.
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
            // Only a MenuDebugPage is reused; another kind of page under this name is removed and
            // replaced.
            if (existing is MenuDebugPage)
                return existing;
            nav.RemovePage(existing);
        }
        return nav.AddAndGetPage(new MenuDebugPage(pageName));
    }

    private static void WarnMissing(string pageName) => Log.Warning("Page with name '" + pageName + "' doesn't exist!");
}
