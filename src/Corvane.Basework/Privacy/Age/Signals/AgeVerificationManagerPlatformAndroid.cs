/*
 * Requests the signals through the given API, or a new AgeSignalsApi, and wraps the answer in the
 * neutral result type.
 */
namespace Corvane.Basework;

/// <summary>Asks the age-signals service, which takes no ages.</summary>
public sealed class AgeVerificationManagerPlatformAndroid(IAgeSignalsApi? ageSignalsApi = null)
    : IAgeVerificationManagerPlatform
{
    private readonly IAgeSignalsApi _ageSignalsApi = ageSignalsApi ?? new AgeSignalsApi();

    /// <summary>
    /// Errors and cancellation of the request reach the caller unchanged.
    /// </summary>
    public async Task<AgeVerificationResult> VerifyAge(
        int requiredMinAge,
        CancellationToken cancellationToken,
        int additionalMinAge1,
        int additionalMinAge2
    ) => new(new AgeVerificationResultPlatformAndroid(await _ageSignalsApi.RequestAgeSignals(cancellationToken)));
}
