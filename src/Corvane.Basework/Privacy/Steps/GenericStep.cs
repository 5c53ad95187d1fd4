namespace Corvane.Basework;

/// <summary>A step whose name its creator chooses.</summary>
public sealed class GenericStep(
    string name,
    ConsentStep? analyticsConsentStep,
    Action<Step> onStarted,
    Action<Step> onFinished
) : Step(name, analyticsConsentStep, onStarted, onFinished);
