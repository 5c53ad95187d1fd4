/*
 * Turns each property of IServiceContext into a lookup by type on the container itself. Because
 * the container is its own context, what a factory reads here is recorded as a dependency of the
 * service being built.
 */
using System.Diagnostics.CodeAnalysis;

namespace Corvane.Basework;

/// <summary>A container with typed accessors for the platform's services.</summary>
public class ServiceContextContainer(IServiceFactory<IServiceContext>? factory = null)
    : ServiceContainer<IServiceContext>(factory),
        IServiceContext
{
    /// <summary>
    /// These properties hold nothing: each read is a full Get, which may build the service and
    /// throws once the container is disposed. The row for the configuration is added by
    /// ServiceContext.Initialize, not by the default table.
    /// </summary>
    public StartupConfig Config => Get<StartupConfig>();
    public ISignalBus SignalBus => Get<ISignalBus>();
    public IStorageService Storage => Get<IStorageService>();
    public IServerTimeService ServerTime => Get<IServerTimeService>();
    public IJwtService Jwt => Get<IJwtService>();
    public INetworkServiceV2 Network => Get<INetworkServiceV2>();
    public IIdentityService Identity => Get<IIdentityService>();
    public IExperimentsService Experiments => Get<IExperimentsService>();
    public ISegmentsService Segments => Get<ISegmentsService>();
    public IAnalyticsService Analytics => Get<IAnalyticsService>();
    public IRemoteConfigService RemoteConfig => Get<IRemoteConfigService>();
    public IBWMotorController BwMotorController => Get<IBWMotorController>();
    public IConsentInfo ConsentInfo => Get<IConsentInfo>();
    public IConsentManager ConsentManager => Get<IConsentManager>();

    /// <summary>
    /// A base call is not virtual and so passes by the TryGet override in ServiceContext. Before
    /// Initialize, a type without a row therefore gives false, while one with a row reaches the
    /// overridden Get and throws.
    /// </summary>
    public bool TryGetService<T>([NotNullWhen(true)] out T? service) => base.TryGet(out service);

    protected override IServiceContext CreateContext() => this;
}
