namespace LexmoorSolitaire;

/// <summary>The rewards for opening the game on consecutive days.</summary>
[Synchronized]
public sealed class LxDailyLoginBonusConfig : VtConfig, ILxConfigDocument
{
    public static VtConfigFileRef FileRef => LxRemoteConfigService.Document<LxDailyLoginBonusConfig>("login_bonus");

    /// <summary>The format of the keys of <see cref="LoginRewards"/>, which count from 1.</summary>
    public const string RewardKey = "Day{0}";

    /// <summary>Only its time of day counts.</summary>
    [Synchronized]
    public DateTime ResetTimeLocal;

    [Synchronized]
    public Dictionary<string, LxDailyLoginBonusDayEntry> LoginRewards = [];
}
