/*
 * Holds the pages in the order they were added, the selected one and the visible flag. The methods
 * that change this state raise ViewModelUpdated afterwards, even if nothing differed, so a bound
 * view reads the new state. Show and Hide both go through SetVisible.
 */
namespace Corvane.DebugPanels;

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
        // The first page added becomes selected; later ones leave the selection alone unless it is
        // null.
        SelectedPageViewModel ??= page;
        ViewModelUpdated?.Invoke();
    }

    public void RemovePage(IDebugPage page)
    {
        _pages.Remove(page);
        // The page has already left the list: removing the selected B from A, B, C selects A.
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
        // Loops over a copy, so a page that removes itself while being disposed does not break the
        // enumeration.
        foreach (var page in _pages.ToArray())
            (page as IDisposable)?.Dispose();
    }
}
