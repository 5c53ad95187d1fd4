namespace LexmoorSolitaire;

/// <summary>Which levels are played against a bot, who the bot is and how well it plays.</summary>
[Synchronized]
public sealed class LxBotConfig : VtConfig, ILxConfigDocument
{
    public static VtConfigFileRef FileRef => LxRemoteConfigService.Document<LxBotConfig>("bot");

    internal static readonly VtLogger Logger = new(nameof(LxBotConfig));

    [Synchronized]
    public int MinScoreDiffForStars3;

    [Synchronized]
    public int MinScoreDiffForStars2;

    /// <summary>Whether the bot may spell with face-down cards.</summary>
    [Synchronized]
    public bool UseHiddenTiles;

    /// <summary>The bot draws a letter when its best word misses its target points per letter by more than this.</summary>
    [Synchronized]
    public int DrawPileUsagePplThreshold;

    [Synchronized]
    public int DrawPileTilesMax;

    /// <summary>A mean lead beyond this, for either side, moves the bot one step towards a closer game.</summary>
    [Synchronized]
    public int RubberbandingScoreThreshold;

    /// <summary>The turns over which that mean is taken.</summary>
    [Synchronized]
    public int RubberbandingScoreWindowSize;

    /// <summary>A player's word that scores more than this adjusts the bot at once.</summary>
    [Synchronized]
    public int RubberbandingForceAdjustScoreThreshold;

    [Synchronized]
    public bool DecreaseDifficultyOnDrawPileRefill;

    [Synchronized]
    public int DecreaseDifficultyWhenLevelPlayedTimes;

    /// <summary>Without a filter every level is a bot level.</summary>
    [Synchronized]
    public LxBotLevelFilter? PvBModeFilter;

    [Synchronized]
    public LxBotLevelSettings? NormalLevelSettings;

    [Synchronized]
    public LxBotLevelSettings? HardLevelSettings;

    [Synchronized]
    public LxBotLevelSettings? VeryHardLevelSettings;

    /// <summary>Settings by level id, and those that <see cref="TutorialBotLevelSettingsId"/> names.</summary>
    [Synchronized]
    public Dictionary<string, LxBotLevelSettings?> LevelSettingsOverrides = [];

    [Synchronized]
    public string? TutorialBotLevelSettingsId;

    [Synchronized]
    public Dictionary<string, int> HardBonusBrillianceByStars = [];

    [Synchronized]
    public Dictionary<string, int> VeryHardBonusBrillianceByStars = [];

    [Synchronized]
    public List<LxBotInfo> HardBots = [];

    [Synchronized]
    public List<LxBotInfo> VeryHardBots = [];

    /// <summary>A fixed opponent for single levels: level number to bot name.</summary>
    [Synchronized]
    public Dictionary<string, string> BotNamesPerLevel = [];

    private Dictionary<int, int> _hardBrilliance = [];
    private Dictionary<int, int> _veryHardBrilliance = [];
    private Dictionary<int, LxBotInfo> _botsByLevelNumber = [];

    public override void OnAfterDeserialize()
    {
        base.OnAfterDeserialize();
        _hardBrilliance = ConvertStringKeyDict(HardBonusBrillianceByStars);
        _veryHardBrilliance = ConvertStringKeyDict(VeryHardBonusBrillianceByStars);
        _botsByLevelNumber = [];
        foreach (var (key, name) in BotNamesPerLevel)
        {
            if (!int.TryParse(key, out var levelNumber))
                continue;
            if (VeryHardBots.Concat(HardBots).FirstOrDefault(bot => bot.Name == name) is { } named)
                _botsByLevelNumber.Add(levelNumber, named);
            else
                Logger.LogError(
                    $"Unable to find match in bot lists for bot named {name}. Ensure it exists in either the hard or very hard bot list."
                );
        }
    }

    public LxBotLevelSettings GetBotLevelSettings(string? levelId, LxLevelDifficulty difficulty, bool isTutorial) =>
        (isTutorial ? Override(TutorialBotLevelSettingsId) : null)
        ?? Override(levelId)
        ?? SettingsFor(difficulty)
        ?? new();

    /// <summary>The opponent of a level. Advancing makes the next level of that difficulty meet the next bot.</summary>
    public LxBotInfo? GetBotInfoForLevel(int levelIndex, LxLevelDifficulty difficulty, bool advanceIndexPostPick)
    {
        if (_botsByLevelNumber.TryGetValue(levelIndex + 1, out var named))
            return named;
        if (difficulty == LxLevelDifficulty.VeryHard)
            return LxBotRotation.VeryHard.GetBot(VeryHardBots, advanceIndexPostPick);
        if (difficulty == LxLevelDifficulty.Hard)
            return LxBotRotation.Hard.GetBot(HardBots, advanceIndexPostPick);

        Logger.LogError($"Unable to return bot for level {levelIndex}, difficulty {difficulty}");
        return null;
    }

    public int GetBonusBrilliance(LxLevelDifficulty difficulty, int stars) =>
        difficulty switch
        {
            LxLevelDifficulty.Hard => _hardBrilliance.GetValueOrDefault(stars),
            LxLevelDifficulty.VeryHard => _veryHardBrilliance.GetValueOrDefault(stars),
            _ => 0,
        };

    private LxBotLevelSettings? Override(string? id) =>
        string.IsNullOrEmpty(id) ? null : LevelSettingsOverrides.GetValueOrDefault(id);

    private LxBotLevelSettings? SettingsFor(LxLevelDifficulty difficulty) =>
        difficulty switch
        {
            LxLevelDifficulty.Normal => NormalLevelSettings,
            LxLevelDifficulty.Hard => HardLevelSettings,
            LxLevelDifficulty.VeryHard => VeryHardLevelSettings,
            _ => null,
        };

    private static Dictionary<int, int> ConvertStringKeyDict(Dictionary<string, int> source)
    {
        Dictionary<int, int> converted = [];
        foreach (var (key, value) in source)
        {
            if (int.TryParse(key, out var number))
                converted[number] = value;
        }
        return converted;
    }
}
