/*
 * Builds the service context from a start-up configuration and exposes its services as properties.
 * The constructor validates, creates and initializes the context, then starts round-trip tracking
 * with the services' ready routes. Afterwards the properties just forward to the context, and
 * Dispose takes the tracker and the context down.
 */
using System.Diagnostics.CodeAnalysis;

namespace Corvane.Basework;

/// <summary>The facade of the platform library. The game makes one on the main thread and keeps it for the whole run.</summary>
public sealed partial class BaseworkApp : IBaseworkApp, IServiceContext
{
    private readonly IServiceContextImpl _context;
    private readonly RttTracker _rttTracker;

    public BaseworkApp(StartupConfig config, IServiceFactory<IServiceContext>? serviceFactory = null)
    {
        // Comes first, so an invalid configuration throws before any service is created.
        config.Validate();
        Config = config;
        // A given factory takes the place of the default one; the two are not merged here.
        _context = new ServiceContext(serviceFactory ?? DefaultServiceFactory);
        _context.Initialize(config);

        // These properties read _context, so the list can be built only after it is initialized.
        string?[] routes =
        [
            Analytics.ReadyEndPoint,
            Experiments.ReadyEndPoint,
            Identity.ReadyEndPoint,
            RemoteConfig.ReadyEndPoint,
            Segments.ReadyEndPoint,
        ];
        // OfType drops null routes, so a service without one is left out of the tracking.
        string[] readyRoutes = [.. routes.OfType<string>()];
        _rttTracker = new RttTracker(_context.BwMotorController, Network, Analytics, readyRoutes, config);
        // Last on purpose: if anything above throws, the next-boot settings are not cleared.
        BaseworkAppSettings.ClearNextBootSettings();
    }

    /// <summary>
    /// Created once per process and shared by every BaseworkApp, and by RCOnlyServiceContext as the
    /// base of its own table.
    /// </summary>
    public static IServiceFactory<IServiceContext> DefaultServiceFactory { get; } = DefaultServices.CreateTable();

    public StartupConfig Config { get; }
    public IServerTimeService ServerTime => _context.ServerTime;
    public IJwtService Jwt => _context.Jwt;
    public INetworkServiceV2 Network => _context.Network;
    public IIdentityService Identity => _context.Identity;
    public IExperimentsService Experiments => _context.Experiments;
    public ISegmentsService Segments => _context.Segments;
    public IAnalyticsService Analytics => _context.Analytics;
    public IRemoteConfigService RemoteConfig => _context.RemoteConfig;
    public IConsentInfo ConsentInfo => _context.ConsentInfo;
    public ISignalBus SignalBus => _context.SignalBus;
    public IStorageService Storage => _context.Storage;
    public IBWMotorController BwMotorController => _context.BwMotorController;
    public IConsentManager ConsentManager => _context.ConsentManager;

    /// <summary>
    /// False leaves service null; GetConfiguredService turns that case into an exception.
    /// </summary>
    public bool TryGetService<T>([NotNullWhen(true)] out T? service) => _context.TryGetService(out service);

    /// <summary>An optional service that the start-up configuration must have registered.</summary>
    public T GetConfiguredService<T>() =>
        TryGetService<T>(out var service)
            ? service
            : throw new BwServiceNotRegisteredException(
                BwServiceNotRegisteredException.ErrorName,
                $"The {typeof(T).Name} service has not been configured in the StartupConfig."
            );

    public void Dispose()
    {
        // The tracker goes first because it was given the context's motor controller, network and
        // analytics services.
        _rttTracker.Dispose();
        _context.Dispose();
        // The time provider is static and outlives this instance, so its startup timing is reset
        // here.
        TimingEventProcessor.TimeProvider.ResetStartupTimingToNow();
    }
}
