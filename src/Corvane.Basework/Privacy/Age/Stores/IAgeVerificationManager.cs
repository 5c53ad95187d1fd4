namespace Corvane.Basework;

/// <summary>Checks the player's age; an additional age of 0 or less stands for none.</summary>
public interface IAgeVerificationManager
{
    Task<AgeVerificationResult> VerifyAge(
        int requiredMinAge,
        CancellationToken cancellationToken,
        int additionalMinAge1 = 0,
        int additionalMinAge2 = 0
    );
}
