using System.Net;
using System.Net.Sockets;

namespace Lexmoor.Backend;

/// <summary>A running backend, inside the game's process or alone.</summary>
public sealed class BackendHost : IAsyncDisposable, IDisposable
{
    // Long enough for the listening port to close before the sockets do, so that their clients reconnect elsewhere.
    private static readonly TimeSpan UnbindPause = TimeSpan.FromMilliseconds(100);

    private readonly Socket? _listener;
    private readonly List<RouteInfo> _routes = [];
    private WebApplication? _app;
    private bool _disposed;

    private BackendHost(BackendContext context)
    {
        Context = context;
        AppToken = context.Tokens.IssueAppToken();
        PrivateFile.WriteIfChanged(AppTokenPath(context.Options.DataFolder), AppToken);
        if (context.Options.Urls is { } urls)
        {
            Address = new Uri(urls.Split(';')[0].Replace("//*", "//localhost").Replace("//+", "//localhost"));
        }
        else
        {
            _listener = ListenOnFreeLoopbackPort();
            Address = new Uri($"http://{_listener.LocalEndPoint}");
        }
        Ready = Task.Run(RunAsync);
    }

    public Uri Address { get; }

    /// <summary>The token with which a game calls this backend before it has a player.</summary>
    public string AppToken { get; }

    /// <summary>Completes when requests are being served, and fails when the backend could not start.</summary>
    public Task Ready { get; }

    public BackendContext Context { get; }

    /// <summary>The settings that a game needs to talk to this backend, by the names of the game's settings.</summary>
    public IReadOnlyDictionary<string, string> ClientSettings => Context.GameKeys.ForTheGame;

    /// <summary>Every mapped route, once <see cref="Ready"/>.</summary>
    public IReadOnlyList<RouteInfo> Routes => _routes;

    /// <summary>
    /// Returns as soon as the address and the app token are known. The rest happens on a pool thread;
    /// on a free loopback port, requests made meanwhile wait their turn.
    /// </summary>
    public static BackendHost Start(BackendOptions options, TimeProvider time)
    {
        var log = new BackendLog(options.Log, options.Instance, options.LogInfo);
        // What services log as plain text comes out in the same lines.
        options = options with
        {
            Log = log.Warn,
        };
        PrivateFile.CreateFolder(options.DataFolder);
        var settings = BackendSettings.Load(options.DataFolder);
        var database = Database.Open(options);
        try
        {
            // Instances on a shared server take their keys from it, so its tables must be there first.
            if (database.Engine != DatabaseEngine.Sqlite)
                database.MigrateAsync().GetAwaiter().GetResult();
            var tokens = new TokenAuthority(
                SigningKeys.LoadOrCreate(options.DataFolder, database),
                settings.AppId,
                time
            );
            var keys = GameKeys.LoadOrCreate(options.DataFolder, settings, database);
            return new BackendHost(new BackendContext(options, settings, time, tokens, keys, database, log));
        }
        catch
        {
            database.Dispose();
            throw;
        }
    }

    public static string AppTokenPath(string dataFolder) => Path.Combine(dataFolder, "app-token");

    /// <summary>
    /// Closes every socket of this instance with a goodbye, as it does once it listens again after losing the database
    /// server's notifications: each client opens another and lists what it missed.
    /// </summary>
    public void CloseSockets(string reason)
    {
        foreach (var sockets in Context.Services.OfType<SocketService>())
            sockets.CloseAll(reason);
    }

    // On a pool thread, because the caller's own context cannot run continuations while it waits here.
    public void Dispose() => Task.Run(() => DisposeAsync().AsTask()).GetAwaiter().GetResult();

    public async ValueTask DisposeAsync()
    {
        if (Interlocked.Exchange(ref _disposed, true))
            return;
        await Ready.ConfigureAwait(ConfigureAwaitOptions.SuppressThrowing);
        if (_app is not null)
            await DrainAsync(_app).ConfigureAwait(false);
        if (Ready.IsCompletedSuccessfully)
        {
            foreach (var service in Context.Services.OfType<IDisposable>())
                service.Dispose();
        }
        _listener?.Dispose();
        Context.Database.Dispose();
    }

