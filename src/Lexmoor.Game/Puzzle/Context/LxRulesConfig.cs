/*
 * Bundles the documents and word lists of the rules into one record, so that a level can run on it
 * without the config manager. From gathers the parts, and because they are required and init-only,
 * a record built by hand must name them all and cannot have them swapped afterwards. The lookups
 * at the end answer questions about letters from those same parts.
 */
namespace LexmoorSolitaire;

/// <summary>The documents and word lists that the rules read; any number of levels may share one, on any thread.</summary>
public sealed record LxRulesConfig : ILxLetterInfoConfig
{
    public required LxWordListComponents Words { get; init; }
    public required GameSettingsInfo GameSettings { get; init; }
    public required IReadOnlyList<LxLetterTileInfo> LetterDropTable { get; init; }
    public required IReadOnlyDictionary<string, LxLetterTileInfo> TileLookup { get; init; }
    public required LxLetterBagsConfig LetterBags { get; init; }
    public required LxDuplicatePreventionConfig DuplicatePrevention { get; init; }
    public required LxBoardResolutionConfig BoardResolution { get; init; }
    public required LxBonusGoalsConfig BonusGoals { get; init; }
    public required LxEconomyCoreConfig Economy { get; init; }
    public required LxCardSaverConfig CardSaver { get; init; }
    public required LxBotConfig Bot { get; init; }
    public required LxMoreTilesConfig MoreTiles { get; init; }

    /// <summary>
    /// Taken from the word lists, so that letters are split the same way as in the words they are
    /// checked against.
    /// </summary>
    public LxGraphemeMap GraphemeMap => Words.GraphemeMap;

    /// <summary>
    /// The word lists come from a static member of LxConfigManager, not from the instance passed
    /// in; the other parts come from that instance. A new required part must be added here too, or
    /// this initializer no longer compiles.
    /// </summary>
    public static LxRulesConfig From(LxConfigManager configs) =>
        new()
        {
            Words = LxConfigManager.WordList.Get(),
            GameSettings = configs.Prototype.GameSettings,
            LetterDropTable = configs.Prototype.LetterDropTable,
            TileLookup = configs.Prototype.TileLookup,
            LetterBags = configs.GetLetterBagsConfig(),
            DuplicatePrevention = configs.GetDuplicatePreventionConfig(),
            BoardResolution = configs.GetBoardResolutionConfig(),
            BonusGoals = configs.GetBonusGoalsConfig(),
            Economy = configs.GetEconomyVarietyConfig(),
            CardSaver = configs.GetCardSaverConfig(),
            Bot = configs.GetBotConfig(),
            MoreTiles = configs.GetMoreTilesConfig(),
        };

    /// <summary>The letter's row of the drop table; null for the letter that is not chosen yet.</summary>
    public LxLetterTileInfo? GetLetterTileInfo(string letters) =>
        LxGraphemeMap.IsUnsetLetter(letters) ? null : TileLookup[letters];

    /// <summary>
    /// Vowels are defined by the game settings, so a change there alters the answer without a
    /// change of code.
    /// </summary>
    public bool IsVowel(string letters) => GameSettings.Vowels.Contains(letters);
}
