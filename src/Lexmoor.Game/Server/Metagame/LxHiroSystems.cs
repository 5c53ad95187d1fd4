using Lexmoor.Services;

namespace LexmoorSolitaire;

/// <summary>Starts the game server's client and the metagame systems on it, and starts both again if they never got a session.</summary>
public sealed class LxHiroSystems(LxNakamaService nakamaService, LxNakamaConfig nakamaConfig)
{
    private static readonly VtLogger Logger = new(nameof(LxHiroSystems));

    public bool Reinitializing { get; private set; }

    /// <summary>True once the first initialisation has ended, however it went.</summary>
    public bool Initialized { get; private set; }
    public MetagameSystems? Systems { get; private set; }

    public async Task InitAsync()
    {
        try
        {
            nakamaService.Init(nakamaConfig, connect: true);
            var systems = Systems = CreateSystems();
            Logger.Log("Systems created");
            await systems.InitializeAsync();
            await systems.Teams.RefreshAsync();
            Logger.Log("Systems initialized");
        }
        catch (Exception e)
        {
            Logger.LogFailedRequest(e);
        }
        Initialized = true;
    }

    public async Task CreateNakamaSessionAfterConnectionAsync()
    {
        Reinitializing = true;
        if (Systems?.Server.Session is null)
            await InitAsync();
        Reinitializing = false;
    }

    // The session manager is read at each call, because a new initialisation replaces it.
    private static Func<Task<ServerSession?>> NakamaAuthorizerFunc(LxNakamaService service) =>
        () =>
        {
            Logger.Log("Fetching the server session for the metagame systems");
            return service.SessionManager.GetSessionAsync(service, Logger);
        };

    private const int ServerProbeRetries = 4;

    private MetagameSystems CreateSystems()
    {
        var serverProbe = new GameServerProbe(
            nakamaService.Client,
            TimeSpan.FromSeconds(nakamaConfig.HiroNetworkRefreshIntervalSeconds),
            ServerProbeRetries
        );
        var monitor = new NetworkMonitor(DeviceReachabilityProbe.Shared, serverProbe);
        // The game follows its connectivity through its own service; this monitor only steers the systems.
        monitor.ConnectivityChanged += static _ => { };
        var logger = new LxNakamaLogger();
        // The systems ask for a new session when the session manager would renew it, so that it does.
        var server = new ServerSystem(
            nakamaService.Client,
            NakamaAuthorizerFunc(nakamaService),
            serverProbe,
            TimeSpan.FromSeconds(nakamaConfig.SessionAutoRefreshSecs)
        );
        return new MetagameSystems(nameof(LxHiroSystems), monitor, server, logger);
    }
}
