namespace Corvane.Basework;

/// <summary>Registered before the app starts, and given the SDK's configuration only when the flow is about to run.</summary>
internal interface IAdjustConsentProviderFactory : IConsentProvider.IFactory
{
    void Configure(IAdjustConnector.Config adjustConfig);
}
