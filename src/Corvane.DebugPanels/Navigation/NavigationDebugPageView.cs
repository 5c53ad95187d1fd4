/*
 * Shows the last page of the view model's stack, in a view built by the page view factory, with
 * the header above it. Each model update discards that view and builds a new one, even if the same
 * page stays on top, so nothing that must last belongs in the page view. The header's back click
 * goes to HandleBack on the model.
 */
using Corvane.DebugPanels.Kit;
using Motor;

namespace Corvane.DebugPanels;

/// <summary>Shows the top page of a navigation page under a header with a back step.</summary>
public sealed class NavigationDebugPageView : DebugPageView<INavigationDebugPageViewModel>, ITickable
{
    private readonly IDebugPageViewFactory _pageViewFactory;
    private readonly NavigationDebugPageHeaderView _headerView;
    private DebugElement? _activePageView;

    public NavigationDebugPageView(IDebugPageViewFactory pageViewFactory)
        : base("NavigationPage")
    {
        _pageViewFactory = pageViewFactory;
        _headerView = Add(new NavigationDebugPageHeaderView());
        // Reads ViewModel at the click, so the handler stays valid when the model is changed or
        // cleared.
        _headerView.BackButtonClicked += () => ViewModel?.HandleBack();
        AddToClassList("debug-panel-page");
    }

    public void OnTick() => (_activePageView as ITickable)?.OnTick();

    public override void Dispose()
    {
        (_activePageView as IDisposable)?.Dispose();
        base.Dispose();
    }

    protected override void OnViewModelUpdated()
    {
        // With the stack [A, B], B is shown and A is named as the page to go back to; with [A]
        // there is no back button.
        var stack = ViewModel?.ActiveStack ?? [];
        var top = stack.Count > 0 ? stack[^1] : null;
        var previous = stack.Count > 1 ? stack[^2] : null;
        if (_activePageView is not null)
        {
            Remove(_activePageView);
            (_activePageView as IDisposable)?.Dispose();
            _activePageView.Node.Destroy();
            // Keeps OnTick and Dispose from reaching a dead view when the stack is empty.
            _activePageView = null;
        }
        if (top is not null)
        {
            _activePageView = Add(_pageViewFactory.Create(top));
            _activePageView.Node.Growing();
            _headerView.PageName = top.PageName;
            _headerView.PrevPageName = previous?.PageName ?? "";
            _headerView.DisplayBackButton = previous is not null;
        }
        else
        {
            _headerView.PageName = "None";
            _headerView.PrevPageName = "";
            _headerView.DisplayBackButton = false;
        }
        base.OnViewModelUpdated();
    }
}
