using Lexmoor.Services;

namespace Corvane.Basework;

/// <summary>Starts the ad SDK, which prompts for consent, and tells from the geography it found which prompt that was.</summary>
internal sealed class MaxAdsConnector(ConsentManagerConfig consent) : IMaxAdsConnector
{
    public async Task<IStepTracker.ConsentPromptResult> InitializeMaxSdk()
    {
        var start =
            consent.AdSdkStart
            ?? throw new InvalidOperationException(
                "The ad library has not been configured, so there is no ad SDK to start for the consent prompt."
            );
        var sdk = await start();
        return new(
            sdk.ConsentFlowUserGeography switch
            {
                ConsentFlowUserGeography.Gdpr => IStepTracker.ConsentPromptType.Gdpr,
                ConsentFlowUserGeography.Other => IStepTracker.ConsentPromptType.Other,
                _ => IStepTracker.ConsentPromptType.Unknown,
            }
        );
    }
}
