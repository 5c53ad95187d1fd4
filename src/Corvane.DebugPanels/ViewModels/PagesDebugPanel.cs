namespace Corvane.DebugPanels;

public interface IPagesDebugPanelViewModel : IDebugPanel
{
    IReadOnlyList<IDebugPage> Pages { get; }
    IDebugPage? SelectedPageViewModel { get; }

    void SelectPage(IDebugPage? page);

    void Show();

    void Hide();
}

public interface IPagesDebugPanel : IPagesDebugPanelViewModel, IDisposable
{
    void AddPage(IDebugPage page);

    void RemovePage(IDebugPage page);
}

/// <summary>The overlay's main panel: pages as tabs, one of them selected.</summary>
public sealed class PagesDebugPanel : IPagesDebugPanel
{
    private readonly List<IDebugPage> _pages = [];

    public event Action? ViewModelUpdated;

    public bool IsVisible { get; private set; }

    public IDebugPage? SelectedPageViewModel { get; private set; }

    public IReadOnlyList<IDebugPage> Pages => _pages;

    public void AddPage(IDebugPage page)
    {
        _pages.Add(page);
        SelectedPageViewModel ??= page;
        ViewModelUpdated?.Invoke();
    }

    public void RemovePage(IDebugPage page)
    {
        _pages.Remove(page);
        if (ReferenceEquals(page, SelectedPageViewModel))
            SelectedPageViewModel = _pages.Count > 0 ? _pages[0] : null;
        ViewModelUpdated?.Invoke();
    }

    public void SelectPage(IDebugPage? page)
    {
        SelectedPageViewModel = page;
        ViewModelUpdated?.Invoke();
    }

    public void Show() => SetVisible(true);

    public void Hide() => SetVisible(false);

    /// <summary>For the composer's key and touch rules.</summary>
    internal void SetVisible(bool visible)
    {
        IsVisible = visible;
        ViewModelUpdated?.Invoke();
    }

    public void Dispose()
    {
        foreach (var page in _pages.ToArray())
            (page as IDisposable)?.Dispose();
    }
}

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

    public static T Page<T>(this IPagesDebugPanel panel, string pageName, Func<T> factory, bool clean = false)
        where T : IDebugPage
    {
        if (clean)
            panel.RemovePageByName(pageName);
        else if (panel.GetPageByName(pageName) is { } existing)
        {
            if (existing is T same)
                return same;
            panel.RemovePage(existing);
        }
        return panel.AddAndGetPage(factory());
    }
}
