using Corvane.Basework;

namespace LexmoorPrototype.Tests;

/// <summary>An engine and the game's services with only their configs and a save loaded from an empty folder.</summary>
public abstract class SaveTest : IDisposable
{
    protected SaveTest()
    {
        Log.Received += Record;
        VtIo.Initialize();
        VtAsyncEnvironment.Initialize();
        App.Configs = LxConfigManager.Load();
        App.Analytics = new SilentReporter();
        App.InternetConnectivityService = new LxInternetConnectivityService();
        App.PlayerData = new LxPlayerDataController();
        Finish(Player.InitializeAsync(App.Configs, new LxNoopPlayerDataSyncService()));
    }

    /// <summary>Starts the prototype's engine on this save, as its boot does.</summary>
    protected Engine Boot()
    {
        var root = new PrototypeRoot();
        Stage.Root.AddChild(root.Node);
        root.HideSplash();
        var start = BootStrap.StartEngine(root);
        Finish(start);
        return start.Result;
    }

    // The work runs partly on other threads, which a busy machine can hold up for longer than the host's clock allows a
    // run of frames. Waiting on the task itself would block the thread whose frames it needs, so frames go on until it
    // ends, within a real-time limit.
    private void Finish(Task work)
    {
        var patience = System.Diagnostics.Stopwatch.StartNew();
        while (!Host.RunUntil(() => work.IsCompleted) && !Application.IsQuitRequested)
        {
            if (patience.Elapsed > TimeSpan.FromMinutes(2))
                throw new TimeoutException("The work of the test did not end within two minutes");
        }
        if (!work.IsCompleted)
            throw new InvalidOperationException("The game asked to quit before the work of the test ended");
        work.GetAwaiter().GetResult();
    }

    protected static LxApp App => LxApp.Instance;
    protected static LxPlayerDataController Player => App.PlayerData;
    protected HeadlessHost Host { get; } = new();
    protected List<string> Errors { get; } = [];

    public void Dispose()
    {
        Log.Received -= Record;
        var folder = Folders.Data;
        Host.Dispose();
        TemporaryFolder.Remove(folder);
        GC.SuppressFinalize(this);
    }

    private void Record(LogMessage message)
    {
        if (message.IsError)
            Errors.Add(message.Text);
    }

    private sealed class SilentReporter : ILxAnalyticsReporter
    {
        public string Track(AnalyticEvent? analyticEvent) => "";

        public void ApplicationInteractive(VtLogger? logger = null) { }

        public void TrackMilestone(string name, bool preReadyStateOnly, VtLogger? logger = null) { }

        public void LevelComplete(int levelNum) { }

        public void AnyLevelComplete() { }
    }
}
