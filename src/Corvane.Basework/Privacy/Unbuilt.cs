namespace Corvane.Basework;

public sealed class ConsentManagerConfig;

internal sealed class ConsentManager : IConsentManager, IConsentInfo
{
#pragma warning disable CS0067 // There is no flow, so nothing is announced.
    public event Action? PrivacyFlowStarted;
    public event Action<Step>? PrivacyFlowStepStarted;
    public event Action<Step>? PrivacyFlowStepFinished;
    public event Action<Step>? PrivacyFlowStepDeferred;
    public event Action? PrivacyFlowFinished;
#pragma warning restore CS0067

    public IConsentInfo ConsentInfo => this;
    public string DeviceRegionCode => "";
    public RegionInfo? LastDeterminedServerRegionInfo => null;
    public bool HasConsented => true;
    public IConsentInfo.Result? ConsentResult { get; } = new();

    public Task WaitForConsent(CancellationToken cancellationToken = default) => Task.CompletedTask;

    public void Dispose() { }
}
