namespace Corvane.Basework;

/// <summary>What a store could tell of the player's age.</summary>
public enum AgeStatus
{
    PlatformNotSupported,
    DeclinedToShareAge,
    AgeShared,
    CouldNotDetermine,
}

/// <summary>A store's answer in neutral terms.</summary>
public interface IPlatformAgeVerificationResult
{
    AgeStatus Status { get; }

    /// <summary>The least age that the player has; 0 unless it was shared.</summary>
    int AgeLower { get; }
}

/// <summary>A neutral answer that keeps the store's own record.</summary>
public abstract class AgeVerificationResultPlatform<T>(T details, int? ageLower) : IPlatformAgeVerificationResult
{
    public T Details { get; } = details;
    public abstract AgeStatus Status { get; }
    public int AgeLower => Status == AgeStatus.AgeShared ? ageLower ?? 0 : 0;
}

/// <summary>The answer of an age check, whichever store gave it.</summary>
public sealed class AgeVerificationResult(IPlatformAgeVerificationResult result)
{
    public AgeStatus Status => result.Status;
    public int AgeLower => result.AgeLower;
}
