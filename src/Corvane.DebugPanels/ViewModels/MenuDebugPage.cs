namespace Corvane.DebugPanels;

public interface IMenuDebugPageViewModel : IDebugPage
{
    IReadOnlyList<IMenuDebugGroup> Groups { get; }
}

public interface IMenuDebugPage : IMenuDebugPageViewModel, IHierarchical
{
    void AddGroup(IMenuDebugGroup group);

    void RemoveGroup(IMenuDebugGroup group);

    void RemoveAllGroups();
}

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
        foreach (var group in _groups)
            (group as IHierarchicalInternal)?.SetParent(null);
        _groups.Clear();
        TriggerViewModelUpdate();
    }

    void IHierarchicalInternal.SetParent(IHierarchical? parent) => Parent = parent;

    protected void TriggerViewModelUpdate() => ViewModelUpdated?.Invoke();
}

/// <summary>Finds or makes the groups of a menu page by name.</summary>
public static partial class MenuDebugPageExtension
{
    public static IMenuDebugGroup Group(
        this IMenuDebugPage page,
        string groupName,
        bool clean = false,
        bool foldout = true
    )
    {
        if (clean)
            page.RemoveGroupByName(groupName);
        else if (page.GetGroupByName(groupName) is { } existing)
            return existing;
        var group = new MenuDebugGroup(groupName, foldout);
        page.AddGroup(group);
        return group;
    }

    public static void RemoveGroupByName(this IMenuDebugPage page, string groupName)
    {
        if (page.GetGroupByName(groupName) is { } group)
            page.RemoveGroup(group);
    }

    public static IMenuDebugGroup? GetGroupByName(this IMenuDebugPage page, string groupName)
    {
        for (var i = page.Groups.Count - 1; i >= 0; i--)
        {
            if (page.Groups[i].GroupName == groupName)
                return page.Groups[i];
        }
        return null;
    }
}

public static partial class MenuDebugPageExtension
{
    public static IMenuDebugGroup GroupFromVars(
        this IMenuDebugPage page,
        Corvane.DebugPanels.Vars.IDebugVarsContainer varsContainer
    ) => Corvane.DebugPanels.Vars.DebugVarsContainerExtension.AddMenuGroup(varsContainer, page);
}
