using Lexmoor.Services;

namespace Corvane.Basework;

public static partial class BaseworkAppExtensionMethods
{
    public static void ConfigureAdjustExtensions(
        this StartupConfig startupConfig,
        AdjustExtensionsConfig? config = null
    )
    {
        config ??= new();
        if (config is { HandleAgeVerification: true, HandleConsent: false })
        {
            CoreLog.LogWarning(
                "HandleAgeVerification requires HandleConsent to be true. HandleConsent has been automatically enabled."
            );
            config.HandleConsent = true;
        }
        if (FindMissingPackage(config) is { } missing)
        {
            CoreLog.LogError($"The attribution extension lacks a package that it needs: {missing} is off.");
            return;
        }

        var consent = startupConfig.ConsentManager;
        if (config.HandleConsent)
        {
            consent.CheckLogIntervalSecs = config.CheckTimeIntervalSecs;
            consent.SetFactory<IAdjustConsentProviderFactory>(new AdjustConsentProviderFactory(config, consent));
        }
        if (config.HandleAgeVerification)
            consent.SetFactory<IAdjustAgeVerificationConsentProviderFactory>(
                new AdjustAgeVerificationConsentProviderFactory(config, consent)
            );
        startupConfig.RegisterService(c => new AdjustExtensionsService(config, c.Analytics, c.Identity, c.Jwt));
    }

    public static AdjustExtensionsService GetAdjustExtensionsService(this IServiceContext context) =>
        context.TryGetService<AdjustExtensionsService>(out var service)
            ? service
            : throw new BwServiceNotRegisteredException(
                "The AdjustExtensionsService has not been registered. Make sure to call ConfigureAdjustExtensions in your StartupConfig."
            );

    /// <summary>Runs the privacy flow, which starts the attribution SDK when the player's region allows it.</summary>
    public static Task<IConsentInfo.Result> InitializeAdjustWithMaxAdsConsent(
        this IServiceContext context,
        AttributionConfig adjustConfig
    ) => context.GetAdjustExtensionsService().InitializeAdjustWithConsent(context, new(adjustConfig));

    /// <summary>Runs the privacy flow that checks the player's age before anything is tracked.</summary>
    public static Task<IConsentInfo.Result> InitializeAdjustWithAgeVerification(
        this IServiceContext context,
        AttributionConfig adjustConfig,
        AdjustAgeVerificationConfig ageVerificationConfig
    )
    {
        var factory =
            context.Config.ConsentManager.GetFactory<IAdjustAgeVerificationConsentProviderFactory>()
            ?? throw new BwServiceNotRegisteredException(
                "The IAdjustAgeVerificationConsentProviderFactory has not been configured in the StartupConfig. Make sure to call ConfigureAdjustExtensions with HandleAgeVerification = true in your StartupConfig."
            );
        factory.Configure(new(adjustConfig), ageVerificationConfig);
        return context.ConsentManager.ExecuteConsentFlow(factory);
    }

    private static string? FindMissingPackage(AdjustExtensionsConfig config)
    {
        if (!Constants.HasAdjustPackage)
            return nameof(Constants.HasAdjustPackage);
        var needsAds = config.HandleConsent || config.AutomaticallyReportAdRevenue;
        return needsAds && !Constants.HasMaxAdsPackage ? nameof(Constants.HasMaxAdsPackage) : null;
    }
}
