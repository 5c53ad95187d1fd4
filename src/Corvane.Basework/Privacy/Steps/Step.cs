namespace Corvane.Basework;

/// <summary>A phase of the privacy flow: creating it announces its start, and disposing it its end.</summary>
public abstract class Step : IStepTracker.IStep
{
    private readonly Action<Step> _onFinished;

    protected Step(string name, ConsentStep? analyticsConsentStep, Action<Step> onStarted, Action<Step> onFinished)
    {
        CoreLog.Log("[consent] Step started: " + name);
        Name = name;
        AnalyticsConsentStep = analyticsConsentStep;
        _onFinished = onFinished;
        onStarted(this);
    }

    public string Name { get; }

    /// <summary>Null for a step that only times a phase.</summary>
    public ConsentStep? AnalyticsConsentStep { get; }

    // The tracker fills these in before each announcement.
    public string? DeviceRegionCode { get; internal set; }
    public AttStatus CurrentAttStatus { get; internal set; }
    public CheckType CheckType { get; internal set; }
    public ConsentType ConsentType { get; internal set; }
    public AgeVerificationStatusV2 CurrentAgeStatus { get; internal set; }

    public void Dispose()
    {
        LogFinshed();
        _onFinished(this);
    }

    protected virtual void LogFinshed() => CoreLog.Log("[consent] Step finished: " + Name);
}

/// <summary>A step that ends with a result.</summary>
public abstract class Step<T>(
    string name,
    ConsentStep? analyticsConsentStep,
    Action<Step> onStarted,
    Action<Step> onFinished
) : Step(name, analyticsConsentStep, onStarted, onFinished), IStepTracker.IStep<T>
{
    public T? Result { get; private set; }

    public void SetResult(T result) => Result = result;
}

/// <summary>A step whose name its creator chooses.</summary>
public sealed class GenericStep(
    string name,
    ConsentStep? analyticsConsentStep,
    Action<Step> onStarted,
    Action<Step> onFinished
) : Step(name, analyticsConsentStep, onStarted, onFinished);

/// <summary>The step during which the consent prompt is shown.</summary>
public sealed class ConsentPromptStep(Action<Step> onStarted, Action<Step> onFinished)
    : Step<IStepTracker.ConsentPromptResult>("consent_prompt", ConsentStep.consentprompt, onStarted, onFinished)
{
    protected override void LogFinshed() =>
        CoreLog.Log($"[consent] Consent Prompt step finished with result: {Result}");
}

/// <summary>The step around all that follows region detection.</summary>
public sealed class ConsentFlowStep(Action<Step> onStarted, Action<Step> onFinished)
    : Step("consentFlow", ConsentStep.consentflow, onStarted, onFinished);

/// <summary>The step during which tracking authorisation is asked for.</summary>
public sealed class AttPromptStep(Action<Step> onStarted, Action<Step> onFinished)
    : Step("att_prompt", ConsentStep.attprompt, onStarted, onFinished);

/// <summary>The step during which the player's age is checked.</summary>
public sealed class AgeVerificationStep(Action<Step> onStarted, Action<Step> onFinished)
    : Step("ageverification", ConsentStep.ageverification, onStarted, onFinished);

/// <summary>Stands for the prompt that a returning player is spared; it is announced once and never ends.</summary>
public sealed class DeferredConsentPromptStep() : Step("deferredConsent", null, _ => { }, _ => { });
