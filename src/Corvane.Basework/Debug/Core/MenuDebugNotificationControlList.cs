using Motor;

namespace Corvane.Basework.DebugPanels;

/// <summary>The notices of a page, each of which may take itself away after its delay.</summary>
public class MenuDebugNotificationControlList
{
    private readonly List<IMenuDebugNotificationControl> _controls = [];

    public event Action? ControlListUpdated;

    public IReadOnlyList<IMenuDebugNotificationControl> GetControls() => _controls;

    public void Add(IMenuDebugNotificationControl control)
    {
        _controls.Add(control);
        TrySetupAutoClear(control);
        OnControlListUpdated();
    }

    public bool Remove(IMenuDebugNotificationControl control)
    {
        if (!_controls.Remove(control))
            return false;
        OnControlListUpdated();
        return true;
    }

    public void Clear()
    {
        _controls.Clear();
        OnControlListUpdated();
    }

    public virtual void OnControlListUpdated()
    {
        try
        {
            ControlListUpdated?.Invoke();
        }
        catch (Exception error)
        {
            BWDebug.LogHandledException(error);
        }
    }

    public void TrySetupAutoClear(IMenuDebugNotificationControl control)
    {
        if (control.AutoClearMs is not { } ms)
            return;
        try
        {
            // Scaled game time would stop with the game; a notice goes in real time.
            FrameLoop
                .DelayUnscaled(ms / 1000.0)
                .ContinueWith(_ => Remove(control), TaskScheduler.FromCurrentSynchronizationContext());
        }
        catch (Exception error)
        {
            BWDebug.LogHandledException(error);
        }
    }
}
