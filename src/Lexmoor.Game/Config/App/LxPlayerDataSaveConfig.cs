namespace LexmoorSolitaire;

/// <summary>The switches for server saves and social sign-in.</summary>
[Synchronized]
public sealed class LxPlayerDataSaveConfig : VtConfig, ILxConfigDocument
{
    public static VtConfigFileRef FileRef => LxRemoteConfigService.Document<LxPlayerDataSaveConfig>("social_login");

    /// <summary>True shows the save-progress button in the settings, false the social sign-in button.</summary>
    [Synchronized]
    public bool DisplaySocialLogin = true;

    [Synchronized]
    public bool DisableServerPlayerSaves;
}
