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

/// <summary>The board-resolution rule of each difficulty.</summary>
[Synchronized]
public sealed class LxBoardResolutionDefaultConfig : VtConfig
{
    [Synchronized]
    public LxBoardResolutionRuleConfig Normal = new();

    [Synchronized]
    public LxBoardResolutionRuleConfig Hard = new();

    [Synchronized]
    public LxBoardResolutionRuleConfig VeryHard = new();

    public LxBoardResolutionRuleConfig For(LxLevelDifficulty difficulty) =>
        difficulty switch
        {
            LxLevelDifficulty.Normal => Normal,
            LxLevelDifficulty.Hard => Hard,
            LxLevelDifficulty.VeryHard => VeryHard,
            _ => throw new NotSupportedException($"No configuration defined for difficulty: {difficulty}"),
        };
}

/// <summary>When board resolution runs for tableau cards and when for draw-pile cards.</summary>
[Synchronized]
public sealed class LxBoardResolutionRuleConfig : VtConfig
{
    [Synchronized]
    public LxBoardResolutionActivationConfig TableauActivation = new();

    [Synchronized]
    public LxBoardResolutionActivationConfig DrawPileActivation = new();
}

/// <summary>Board resolution runs, by its chance, once enough of the tableau is revealed or few cards lie face up.</summary>
[Synchronized]
public sealed class LxBoardResolutionActivationConfig : VtConfig
{
    [Synchronized]
    public float ChanceToRunNormalized = 1;

    /// <summary>A share from 0 to 1.</summary>
    [Synchronized]
    public float PercentTableauCardsRevealed;

    [Synchronized]
    public float FaceUpCardsOrLessOnTableau;
}
