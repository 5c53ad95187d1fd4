/*
 * Registers how each ad service is built and acts as the context that the registered factories
 * receive. A factory gets its dependencies by calling Get on that context, so asking for
 * IMaxAdsService pulls in the configuration, blacklist, history and frequency managers it needs.
 */
using Corvane.Basework;

namespace Corvane.AdMediation;

/// <summary>Builds each of the library's services when it is first asked for.</summary>
public sealed class MaxAdsServiceContainer(IServiceContext bwApp)
    : ServiceContainer<IMaxAdsServiceContainer>(DefaultFactory),
        IMaxAdsServiceContainer
{
    /// <summary>
    /// One static table serves every container. Its factories capture no app of their own and take
    /// it from the context's BwApp, which is what lets them be shared.
    /// </summary>
    public static IServiceFactory<IMaxAdsServiceContainer> DefaultFactory { get; } = CreateTable();

    public IServiceContext BwApp => bwApp;

    protected override IMaxAdsServiceContainer CreateContext() => this;

    private static ServiceFactory<IMaxAdsServiceContainer> CreateTable()
    {
        var table = new ServiceFactory<IMaxAdsServiceContainer>();
        table.Add<IRemoteConfigManager>(c => CreateRemoteConfigManager(c.BwApp));
        table.Add<IRemoteConfigProvider>(c => new RemoteConfigProvider(c.Get<IRemoteConfigManager>()));
        table.Add<IMaxAdsConfigManager>(c => new RemoteMaxAdsConfigManager(
            c.Get<IRemoteConfigProvider>(),
            new ConfigOverrideHandler()
        ));
        table.Add<IBlacklistManager>(c => new BaseworkBlacklistManager(c.Get<IRemoteConfigProvider>()));
        table.Add<IBaseworkProviders>(c => new BaseworkProviders(
            c.BwApp.ServerTime,
            c.BwApp.Identity,
            c.BwApp.Analytics
        ));
        // The history needs file storage in the app scope; without it this factory fails. Renaming
        // either folder would leave history already written there unread.
        table.Add<IAdHistoryManager>(c => new AdHistoryManager(
            AppStorage(c.BwApp).FileStorage!.GetSubDirectory("maxads").GetSubDirectory("adhistory"),
            c.Get<IBaseworkProviders>()
        ));
        table.Add<IAdFrequencyManager>(CreateFrequencyManager);
        table.Add(CreateService);
        // Goes through Get so that both types lead to one registration; calling CreateService here
        // would build a second service, and only one can hold the claim.
        table.Add<IMaxAdsService>(c => c.Get<MaxAdsService>());
        return table;
    }

    private static IStorageHandle AppStorage(IServiceContext app) => app.Storage.GetStorageHandle(StorageScope.App);

    private static RemoteConfigManager CreateRemoteConfigManager(IServiceContext app) =>
        new(app.Config, app.Experiments, app.Segments, app.Identity, app.RemoteConfig, app.Analytics, AppStorage(app));

    private static AdFrequencyManager CreateFrequencyManager(IMaxAdsServiceContainer services) =>
        new(
            services.Get<IRemoteConfigProvider>(),
            new AdFrequencyEvaluator(services.Get<IAdHistoryManager>(), services.Get<IBaseworkProviders>()),
            new AdFrequencyInfo(),
            new AdFrequencyCallbackTimer.Factory(services.BwApp.ServerTime, services.BwApp.BwMotorController)
        );

    /// <summary>
    /// Passing null lets the constructor build its own Amazon and crash helpers.
    /// MaxApiAdapter.Instance is also what InitializeMaxSdk uses, so an SDK start made earlier went
    /// through the same adapter.
    /// </summary>
    private static MaxAdsService CreateService(IMaxAdsServiceContainer services) =>
        new(
            MaxApiAdapter.Instance,
            new MaxSdkUtilsConnector(),
            new EventDispatcher(),
            new PlayerPrefsWrapper(),
            services.Get<IBlacklistManager>(),
            services.Get<IMaxAdsConfigManager>(),
            amazonApsService: null,
            crashlyticsManager: null,
            services.Get<IBaseworkProviders>(),
            services.Get<IRemoteConfigProvider>(),
            services.Get<IAdHistoryManager>(),
            services.Get<IAdFrequencyManager>()
        );
}
