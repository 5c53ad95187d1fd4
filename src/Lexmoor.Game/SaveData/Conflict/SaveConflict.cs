using Corvane.Basework;

namespace LexmoorSolitaire;

/// <summary>A cloud save that competes with the device's. Only a sign-in's conflict has a platform and a resolver.</summary>
public sealed record SaveConflict(
    LxPlayerData CloudSave,
    PlayerSaveConflictType Type,
    LxSocialPlatform SocialPlatform = LxSocialPlatform.GameAccount,
    ISocialLoginContentionResolver? Resolver = null
)
{
    public PlayerSaveConflictDialogsResult Choose(bool cloudSave) =>
        new(cloudSave ? CloudSave : null, SocialPlatform, Resolver);
}
