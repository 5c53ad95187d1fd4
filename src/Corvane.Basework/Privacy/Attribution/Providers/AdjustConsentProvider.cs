namespace Corvane.Basework;

/// <summary>Provides the plain privacy flow.</summary>
internal sealed class AdjustConsentProvider(IMaxAdsConnector maxAds, AdjustExtensionsConfig config)
    : AdjustConsentProviderBase(maxAds, config)
{
    protected override IAdjustPrivacyFlow CreatePrivacyFlow(IServiceContext context) =>
        new AdjustPrivacyFlow(CreateManager(context), CreateFlowChooser(context));
}
