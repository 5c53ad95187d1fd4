/*
 * Turns moves, presses, releases and wheel turns into calls on handler components, found by
 * walking from the hit node up through its parents. InputQueue calls BeginFrame and then feeds
 * events in; Press and Release run MoveTo before their own work, so hover and drag are current at
 * the new position. Press remembers the node that hears of it, a long enough move may hand the
 * gesture to a drag node, and Release ends both. Nodes rather than components are remembered, and
 * Send looks up their enabled handlers at each call.
 */
using System.Diagnostics.CodeAnalysis;

namespace Motor;

/// <summary>The mouse as one touch: its state for polling, and the routing of its events to handlers.</summary>
public static class Pointer
{
    /// <summary>
    /// Compared in screen pixels, not design units: at 2 pixels per unit a drag begins 5 units from
    /// the press, while 4 units (8 pixels) is still a plain press.
    /// </summary>
    private const float DragThresholdPixels = 10;

    // The hover handlers under the pointer, and room for those under its next position: two lists that swap.
    private static List<IHoverHandler> _hovered = [];
    private static List<IHoverHandler> _underPointer = [];
    /// <summary>
    /// Where the search for a drag handler starts. Null if events were disabled at the press, so
    /// that press can't become a drag later.
    /// </summary>
    private static Node? _pressedNode;
    private static Node? _pressHandler;
    private static Node? _dragHandler;
    /// <summary>
    /// Set once the press passes the threshold, even if no node took the drag, so handlers are
    /// asked once per press.
    /// </summary>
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
        // Built before Position is overwritten, since the delta is measured from the old one.
        var pointer = new PointerEvent(position, position - Position, PressPosition, HitTest.Topmost(position));
        Position = position;
        UpdateHover(pointer);
        if (!IsHeld || pointer.Delta == Vector2.Zero)
            return;

