namespace Corvane.Basework;

/// <summary>The step during which the player's age is checked.</summary>
public sealed class AgeVerificationStep(Action<Step> onStarted, Action<Step> onFinished)
    : Step("ageverification", ConsentStep.ageverification, onStarted, onFinished);
