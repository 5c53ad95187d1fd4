namespace Corvane.DebugPanels;

/// <summary>Short ways to reach a composer's pages.</summary>
public static class DebugComposerExtension
{
    public static void ShowPanel(this IDebugComposer composer) => composer.PagesDebugPanel.Show();

    public static void HidePanel(this IDebugComposer composer) => composer.PagesDebugPanel.Hide();

    public static void RemovePage(this IDebugComposer composer, string pageName) =>
        composer.PagesDebugPanel.RemovePageByName(pageName);

    public static IMenuDebugPage Page(
        this IDebugComposer composer,
        string pageName,
        string? tabIcon = null,
        bool clean = false
    ) => composer.PageMenu(pageName, tabIcon, clean);

    public static IMenuDebugPage PageMenu(
        this IDebugComposer composer,
        string pageName,
        string? tabIcon = null,
        bool clean = false
    ) => composer.PagesDebugPanel.PageMenu(pageName, tabIcon, clean);

    public static INavigationDebugPage PageNavigation(
        this IDebugComposer composer,
        string pageName,
        string? tabIcon = null,
        bool clean = false
    ) => composer.PagesDebugPanel.PageNavigation(pageName, tabIcon, clean);
}
