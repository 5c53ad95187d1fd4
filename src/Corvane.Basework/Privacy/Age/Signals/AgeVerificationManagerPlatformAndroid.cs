namespace Corvane.Basework;

/// <summary>Asks the age-signals service, which takes no ages.</summary>
public sealed class AgeVerificationManagerPlatformAndroid(IAgeSignalsApi? ageSignalsApi = null)
    : IAgeVerificationManagerPlatform
{
    private readonly IAgeSignalsApi _ageSignalsApi = ageSignalsApi ?? new AgeSignalsApi();

    public async Task<AgeVerificationResult> VerifyAge(
        int requiredMinAge,
        CancellationToken cancellationToken,
        int additionalMinAge1,
        int additionalMinAge2
    ) => new(new AgeVerificationResultPlatformAndroid(await _ageSignalsApi.RequestAgeSignals(cancellationToken)));
}

/// <summary>The age signals in neutral terms.</summary>
public sealed class AgeVerificationResultPlatformAndroid(AgeSignalsResult details)
    : AgeVerificationResultPlatform<AgeSignalsResult>(details, details.AgeLower)
{
    public override AgeStatus Status =>
        Details.UserStatus switch
        {
            AgeSignalsVerificationStatus.VERIFIED or AgeSignalsVerificationStatus.SUPERVISED => AgeStatus.AgeShared,
            AgeSignalsVerificationStatus.SUPERVISED_APPROVAL_PENDING
            or AgeSignalsVerificationStatus.SUPERVISED_APPROVAL_DENIED => AgeStatus.DeclinedToShareAge,
            null or AgeSignalsVerificationStatus.UNKNOWN => AgeStatus.CouldNotDetermine,
            _ => AgeStatus.PlatformNotSupported,
        };
}
