using Corvane.Basework;

namespace LexmoorSolitaire;

/// <summary>Decides whether this player is old enough to play.</summary>
public interface ILxAgeVerificationService
{
    /// <summary>Null before a verification, during it, and after one that failed.</summary>
    AgeVerificationStatus? GetAgeVerificationStatus();

    /// <summary>All callers share one verification, until <see cref="ClearCachedResult"/>.</summary>
    Task<AgeVerificationStatus> VerifyAge();
    void ClearCachedResult();
}
