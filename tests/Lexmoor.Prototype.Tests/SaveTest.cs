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
        App.Analytics = new SilentReporter(Tracked);
        App.InternetConnectivityService = new LxInternetConnectivityService(App);
        App.PlayerData = new LxPlayerDataController(App);
        Finish(Player.InitializeAsync(App.Configs, new LxNoopPlayerDataSyncService()));
    }

    /// <summary>
    /// Runs frames until the task is done, for up to a minute of real time: on a busy machine a file read that the
    /// frame loop does not wait for may take longer than the virtual time a plain run allows.
    /// </summary>
    protected void Finish(Task task)
    {
        var clock = System.Diagnostics.Stopwatch.StartNew();
        while (!task.IsCompleted && clock.Elapsed < TimeSpan.FromMinutes(1))
            if (!Host.RunUntil(() => task.IsCompleted, 0.1))
                Thread.Sleep(1);
        Assert.True(task.IsCompleted, "The work did not end within a minute.");
        task.GetAwaiter().GetResult();
    }

    /// <summary>Starts the prototype's engine on this save, as its boot does.</summary>
    protected Engine Boot()
    {
        var root = new PrototypeRoot();
        Stage.Root.AddChild(root.Node);
        _booted.Add(root.Node);
        root.HideSplash();
        var start = BootStrap.StartEngine(root);
        Finish(start);
        return start.Result;
    }

    private readonly List<Node> _booted = [];

    /// <summary>The sounds played from now on.</summary>
    protected static List<LxSoundId> Listen()
    {
        var (audio, heard) = (LxAudioToolkitController.Create(), new List<LxSoundId>());
        LxAudioLocator.RegisterProvider(audio);
        audio.AddSoundListener(heard.Add);
        return heard;
    }

    protected static LxApp App => LxApp.Instance;
    protected static LxPlayerDataController Player => App.PlayerData;
    protected HeadlessHost Host { get; } = new();
    protected List<string> Errors { get; } = [];

    /// <summary>The analytics events sent, as they would go on the wire.</summary>
    protected List<string> Tracked { get; } = [];

    public void Dispose()
    {
        Log.Received -= Record;
        // A level left on the stage would go on searching for its hint while the next test runs.
        foreach (var root in _booted)
            root.DestroyNow();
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

    private sealed class SilentReporter(List<string> tracked) : ILxAnalyticsReporter
    {
        public string Track(AnalyticEvent? analyticEvent)
        {
            if (analyticEvent is not null)
                tracked.Add(Newtonsoft.Json.JsonConvert.SerializeObject(analyticEvent));
            return "";
        }

        public void ApplicationInteractive(VtLogger? logger = null) { }

        public void TrackMilestone(string name, bool preReadyStateOnly, VtLogger? logger = null) { }

        public void LevelComplete(int levelNum) { }

        public void AnyLevelComplete() { }
    }
}
