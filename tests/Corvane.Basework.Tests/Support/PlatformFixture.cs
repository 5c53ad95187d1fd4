using System.Security.Cryptography;
using Lexmoor.Backend;
using Lexmoor.Backend.Testing;
using Lexmoor.Services;
using Motor;

namespace Corvane.Basework.Tests;

/// <summary>The real client and the real backend over loopback, on one virtual clock, with either side restartable.</summary>
public sealed class PlatformFixture : IDisposable
{
    // Making a key takes longer than most tests do.
    private static readonly Lazy<string> SharedKey = new(() => RSA.Create(2048).ExportPkcs8PrivateKeyPem());

    private readonly string _root = Directory.CreateTempSubdirectory("lexmoor-platform-").FullName;
    private readonly bool _development;
    private readonly List<LogMessage> _log = [];
    private string _device = "first";
    private string? _urls;
    private BackendHost? _backend;
    private HeadlessHost? _host;
    private BaseworkApp? _app;

    public PlatformFixture(bool development = true)
    {
        _development = development;
        Directory.CreateDirectory(BackendFolder);
        File.WriteAllText(Path.Combine(BackendFolder, SigningKeys.RsaFileName), SharedKey.Value);
        Log.Received += Record;
        StartBackend();
    }

    public VirtualClock Clock { get; } = new(new DateTimeOffset(2030, 1, 1, 12, 0, 0, TimeSpan.Zero));
    public string BackendFolder => Path.Combine(_root, "backend");

    /// <summary>The backend that was started last, running or not.</summary>
    public BackendHost Backend => _backend ?? throw new InvalidOperationException("The backend was never started.");
    public HeadlessHost Host => _host ?? throw new InvalidOperationException("The client is not running.");
    public BaseworkApp App => _app ?? throw new InvalidOperationException("The client is not running.");

    public IReadOnlyList<LogMessage> Logged
    {
        get
        {
            lock (_log)
                return [.. _log];
        }
    }

    /// <summary>Starts the backend anew, on the address and the data it had before.</summary>
    public void StartBackend()
    {
        StopBackend();
        _backend = BackendHost.Start(
            new BackendOptions(BackendFolder)
            {
                Database = TestDatabase.For(BackendFolder),
                Development = _development,
                Urls = _urls,
                Log = Log.Error,
            },
            Clock
        );
        _backend.Ready.GetAwaiter().GetResult();
        _urls = _backend.Address.ToString();
    }

    public void StopBackend() => _backend?.Dispose();

    /// <summary>Starts the client anew: on the named device, or on the one it ran on before.</summary>
    public BaseworkApp StartClient(
        Action<StartupConfig>? configure = null,
        string? device = null,
        IServiceFactory<IServiceContext>? services = null
    )
    {
        StopClient();
        _device = device ?? _device;
        var settings = new Dictionary<string, string>
        {
            [ServerSettings.AddressKey] = Backend.Address.ToString(),
            [ServerSettings.AppTokenKey] = Backend.AppToken,
        };
        foreach (var (key, value) in Backend.ClientSettings)
            settings[key] = value;
        _host = new HeadlessHost(
            new RuntimeOptions
            {
                DataFolder = Path.Combine(_root, _device),
                Clock = Clock,
                Settings = settings,
            }
        );
        var config = new StartupConfig(AppToken.FromString(ServerSettings.AppToken))
        {
            AppEnv = "prod",
            AppVersion = "1.2.3",
        };
        configure?.Invoke(config);
        return _app = new BaseworkApp(config, services);
    }

    /// <summary>Starts the client, waits for its automatic login and returns the reply.</summary>
    public DeviceLoginResponse LogIn(Action<StartupConfig>? configure = null, string? device = null)
    {
        var login = new TaskCompletionSource<DeviceLoginResponse>();
        StartClient(configure, device).Identity.LoginCompleted += (_, response) => login.TrySetResult(response);
        return Await(login.Task);
    }

    /// <summary>Quits the client as a player would.</summary>
    public void StopClient()
    {
        // Before a test's first frame the context is the test runner's, which would wait for ever for what quitting posts.
        if (_host is not null)
            SynchronizationContext.SetSynchronizationContext(MainThread.Context);
        if (_app is { } app)
            Application.Quitting += app.Dispose;
        _host?.Dispose();
        (_host, _app) = (null, null);
        // A real process would be gone; here its last file work must not run into the next start.
        SpinWait.SpinUntil(() => !Background.IsBusy, TimeSpan.FromSeconds(2));
    }

    /// <summary>Runs frames until the task has ended, and returns its result or throws its failure.</summary>
    public T Await<T>(Task<T> task, double seconds = 120)
    {
        Await((Task)task, seconds);
        return task.GetAwaiter().GetResult();
    }

    public void Await(Task task, double seconds = 120)
    {
        Host.RunUntil(() => task.IsCompleted, seconds);
        Assert.True(task.IsCompleted, $"The task did not end within {seconds} s.");
        task.GetAwaiter().GetResult();
    }

    /// <summary>Reads, or changes, the backend's database.</summary>
    public T InDatabase<T>(Func<Transaction, T> work) =>
        Backend.Context.Database.TransactAsync(work).GetAwaiter().GetResult();

    public void Dispose()
    {
        StopClient();
        StopBackend();
        TestDatabase.Drop(BackendFolder);
        Log.Received -= Record;
        TemporaryFolder.Remove(_root);
    }

    private void Record(LogMessage message)
    {
        lock (_log)
            _log.Add(message);
    }
}
