namespace Corvane.Basework;

/// <summary>One store's age service, with its answer made neutral.</summary>
public interface IAgeVerificationManagerPlatform
{
    Task<AgeVerificationResult> VerifyAge(
        int requiredMinAge,
        CancellationToken cancellationToken,
        int additionalMinAge1,
        int additionalMinAge2
    );
}
