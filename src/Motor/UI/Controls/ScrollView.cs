namespace Motor;

/// <summary>Moves a content node inside its own by drag and wheel, with inertia and a springy overscroll.</summary>
/// <remarks>Give the node a <see cref="Mask"/> to clip. A drag along the other axis goes to an ancestor.</remarks>
public class ScrollView(Node content) : HitArea, IDragHandler, IWheelHandler, IPressHandler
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

    public void OnPointerDown(PointerEvent pointer) => StopMovement();

    public virtual bool WantsDrag(PointerEvent pointer) =>
        Group.AllowsInteraction(Node)
        && (Math.Abs(pointer.Delta.X) > Math.Abs(pointer.Delta.Y) ? Horizontal : Vertical);

    public virtual void OnBeginDrag(PointerEvent pointer)
    {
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
        Velocity = Vector2.Zero;
        _wheelTravel +=
            WheelStep * (Vertical ? new Vector2(-notches.X, -notches.Y) : new(notches.Y - notches.X, 0)) * Axes;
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
