namespace Corvane.Basework;

/// <summary>A store's answer in neutral terms.</summary>
public interface IPlatformAgeVerificationResult
{
    AgeStatus Status { get; }

    /// <summary>The least age that the player has; 0 unless it was shared.</summary>
    int AgeLower { get; }
}
