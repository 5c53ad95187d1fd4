namespace Corvane.Basework;

/// <summary>Makes the steps of one privacy flow, and stamps each announcement with the flow's state at that moment.</summary>
internal sealed class StepTracker(
    string deviceRegionCode,
    IConsentProvider provider,
    Action<Step> onStarted,
    Action<Step> onFinished,
    Action<Step> onDeferred
) : IStepTracker, IDisposable
{
    private CheckType _checkType;
    private ConsentType _consentType;
    private bool _disposed;

    public IStepTracker.IStep PushStartConsentFlow(CheckType checkType, ConsentType consentType)
    {
        (_checkType, _consentType) = (checkType, consentType);
        return new ConsentFlowStep(OnStepStarted, OnStepFinished);
    }

    public IStepTracker.IStep PushAttPromptStep() => new AttPromptStep(OnStepStarted, OnStepFinished);

    public IStepTracker.IStep<IStepTracker.ConsentPromptResult> PushConsentPromptStep() =>
        new ConsentPromptStep(OnStepStarted, OnStepFinished);

    public IStepTracker.IStep PushAgeVerificationStep() => new AgeVerificationStep(OnStepStarted, OnStepFinished);

    public IStepTracker.IStep PushGenericStep(string stepName, ConsentStep? consentStep = null) =>
        new GenericStep(stepName, consentStep, OnStepStarted, OnStepFinished);

    public void DeferConsentStep() => Announce(new DeferredConsentPromptStep(), onDeferred);

    public void Dispose() => _disposed = true;

    private void OnStepStarted(Step step) => Announce(step, onStarted);

    private void OnStepFinished(Step step) => Announce(step, onFinished);

    private void Announce(Step step, Action<Step> listener)
    {
        try
        {
            PopulateStepFields(step);
            if (!_disposed)
                listener(step);
        }
        catch (Exception error)
        {
            BWDebug.LogException(error);
        }
    }

    private void PopulateStepFields(Step step)
    {
        step.DeviceRegionCode = deviceRegionCode;
        step.CurrentAttStatus = provider.CurrentAttStatus;
        step.CheckType = _checkType;
        step.ConsentType = _consentType;
        step.CurrentAgeStatus = provider.CurrentAgeStatus;
    }
}
