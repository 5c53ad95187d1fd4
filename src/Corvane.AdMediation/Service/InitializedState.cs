namespace Corvane.AdMediation;

/// <summary>Whether the ad service can be used; a failed or cancelled start is final.</summary>
public enum InitializedState
{
    NotInitialized = 0,
    Initializing = 1,
    InitializationFailed = 2,
    InitializationCancelled = 3,
    Initialized = 4,
}
