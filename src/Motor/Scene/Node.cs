namespace Motor;

/// <summary>An element of the stage: an anchored rectangle that carries components and children.</summary>
/// <remarks>A node is built detached and comes alive when it is put under <see cref="Stage.Root"/>.</remarks>
public sealed partial class Node : SceneObject
{
    // A snapshot larger than this, of a large tree shown at once, is left to the collector.
    private const int MostPooledComponents = 512;

    [ThreadStatic]
    private static Stack<List<Component>>? _spareSnapshots;

    private readonly List<Node> _children = [];
    private readonly List<Component> _components = [];
    private bool _isStageRoot;

    public Node(string name = "", params IEnumerable<Node> children)
    {
        Name = name;
        foreach (var child in children)
            child.SetParent(this);
    }

    public string Name { get; set; }

    /// <summary>A label by which polled hits are told apart.</summary>
    public string? Tag { get; set; }

    public Node? Parent { get; private set; }

    /// <summary>The frame (<see cref="Stage.DrawnFrames"/>) that followed the last change to it that was not ambient.</summary>
    internal int PlainChange { get; set; }

    /// <summary>The listing (<see cref="Stage.Listing"/>) that followed the last change to this node itself.</summary>
    internal int ChangedAt { get; private set; }

    /// <summary>The listing that followed the last change to this node or to any node below it.</summary>
    internal int ChangedBelowAt { get; private set; }

    /// <summary>Where this node's graphics lay in the last listing that reached it.</summary>
    internal DrawList.Span Listed;

    /// <summary>
    /// Stamps a change to this node, and to the nodes above it, for the next listing; it asks for no frame.
    /// </summary>
    /// <param name="moved">Whether the node has just changed its parent, whose ancestors may not know of it yet.</param>
    internal void NoteChanged(bool moved = false)
    {
        var listing = Stage.Listing;
        ChangedAt = listing;
        // Once a node is stamped, the nodes above it are too: they were when it was.
        for (var at = this; at is not null && (moved || at.ChangedBelowAt != listing); at = at.Parent)
            at.ChangedBelowAt = listing;
    }

    /// <summary>In draw order: the last child is on top.</summary>
    public IReadOnlyList<Node> Children => _children;

    public IReadOnlyList<Component> Components => _components;

    public bool ActiveSelf { get; private set; } = true;

    /// <summary>True when this node and all its ancestors are active and on the stage.</summary>
    public bool ActiveInHierarchy { get; private set; }

    /// <summary>
    /// Lifts this subtree out of the sibling order and out of its ancestors' masks. Subtrees are drawn and hit by
    /// ascending order, then by place in the hierarchy; everything without an override has order 0.
    /// </summary>
    public int? SortOrder
    {
        get;
        set
        {
            field = value;
            InvalidateIfVisible();
        }
    }

    public int SiblingIndex
    {
        get => Parent?._children.IndexOf(this) ?? 0;
        set
        {
            if (Parent is null)
                return;
            Parent._children.Remove(this);
            Parent._children.Insert(MathUtil.Clamp(value, 0, Parent._children.Count), this);
            LayoutSystem.Invalidate(Parent);
            InvalidateIfVisible();
        }
    }

    public string Path => Parent is null or { _isStageRoot: true } ? Name : $"{Parent.Path}/{Name}";

    public void MoveToFront() => SiblingIndex = int.MaxValue;

    public void MoveToBack() => SiblingIndex = 0;

    public void SetActive(bool active)
    {
        if (ActiveSelf == active || IsDestroyed)
            return;
        ActiveSelf = active;
        RefreshActivity();
    }

    /// <summary>Makes this the last child of <paramref name="parent"/>; null takes it off the stage.</summary>
    public void SetParent(Node? parent, bool keepWorldPosition = false)
    {
        if (ReferenceEquals(parent, Parent) || IsDestroyed)
            return;
        ObjectDisposedException.ThrowIf(parent is { IsDestroyed: true }, typeof(Node));
        if (parent is not null && parent.IsWithin(this))
            throw new InvalidOperationException($"'{Path}' cannot become a child of itself.");

        var pose = keepWorldPosition ? CapturePose() : default;
        LeaveParent();
        Parent = parent;
        parent?._children.Add(this);
        NoteChanged(moved: true);
        UpdateSize();
        InvalidateMatrix();
        if (keepWorldPosition)
            RestorePose(pose);
        RefreshActivity();
        LayoutSystem.Invalidate(this);
        ParentChanged?.Invoke();
    }

    /// <summary>Raised when the node has been given another parent, or none.</summary>
    public event Action? ParentChanged;

    /// <summary>Adds a child and returns it.</summary>
    public Node AddChild(Node child)
    {
        child.SetParent(this);
        return child;
    }

    public Node AddChild(string name) => AddChild(new Node(name));

    /// <summary>True for <paramref name="ancestor"/> itself and everything below it.</summary>
    public bool IsWithin(Node ancestor) => ReferenceEquals(this, ancestor) || (Parent?.IsWithin(ancestor) ?? false);

    public T Add<T>()
        where T : Component, new() => Add(new T());

    public T Add<T>(T component)
        where T : Component
    {
        ObjectDisposedException.ThrowIf(IsDestroyed, this);
        component.AttachTo(this);
        _components.Add(component);
        component.FinishAttaching();
        return component;
    }

    public T GetOrAdd<T>()
        where T : Component, new() => Get<T>() ?? Add<T>();

    public void DestroyChildren()
    {
        foreach (var child in _children)
            child.Destroy();
    }

    public override void DestroyNow()
    {
        if (IsDestroyed)
            return;
        SetActive(false);
        foreach (var component in _components.ToArray())
            component.DestroyNow();
        foreach (var child in _children.ToArray())
            child.DestroyNow();
        LeaveParent();
        IsDestroyed = true;
        SizeChanged = null;
        ParentChanged = null;
    }

    public override string ToString() => Name;

    internal static Node CreateStageRoot() =>
        new("Stage")
        {
            _isStageRoot = true,
            ActiveInHierarchy = true,
            Size = Screen.Size,
        };

    internal void Forget(Component component) => _components.Remove(component);

    private void LeaveParent()
    {
        if (Parent is null)
            return;
        Parent._children.Remove(this);
        LayoutSystem.Invalidate(Parent);
        InvalidateIfVisible();
        Parent = null;
    }

    private void RefreshActivity()
    {
        var active = ActiveSelf && (Parent?.ActiveInHierarchy ?? _isStageRoot);
        if (active == ActiveInHierarchy)
            return;

        // Hooks may rearrange the tree, so they run on a snapshot, after every flag is right. The snapshot comes from
        // a pool, as a hook may show or hide other nodes meanwhile.
        var affected = SpareSnapshots.TryPop(out var spare) ? spare : [];
        try
        {
            SpreadActivity(active, affected);
            Stage.MarkChanged(this);
            LayoutSystem.Invalidate(this);
            foreach (var component in affected)
                component.Wake();
            foreach (var component in affected)
                component.Refresh();
        }
        finally
        {
            affected.Clear();
            if (affected.Capacity <= MostPooledComponents)
                SpareSnapshots.Push(affected);
        }
    }

    private static Stack<List<Component>> SpareSnapshots => _spareSnapshots ??= new();

    private void SpreadActivity(bool active, List<Component> affected)
    {
        ActiveInHierarchy = active;
        affected.AddRange(_components);
        foreach (var child in _children)
        {
            if (child.ActiveSelf)
                child.SpreadActivity(active, affected);
        }
    }

    private void InvalidateIfVisible()
    {
        if (ActiveInHierarchy)
            Stage.MarkChanged(this);
    }
}
