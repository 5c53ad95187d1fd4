namespace Vantorra;

/// <summary>A component that fits its node to the screen before its first frame and after every change.</summary>
public abstract class VtScreenFollower : Component
{
    private VtScreenListener? _listener;
    private bool _ready;

    protected abstract void Apply();

    protected override void OnAwake() => (_listener = VtScreenListener.Instance).AnyChange += OnAnyChange;

    protected override void OnStart() => Follow();

    /// <summary>Fits the node now, and again after every change from here on.</summary>
    protected void Follow()
    {
        Apply();
        _ready = true;
    }

    protected override void OnDestroy() => _listener?.AnyChange -= OnAnyChange;

    private void OnAnyChange(object? sender, ScreenChange change)
    {
        if (_ready)
            Apply();
    }
}
