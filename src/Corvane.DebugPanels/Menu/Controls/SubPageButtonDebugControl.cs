namespace Corvane.DebugPanels;

/// <summary>Opens a page of the navigation page above it, or runs an action.</summary>
public class SubPageButtonDebugControl : MenuDebugControl, IHierarchical, IHierarchicalInternal
{
    private readonly Action? _clicked;
    private readonly string? _subPageName;
    private readonly IMenuDebugPage? _subPage;

    public SubPageButtonDebugControl(string name, Action? clicked)
        : base(name) => _clicked = clicked;

    public SubPageButtonDebugControl(string name, string subPageName)
        : base(name) => _subPageName = subPageName;

    public SubPageButtonDebugControl(string name, IMenuDebugPage subPage)
        : base(name) => _subPage = subPage;

    public IHierarchical? Parent { get; private set; }

    public void HandleClick()
    {
        if (_subPageName is not null)
            ClosestNavigation().SetActivePage(_subPageName);
        else if (_subPage is not null)
            ClosestNavigation().SetActivePage(_subPage);
        else
            _clicked?.Invoke();
    }

    void IHierarchicalInternal.SetParent(IHierarchical? parent) => Parent = parent;

    private INavigationDebugPage ClosestNavigation() =>
        (Parent is null ? null : Parent.GetClosestParent<INavigationDebugPage>())
        ?? throw new NoStackMenuPageException(Name);
}
