namespace Corvane.Basework;

/// <summary>Runs the privacy flow once per run of the app, and announces its steps.</summary>
public interface IConsentManager : IDisposable
{
    event Action? PrivacyFlowStarted;
    event Action<Step>? PrivacyFlowStepStarted;
    event Action<Step>? PrivacyFlowStepFinished;
    event Action<Step>? PrivacyFlowStepDeferred;
    event Action? PrivacyFlowFinished;

    IConsentInfo ConsentInfo { get; }
    string DeviceRegionCode { get; }

    /// <summary>Null until the region service has answered in this run.</summary>
    RegionInfo? LastDeterminedServerRegionInfo { get; }

    /// <summary>Runs the flow, or gives the result of the one that has run. Consent is settled also when the flow fails.</summary>
    Task<IConsentInfo.Result> ExecuteConsentFlow(IConsentProvider.IFactory factory);
}
