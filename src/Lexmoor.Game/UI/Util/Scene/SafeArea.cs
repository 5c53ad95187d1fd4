namespace LexmoorSolitaire;

/// <summary>Stretches its node over the screen's safe area, except at the edges it is told to ignore.</summary>
public sealed class SafeArea : Component
{
    private bool _applying;

    public bool IgnoreLeft
    {
        get;
        set => Change(ref field, value);
    }
    public bool IgnoreRight
    {
        get;
        set => Change(ref field, value);
    }
    public bool IgnoreBottom
    {
        get;
        set => Change(ref field, value);
    }
    public bool IgnoreTop
    {
        get;
        set => Change(ref field, value);
    }

    /// <summary>The nearest canvas above, found on first use.</summary>
    public Node? ParentCanvas => field ??= RectTransformExtensions.CanvasOf(Node.Parent);

    /// <summary>
    /// Places the node over the safe area in its canvas's units: over the whole canvas where that does not cover the
    /// screen. False, with nothing changed, while it is switched off, ignores every edge or has no canvas above.
    /// </summary>
    public bool ConditionallyApplySafeArea()
    {
        if (
            !IsActiveAndEnabled
            || (IgnoreLeft && IgnoreRight && IgnoreBottom && IgnoreTop)
            || ParentCanvas is not { } canvas
        )
            return false;
        CVUIUtilities.GetSafeAreaAndScreenSize(canvas, out var safe, out var canvasSize);
        var left = IgnoreLeft ? 0 : safe.XMin;
        var bottom = IgnoreBottom ? 0 : safe.YMin;
        var right = IgnoreRight ? canvasSize.X : safe.XMax;
        var top = IgnoreTop ? canvasSize.Y : safe.YMax;
        _applying = true;
        try
        {
            Node.AnchorMin = Vector2.Zero;
            Node.AnchorMax = Vector2.One;
            Node.SetSize(new Vector2(right - left, top - bottom));
            Node.SetCanvasPositionLL(new Vector2(left, bottom));
        }
        finally
        {
            _applying = false;
        }
        return true;
    }

    protected override void OnEnable()
    {
        Node.SizeChanged += OnSizeChanged;
        Screen.Changed += Apply;
        Apply();
    }

    protected override void OnDisable()
    {
        Node.SizeChanged -= OnSizeChanged;
        Screen.Changed -= Apply;
    }

    // A size that the canvas gives it, as the window changes, is placed anew; one it set itself is not.
    private void OnSizeChanged()
    {
        if (!_applying)
            Apply();
    }

    private void Apply() => ConditionallyApplySafeArea();

    private void Change(ref bool edge, bool ignore)
    {
        if (edge == ignore)
            return;
        edge = ignore;
        Apply();
    }
}