    /// <summary>
    /// Stops taking new work (the readiness check answers 503, the port closes, a new socket is refused), closes the
    /// sockets with a goodbye so that their clients reconnect elsewhere, and lets the requests in flight finish within
    /// the grace; then stops.
    /// </summary>
    private async Task DrainAsync(WebApplication app)
    {
        Context.StartDraining();
        var sockets = Ready.IsCompletedSuccessfully ? Context.Services.OfType<SocketService>().ToList() : [];
        var held = sockets.Sum(service => service.Count);
        if (held > 0 || Context.Options.DrainGrace > TimeSpan.FromSeconds(1))
            Context.Log.Info(
                $"Draining: closing {held} sockets and finishing the requests in flight, for at most {Context.Options.DrainGrace.TotalSeconds:0.#} s."
            );
        using var grace = new CancellationTokenSource(Context.Options.DrainGrace);
        var stopping = app.StopAsync(grace.Token);
        if (held > 0)
        {
            await Task.WhenAny(stopping, Task.Delay(UnbindPause)).ConfigureAwait(false);
            foreach (var service in sockets)
                service.CloseAll("The server is stopping; connect again.");
        }
        await stopping.ConfigureAwait(false);
        if (grace.IsCancellationRequested)
            Context.Log.Warn("The grace ran out: the requests still in flight were cut off.");
        await app.DisposeAsync().ConfigureAwait(false);
    }

    private static Socket ListenOnFreeLoopbackPort()
    {
        var socket = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
        socket.Bind(new IPEndPoint(IPAddress.Loopback, 0));
        socket.Listen();
        return socket;
    }

    private async Task RunAsync()
    {
        try
        {
            var migration = Context.Database.MigrateAsync();
            _app = BuildApplication();
            await migration;
            var routes = new Routes(_app, Context, _routes);
            foreach (var service in Context.Services)
                service.MapRoutes(routes);
            await _app.StartAsync();
            _ = Task.Run(WarmServices);
        }
        catch (Exception error)
        {
            // Waiting requests must fail now rather than hang.
            _listener?.Dispose();
            Context.Log.Error($"The backend failed to start: {error}");
            throw;
        }
    }

    private void WarmServices()
    {
        foreach (var service in Context.Services)
        {
            try
            {
                service.Warm();
            }
            catch (Exception error)
            {
                // The first request will meet the same trouble and answer for it.
                Context.Log.Warn($"The backend could not get {service.GetType().Name} ready: {error.Message}");
            }
        }
    }

    // The empty builder reads no configuration files or environment, and starts several times faster than the default one.
    private WebApplication BuildApplication()
    {
        var builder = WebApplication.CreateEmptyBuilder(
            new WebApplicationOptions { ContentRootPath = AppContext.BaseDirectory }
        );
        builder.WebHost.UseKestrelCore().ConfigureKestrel(kestrel => kestrel.AddServerHeader = false);
        builder.WebHost.UseUrls(Context.Options.Urls ?? Address.ToString());
        builder.WebHost.UseSockets(sockets =>
        {
            // A connection's request runs on the pool's thread that read it, rather than being handed to the
            // transport's queue and from there to another thread of the pool, so that a login does not wait to be
            // woken twice between reading its request and writing its reply. Sockets still complete on the pool (the
            // runtime's own inlining stays off), so work that takes long holds up only its own connection.
            sockets.UnsafePreferInlineScheduling = true;
            if (_listener is { } listener)
                sockets.CreateBoundListenSocket = _ => listener;
        });
        builder.Services.AddRoutingCore().AddSingleton<IHostLifetime, OwnedLifetime>();

        var app = builder.Build();
        app.Use(new ReplyConventions(Context).InvokeAsync);
        app.UseWebSockets();
        app.UseRouting();
        return app;
    }

    /// <summary>Leaves the process's signals to whoever started the backend.</summary>
    private sealed class OwnedLifetime : IHostLifetime
    {
        public Task WaitForStartAsync(CancellationToken cancellationToken) => Task.CompletedTask;

        public Task StopAsync(CancellationToken cancellationToken) => Task.CompletedTask;
    }
}
