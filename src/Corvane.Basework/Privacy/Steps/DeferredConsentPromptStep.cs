namespace Corvane.Basework;

/// <summary>Stands for the prompt that a returning player is spared; it is announced once and never ends.</summary>
public sealed class DeferredConsentPromptStep() : Step("deferredConsent", null, _ => { }, _ => { });
