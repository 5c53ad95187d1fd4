/*
 * Shows debug pages as nested views: a navigation page holds the view of its top page, a menu page
 * holds one view per group, and a group one per control. Model updates rebuild or sync the
 * children, while OnTick and Dispose are handed down from parent to child. Back and foldout clicks
 * go the other way, to the models. A child that is dropped leaves its parent first, is then
 * disposed so that it stops listening to its model, and has its node destroyed last.
 */
using Corvane.DebugPanels.Kit;
using Corvane.DebugPanels.Utils;
using Motor;

namespace Corvane.DebugPanels;

/// <summary>Shows the top page of a navigation page under a header with a back step.</summary>
public sealed class NavigationDebugPageView : DebugPageView<INavigationDebugPageViewModel>, ITickable
{
    private readonly IDebugPageViewFactory _pageViewFactory;
    private readonly NavigationDebugPageHeaderView _headerView;
    /// <summary>
    /// Null until an update finds a page on the stack, and again after one that finds the stack
    /// empty. This view owns it and must dispose it.
    /// </summary>
    private DebugElement? _activePageView;

    public NavigationDebugPageView(IDebugPageViewFactory pageViewFactory)
        : base("NavigationPage")
    {
        _pageViewFactory = pageViewFactory;
        _headerView = Add(new NavigationDebugPageHeaderView());
        _headerView.BackButtonClicked += () => ViewModel?.HandleBack();
        AddToClassList("debug-panel-page");
    }

    /// <summary>
    /// Pages lower in the stack have no view here, so they are not ticked; a top view that is not
    /// ITickable is skipped.
    /// </summary>
    public void OnTick() => (_activePageView as ITickable)?.OnTick();

    /// <summary>
    /// The child is disposed first because unbinding this view's own model raises no redraw that
    /// would take the child down.
    /// </summary>
    public override void Dispose()
    {
        (_activePageView as IDisposable)?.Dispose();
        base.Dispose();
    }

    protected override void OnViewModelUpdated()
    {
        // A missing model counts as an empty stack. With pages Root, Audio, Mixer the top is Mixer
        // and the previous one Audio; with Root alone there is no previous page and the back step
        // is hidden.
        var stack = ViewModel?.ActiveStack ?? [];
        var top = stack.Count > 0 ? stack[^1] : null;
        var previous = stack.Count > 1 ? stack[^2] : null;
        if (_activePageView is not null)
        {
            // The old view goes on each update, even if the same page is still on top, so whatever
            // only the view held starts afresh.
            Remove(_activePageView);
            (_activePageView as IDisposable)?.Dispose();
            _activePageView.Node.Destroy();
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
            // With nothing to show, the header still gets a name, since an empty one would hide
            // its label.
            _headerView.PageName = "None";
            _headerView.PrevPageName = "";
            _headerView.DisplayBackButton = false;
        }
        base.OnViewModelUpdated();
    }
}

/// <summary>The back step, the name of the page below and the name of the page shown.</summary>
public sealed class NavigationDebugPageHeaderView : DebugElement
{
    private readonly DebugElement _backButton;
    private readonly DebugLabel _prevPageNameLabel;
    private readonly DebugLabel _pageNameLabel;

    public NavigationDebugPageHeaderView()
        : base("Header")
    {
        AddToClassList("debug-panel-navigation-page-header");
        // Must accept picking, or the click registered below would not reach it.
        _backButton = Add(new DebugElement("Back") { PickingIgnore = false });
        _backButton.AddToClassList("debug-panel-navigation-page-header-backbutton");
        // The event is read at the time of the click, so handlers added after construction are
        // called too.
        _backButton.RegisterClick(() => BackButtonClicked?.Invoke());
        _prevPageNameLabel = Add(new DebugLabel());
        _prevPageNameLabel.AddToClassList("debug-panel-navigation-page-header-prevpagename");
        _pageNameLabel = Add(new DebugLabel());
        _pageNameLabel.AddToClassList("debug-panel-navigation-page-header-pagename");
    }

    public event Action? BackButtonClicked;

