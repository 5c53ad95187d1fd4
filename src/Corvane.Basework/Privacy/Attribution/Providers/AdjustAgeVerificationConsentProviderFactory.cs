namespace Corvane.Basework;

/// <summary>Makes providers of the privacy flow that checks the age first.</summary>
internal sealed class AdjustAgeVerificationConsentProviderFactory(
    AdjustExtensionsConfig config,
    ConsentManagerConfig consent
) : IAdjustAgeVerificationConsentProviderFactory
{
    private IAdjustConnector.Config? _adjustConfig;
    private AdjustAgeVerificationConfig? _ageConfig;

    public void Configure(IAdjustConnector.Config adjustConfig, AdjustAgeVerificationConfig ageVerificationConfig) =>
        (_adjustConfig, _ageConfig) = (adjustConfig, ageVerificationConfig);

    public IConsentProvider CreateProvider()
    {
        var adjustConfig = _adjustConfig ?? throw Unset("AdjustConfig");
        var provider = new AdjustAgeVerificationConsentProvider(
            new MaxAdsConnector(consent),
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
