namespace LexmoorSolitaire.Tests;

/// <summary>An engine and an application that has only its configs and a loaded save; tests add what else they need.</summary>
/// <remarks>
/// A test that starts asynchronous work calls <c>Host.Step()</c> first. Until a frame has run, awaits capture the test
/// runner's context instead of the engine's, and the runner then waits for them for ever.
/// </remarks>
public abstract class AppTest : IDisposable
{
    protected AppTest()
        : this(null) { }

    /// <param name="options">How the engine runs, as a launch option would set it; an ordinary online run without them.</param>
    protected AppTest(RuntimeOptions? options)
    {
        Host = new(options);
        Log.Received += Record;
        VtIo.Initialize();
        VtAsyncEnvironment.Initialize();
        App.Configs = LxConfigManager.Load();
        App.Analytics = Reporter;
        App.InternetConnectivityService = new LxInternetConnectivityService(App);
        LoadSave();
    }

    protected static LxApp App => LxApp.Instance;
    protected static LxPlayerDataController Player => App.PlayerData;

    protected HeadlessHost Host { get; }
    protected RecordingReporter Reporter { get; } = new();
    protected List<string> Errors { get; } = [];

    public virtual void Dispose()
    {
        var folder = Folders.Data;
        Log.Received -= Record;
        Host.Dispose();
        TemporaryFolder.Remove(folder);
    }

    /// <summary>Reads the save from disk, as a new start of the game would.</summary>
    protected void LoadSave()
    {
        App.PlayerData = new LxPlayerDataController(App);
        Await(Player.InitializeAsync(App.Configs, new LxNoopPlayerDataSyncService()));
    }

    /// <summary>Gives the game its built-in ramps, each of so many levels, from content of its own, and returns it.</summary>
    private protected FakeContent UseBuiltInRamps(int levels)
    {
        var content = new FakeContent([.. LxRampManager.BuiltInRamps.Select(id => FakeContent.Ramp(id, levels))]);
        App.RampManager = new LxRampManager(
            App.Tutorials,
            content,
            App.Configs,
            App.Cheats,
            new LxRampCatalogProvider()
        );
        Await(App.RampManager.InitializeAsync());
        return content;
    }

    /// <summary>Runs frames until the task ends.</summary>
    /// <remarks>
    /// The virtual clock runs thirty seconds of frames in well under one real second, while a task may wait on real work:
    /// a backend's database or a thread pool on a busy machine. So the frames run in bursts of one virtual second with a
    /// pause between them, for at most a minute of real time; while a request or other background work is in flight,
    /// the bursts are a twentieth of that, so that a slow answer does not outlast a time-out on the hurried clock.
    /// </remarks>
    protected void Await(Task task)
    {
        var real = System.Diagnostics.Stopwatch.StartNew();
        while (
            !Host.RunUntil(() => task.IsCompleted, Background.IsBusy ? 0.05 : 1)
            && real.Elapsed < TimeSpan.FromMinutes(1)
        )
            Thread.Sleep(5);
        Assert.True(task.IsCompleted, "The task did not end.");
        task.GetAwaiter().GetResult();
    }

    protected T Await<T>(Task<T> task)
    {
        Await((Task)task);
        return task.Result;
    }

    private void Record(LogMessage message)
    {
        if (message.IsError)
            Errors.Add(message.Text);
    }
}