    public string PageName
    {
        get => _pageNameLabel.Text;
        // A null or empty name also hides the label, whereas PrevPageName only blanks its text.
        set => (_pageNameLabel.Text, _pageNameLabel.Display) = (value ?? "", !string.IsNullOrEmpty(value));
    }

    public string PrevPageName
    {
        get => _prevPageNameLabel.Text;
        set => _prevPageNameLabel.Text = value ?? "";
    }

    public bool DisplayBackButton
    {
        set => _backButton.Display = value;
    }
}

/// <summary>A menu page: its groups in a column that scrolls.</summary>
public sealed class MenuDebugPageView : DebugPageView<IMenuDebugPageViewModel>, ITickable
{
    private readonly IMenuDebugControlViewFactory _controlViewFactory;
    /// <summary>
    /// Filled and emptied by the syncer's callbacks in OnViewModelUpdated; ticking and disposal
    /// walk the same dictionary.
    /// </summary>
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
        // Disposing a group disposes its control views in turn, so the whole page lets go of its
        // models.
        foreach (var group in _groups.Values)
            group.Dispose();
        base.Dispose();
    }

    protected override void OnViewModelUpdated()
    {
        if (ViewModel is { } model)
        {
            // The syncer brings _groups in line with model.Groups: the first callback makes a view
            // already bound to its group, and the value Add returns is what the dictionary stores;
            // the second takes a view down.
            _groupsSyncer.Sync(
                _groups,
                model.Groups,
                group => _scrollView.Add(new MenuDebugGroupView(_controlViewFactory) { ViewModel = group }),
                (_, view) =>
                {
                    _scrollView.Remove(view);
                    // Comes before the node is destroyed, so that a late model update cannot
                    // redraw a dead element.
                    view.Dispose();
                    view.Node.Destroy();
                }
            );
        }
        base.OnViewModelUpdated();
    }
}

/// <summary>A group: a foldout titled with the group's name, holding one view per control.</summary>
public sealed class MenuDebugGroupView : PanelElementView<IMenuDebugGroupViewModel>, ITickable
{
    private readonly IMenuDebugControlViewFactory _controlViewFactory;
    private readonly Dictionary<IMenuDebugControl, DebugElement> _controls = [];
    private readonly DictionarySyncer<IMenuDebugControl, DebugElement> _controlsSyncer = new();
    private readonly DebugFoldout _foldout;

    public MenuDebugGroupView(IMenuDebugControlViewFactory controlViewFactory)
        : base("Group")
    {
        _controlViewFactory = controlViewFactory;
        _foldout = Add(new DebugFoldout());
        _foldout.AddToClassList("debug-panel-menu-group");
        // Toggles inside the group report their changes through the foldout too; only its own count.
        _foldout.RegisterValueChanged<bool>(change =>
        {
            // Without this test, switching off a toggle inside the group would tell the model that
            // the group was folded.
            if (change.Target == change.CurrentTarget)
                ViewModel?.HandleFoldoutClick(change.NewValue);
        });
    }

    public DebugFoldout Foldout => _foldout;

    public void OnTick()
    {
        // Runs over the live dictionary, so a control's tick must not lead to a sync that adds
        // controls: the enumeration would throw.
        foreach (var control in _controls.Values)
            (control as ITickable)?.OnTick();
    }

    public override void Dispose()
    {
        foreach (var control in _controls.Values)
            (control as IDisposable)?.Dispose();
        base.Dispose();
    }

    protected override void OnViewModelUpdated()
    {
        if (ViewModel is { } model)
        {
            _foldout.Text = model.GroupName;
            // Set silently, so that showing the stored state is not reported back as a click.
            _foldout.SetValueWithoutNotify(model.Foldout);
            _controlsSyncer.Sync(
                _controls,
                model.Controls,
                control => _foldout.Add(_controlViewFactory.Create(control)),
                (_, view) =>
                {
                    _foldout.Remove(view);
                    (view as IDisposable)?.Dispose();
                    view.Node.Destroy();
                }
            );
        }
        base.OnViewModelUpdated();
    }
}
