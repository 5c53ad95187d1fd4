/*
 * Subscribes once to the engine's static events and passes each on to a list of listeners kept for
 * that event. Create makes the instance and its constructor subscribes at once; Register and
 * Unregister methods edit the lists, and the private On handlers feed them to Relay. Dispose ends
 * the subscriptions and has to be called, because the static events otherwise keep the instance
 * reachable.
 */
using Motor;

namespace Corvane.Basework;

/// <summary>Relays the engine's events, shielding each listener from the others' failures.</summary>
public sealed class BWMotorController : IBWMotorController, IDisposable
{
    /// <summary>
    /// Listeners are called in the order they were added. The lists have no lock, so register and
    /// unregister on the thread that raises the events.
    /// </summary>
    private readonly List<Action?> _onUpdateListeners = [];
    private readonly List<Action<bool>?> _onApplicationFocusListeners = [];
    private readonly List<Action<bool>?> _onApplicationPauseListeners = [];
    private readonly List<Action?> _onApplicationQuitListeners = [];
    private readonly List<Action?> _onLowMemoryWarningListeners = [];

    private BWMotorController()
    {
        FrameLoop.Update += OnUpdate;
        Application.FocusChanged += OnFocusChanged;
        Application.PauseChanged += OnPauseChanged;
        Application.Quitting += OnQuitting;
        Application.LowMemory += OnLowMemory;
    }

    public static BWMotorController Create() => new();

    /// <summary>
    /// Nothing filters duplicates: a listener added twice is called twice per frame and needs two
    /// removals.
    /// </summary>
    public void RegisterUpdateListener(Action action) => _onUpdateListeners.Add(action);

    /// <summary>
    /// Remove looks for an equal delegate, meaning the same method and target, so pass the one that
    /// was registered. One that is not found is ignored.
    /// </summary>
    public void UnregisterUpdateListener(Action action) => _onUpdateListeners.Remove(action);

    public void RegisterApplicationFocusListener(Action<bool> action) => _onApplicationFocusListeners.Add(action);

    public void UnregisterApplicationFocusListener(Action<bool> action) => _onApplicationFocusListeners.Remove(action);

    public void RegisterApplicationPauseListener(Action<bool> action) => _onApplicationPauseListeners.Add(action);

    public void UnregisterApplicationPauseListener(Action<bool> action) => _onApplicationPauseListeners.Remove(action);

    public void RegisterApplicationQuitListener(Action action) => _onApplicationQuitListeners.Add(action);

    public void UnregisterApplicationQuitListener(Action action) => _onApplicationQuitListeners.Remove(action);

    public void RegisterLowMemoryWarningListener(Action action) => _onLowMemoryWarningListeners.Add(action);

    public void UnregisterLowMemoryWarningListener(Action action) => _onLowMemoryWarningListeners.Remove(action);

    public void Dispose()
    {
        // Each handler attached in the constructor needs its counterpart here. Removing one that
        // is already gone does nothing, so a second Dispose has no further effect.
        FrameLoop.Update -= OnUpdate;
        Application.FocusChanged -= OnFocusChanged;
        Application.PauseChanged -= OnPauseChanged;
        Application.Quitting -= OnQuitting;
        Application.LowMemory -= OnLowMemory;
        // If a listener disposes the controller during a relay, the emptied list has Count 0 and
        // ends the loop in Relay.
        _onUpdateListeners.Clear();
        _onApplicationFocusListeners.Clear();
        _onApplicationPauseListeners.Clear();
        _onApplicationQuitListeners.Clear();
        _onLowMemoryWarningListeners.Clear();
    }

    /// <summary>
    /// The static lambda captures nothing, so relaying a frame allocates no closure.
    /// </summary>
    private void OnUpdate() => Relay("Update", _onUpdateListeners, static listener => listener(), skipsMissing: true);

    private void OnFocusChanged(bool hasFocus) =>
        Relay("ApplicationFocus", _onApplicationFocusListeners, listener => listener(hasFocus));

    private void OnPauseChanged(bool isPaused) =>
        Relay("ApplicationPause", _onApplicationPauseListeners, listener => listener(isPaused));

    private void OnQuitting() => Relay("ApplicationQuit", _onApplicationQuitListeners, static listener => listener());

    private void OnLowMemory()
    {
        // Logged before the relay, and so also when no listener is registered.
        CoreLog.LogWarning("Low memory!");
        Relay("LowMemory", _onLowMemoryWarningListeners, static listener => listener());
    }

    // By position, because listeners register and unregister while they are being called. A caller that ignored
    // the nullable annotation may have registered nothing: the frame steps over such an entry, while the rarer events
    // call it and so log the failure as any other listener's.
    private static void Relay<T>(string eventName, List<T?> listeners, Action<T> call, bool skipsMissing = false)
        where T : Delegate
    {
        // Count is read again on each pass, so a listener added during the relay is still reached
        // in it. A foreach would throw once the list changed.
        for (var i = 0; i < listeners.Count; i++)
        {
            var listener = listeners[i];
            if (listener is null && skipsMissing)
                continue;
            // The try is inside the loop so that a throwing listener is logged and the next one
            // still runs.
            try
            {
                call(listener!);
            }
            catch (Exception error)
            {
                Shielded.LogListenerFailure(eventName, error);
            }
        }
    }
}
