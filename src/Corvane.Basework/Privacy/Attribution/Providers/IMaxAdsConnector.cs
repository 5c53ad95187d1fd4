namespace Corvane.Basework;

/// <summary>The consent prompt, which belongs to the ad SDK and runs when that starts.</summary>
internal interface IMaxAdsConnector
{
    Task<IStepTracker.ConsentPromptResult> InitializeMaxSdk();
}
