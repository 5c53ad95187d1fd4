/*
 * Lists how each built-in service is made from a service context. Nothing is built here: a row's
 * function runs when the container is first asked for that type, and the properties it reads on
 * the context build the services it needs in turn. Those reads are also what the container records
 * as dependencies, so the arguments below shape both the start order and the disposal order.
 */
namespace Corvane.Basework;

/// <summary>The services that every app has.</summary>
internal static class DefaultServices
{
    /// <summary>
    /// The order of the rows, and the order in which each asks for what it needs, decide the order in which
    /// services are built, initialised, called each frame and disposed.
    /// </summary>
    public static ServiceFactory<IServiceContext> CreateTable()
    {
        var table = new ServiceFactory<IServiceContext>();
        table.Add<ISignalBus>(_ => new SignalBus());
        table.Add<IBWMotorController>(_ => BWMotorController.Create());
        table.Add<IStorageService>(c => new StorageService(c.SignalBus, c.Config.AppNetwork, c.Config.AppEnv));
        // Arguments are evaluated from left to right, so the network service is built before this
        // one although its row comes later.
        table.Add<IServerTimeService>(c => new ServerTimeService(c.Network, c.Config));
        table.Add<IJwtService>(c => new JwtService(c.ServerTime, c.Storage, c.SignalBus, c.Config));
        table.Add<INetworkServiceV2>(c => new NetworkServiceV2(c.Config));
        // ConsentInfo leads on to ConsentManager, so a ConsentManager constructor that asked its
        // context for Identity would close a circle, and the container would throw.
        table.Add<IIdentityService>(c => new IdentityService(
            c.Network,
            c.ServerTime,
            c.Storage,
            c.Jwt,
            c.Config,
            c.BwMotorController,
            c.ConsentInfo
        ));
        table.Add<IRemoteConfigService>(c => new RemoteConfigService(
            c.Storage,
            c.Jwt,
            c.Network,
            c.Experiments,
            c.Segments,
            c.Config,
            c.Analytics
        ));
        table.Add<IAnalyticsService>(c => new AnalyticsService(
            c.Network,
            c.Identity,
            c.ServerTime,
            c.Storage,
            c.Jwt,
            c.Config,
            c.BwMotorController,
            c.ConsentManager
        ));
        table.Add<IExperimentsService>(c => new ExperimentsService(
            c.Storage,
            c.Jwt,
            c.Network,
            c.Analytics,
            c.Config.ExperimentsConfig
        ));
        table.Add<ISegmentsService>(c => new SegmentsService(c.Storage, c.Jwt, c.Network, c.Analytics, c.Config));
        // Receives the context itself. What its constructor gets from there counts as its
        // dependency; what it gets after construction is not recorded against it.
        table.Add<ICommandManager>(c => new CommandManager(c));
        table.Add<IConsentInfoImp>(_ => new ConsentInfoImp());
        table.Add<IConsentManager>(c => new ConsentManager(
            c,
            c.Storage,
            c.Network,
            c.Jwt,
            c.BwMotorController,
            c.Config.ConsentManager
        ));
        // Shares the object that the manager holds, so asking for this type first builds the
        // manager.
        table.Add<IConsentInfo>(c => c.ConsentManager.ConsentInfo);
        return table;
    }
}
