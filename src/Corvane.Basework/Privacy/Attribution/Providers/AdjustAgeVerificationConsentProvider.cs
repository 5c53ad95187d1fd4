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
