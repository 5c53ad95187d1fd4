/*
 * Mirrors the pages of the bound model as pairs of tab button and content element. On a model
 * update, OnViewModelUpdated lets the syncer call CreatePage for new pages and RemovePage for
 * those gone, then marks the selected tab and displays its content alone. Clicks go the other way:
 * they call SelectPage or Hide on the model, whose change event brings the view up to date.
 */
using Corvane.DebugPanels.Kit;
using Corvane.DebugPanels.Utils;
using Motor;

namespace Corvane.DebugPanels;

/// <summary>The pages panel: a close button, a strip of tabs and the selected page's content.</summary>
public sealed class PagesDebugPanelView : DebugPanelView<IPagesDebugPanelViewModel>, ITickable
{
    private readonly DebugElement _tabsContainer;
    private readonly DebugElement _contentContainer;
    /// <summary>
    /// The tabs and contents now in the tree, by page. Entries come and go through the syncer.
    /// </summary>
    private readonly Dictionary<IDebugPage, PageData> _pages = [];
    private readonly DictionarySyncer<IDebugPage, PageData> _pagesSyncer = new();
    private readonly IDebugPageViewFactory _pageViewFactory;

    public PagesDebugPanelView(IDebugPageViewFactory pageViewFactory)
        : base("PagesPanel")
    {
        _pageViewFactory = pageViewFactory;
        PickingIgnore = false;
        AddToClassList("debug-panel");
        var top = Add(new DebugElement("Top"));
        top.AddToClassList("debug-panel-top-container");
        // The model is looked up at click time, so the button follows a rebinding and does nothing
        // while unbound.
        var close = top.Add(new DebugButton("X", () => ViewModel?.Hide()));
        close.AddToClassList("debug-panel-close-button");
        _tabsContainer = top.Add(new DebugElement("Tabs"));
        _tabsContainer.AddToClassList("debug-panel-tabs-container");
        _contentContainer = Add(new DebugElement("Content"));
        _contentContainer.AddToClassList("debug-panel-content-container");
    }

    public sealed record PageData(PagesDebugPanelTabButton TabButton, DebugElement PageContent);

    public void OnTick()
    {
        // Reaches the contents that implement ITickable; the selection is not consulted.
        foreach (var data in _pages.Values)
            (data.PageContent as ITickable)?.OnTick();
    }

    public override void Dispose()
    {
        foreach (var data in _pages.Values)
            (data.PageContent as IDisposable)?.Dispose();
        base.Dispose();
    }

    protected override void OnViewModelUpdated()
    {
        if (ViewModel is { } model)
        {
            // Runs before the loop, so that a page added in this update already has its tab and
            // content when the selection is marked.
            _pagesSyncer.Sync(_pages, model.Pages, CreatePage, RemovePage);
            foreach (var (page, data) in _pages)
            {
                // Compared by identity; when no page is selected, all contents are hidden.
                var selected = ReferenceEquals(page, model.SelectedPageViewModel);
                data.TabButton.SetSelected(selected);
                data.PageContent.Display = selected;
            }
        }
        base.OnViewModelUpdated();
    }

    private PageData CreatePage(IDebugPage page)
    {
        var tab = _tabsContainer.Add(
            new PagesDebugPanelTabButton(page.PageName, page.TabIcon, () => ViewModel?.SelectPage(page))
        );
        var content = _contentContainer.Add(_pageViewFactory.Create(page));
        content.Node.Growing();
        return new PageData(tab, content);
    }

    private void RemovePage(IDebugPage page, PageData data)
    {
        _tabsContainer.Remove(data.TabButton);
        _contentContainer.Remove(data.PageContent);
    }
}
