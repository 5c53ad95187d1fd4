namespace LexmoorSolitaire;

/// <summary>When the letter picker steers hidden letters towards words that the player can make.</summary>
[Synchronized]
public sealed class LxBoardResolutionConfig : VtConfig, ILxConfigDocument
{
    public static VtConfigFileRef FileRef =>
        LxRemoteConfigService.Document<LxBoardResolutionConfig>("board_resolution");

    [Synchronized]
    public bool BoardResolutionEnabled;

    [Synchronized]
    public LxBoardResolutionDefaultConfig Defaults = new();

    /// <summary>Rules for single levels, by level id.</summary>
    [Synchronized]
    public Dictionary<string, LxBoardResolutionRuleConfig> LevelOverrideList = [];

    [Synchronized]
    public int NumLastSubmittedWordsToBlacklistFromBoardReso;

    [Synchronized]
    public int BoardResoDontRepeatNumDrawPilePulls;

    /// <summary>Despite its name, the chance that a letter already drawn for the same rack is offered again.</summary>
    [Synchronized]
    public float PercentChanceOfSkippingSeenDrawPilePullForPrefix;

    /// <summary>The chance of a wild card, indexed by the steered letters since the last word or wild.</summary>
    [Synchronized]
    public float[] WildCardDrawChancePerNumResoPulls = [];

    public LxBoardResolutionActivationConfig GetActivationConfig(
        string levelId,
        bool drawPilePull,
        LxLevelDifficulty difficulty
    )
    {
        var rule = LevelOverrideList.GetValueOrDefault(levelId) ?? Defaults.For(difficulty);
        return drawPilePull ? rule.DrawPileActivation : rule.TableauActivation;
    }
}
