namespace Motor;

/// <summary>Moves a content node inside its own by drag and wheel, with inertia and a springy overscroll.</summary>
/// <remarks>
/// Give the node a <see cref="Mask"/> to clip. A drag along the other axis goes to an ancestor. The arrow keys,
/// Page Up, Page Down, Home and End move the scroll view under the pointer, else the one last used.
/// </remarks>
public class ScrollView(Node content) : HitArea, IDragHandler, IWheelHandler, IPressHandler, IHoverHandler
{
    private const float WheelStep = 160;
    private const float WheelEasing = 18;
    private const float SpringRate = 14;
    private const float RestSpeed = 8;

    private Vector2 _dragOrigin;
    private Vector2 _lastPosition;
    private Vector2 _wheelTravel;

    /// <summary>Raised with <see cref="NormalizedPosition"/> in each frame in which the content moved.</summary>
    public event Action<Vector2>? Scrolled;

    public event Action? DragBegan;
    public event Action? DragEnded;

    /// <summary>A direct child of this node.</summary>
    public Node Content => content;

    public bool Horizontal { get; set; }
    public bool Vertical { get; set; } = true;
    public bool Elastic { get; set; } = true;
    public bool Inertia { get; set; } = true;

    /// <summary>The share of its speed that a fling keeps after one second.</summary>
    public float Deceleration { get; set; } = 0.08f;

    public Vector2 Velocity { get; set; }
    public bool IsDragging { get; private set; }

    /// <summary>How far the content can travel along each axis.</summary>
    public Vector2 Range => Vector2.Max(Vector2.Zero, content.Size - Node.Size);

    /// <summary>The distance scrolled from the left and from the top.</summary>
    public Vector2 Offset
    {
        get
        {
            var topLeft = content.LocalPosition + new Vector2(content.Rect.XMin, content.Rect.YMax);
            return new Vector2(Node.Rect.XMin - topLeft.X, topLeft.Y - Node.Rect.YMax) * Axes;
        }
        set => content.AnchoredPosition += ToTravel(value - Offset);
    }

    /// <summary>From 0 at the left and the bottom to 1 at the right and the top.</summary>
    public Vector2 NormalizedPosition
    {
        get => new(Range.X > 0 ? Offset.X / Range.X : 0, Range.Y > 0 ? 1 - Offset.Y / Range.Y : 1);
        set
        {
            LayoutSystem.Flush();
            Offset = new Vector2(value.X, 1 - value.Y) * Range;
        }
    }

    public float HorizontalPosition
    {
        get => NormalizedPosition.X;
        set => NormalizedPosition = NormalizedPosition with { X = value };
    }

    public float VerticalPosition
    {
        get => NormalizedPosition.Y;
        set => NormalizedPosition = NormalizedPosition with { Y = value };
    }

    private Vector2 Axes => new(Horizontal ? 1 : 0, Vertical ? 1 : 0);

    /// <summary>The move that would bring the content back within its range.</summary>
    private Vector2 Correction => ToTravel(Vector2.Clamp(Offset, Vector2.Zero, Range) - Offset);

    public void StopMovement() => Velocity = _wheelTravel = Vector2.Zero;

    /// <summary>Glides the content by a distance from the left and the top, as the wheel does.</summary>
    public void ScrollBy(Vector2 distance, bool glide = true)
    {
        Velocity = Vector2.Zero;
        if (glide)
            _wheelTravel += ToTravel(distance);
        else
            Offset += distance;
    }

    /// <summary>Scrolls so that a descendant lies at a point of the view: 0 at its top or left, 1 at its bottom or right.</summary>
    public void Reveal(Node descendant, float align = 0.5f, bool glide = false)
    {
        LayoutSystem.Flush();
        var (view, target) = (Node.WorldRect, descendant.WorldRect);
        var scale = Node.WorldScale;
        var wanted = new Vector2(
            view.XMin + (view.Width - target.Width) * align,
            view.YMax - (view.Height - target.Height) * align
        );
        var distance = new Vector2(target.XMin - wanted.X, wanted.Y - target.YMax) / scale;
        var offset = Vector2.Clamp(Offset + distance * Axes, Vector2.Zero, Range);
        StopMovement();
        if (glide)
            ScrollBy(offset - Offset);
        else
            Offset = offset;
    }

    public void OnPointerDown(PointerEvent pointer) => StopMovement();

    public void OnPointerEnter(PointerEvent pointer) => LastUsed = this;

    public void OnPointerExit(PointerEvent pointer) { }

    public virtual bool WantsDrag(PointerEvent pointer) =>
        Group.AllowsInteraction(Node)
        && (Math.Abs(pointer.Delta.X) > Math.Abs(pointer.Delta.Y) ? Horizontal : Vertical);

    public virtual void OnBeginDrag(PointerEvent pointer)
    {
        LastUsed = this;
        StopMovement();
        IsDragging = true;
        _dragOrigin = content.AnchoredPosition;
        DragBegan?.Invoke();
    }

    public virtual void OnDrag(PointerEvent pointer)
    {
        if (!IsDragging)
            return;
        var travel = Node.ToLocal(pointer.Position) - Node.ToLocal(pointer.PressPosition);
        content.AnchoredPosition = _dragOrigin + travel * Axes;
        var correction = Correction;
        var give = Elastic ? correction * Node.Size / (Node.Size + 2 * Vector2.Abs(correction) + Vector2.One) : default;
        content.AnchoredPosition += correction - give / 2;
    }

