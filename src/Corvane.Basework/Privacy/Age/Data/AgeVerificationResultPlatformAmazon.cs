namespace Corvane.Basework;

/// <summary>The age data in neutral terms; the response status plays no part.</summary>
public sealed class AgeVerificationResultPlatformAmazon(AgeDataResult details)
    : AgeVerificationResultPlatform<AgeDataResult>(details, details.AgeLower)
{
    public override AgeStatus Status =>
        Details.UserStatus switch
        {
            AgeDataUserStatus.VERIFIED or AgeDataUserStatus.SUPERVISED => AgeStatus.AgeShared,
            null or AgeDataUserStatus.UNKNOWN or AgeDataUserStatus.EMPTY => AgeStatus.CouldNotDetermine,
            _ => AgeStatus.PlatformNotSupported,
        };
}
