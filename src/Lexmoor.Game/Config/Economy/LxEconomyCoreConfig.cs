namespace LexmoorSolitaire;

/// <summary>The game's coin prices and its basic earnings. Price arrays are indexed by the uses so far in a level.</summary>
[Synchronized]
public sealed class LxEconomyCoreConfig : VtConfig, ILxConfigDocument
{
    public static VtConfigFileRef FileRef => LxRemoteConfigService.Document<LxEconomyCoreConfig>("economy_core");

    [Synchronized]
    public int SingleHeartCost;

    [Synchronized]
    public int RefillCostPerHeart;

    [Synchronized]
    public int WildBoosterCost;

    [Synchronized]
    public int RemoveCardBoosterCost;

    [Synchronized]
    public int RandomizerBoosterCost;

    [Synchronized]
    public int[] ShowBestWordCosts = [];

    [Synchronized]
    public int[] UndoButtonCosts = [];

    [Synchronized]
    public int[] BuyMoreCardsCosts = [];

    /// <summary>Coins for the bonus goal of a level that has one; -1 grants nothing, here and in the next two.</summary>
    [Synchronized]
    public int BonusGoalCoins;

    [Synchronized]
    public int BonusGoalCoins_TwoGoals;

    [Synchronized]
    public int BonusGoalCoins_ThreeGoals;

    /// <summary>Used for each letter after the first, when <see cref="LibraryWordCoinsPerWord"/> is 0.</summary>
    [Synchronized]
    public int LibraryWordCoinsPerLetter;

    [Synchronized]
    public int LibraryWordCoinsPerWord;

    /// <summary>How many times a player who is short of coins is given some.</summary>
    [Synchronized]
    public int FreeCoinsGiftCount;

    [Synchronized]
    public int FreeCoinsGiftAmount;

    /// <summary>How many times a player who is out of hearts is given some.</summary>
    [Synchronized]
    public int FreeHeartsGiftCount;

    [Synchronized]
    public int FreeHeartsGiftAmount;

    [Synchronized]
    public int BrilliancePointsPerStar;

    [Synchronized]
    public int BrilliancePointsOneBonusGoal;

    [Synchronized]
    public int BrilliancePointsTwoBonusGoals;

    [Synchronized]
    public int BrilliancePointsThreeBonusGoals;
}
