namespace Motor;

/// <summary>
/// A behaviour carried by a node. Its hooks run in this order: <see cref="OnAttach"/> when it is added;
/// <see cref="OnAwake"/> once, when the node first becomes active on the stage; <see cref="OnEnable"/>;
/// <see cref="OnStart"/> once, before its first update; each frame <see cref="OnFixedUpdate"/>,
/// <see cref="OnUpdate"/> and <see cref="OnLateUpdate"/>; <see cref="OnDisable"/>; <see cref="OnDestroy"/> if it woke.
/// When a subtree becomes active, all its components wake before any is enabled, parents first.
/// </summary>
public abstract class Component : SceneObject
{
    private Node? _node;
    private CancellationTokenSource? _lifetime;
    private bool _awake;
    private bool _started;

    public Node Node => _node ?? throw new InvalidOperationException($"{GetType().Name} is not on a node yet.");

    public bool IsAttached => _node is not null;

    public bool Enabled
    {
        get;
        set
        {
            field = value;
            Refresh();
        }
    } = true;

    /// <summary>True between <see cref="OnEnable"/> and <see cref="OnDisable"/>.</summary>
    public bool IsActiveAndEnabled { get; private set; }

    /// <summary>Cancelled when this component is destroyed.</summary>
    public CancellationToken Lifetime => IsDestroyed ? new(canceled: true) : (_lifetime ??= new()).Token;

    public sealed override void DestroyNow()
    {
        if (IsDestroyed)
            return;
        Enabled = false;
        if (_awake)
        {
            _awake = false;
            Call(static c => c.OnDestroy());
        }
        IsDestroyed = true;
        _node?.Forget(this);
        if (_lifetime is not null)
            Call(static c => c._lifetime?.Cancel());
    }

    public override string ToString() => $"{_node?.Name} ({GetType().Name})";

    /// <summary>The place to build child nodes: <see cref="Node"/> is known, though perhaps not on the stage yet.</summary>
    protected virtual void OnAttach() { }

    protected virtual void OnAwake() { }

    protected virtual void OnEnable() { }

    protected virtual void OnStart() { }

    protected internal virtual void OnFixedUpdate() { }

    protected internal virtual void OnUpdate() { }

    protected internal virtual void OnLateUpdate() { }

    protected virtual void OnDisable() { }

    protected virtual void OnDestroy() { }

    /// <summary>How often what it shows has changed; a frame draws a graphic again where this has moved on.</summary>
    internal int VisualChanges { get; private set; }

    /// <summary>Sets a property that shows on screen, and asks for a new frame if it changed.</summary>
    protected bool SetVisual<T>(ref T property, T value)
    {
        if (EqualityComparer<T>.Default.Equals(property, value))
            return false;
        property = value;
        NoteVisualChange();
        return true;
    }

    /// <summary>Says that what it shows has changed, and asks for a new frame.</summary>
    private protected void NoteVisualChange()
    {
        VisualChanges++;
        if (IsActiveAndEnabled)
            Stage.MarkChanged(_node);
    }

    /// <summary>Counts a change of what it shows that the frame found by itself, without asking for another frame.</summary>
    private protected void CountVisualChange() => VisualChanges++;

    internal void AttachTo(Node node)
    {
        if (_node is not null)
            throw new InvalidOperationException($"{this} is already on a node.");
        _node = node;
    }

    // A component added to a node in sight wakes at once, switched on or not, as those of a node coming into sight do.
    internal void FinishAttaching()
    {
        OnAttach();
        Wake();
        Refresh();
    }

    internal void Wake()
    {
        if (_awake || IsDestroyed || _node is not { ActiveInHierarchy: true })
            return;
        _awake = true;
        Call(static c => c.OnAwake());
    }

    /// <summary>Brings the hooks in line with the state of the node and of <see cref="Enabled"/>.</summary>
    internal void Refresh()
    {
        if (Enabled)
            Wake();
        var live = Enabled && !IsDestroyed && _node is { ActiveInHierarchy: true };
        if (live == IsActiveAndEnabled)
            return;

        IsActiveAndEnabled = live;
        if (this is Graphic or Group or Mask or Layer)
            Stage.MarkChanged(_node);
        if (this is ILayoutElement or ILayoutController or LayoutItem)
            LayoutSystem.Invalidate(Node);
        if (live)
        {
            ComponentScheduler.Add(this, _started);
            Call(static c => c.OnEnable());
        }
        else
        {
            ComponentScheduler.Remove(this);
            Call(static c => c.OnDisable());
        }
    }

    internal void Start()
    {
        if (_started || !IsActiveAndEnabled)
            return;
        _started = true;
        Call(static c => c.OnStart());
    }

    internal void Call(Action<Component> hook)
    {
        try
        {
            hook(this);
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
        }
    }
}
