namespace Corvane.Basework;

/// <summary>Registered before the app starts, and given its configurations only when the flow is about to run.</summary>
internal interface IAdjustAgeVerificationConsentProviderFactory : IConsentProvider.IFactory
{
    void Configure(IAdjustConnector.Config adjustConfig, AdjustAgeVerificationConfig ageVerificationConfig);
}
