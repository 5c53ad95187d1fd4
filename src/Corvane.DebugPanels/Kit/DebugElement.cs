using Motor;

namespace Corvane.DebugPanels.Kit;

/// <summary>
/// An element of the overlay's toolkit: a node whose looks come from its style-class names. It stands on the engine's
/// plain layout pieces; <see cref="DebugStyleSheet"/> turns class names into sizes, colours and stacking.
/// </summary>
public class DebugElement : Component
{
    private readonly List<string> _classes = [];
    private Dictionary<Type, List<Delegate>>? _valueHandlers;
    private Button? _clickable;
    private Layer? _visibility;
    private Group? _enabledGroup;

    public DebugElement(string name = "")
        : this(new Node(name)) { }

    /// <summary>Wraps a node built elsewhere, such as a plain field or scroll view.</summary>
    protected DebugElement(Node node)
    {
        node.Add(this);
        node.SizeChanged += () => GeometryChanged?.Invoke();
        Style = new InlineStyle(this);
        DebugStyleSheet.Apply(this);
    }

    private static readonly DebugStyle Container = new() { Direction = FlexDirection.Column };

    /// <summary>Raised after the element's width or height changed, or when it is asked to lay itself out again.</summary>
    public event Action? GeometryChanged;

    public string Name
    {
        get => Node.Name;
        set => Node.Name = value;
    }

    public IReadOnlyList<string> ClassList => _classes;

    /// <summary>Settings of this element alone, over those of its classes.</summary>
    public InlineStyle Style { get; }

    /// <summary>The node that children go into; a foldout or scroll view keeps them in an inner one.</summary>
    public virtual Node ContentNode => Node;

    public DebugElement? ParentElement => Node.Parent?.GetInParents<DebugElement>();

    /// <summary>The element that holds the children: this one, or the inner one of a foldout.</summary>
    public DebugElement ContentContainer => ContentNode.Get<DebugElement>() ?? this;

    /// <summary>Tells the handlers of <see cref="GeometryChanged"/> that the element has a new layout.</summary>
    public void SendGeometryChanged() => GeometryChanged?.Invoke();

    public IEnumerable<DebugElement> Children =>
        ContentNode.Children.Select(child => child.Get<DebugElement>()).OfType<DebugElement>();

    /// <summary>False takes the element out of the layout, as if it were not there.</summary>
    public bool Display
    {
        get => Node.ActiveSelf;
        set => Node.SetActive(value);
    }

    /// <summary>False hides the element and lets the pointer through it, but keeps its room.</summary>
    public bool Visible
    {
        get => _visibility is not { Enabled: false };
        set
        {
            if (value == Visible)
                return;
            _visibility ??= Node.Add(new Layer());
            _visibility.Enabled = value;
        }
    }

    public bool EnabledSelf { get; private set; } = true;

    /// <summary>Whether the pointer stops at this element when it has nothing else to hit.</summary>
    public bool PickingIgnore { get; set; } = true;

    public void SetEnabled(bool enabled)
    {
        EnabledSelf = enabled;
        _enabledGroup ??= Node.Add(new Group());
        _enabledGroup.Interactable = enabled;
        _enabledGroup.Alpha = enabled ? 1 : 0.45f;
    }

    public void AddToClassList(string className)
    {
        if (_classes.Contains(className))
            return;
        _classes.Add(className);
        DebugStyleSheet.Apply(this);
    }

    public void RemoveFromClassList(string className)
    {
        if (_classes.Remove(className))
            DebugStyleSheet.Apply(this);
    }

    public bool ClassListContains(string className) => _classes.Contains(className);

    public void EnableInClassList(string className, bool enable)
    {
        if (enable)
            AddToClassList(className);
        else
            RemoveFromClassList(className);
    }

    public T Add<T>(T child)
        where T : DebugElement
    {
        child.Node.SetParent(ContentNode);
        return child;
    }

    public void Insert(int index, DebugElement child)
    {
        child.Node.SetParent(ContentNode);
        child.Node.SiblingIndex = index;
    }

    public void Remove(DebugElement child)
    {
        if (child.Node.Parent == ContentNode)
            child.Node.SetParent(null);
    }

    public void RemoveFromHierarchy() => Node.SetParent(null);

    public int IndexOf(DebugElement child) => child.Node.Parent == ContentNode ? child.Node.SiblingIndex : -1;

    /// <summary>Moves the element to the first place among its siblings, so that it is drawn behind them.</summary>
    public void SendToBack() => Node.MoveToBack();

    /// <summary>Runs <paramref name="clicked"/> on a click anywhere on the element.</summary>
    public void RegisterClick(Action clicked)
    {
        _clickable ??= Node.Add(new Button());
        _clickable.Clicked += clicked;
    }

    public void RegisterValueChanged<T>(Action<ChangeEvent<T>> handler)
    {
        _valueHandlers ??= [];
        if (!_valueHandlers.TryGetValue(typeof(T), out var handlers))
            _valueHandlers[typeof(T)] = handlers = [];
        handlers.Add(handler);
    }

    /// <summary>Tells this element and then each of its ancestors that its value changed.</summary>
    protected void SendValueChanged<T>(T previousValue, T newValue)
    {
        var change = new ChangeEvent<T>(this, previousValue, newValue);
        for (var element = this; element is not null; element = element.ParentElement)
        {
            change.CurrentTarget = element;
            if (element._valueHandlers?.GetValueOrDefault(typeof(T)) is { } handlers)
            {
                foreach (var handler in handlers.ToArray())
                    Log.Guard((Action<ChangeEvent<T>>)handler, change);
            }
        }
    }

    /// <summary>The first element of type <typeparamref name="T"/> below or at this one with that name and class.</summary>
    public T? Q<T>(string? name = null, string? className = null)
        where T : DebugElement => Query<T>(name, className).FirstOrDefault();

    public IEnumerable<T> Query<T>(string? name = null, string? className = null)
        where T : DebugElement =>
        Node.Subtree()
            .SelectMany(node => node.Components.OfType<T>())
            .Where(element =>
                (name is null || element.Name == name) && (className is null || element.ClassListContains(className))
            );

    protected override void OnDestroy()
    {
        _valueHandlers = null;
        GeometryChanged = null;
    }

    /// <summary>What the element looks like before any class: a column unless it says otherwise.</summary>
    protected internal virtual DebugStyle BaseStyle => Container;

    /// <summary>False for elements whose node is laid out by a plain piece of their own.</summary>
    protected internal virtual bool OwnsLayout => true;

    protected internal virtual void ApplyTextStyle(DebugStyle style) { }

    internal void ShowIcon(Sprite? sprite)
    {
        if (sprite is null)
            return;
        var icon = Node.Find("Icon")?.Get<Image>();
        if (icon is null)
        {
            var holder = new Node("Icon").Stretched(new Insets(10)).Floating();
            holder.SetParent(Node);
            holder.MoveToBack();
            icon = holder.Add(new Image { Fit = ImageFit.Contain });
        }
        icon.Sprite = sprite;
    }
}
