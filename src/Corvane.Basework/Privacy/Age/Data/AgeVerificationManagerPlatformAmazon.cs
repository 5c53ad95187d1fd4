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
