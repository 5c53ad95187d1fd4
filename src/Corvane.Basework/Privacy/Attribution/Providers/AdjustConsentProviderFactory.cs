namespace Corvane.Basework;

/// <summary>Makes providers of the plain privacy flow.</summary>
internal sealed class AdjustConsentProviderFactory(AdjustExtensionsConfig config, ConsentManagerConfig consent)
    : IAdjustConsentProviderFactory
{
    private IAdjustConnector.Config? _adjustConfig;

    public void Configure(IAdjustConnector.Config adjustConfig) =>
        _adjustConfig = adjustConfig ?? throw new ArgumentNullException(nameof(adjustConfig));

    public IConsentProvider CreateProvider()
    {
        if (_adjustConfig is null)
            throw new InvalidOperationException(
                "AdjustConfig must be set before creating the provider. Call Configure() or use one of the InitializeAdjust extension methods."
            );
        var provider = new AdjustConsentProvider(new MaxAdsConnector(consent), config);
        provider.ApplyAdjustConfig(_adjustConfig);
        return provider;
    }
}
