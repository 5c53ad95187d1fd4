namespace Corvane.DebugPanels;

/// <summary>A named, collapsible list of controls on a menu page.</summary>
public class MenuDebugGroup(string groupName, bool foldout = true) : IMenuDebugGroup, IHierarchicalInternal, IDisposable
{
    private readonly List<IMenuDebugControl> _controls = [];

    public event Action? ViewModelUpdated;
    public event Action<bool>? FoldoutChanged;

    public string GroupName => groupName;
    public bool Foldout { get; private set; } = foldout;
    public IHierarchical? Parent { get; private set; }
    public IReadOnlyList<IMenuDebugControl> Controls => _controls;

    public virtual void HandleFoldoutClick(bool newValue)
    {
        Foldout = newValue;
        FoldoutChanged?.Invoke(newValue);
        ViewModelUpdated?.Invoke();
    }

    public T AddAndGetControl<T>(T control)
        where T : IMenuDebugControl
    {
        if (Attach(control))
            ViewModelUpdated?.Invoke();
        return control;
    }

    public void AddControls(IEnumerable<IMenuDebugControl> controls)
    {
        foreach (var control in controls)
            Attach(control);
        ViewModelUpdated?.Invoke();
    }

    public void RemoveControl(IMenuDebugControl control)
    {
        if (_controls.Remove(control))
            (control as IHierarchicalInternal)?.SetParent(null);
        ViewModelUpdated?.Invoke();
    }

    public void RemoveControls()
    {
        DetachAll();
        ViewModelUpdated?.Invoke();
    }

    public void Dispose()
    {
        DetachAll();
        ViewModelUpdated = null;
        FoldoutChanged = null;
    }

    void IHierarchicalInternal.SetParent(IHierarchical? parent) => Parent = parent;

    private bool Attach(IMenuDebugControl control)
    {
        if (_controls.Contains(control))
            return false;
        _controls.Add(control);
        (control as IHierarchicalInternal)?.SetParent(this);
        return true;
    }

    private void DetachAll()
    {
        foreach (var control in _controls)
            (control as IHierarchicalInternal)?.SetParent(null);
        _controls.Clear();
    }
}
