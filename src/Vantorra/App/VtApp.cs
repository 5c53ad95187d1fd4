namespace Vantorra;

/// <summary>The base of the application class; it owns the order in which the framework comes up.</summary>
public abstract class VtApp<T> : VtSingleton<T>
    where T : VtApp<T>, new()
{
    private bool _saveOnQuit = true;

    protected VtApp() => Logger = new VtLogger(GetType().Name);

    /// <summary>Whether <see cref="StateMachine"/> exists yet.</summary>
    public bool HasStateMachine { get; private set; }

    public VtStateMachine StateMachine
    {
        get => field ?? throw NotStarted();
        private set => (field, HasStateMachine) = (value, true);
    }

    protected VtScenesManager Scenes
    {
        get => field ?? throw NotStarted();
        private set;
    }

    protected VtScreensManager Screens
    {
        get => field ?? throw NotStarted();
        private set;
    }

    protected VtLogger Logger { get; }

    public static void Create()
    {
        if (Exists())
            throw new InvalidOperationException("Already initialized");
        Instance.Start();
    }

    /// <summary>Asks the engine to quit; <see cref="OnQuit"/> follows when it does.</summary>
    public virtual void Quit(bool savePlayerData = true)
    {
        _saveOnQuit = savePlayerData;
        Application.Quit();
    }

    /// <summary>Builds the application's services and ends by calling <see cref="StartFirstState{TState}"/>.</summary>
    protected abstract void OnStart();

    protected abstract void OnQuit(bool save);

    /// <param name="logPrefix">Starts every log line from here on.</param>
    /// <param name="scenes">The application's scenes.</param>
    /// <param name="screens">Its screen loader.</param>
    /// <param name="onCreateDelegate">Sees the state machine before any state runs.</param>
    protected void StartFirstState<TState>(
        string? logPrefix,
        VtScenesManager scenes,
        VtScreensManager screens,
        Action<VtStateMachine>? onCreateDelegate = null
    )
        where TState : VtState, new()
    {
        VtDebug.CustomPrefix = logPrefix ?? "VtApp";
        Scenes = scenes ?? throw new ArgumentNullException(nameof(scenes));
        Screens = screens ?? throw new ArgumentNullException(nameof(screens));
        Logger.Log($"Starting App; Version: {VtAppVersion.Instance}");
        scenes.Initialize();
        VtAsyncEnvironment.Initialize();
        VtApplicationListener.Touch();
        StateMachine = new VtStateMachine();
        onCreateDelegate?.Invoke(StateMachine);
        StateMachine.Start<TState>();
    }

    private static InvalidOperationException NotStarted() => new("The first state has not been started yet.");

    private void Start()
    {
        VtIo.Initialize();
        VtApplicationListener.Instance.ApplicationQuitting += OnApplicationQuitting;
        OnStart();
    }

    private void OnApplicationQuitting(object? sender, EventArgs e)
    {
        if (VtApplicationListener.Exists())
            VtApplicationListener.Instance.ApplicationQuitting -= OnApplicationQuitting;
        OnQuit(_saveOnQuit);
    }
}
