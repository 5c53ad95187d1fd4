namespace Lexmoor.Services;

/// <summary>The stand-in for an ad network's consent prompt: our ads collect nothing, so there is nothing to ask.</summary>
public static class AdConsentPrompt
{
    /// <summary>Start-up waits for this without a time-out, so it must always end.</summary>
    public static Task<AdConsentGeography> Run() => Task.FromResult(AdConsentGeography.Other);
}
