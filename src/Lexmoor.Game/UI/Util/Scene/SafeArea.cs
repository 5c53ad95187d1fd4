namespace LexmoorSolitaire;

/// <summary>Stretches its node over the screen's safe area, except at the edges it is told to ignore.</summary>
public sealed class SafeArea : Component
{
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

    public bool ConditionallyApplySafeArea()
    {
        if (!IsActiveAndEnabled || (IgnoreLeft && IgnoreRight && IgnoreBottom && IgnoreTop))
            return false;
        var safe = Screen.SafeMargins;
        var area = Screen.Rect.Inset(
            new Insets(
                IgnoreLeft ? 0 : safe.Left,
                IgnoreTop ? 0 : safe.Top,
                IgnoreRight ? 0 : safe.Right,
                IgnoreBottom ? 0 : safe.Bottom
            )
        );
        Node.Stretched().Size = area.Size;
        Node.SetCanvasPositionLL(area.Min - Screen.Rect.Min);
        return true;
    }

    protected override void OnEnable()
    {
        Screen.Changed += Apply;
        Apply();
    }

    protected override void OnDisable() => Screen.Changed -= Apply;

    private void Apply() => ConditionallyApplySafeArea();

    private void Change(ref bool edge, bool ignore)
    {
        edge = ignore;
        Apply();
    }
}
