namespace Corvane.Basework;

/// <summary>Provides the privacy flow that checks the age first.</summary>
internal sealed class AdjustAgeVerificationConsentProvider(
    IMaxAdsConnector maxAds,
    AdjustExtensionsConfig config,
    AdjustAgeVerificationConfig ageConfig
) : AdjustConsentProviderBase(maxAds, config)
{
    private IAgeVerificationPrivacyFlow? _ageFlow;

    public override AgeVerificationStatusV2 CurrentAgeStatus =>
        _ageFlow?.CurrentAgeStatus ?? AgeVerificationStatusV2.NotChecked;

    protected override IAdjustFlowChooser CreateFlowChooser(IServiceContext context) =>
        new AdjustAgeVerificationFlowChooser
        {
            ForceFullPrivacyFlow = context.Config.ConsentManager.ForceFullPrivacyFlow,
        };

    protected override IAdjustPrivacyFlow CreatePrivacyFlow(IServiceContext context)
    {
        if (ageConfig.MissingCallbackMessage is { } message)
            throw new InvalidOperationException(message);
        if (!context.TryGetService<IAgeVerificationService>(out var ageService))
            throw new BwServiceNotRegisteredException(
                "IAgeVerificationService is required for age verification. Call StartupConfig.ConfigureAgeVerification() during initialization."
            );
        return _ageFlow = new AdjustAgeVerificationPrivacyFlow(
            CreateManager(context),
            CreateFlowChooser(context),
            ageService,
            ageConfig
        );
    }
}

/// <summary>Registered before the app starts, and given its configurations only when the flow is about to run.</summary>
internal interface IAdjustAgeVerificationConsentProviderFactory : IConsentProvider.IFactory
{
    void Configure(IAdjustConnector.Config adjustConfig, AdjustAgeVerificationConfig ageVerificationConfig);
}

/// <summary>Makes providers of the privacy flow that checks the age first.</summary>
internal sealed class AdjustAgeVerificationConsentProviderFactory(AdjustExtensionsConfig config)
    : IAdjustAgeVerificationConsentProviderFactory
{
    private IAdjustConnector.Config? _adjustConfig;
    private AdjustAgeVerificationConfig? _ageConfig;

    public void Configure(IAdjustConnector.Config adjustConfig, AdjustAgeVerificationConfig ageVerificationConfig) =>
        (_adjustConfig, _ageConfig) = (adjustConfig, ageVerificationConfig);

    public IConsentProvider CreateProvider()
    {
        var adjustConfig = _adjustConfig ?? throw Unset("AdjustConfig");
        var provider = new AdjustAgeVerificationConsentProvider(
            new MaxAdsConnector(),
            config,
            _ageConfig ?? throw Unset("AgeVerificationConfig")
        );
        provider.ApplyAdjustConfig(adjustConfig);
        return provider;
    }

    private static InvalidOperationException Unset(string what) =>
        new(
            $"{what} must be set before creating the provider. Call Configure() or use InitializeAdjustWithAgeVerification."
        );
}
