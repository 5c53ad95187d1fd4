namespace Motor;

/// <summary>The mouse as one touch: its state for polling, and the routing of its events to handlers.</summary>
public static class Pointer
{
    private const float DragThresholdPixels = 10;

    private static readonly List<IHoverHandler> Hovered = [];
    private static Node? _pressedNode;
    private static Node? _pressHandler;
    private static Node? _dragHandler;
    private static bool _dragOffered;

    public static Vector2 Position { get; private set; }
    public static Vector2 PressPosition { get; private set; }
    public static bool IsHeld { get; private set; }

    /// <summary>True in the one frame in which the button went down.</summary>
    public static bool WasPressed { get; private set; }

    public static bool WasReleased { get; private set; }

    /// <summary>While false, handlers hear of no new press or wheel turn; polling is not affected.</summary>
    public static bool EventsEnabled { get; set; } = true;

    internal static void BeginFrame() => WasPressed = WasReleased = false;

    internal static void MoveTo(Vector2 position)
    {
        var pointer = new PointerEvent(position, position - Position, PressPosition, HitTest.Topmost(position));
        Position = position;
        UpdateHover(pointer);
        if (!IsHeld || pointer.Delta == Vector2.Zero)
            return;

        if (!_dragOffered && (position - PressPosition).Length() * Screen.PixelsPerUnit >= DragThresholdPixels)
        {
            pointer = pointer with { Delta = position - PressPosition };
            BeginDrag(pointer);
        }
        Send<IDragHandler>(_dragHandler, handler => handler.OnDrag(pointer));
    }

    internal static void Press(Vector2 position)
    {
        MoveTo(position);
        (IsHeld, WasPressed, PressPosition, _dragOffered) = (true, true, position, false);
        var pointer = Current();
        _pressedNode = EventsEnabled ? pointer.Hit : null;
        _pressHandler = FindHandler<IPressHandler>(_pressedNode);
        if (Keyboard.Focus is Component focus && !ReferenceEquals(focus.Node, _pressHandler))
            Keyboard.Focus = null;
        Send<IPressHandler>(_pressHandler, handler => handler.OnPointerDown(pointer));
    }

    internal static void Release(Vector2 position)
    {
        MoveTo(position);
        if (!IsHeld)
            return;
        (IsHeld, WasReleased) = (false, true);
        var (pressed, dragged, pointer) = (_pressHandler, _dragHandler, Current());
        _pressedNode = _pressHandler = _dragHandler = null;

        Send<IPressHandler>(pressed, handler => handler.OnPointerUp(pointer));
        if (EventsEnabled && ReferenceEquals(pressed, FindHandler<IPressHandler>(pointer.Hit)))
            Send<IPressHandler>(pressed, handler => handler.OnClick(pointer));
        Send<IDragHandler>(dragged, handler => handler.OnEndDrag(pointer));
    }

    internal static void Scroll(Vector2 notches)
    {
        if (EventsEnabled)
            Send<IWheelHandler>(FindHandler<IWheelHandler>(Current().Hit), handler => handler.OnWheel(notches));
    }

    internal static void Reset()
    {
        Hovered.Clear();
        _pressedNode = _pressHandler = _dragHandler = null;
        (IsHeld, WasPressed, WasReleased, EventsEnabled) = (false, false, false, true);
        HitTest.Filter = null;
    }

    private static PointerEvent Current() => new(Position, Vector2.Zero, PressPosition, HitTest.Topmost(Position));

    private static void BeginDrag(PointerEvent pointer)
    {
        _dragOffered = true;
        _dragHandler = Ancestry(_pressedNode)
            .FirstOrDefault(node => Handlers<IDragHandler>(node).Any(handler => handler.WantsDrag(pointer)));
        if (_dragHandler is null)
            return;
        if (!ReferenceEquals(_dragHandler, _pressHandler))
        {
            Send<IPressHandler>(_pressHandler, handler => handler.OnPointerUp(pointer));
            _pressHandler = null;
        }
        Send<IDragHandler>(_dragHandler, handler => handler.OnBeginDrag(pointer));
    }

    private static void UpdateHover(PointerEvent pointer)
    {
        var now = Ancestry(pointer.Hit).SelectMany(Handlers<IHoverHandler>).ToList();
        foreach (var left in Hovered.Except(now).Where(handler => handler is Component { IsActiveAndEnabled: true }))
            Log.Guard(left.OnPointerExit, pointer);
        foreach (var entered in now.Except(Hovered))
            Log.Guard(entered.OnPointerEnter, pointer);
        Hovered.Clear();
        Hovered.AddRange(now);
    }

    private static IEnumerable<Node> Ancestry(Node? node)
    {
        for (; node is not null; node = node.Parent)
            yield return node;
    }

    private static IEnumerable<T> Handlers<T>(Node node) =>
        node.Components.Where(c => c.IsActiveAndEnabled).OfType<T>();

    private static Node? FindHandler<T>(Node? hit) => Ancestry(hit).FirstOrDefault(node => Handlers<T>(node).Any());

    private static void Send<T>(Node? node, Action<T> message)
    {
        if (node is null)
            return;
        foreach (var handler in Handlers<T>(node).ToArray())
            Log.Guard(message, handler);
    }
}
