namespace Corvane.Basework;

/// <summary>The step during which tracking authorisation is asked for.</summary>
public sealed class AttPromptStep(Action<Step> onStarted, Action<Step> onFinished)
    : Step("att_prompt", ConsentStep.attprompt, onStarted, onFinished);
