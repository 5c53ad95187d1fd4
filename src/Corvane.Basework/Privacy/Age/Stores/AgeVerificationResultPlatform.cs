namespace Corvane.Basework;

/// <summary>A neutral answer that keeps the store's own record.</summary>
public abstract class AgeVerificationResultPlatform<T>(T details, int? ageLower) : IPlatformAgeVerificationResult
{
    public T Details { get; } = details;
    public abstract AgeStatus Status { get; }
    public int AgeLower => Status == AgeStatus.AgeShared ? ageLower ?? 0 : 0;
}
