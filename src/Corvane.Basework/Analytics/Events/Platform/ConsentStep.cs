namespace Corvane.Basework;

/// <summary>The steps of the privacy flow as analytics knows them.</summary>
public enum ConsentStep
{
    consentflow,
    attprompt,
    consentprompt,
    ageverification,
    init,
    ageverification_prompt,
    ageverification_remoteConfig,
}
