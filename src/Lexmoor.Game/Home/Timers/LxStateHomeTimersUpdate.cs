/*
 * Keeps a finish time for each timer and on each update tells it the time left by the server's
 * clock. A timer is dropped once it has been told zero or less, or when its component has been
 * destroyed. Stopping and resetting both forget all timers.
 */
namespace LexmoorSolitaire;

/// <summary>Runs beside the home states and counts the widgets' timers down against server time.</summary>
public sealed class LxStateHomeTimersUpdate : LxStateHomeGroup, IVtUpdater
{
    private readonly Dictionary<ILxTimerComponent, DateTime> _activeTimers = [];
    /// <summary>
    /// Timers to be dropped are collected here, because UpdateTimer runs while Update is
    /// enumerating _activeTimers; CleanupTimers takes them out afterwards.
    /// </summary>
    private readonly List<ILxTimerComponent> _deactivatedTimers = [];

    public bool UpdateEnabled { get; set; } = true;

    public void AddTimer(ILxTimerComponent timerComponent, DateTime finishTimeUtc)
    {
        // Adding a known timer replaces its finish time. One that has already finished gets a
        // single call below and is removed again at once.
        _activeTimers[timerComponent] = finishTimeUtc;
        UpdateTimer(timerComponent, App.ServerTime.UtcNowAlwaysAvailable, finishTimeUtc);
        CleanupTimers();
    }

    public void RemoveTimer(ILxTimerComponent timerComponent) => _activeTimers.Remove(timerComponent);

    /// <summary>Stops the countdowns of a live event's button, once its event has no more time to count.</summary>
    public void RemoveTimersOf(LxHomeButtonLiveEvent button)
    {
        foreach (var timer in button.ButtonComponents.OfType<ILxTimerComponent>())
            RemoveTimer(timer);
    }

    public void Update()
    {
        if (_activeTimers.Count == 0)
            return;

        // Read once, so that all timers of a pass count from the same moment.
        var now = App.ServerTime.UtcNowAlwaysAvailable;
        foreach (var (timer, finish) in _activeTimers)
            UpdateTimer(timer, now, finish);
        CleanupTimers();
    }

    protected override void OnStart(VtState? previous) { }

    protected override void OnStop(VtState? next) => OnReset();

    protected override void OnReset()
    {
        _activeTimers.Clear();
        _deactivatedTimers.Clear();
    }

    /// <summary>
    /// The type pattern has already ruled out a plain null, so the comparison with null relies on
    /// Component's own operator to tell a destroyed one.
    /// </summary>
    private void UpdateTimer(ILxTimerComponent timer, DateTime currentTimeUtc, DateTime finishTimeUtc)
    {
        // An offer's widget is destroyed when newer content replaces it.
        if (timer is Component component && component == null)
        {
            _deactivatedTimers.Add(timer);
            return;
        }

        var remaining = finishTimeUtc - currentTimeUtc;
        // Called before the check, so that the timer gets its final value: 5 seconds past the
        // finish it receives -5 seconds and is then dropped.
        timer.UpdateTimer(remaining);
        if (remaining <= TimeSpan.Zero)
            _deactivatedTimers.Add(timer);
    }

    private void CleanupTimers()
    {
        foreach (var timer in _deactivatedTimers)
            _activeTimers.Remove(timer);
        _deactivatedTimers.Clear();
    }
}