        if (!_dragOffered && (position - PressPosition).Length() * Screen.PixelsPerUnit >= DragThresholdPixels)
        {
            // Includes the travel held back below the threshold. At 1.5 pixels per unit, a press
            // at x = 0 with moves to 3 and 8 sends nothing at 4.5 pixels, then begins at 12 with a
            // delta of 8, not 5. OnBeginDrag and the OnDrag right after it carry this same delta,
            // so only one of them may be added up.
            pointer = pointer with { Delta = position - PressPosition };
            BeginDrag(pointer);
        }
        Send(_dragHandler, static (IDragHandler handler, PointerEvent e) => handler.OnDrag(e), pointer);
    }

    internal static void Press(Vector2 position)
    {
        MoveTo(position);
        (IsHeld, WasPressed, PressPosition, _dragOffered) = (true, true, position, false);
        var pointer = Current();
        _pressedNode = EventsEnabled ? pointer.Hit : null;
        _pressHandler = FindHandler<IPressHandler>(_pressedNode);
        // Focus stays only if its node is the one receiving this press. It is dropped before
        // OnPointerDown, so a handler can take the focus there and keep it.
        if (Keyboard.Focus is Component focus && !ReferenceEquals(focus.Node, _pressHandler))
            Keyboard.Focus = null;
        Send(_pressHandler, static (IPressHandler handler, PointerEvent e) => handler.OnPointerDown(e), pointer);
    }

    internal static void Release(Vector2 position)
    {
        MoveTo(position);
        if (!IsHeld)
            return;
        (IsHeld, WasReleased) = (false, true);
        var (pressed, dragged, pointer) = (_pressHandler, _dragHandler, Current());
        // Cleared before any handler runs, so the gesture is already over for whatever they
        // trigger; the locals still name who must hear of its end.
        _pressedNode = _pressHandler = _dragHandler = null;

        Send(pressed, static (IPressHandler handler, PointerEvent e) => handler.OnPointerUp(e), pointer);
        // Disabling events mid-press suppresses only the click: OnPointerUp and OnEndDrag still go
        // out, closing what was begun.
        if (EventsEnabled && ReferenceEquals(pressed, FindHandler<IPressHandler>(pointer.Hit)))
            Send(pressed, static (IPressHandler handler, PointerEvent e) => handler.OnClick(e), pointer);
        Send(dragged, static (IDragHandler handler, PointerEvent e) => handler.OnEndDrag(e), pointer);
    }

    internal static void Scroll(Vector2 notches)
    {
        if (EventsEnabled)
        {
            // Wheel events carry no position, so the last known one is tested.
            var handler = FindHandler<IWheelHandler>(Current().Hit);
            Send(handler, static (IWheelHandler handler, Vector2 turned) => handler.OnWheel(turned), notches);
        }
    }

    internal static void Reset()
    {
        _hovered.Clear();
        _pressedNode = _pressHandler = _dragHandler = null;
        (IsHeld, WasPressed, WasReleased, EventsEnabled) = (false, false, false, true);
        HitTest.Filter = null;
    }

    private static PointerEvent Current() => new(Position, Vector2.Zero, PressPosition, HitTest.Topmost(Position));

    private static void BeginDrag(PointerEvent pointer)
    {
        _dragOffered = true;
        _dragHandler = null;
        // The nearest willing node wins. One component's yes claims the drag for its whole node,
        // and Send then reaches its other enabled drag handlers too, even those that declined.
        for (var node = _pressedNode; node is not null && _dragHandler is null; node = node.Parent)
        {
            var components = node.Components;
            for (var i = 0; i < components.Count; i++)
            {
                if (IsHandler(components[i], out IDragHandler? handler) && handler.WantsDrag(pointer))
                {
                    _dragHandler = node;
                    break;
                }
            }
        }
        if (_dragHandler is null)
            return;
        // Another node's drag ends the press early: OnPointerUp goes out now, and with the handler
        // forgotten, Release sends it no second one and no click. A node handling both keeps its
        // press.
        if (!ReferenceEquals(_dragHandler, _pressHandler))
        {
            Send(_pressHandler, static (IPressHandler handler, PointerEvent e) => handler.OnPointerUp(e), pointer);
            _pressHandler = null;
        }
        Send(_dragHandler, static (IDragHandler handler, PointerEvent e) => handler.OnBeginDrag(e), pointer);
    }

    // Runs at every move of the mouse, so it gathers into a kept list rather than allocating.
    private static void UpdateHover(PointerEvent pointer)
    {
        var now = _underPointer;
        now.Clear();
        for (var node = pointer.Hit; node is not null; node = node.Parent)
        {
            var components = node.Components;
            for (var i = 0; i < components.Count; i++)
            {
                if (IsHandler(components[i], out IHoverHandler? handler))
                    now.Add(handler);
            }
        }

        var before = _hovered;
        foreach (var left in before)
        {
            // Handlers disabled since the last move drop out without an OnPointerExit.
            if (!now.Contains(left) && left is Component { IsActiveAndEnabled: true })
                Log.Guard(static hover => hover.left.OnPointerExit(hover.pointer), (left, pointer));
        }
        foreach (var entered in now)
        {
            if (!before.Contains(entered))
                Log.Guard(static hover => hover.entered.OnPointerEnter(hover.pointer), (entered, pointer));
        }
        (_hovered, _underPointer) = (now, before);
    }

    private static bool IsHandler<T>(Component component, [NotNullWhen(true)] out T? handler)
        where T : class
    {
        // Disabled components don't count, so an event passes them by and may reach an ancestor.
        handler = component.IsActiveAndEnabled ? component as T : null;
        return handler is not null;
    }

    private static Node? FindHandler<T>(Node? hit)
        where T : class
    {
        for (var node = hit; node is not null; node = node.Parent)
        {
            if (FirstHandler<T>(node, out _) is not null)
                return node;
        }
        return null;
    }

    /// <summary>The node's first handler of a kind, and how many it has.</summary>
    private static T? FirstHandler<T>(Node node, out int count)
        where T : class
    {
        (T? first, count) = (null, 0);
        var components = node.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (IsHandler(components[i], out T? handler))
                (first, count) = (first ?? handler, count + 1);
        }
        return first;
    }

    private static void Send<T, TArg>(Node? node, Action<T, TArg> message, TArg argument)
        where T : class
    {
        if (node is null)
            return;
        // A handler may add or remove components, so those that hear of it are chosen before the first is called.
        var first = FirstHandler<T>(node, out var count);
        // The usual single handler is called without allocating an array.
        if (count == 1)
            Log.Guard(static call => call.message(call.first!, call.argument), (message, first, argument));
        else if (count > 1)
        {
            // A handler disabled by an earlier one in this array is still called.
            var handlers = node.Components.Where(c => c.IsActiveAndEnabled).OfType<T>().ToArray();
            foreach (var handler in handlers)
                Log.Guard(static call => call.message(call.handler, call.argument), (message, handler, argument));
        }
    }
}
