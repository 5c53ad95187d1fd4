using Corvane.Basework;

namespace LexmoorSolitaire;

/// <summary>The verdict of the age check.</summary>
public enum AgeVerificationStatus
{
    unknown = 1,
    blocked,
    restricted,
    authorized,
}

/// <summary>The age gate.</summary>
public interface ILxAgeVerificationService
{
    Task<AgeVerificationStatus> VerifyAge() => Task.FromResult(AgeVerificationStatus.authorized);
    AgeVerificationStatus? GetAgeVerificationStatus() => null;
    void ClearCachedResult() { }
}

/// <summary>The age gate.</summary>
public sealed class LxAgeVerificationService : ILxAgeVerificationService
{
    public LxAgeVerificationService(BaseworkApp app, ILxCheatLogic cheats) { }
}

/// <summary>The age dialog.</summary>
public sealed class LxStateAgeVerificationDialog : VtState
{
    protected override void OnStart(VtState? previous) { }
}

/// <summary>Checks the age again.</summary>
public sealed class LxStateAgeVerificationCheck : VtState
{
    protected override void OnStart(VtState? previous) => PopModal();
}
