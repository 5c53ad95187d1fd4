namespace Corvane.Basework;

/// <summary>The step around all that follows region detection.</summary>
public sealed class ConsentFlowStep(Action<Step> onStarted, Action<Step> onFinished)
    : Step("consentFlow", ConsentStep.consentflow, onStarted, onFinished);
