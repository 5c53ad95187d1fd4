using Lexmoor.Services;

namespace LexmoorSolitaire;

/// <summary>The way to the server's stats, teams and event leaderboards.</summary>
/// <remarks>The systems are rebuilt after an offline start, so get them anew inside every call.</remarks>
public sealed class LxHiroService
{
    private static readonly VtLogger Logger = new(nameof(LxHiroService));

    private readonly LxHiroSystems _lxHiroSystems;

    public LxHiroService(LxNakamaService nakamaService, LxNakamaConfig nakamaConfig)
    {
        _lxHiroSystems = new LxHiroSystems(nakamaService, nakamaConfig);
        InitializationTask = _lxHiroSystems.InitAsync();
    }

    /// <summary>Never fails.</summary>
    public Task InitializationTask { get; }

    private MetagameSystems Systems =>
        _lxHiroSystems.Systems ?? throw new InvalidOperationException("The metagame systems were never built.");

    public EventLeaderboardsSystem GetEventLeaderboardsSystem() => Systems.EventLeaderboards;

    public TeamsSystem GetTeamsSystem() => Systems.Teams;

    /// <summary>The teams system, or null before the metagame systems exist.</summary>
    public TeamsSystem? FindTeamsSystem() => _lxHiroSystems.Systems?.Teams;

    public StatsSystem GetStatsSystem() => Systems.Stats;

    /// <summary>The stats system, or null before the metagame systems exist.</summary>
    public StatsSystem? FindStatsSystem() => _lxHiroSystems.Systems?.Stats;

    public bool HasSessionBeenNewlyCreated(ServerSession? newSession) =>
        _lxHiroSystems.Systems is not { } systems || (systems.Server.Session is null && newSession is not null);

    public Task CreateNakamaSessionAfterConnectionAsync() =>
        _lxHiroSystems is { Initialized: true, Reinitializing: false }
            ? _lxHiroSystems.CreateNakamaSessionAfterConnectionAsync()
            : Task.CompletedTask;

    public async Task RefreshHiroNakamaSystemAsync()
    {
        try
        {
            await Systems.Server.RefreshAsync();
        }
        catch (Exception e)
        {
            Logger.LogError(e);
        }
    }

    /// <summary>Tells whether the failure was a refused session, and so whether the call is worth repeating.</summary>
    public async Task<bool> RefreshSessionIfUnauthenticated(Exception? e, string func)
    {
        if (e is not ServerRefusalException { Status: ServerStatus.Unauthenticated })
            return false;
        Logger.Log($"{func}: refreshing the metagame's server session after its auth token expired");
        await RefreshHiroNakamaSystemAsync();
        return true;
    }

    /// <summary>Makes a call, and once more with a new session if the old one was refused. Failures reach the caller.</summary>
    public async Task<T> CallWithSessionRefreshIfNeeded<T>(Func<Task<T>> taskFactory, string func)
    {
        await InitializationTask;
        try
        {
            return await taskFactory();
        }
        catch (Exception e)
        {
            if (!await RefreshSessionIfUnauthenticated(e, func))
                throw;
            return await taskFactory();
        }
    }

    /// <inheritdoc cref="CallWithSessionRefreshIfNeeded{T}"/>
    public Task CallWithSessionRefreshIfNeeded(Func<Task> taskFactory, string func) =>
        CallWithSessionRefreshIfNeeded(
            async () =>
            {
                await taskFactory();
                return true;
            },
            func
        );
}
