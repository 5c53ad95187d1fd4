/*
 * Stores how letters are dealt: one set of bags per difficulty, picked by
 * GetLetterBagSetForDifficulty, beside refill thresholds and limits that aren't split by
 * difficulty. It only carries these values and draws nothing itself.
 */
namespace LexmoorSolitaire;

/// <summary>The letter distributions of each difficulty and the rules for drawing from them.</summary>
[Synchronized]
public sealed class LxLetterBagsConfig : VtConfig, ILxConfigDocument
{
    public static VtConfigFileRef FileRef => LxRemoteConfigService.Document<LxLetterBagsConfig>("letter_bags");

    /// <summary>
    /// If the configuration sets nothing, this is TableOddsLetterBag, the enum's zero value.
    /// </summary>
    [Synchronized]
    public LetterBag LetterBag;

    [Synchronized]
    public LxLetterBagSet NormalDifficultyDrawBags = new();

    [Synchronized]
    public LxLetterBagSet HardDifficultyDrawBags = new();

    [Synchronized]
    public LxLetterBagSet VeryHardDifficultyDrawBags = new();

    /// <summary>The share left in the standard bag at which it is filled anew.</summary>
    [Synchronized]
    public float RefillBagIfUnder;

    [Synchronized]
    public bool SequentialConsonantAndVowelPrevention;

    [Synchronized]
    public bool LowVowelOrConsonantCatchup;

    [Synchronized]
    public int MaxConsonantsInARow;

    [Synchronized]
    public int MaxVowelsInARow;

    [Synchronized]
    public float RefillDrawPileBagIfUnder;

    [Synchronized]
    public float RefillDrawPilePurchasedBagIfUnder;

    /// <summary>
    /// Hands out the configured set itself, not a copy, so a caller that takes letters out must
    /// count them in a copy of its own. A difficulty without a case throws.
    /// </summary>
    public LxLetterBagSet GetLetterBagSetForDifficulty(LxLevelDifficulty difficulty) =>
        difficulty switch
        {
            LxLevelDifficulty.Normal => NormalDifficultyDrawBags,
            LxLevelDifficulty.Hard => HardDifficultyDrawBags,
            LxLevelDifficulty.VeryHard => VeryHardDifficultyDrawBags,
            _ => throw new NotSupportedException($"No LetterBagSet defined for difficulty={difficulty}."),
        };
}
