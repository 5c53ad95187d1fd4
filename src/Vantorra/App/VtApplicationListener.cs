/*
 * Relays the engine's application events to subscribers through one lazily created component on a
 * persistent node. OnAwake hooks the engine and OnDestroy unhooks it. In between, each handler
 * stores the new state before raising its event, so a subscriber that reads the flag sees the
 * value that goes with the event.
 */
namespace Vantorra;

/// <summary>Turns the engine's pause, focus and quit reports into events and flags.</summary>
public sealed class VtApplicationListener : Component, IDisposable
{
    private static readonly VtStaticField<VtApplicationListener> _instance = new();

    public event EventHandler? ApplicationPaused;
    public event EventHandler? ApplicationResumed;
    public event EventHandler? ApplicationLostFocus;
    public event EventHandler? ApplicationGainedFocus;
    public event EventHandler? ApplicationQuitting;

    public static VtApplicationListener Instance =>
        _instance.Value ??= VtPersistentNode.Create<VtApplicationListener>("[Pause/Resume Listener]");

    public bool IsPaused { get; private set; }
    public bool HasFocus { get; private set; }
    public bool IsQuitting { get; private set; }

    /// <summary>Ask this before unsubscribing during shutdown, so that no new listener is made.</summary>
    public static bool Exists() => !_instance.ValueIsNull();

    /// <summary>
    /// Reading Instance is enough to create the listener, so the flags can be tracked before anyone
    /// subscribes.
    /// </summary>
    public static void Touch() => _ = Instance;

    /// <summary>
    /// Drops the subscribers but keeps the engine hooks, so the flags go on updating until
    /// OnDestroy.
    /// </summary>
    public void Dispose() =>
        ApplicationPaused =
            ApplicationResumed =
            ApplicationLostFocus =
            ApplicationGainedFocus =
            ApplicationQuitting =
                null;

    protected override void OnAwake()
    {
        Application.FocusChanged += OnFocusChanged;
        Application.PauseChanged += OnPauseChanged;
        Application.Quitting += OnQuitting;
    }

    protected override void OnDestroy()
    {
        Application.FocusChanged -= OnFocusChanged;
        Application.PauseChanged -= OnPauseChanged;
        Application.Quitting -= OnQuitting;
    }

    internal void OnFocusChanged(bool hasFocus)
    {
        HasFocus = hasFocus;
        (hasFocus ? ApplicationGainedFocus : ApplicationLostFocus)?.Invoke(this, EventArgs.Empty);
    }

    internal void OnPauseChanged(bool paused)
    {
        IsPaused = paused;
        // Only a resume is reported to analytics, and that happens before ApplicationResumed
        // subscribers run.
        if (!paused)
            VtDebug.AnalyticsReporter.LogAppResumed();
        (paused ? ApplicationPaused : ApplicationResumed)?.Invoke(this, EventArgs.Empty);
    }

    internal void OnQuitting()
    {
        IsQuitting = true;
        ApplicationQuitting?.Invoke(this, EventArgs.Empty);
    }
}
