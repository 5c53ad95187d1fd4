namespace Corvane.AdMediation;

/// <summary>How far the ad service's start has come.</summary>
public enum InitializingState
{
    None = 0,
    LoadingConfig = 1,
    MaxAdsIsIntializing = 2,
    PostMaxAdsInitialized = 3,
    Initialized = 4,
}