    public virtual void OnEndDrag(PointerEvent pointer)
    {
        IsDragging = false;
        DragEnded?.Invoke();
    }

    public virtual void OnWheel(Vector2 notches)
    {
        if (!Group.AllowsInteraction(Node))
            return;
        LastUsed = this;
        Velocity = Vector2.Zero;
        _wheelTravel +=
            WheelStep * (Vertical ? new Vector2(-notches.X, -notches.Y) : new(notches.Y - notches.X, 0)) * Axes;
    }

    /// <summary>Moves the content without it counting as a scroll, as when the rows above the view change size.</summary>
    internal void Shift(Vector2 travel)
    {
        content.AnchoredPosition += travel;
        _dragOrigin += travel;
        _lastPosition += travel;
    }

    protected internal override void OnUpdate()
    {
        if (KeyedView() == this)
            ScrollByKey();
    }

    protected internal override void OnLateUpdate()
    {
        var seconds = Math.Clamp(Time.UnscaledDelta, 0.001f, 0.1f);
        if (IsDragging)
            Velocity = Vector2.Lerp(Velocity, (content.AnchoredPosition - _lastPosition) / seconds, 0.3f);
        else
            Coast(seconds);

        if (content.AnchoredPosition == _lastPosition)
            return;
        _lastPosition = content.AnchoredPosition;
        Scrolled?.Invoke(NormalizedPosition);
    }

    protected override void OnDisable()
    {
        IsDragging = false;
        StopMovement();
    }

    private static ScrollView? LastUsed
    {
        get => _lastUsed is { IsActiveAndEnabled: true } used ? used : null;
        set => _lastUsed = value;
    }

    private static ScrollView? _lastUsed;
    private static int _keyedFrame = -1;
    private static ScrollView? _keyed;

    private static bool AnyScrollKey() =>
        Keyboard.WasPressed(Key.Up)
        || Keyboard.WasPressed(Key.Down)
        || Keyboard.WasPressed(Key.PageUp)
        || Keyboard.WasPressed(Key.PageDown)
        || Keyboard.WasPressed(Key.Home)
        || Keyboard.WasPressed(Key.End);

    /// <summary>The scroll view that this frame's key moves: the innermost vertical one under the pointer, else the last used.</summary>
    private static ScrollView? KeyedView()
    {
        if (!AnyScrollKey())
            return null;
        if (_keyedFrame == Time.Frame)
            return _keyed;
        _keyedFrame = Time.Frame;
        _keyed = null;
        for (var node = HitTest.Topmost(Pointer.Position); node is not null && _keyed is null; node = node.Parent)
            _keyed =
                node.GetEnabled<ScrollView>() is { Vertical: true } under && Group.AllowsInteraction(node)
                    ? under
                    : null;
        _keyed ??= LastUsed;
        return _keyed;
    }

    private void ScrollByKey()
    {
        var page = Node.Height * 0.9f;
        var distance =
            Keyboard.WasPressed(Key.Up) ? -WheelStep
            : Keyboard.WasPressed(Key.Down) ? WheelStep
            : Keyboard.WasPressed(Key.PageUp) ? -page
            : Keyboard.WasPressed(Key.PageDown) ? page
            : float.NaN;
        if (float.IsNaN(distance))
        {
            JumpToEnd(start: Keyboard.WasPressed(Key.Home));
            return;
        }
        // Keys pressed in quick succession add up, as far as the ends.
        var pending = _wheelTravel.Y;
        var target = Math.Clamp(Offset.Y + pending + distance, 0, Range.Y);
        ScrollBy(new Vector2(0, target - Offset.Y - pending));
    }

    /// <summary>Goes to the first or the last of the content, for Home and End.</summary>
    protected virtual void JumpToEnd(bool start) =>
        ScrollBy(new Vector2(0, (start ? 0 : Range.Y) - Offset.Y - _wheelTravel.Y));

    internal static void Reset() => (_lastUsed, _keyed, _keyedFrame) = (null, null, -1);

    private static float Approach(float rate, float seconds) => 1 - MathF.Exp(-rate * seconds);

    private Vector2 ToTravel(Vector2 offset) => new Vector2(-offset.X, offset.Y) * Axes;

    private void Coast(float seconds)
    {
        var wheeling = _wheelTravel != Vector2.Zero;
        var wheelStep = _wheelTravel.Length() < 1 ? _wheelTravel : _wheelTravel * Approach(WheelEasing, seconds);
        _wheelTravel -= wheelStep;
        Velocity = Inertia && Velocity.Length() > RestSpeed ? Velocity * MathF.Pow(Deceleration, seconds) : default;
        content.AnchoredPosition += wheelStep + Velocity * Axes * seconds;

        var correction = Correction;
        if (correction.Length() < 0.01f)
            return;
        var springs = Elastic && !wheeling && correction.Length() > 0.5f;
        content.AnchoredPosition += springs ? correction * Approach(SpringRate, seconds) : correction;
        Velocity *= springs ? 1 - Approach(2 * SpringRate, seconds) : 0;
        _wheelTravel = Vector2.Zero;
    }
}
