namespace Lexmoor.Services;

/// <summary>Whose consent rules the ad network applies to the player.</summary>
public enum AdConsentGeography
{
    Unknown,
    Gdpr,
    Other,
}
