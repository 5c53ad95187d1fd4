/*
 * Keeps a page's groups in the order they were added and raises ViewModelUpdated when that list is
 * changed. Adding a group points its parent link at this page and removing it clears the link, so
 * a lookup can climb from a group to its holder. The link is changed before the event is raised.
 */
namespace Corvane.DebugPanels;

/// <summary>A page of named, collapsible groups of controls.</summary>
public class MenuDebugPage(string name, string? tabIcon = null) : IMenuDebugPage, IHierarchicalInternal
{
    private readonly List<IMenuDebugGroup> _groups = [];

    public event Action? ViewModelUpdated;

    public virtual string PageName => name;
    public virtual string? TabIcon => tabIcon;
    public virtual IHierarchical? Parent { get; private set; }
    public virtual IReadOnlyList<IMenuDebugGroup> Groups => _groups;

    public virtual void AddGroup(IMenuDebugGroup group)
    {
        if (_groups.Contains(group))
            return;
        _groups.Add(group);
        (group as IHierarchicalInternal)?.SetParent(this);
        TriggerViewModelUpdate();
    }

    public virtual void RemoveGroup(IMenuDebugGroup group)
    {
        if (_groups.Remove(group))
            (group as IHierarchicalInternal)?.SetParent(null);
        TriggerViewModelUpdate();
    }

    public virtual void RemoveAllGroups()
    {
        // Parents are cleared while the list still holds the groups; after Clear there would be
        // nothing to walk.
        foreach (var group in _groups)
            (group as IHierarchicalInternal)?.SetParent(null);
        _groups.Clear();
        TriggerViewModelUpdate();
    }

    void IHierarchicalInternal.SetParent(IHierarchical? parent) => Parent = parent;

    protected void TriggerViewModelUpdate() => ViewModelUpdated?.Invoke();
}
