namespace Corvane.Basework;

/// <summary>Asks the age-data service, which takes no ages.</summary>
public sealed class AgeVerificationManagerPlatformAmazon(IAgeDataApi? ageDataApi = null)
    : IAgeVerificationManagerPlatform
{
    private readonly IAgeDataApi _ageDataApi = ageDataApi ?? new AgeDataApi();

    public async Task<AgeVerificationResult> VerifyAge(
        int requiredMinAge,
        CancellationToken cancellationToken,
        int additionalMinAge1,
        int additionalMinAge2
    ) => new(new AgeVerificationResultPlatformAmazon(await _ageDataApi.GetUserAgeData(cancellationToken)));
}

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
