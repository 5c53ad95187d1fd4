/*
 * Gives service factories typed access to the other services, the start-up configuration included;
 * ServiceContextContainer answers each property with a lookup by type, so reading one can build a
 * service.
 */
using System.Diagnostics.CodeAnalysis;

namespace Corvane.Basework;

/// <summary>What a service factory may ask for; a service is built on its first request.</summary>
public interface IServiceContext : IDisposable
{
    StartupConfig Config { get; }
    ISignalBus SignalBus { get; }
    IStorageService Storage { get; }
    IServerTimeService ServerTime { get; }
    IJwtService Jwt { get; }
    INetworkServiceV2 Network { get; }
    IIdentityService Identity { get; }
    IExperimentsService Experiments { get; }
    ISegmentsService Segments { get; }
    IAnalyticsService Analytics { get; }
    IRemoteConfigService RemoteConfig { get; }
    IBWMotorController BwMotorController { get; }
    IConsentInfo ConsentInfo { get; }
    IConsentManager ConsentManager { get; }

    /// <summary>
    /// For services that may not be registered: false means that the type is neither built nor in
    /// the factory table. A failure while building still comes out as an exception.
    /// </summary>
    bool TryGetService<T>([NotNullWhen(true)] out T? service);
}
