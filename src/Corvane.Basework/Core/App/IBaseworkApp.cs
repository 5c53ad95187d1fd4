/*
 * Offers a read-only subset of IServiceContext: storage, the signal bus, the engine controller,
 * consent and the start-up configuration cannot be reached through it.
 */
namespace Corvane.Basework;

/// <summary>The platform services that a game uses.</summary>
public interface IBaseworkApp
{
    IServerTimeService ServerTime { get; }
    IJwtService Jwt { get; }
    INetworkServiceV2 Network { get; }
    IIdentityService Identity { get; }
    IExperimentsService Experiments { get; }
    IRemoteConfigService RemoteConfig { get; }
    IAnalyticsService Analytics { get; }
    ISegmentsService Segments { get; }
}
