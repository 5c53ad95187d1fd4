namespace Corvane.Basework;

/// <summary>What an app makes of an age check.</summary>
public enum AgeVerificationStatus
{
    unknown = 1,
    blocked,
    restricted,
    authorized,
}
