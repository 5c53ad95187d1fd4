namespace Corvane.Basework;

/// <summary>The step during which the consent prompt is shown.</summary>
public sealed class ConsentPromptStep(Action<Step> onStarted, Action<Step> onFinished)
    : Step<IStepTracker.ConsentPromptResult>("consent_prompt", ConsentStep.consentprompt, onStarted, onFinished)
{
    protected override void LogFinshed() =>
        CoreLog.Log($"[consent] Consent Prompt step finished with result: {Result}");
}
