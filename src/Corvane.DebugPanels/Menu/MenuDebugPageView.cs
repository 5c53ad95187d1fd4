/*
 * Draws a page's groups as views inside one scroll view and keeps them in step with the view
 * model. Each model update runs the syncer over the map from group to view, with one callback that
 * builds a view and one that tears it down. The tick is passed on to the group views in the map.
 */
using Corvane.DebugPanels.Kit;
using Corvane.DebugPanels.Utils;
using Motor;

namespace Corvane.DebugPanels;

/// <summary>A menu page: its groups in a column that scrolls.</summary>
public sealed class MenuDebugPageView : DebugPageView<IMenuDebugPageViewModel>, ITickable
{
    private readonly IMenuDebugControlViewFactory _controlViewFactory;
    private readonly Dictionary<IMenuDebugGroup, MenuDebugGroupView> _groups = [];
    private readonly DictionarySyncer<IMenuDebugGroup, MenuDebugGroupView> _groupsSyncer = new();
    private readonly DebugScrollView _scrollView;

    public MenuDebugPageView(IMenuDebugControlViewFactory controlViewFactory)
        : base("MenuPage")
    {
        _controlViewFactory = controlViewFactory;
        AddToClassList("debug-panel-page");
        _scrollView = Add(new DebugScrollView());
        _scrollView.Node.Growing();
    }

    public void OnTick()
    {
        foreach (var group in _groups.Values)
            group.OnTick();
    }

    public override void Dispose()
    {
        // Covers the views still in the map; those taken out earlier were disposed in the sync
        // callback.
        foreach (var group in _groups.Values)
            group.Dispose();
        base.Dispose();
    }

    protected override void OnViewModelUpdated()
    {
        if (ViewModel is { } model)
        {
            _groupsSyncer.Sync(
                _groups,
                model.Groups,
                group => _scrollView.Add(new MenuDebugGroupView(_controlViewFactory) { ViewModel = group }),
                (_, view) =>
                {
                    // Removing only takes the view out of the scroll view; its disposal and the
                    // end of its node are separate steps.
                    _scrollView.Remove(view);
                    view.Dispose();
                    view.Node.Destroy();
                }
            );
        }
        base.OnViewModelUpdated();
    }
}
