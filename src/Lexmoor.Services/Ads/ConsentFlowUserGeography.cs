namespace Lexmoor.Services;

/// <summary>Which privacy law the ad network takes the player to be under.</summary>
public enum ConsentFlowUserGeography
{
    Unknown = 0,
    Gdpr = 1,
    Other = 2,
}
