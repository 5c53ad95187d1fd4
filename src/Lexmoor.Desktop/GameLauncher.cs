using System.Globalization;
using System.Runtime;
using Corvane.DebugPanels;
using Corvane.DebugPanels.Utils;
using Lexmoor.Backend;
using Lexmoor.Services;
using LexmoorPrototype;
using LexmoorSolitaire;
using Motor;

namespace Lexmoor.Desktop;

/// <summary>One run of the game: the data folder, the embedded backend and the host. The pilot starts it this way too.</summary>
public sealed class GameLauncher : IDisposable
{
    public const string Title = "Lexmoor Solitaire";

    private static readonly WindowOptions Window = new(Title)
    {
        Icon = "owl/whole",
        MarginTop = Color.FromHex("#241b45"),
        MarginBottom = Color.FromHex("#161129"),
    };

    // A quarter of SQLite's own: the game calls its built-in server a few times a level, and its file, all of which
    // the system's cache holds anyway, outgrows the default after a few dozen levels.
    private const int BuiltInDatabaseCacheKilobytes = 512;

    private readonly LaunchOptions _options;
    private readonly IDisposable _folderLock;
    private readonly FileLog? _log;
    private readonly Task<BackendHost>? _backend;

    /// <summary>Starts the backend and the engine, but not yet the game.</summary>
    /// <exception cref="LaunchException">There is no display, or the data folder cannot be used.</exception>
    public GameLauncher(LaunchOptions options, TimeProvider clock, bool headless = false)
    {
        _options = options;
        NativeHeap.Tune();
        PlainJson.Install();
        CultureInfo.DefaultThreadCurrentCulture = CultureInfo.DefaultThreadCurrentUICulture =
            CultureInfo.InvariantCulture;
        EarlyLogCapture.EnableStartupLogs(withCallStacks: Lexmoor.Desktop.DeveloperTools.IsSwitchedOn(options));
        var folder = options.RunFolder;
        var runtime = new RuntimeOptions
        {
            DataFolder = folder,
            Clock = clock,
            Development = options.Development,
            Offline = options.Offline,
            Seed = options.Seed,
            Settings = options.Server is { } server
                ? new Dictionary<string, string> { [ServerSettings.AddressKey] = server.AbsoluteUri }
                : [],
        };
        try
        {
            if (!headless)
                WindowHost.ConnectToDisplay();
            _folderLock = DataFolderLock.Take(folder);
            _log = FileLog.Start(LogFolder(folder), clock);
            if (!headless)
                CompileAhead(folder);
            if (options.Server is null)
                _backend = Background.Run(() => StartBackend(options, clock));
            Renderer.ClearColor = Window.MarginTop;
            Host = headless
                ? new HeadlessHost(runtime)
                : new WindowHost(Window with { Height = options.WindowHeight, Drawing = options.Drawing }, runtime);
            SyncContextHelper.Record();
        }
        catch (Exception error) when (error is DisplayException or IOException or UnauthorizedAccessException)
        {
            _log?.Dispose();
            _folderLock?.Dispose();
            throw new LaunchException(error.Message);
        }
    }

    public FrameHost Host { get; }

    /// <summary>The embedded backend, once it has started; null when playing on a shared server.</summary>
    public BackendHost? Backend => _backend is { IsCompletedSuccessfully: true } ? _backend.Result : null;

    /// <summary>
    /// Puts the splash up, and calls the game's entry point once the splash has been drawn and the backend has an
    /// address; frames run meanwhile.
    /// </summary>
    public void StartGame()
    {
        var ready = _backend ?? AppTokenDiscovery.RunAsync();
        var splash = _options.Prototype ? BootStrap.ShowSplashAsync() : LxMain.ShowSplashAsync();
        Host.RunUntil(() => ready.IsCompleted && splash.IsCompleted, double.PositiveInfinity);
        if (splash.Exception?.InnerException is { } failure)
            Log.Exception(failure);
        if (Backend is { } backend)
        {
            Settings.Set(ServerSettings.AddressKey, backend.Address.AbsoluteUri);
            Settings.Set(ServerSettings.AppTokenKey, backend.AppToken);
            AppTokenDiscovery.ApplySharedSettings(backend.ClientSettings);
        }
        else if (_backend?.Exception?.InnerException is { } error)
        {
            Log.Error($"The built-in server could not start, so the game is offline: {error.Message}");
        }
        // The developer tools' console links open the pages of the server in use, built-in or shared.
        if (Uri.TryCreate(Settings.Get(ServerSettings.AddressKey), UriKind.Absolute, out var server))
            Corvane.Basework.DebugPanels.WebConsoleHelper.UseConsoleOf(server);
        if (Lexmoor.Desktop.DeveloperTools.IsSwitchedOn(_options))
            Lexmoor.Desktop.DeveloperTools.Install();
        UseDesktopSearch();
        Log.Guard(_options.Prototype ? BootStrap.Main : LxMain.Main);
    }

    // Only the player's own game, in the usual data folder, puts itself in the application search: a run on a folder
    // of its own, as a test's, leaves the desktop alone.
    private void UseDesktopSearch()
    {
        if (!OperatingSystem.IsLinux() || _options.Prototype || _options.DataFolder != LaunchOptions.DefaultDataFolder)
            return;
        var applications = Path.Combine(
            Environment.GetFolderPath(
                Environment.SpecialFolder.LocalApplicationData,
                Environment.SpecialFolderOption.DoNotVerify
            ),
            "applications"
        );
        if (Environment.ProcessPath is not { } process)
            return;
        IReadOnlyList<string> command =
            Path.GetFileNameWithoutExtension(process) == "dotnet"
                ? [process, typeof(GameLauncher).Assembly.Location]
                : [process];
        AppSearch.UseDesktop(applications, command);
    }

    public void Dispose()
    {
        Lexmoor.Desktop.DeveloperTools.Current?.Dispose();
        Host.Dispose();
        if (_backend is not null)
            Task.WaitAny(_backend);
        Backend?.Dispose();
        _log?.Dispose();
        _folderLock.Dispose();
    }

    /// <summary>Where this run's log and those of the two runs before it are kept.</summary>
    public static string LogFolder(string dataFolder) => Path.Combine(dataFolder, "player", "logs");

    // The runtime notes which methods a launch needs, and compiles them on a spare core during the next one.
    private static void CompileAhead(string dataFolder)
    {
        ProfileOptimization.SetProfileRoot(Path.GetFullPath(dataFolder));
        ProfileOptimization.StartProfile("launch.profile");
    }

    private static BackendHost StartBackend(LaunchOptions options, TimeProvider clock)
    {
        var folder = Path.Combine(options.RunFolder, "backend");
        var backend = BackendHost.Start(
            new BackendOptions(folder)
            {
                Database = options.Database,
                DatabaseCacheKilobytes = BuiltInDatabaseCacheKilobytes,
                Development = options.Development || Lexmoor.Desktop.DeveloperTools.IsSwitchedOn(options),
                Log = Log.Error,
            },
            clock
        );
        Background.Track(backend.Ready);
        return backend;
    }
}
