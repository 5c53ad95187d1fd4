namespace Corvane.Basework;

/// <summary>The attribution extension in a running app: it reports ad revenue and starts the privacy flow.</summary>
public sealed class AdjustExtensionsService : IServiceContextInit
{
    private readonly AdjustExtensionsConfig _config;

    internal AdjustExtensionsService(
        AdjustExtensionsConfig config,
        IAnalyticsService analytics,
        IIdentityService identity,
        IJwtService jwt
    )
    {
        _config = config;
        Manager = new AdjustManager(identity, analytics, jwt, config);
        if (config.AutomaticallyReportAdRevenue)
            Manager.AnalyticsService.RegisterEventPublisher(new AdjustAnalyticEventPublisher());
    }

    internal IAdjustManager Manager { get; }

    public void Initialize(IServiceContext context) { }

    public Task<IConsentInfo.Result> InitializeAdjustWithConsent(
        IServiceContext? context,
        IAdjustConnector.Config? adjustConfig
    )
    {
        if (context is null || adjustConfig is null)
            return Task.FromException<IConsentInfo.Result>(
                new ArgumentNullException(context is null ? nameof(context) : nameof(adjustConfig))
            );
        if (!_config.HandleConsent)
            throw new InvalidOperationException(
                "AdjustExtensionsService is not configured to handle consent. Call ConfigureAdjustExtensions with HandleConsent = true in your StartupConfig."
            );

        var factory =
            context.Config.ConsentManager.GetFactory<IAdjustConsentProviderFactory>()
            ?? throw new BwServiceNotRegisteredException(
                "The IAdjustConsentProviderFactory has not been configured in the StartupConfig. Make sure to call ConfigureAdjustExtensions with HandleConsent = true in your StartupConfig."
            );
        factory.Configure(adjustConfig);
        return context.ConsentManager.ExecuteConsentFlow(factory);
    }
}
