namespace LexmoorSolitaire;

/// <summary>An invisible overlay that reports a long press and passes ordinary ones on to what lies beneath.</summary>
public sealed class LxHoldTouch : HitArea, IPressHandler
{
    private double? _pointerDownTime;
    private bool _fired;

    public event Action<Node>? OnHoldClick;

    public float HoldDuration { get; set; } = 5;

    /// <summary>Reports as soon as the time has passed, rather than at the release.</summary>
    public bool FireOnTimeout { get; set; }

    private bool HasBeenHeld => Time.UnscaledElapsed - _pointerDownTime > HoldDuration;

    public static LxHoldTouch Create(Node parent, string nameToUse = nameof(LxHoldTouch))
    {
        var size = parent.GetRectTransformBounds(1).Size;
        return parent.AddChild(nameToUse).Floating().Sized(size.X, size.Y).Add<LxHoldTouch>();
    }

    public void OnPointerDown(PointerEvent pointer)
    {
        (_pointerDownTime, _fired) = (Time.UnscaledElapsed, false);
        Beneath(pointer)?.OnPointerDown(pointer);
    }

    public void OnPointerUp(PointerEvent pointer)
    {
        if (!FireOnTimeout && HasBeenHeld)
        {
            Fire();
            return;
        }
        _pointerDownTime = null;
        Beneath(pointer)?.OnPointerUp(pointer);
    }

    public void OnClick(PointerEvent pointer)
    {
        if (!_fired)
            Beneath(pointer)?.OnClick(pointer);
    }

    protected override void OnUpdate()
    {
        if (FireOnTimeout && HasBeenHeld)
            Fire();
    }

    private static IPressHandler? Beneath(PointerEvent pointer) =>
        HitTest
            .All(pointer.Position)
            .Select(node => node.GetInParents<IPressHandler>())
            .FirstOrDefault(handler => handler is not (null or LxHoldTouch));

    private void Fire()
    {
        (_pointerDownTime, _fired) = (null, true);
        OnHoldClick?.Invoke(Node);
    }
}
