using Lexmoor.Services;

namespace Corvane.Basework;

/// <summary>Tells from the geography that the ad SDK found which prompt the player saw.</summary>
internal sealed class MaxAdsConnector : IMaxAdsConnector
{
    public async Task<IStepTracker.ConsentPromptResult> InitializeMaxSdk() =>
        new(
            await AdConsentPrompt.Run() switch
            {
                AdConsentGeography.Gdpr => IStepTracker.ConsentPromptType.Gdpr,
                AdConsentGeography.Other => IStepTracker.ConsentPromptType.Other,
                _ => IStepTracker.ConsentPromptType.Unknown,
            }
        );
}
