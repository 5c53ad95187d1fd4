using Motor;

namespace Corvane.Basework;

/// <summary>
/// Tells the start-up clock when the app is paused and resumed, from a node of its own that outlives every scene.
/// The node is made by the first subscription while the engine runs.
/// </summary>
public sealed class TimeProviderFocusPublisher : Component
{
    public const string NodeName = "BWTimeProviderFocusPublisher";

    private static TimeProviderFocusPublisher? _instance;
    private static Action<bool>? _applicationPaused;

    static TimeProviderFocusPublisher() =>
        Runtime.Stopped += () =>
        {
            _instance = null;
            _applicationPaused = null;
        };

    /// <summary>Raised with true when the app is paused and with false when it resumes.</summary>
    public static event Action<bool> ApplicationPaused
    {
        add
        {
            if (Runtime.IsRunning && _instance is null)
                _instance = Stage.Persistent.AddChild(NodeName).Add<TimeProviderFocusPublisher>();
            _applicationPaused += value;
        }
        remove => _applicationPaused -= value;
    }

    protected override void OnAwake() => Application.PauseChanged += OnApplicationPause;

    protected override void OnDestroy()
    {
        Application.PauseChanged -= OnApplicationPause;
        if (_instance == this)
            _instance = null;
    }

    private static void OnApplicationPause(bool paused) => _applicationPaused?.Invoke(paused);
}
