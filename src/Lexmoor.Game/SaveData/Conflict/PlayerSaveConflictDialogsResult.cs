using Corvane.Basework;

namespace LexmoorSolitaire;

/// <summary>The player's choice between two saves; it holds the cloud save only when that is the one to keep.</summary>
public sealed record PlayerSaveConflictDialogsResult(
    LxPlayerData? PlayerDataCloudSave,
    LxSocialPlatform SocialPlatform,
    ISocialLoginContentionResolver? SocialLoginContentionResolver
)
{
    public bool ChoseCloudSave => PlayerDataCloudSave is not null;
}
