/*
 * Maps the other kinds of reward to CurrencyRewardType, and that type to and from the inventory's
 * currency ids. One table serves both directions between reward types and ids, product contents go
 * through a switch, and league rewards are matched by name. A product or league reward thus
 * reaches the inventory in two steps: ConvertToRewardType, then ConvertToInventoryId.
 */
namespace LexmoorSolitaire;

/// <summary>Converts between the kinds of reward that configs, products, leagues and the inventory each use.</summary>
/// <remarks>A kind without a counterpart is an argument error.</remarks>
public static class RewardKindExtensions
{
    /// <summary>
    /// Each currency stands here once, so that the table can also be read backwards; a second
    /// reward type for one currency would make the reverse lookup ambiguous.
    /// </summary>
    private static readonly Dictionary<CurrencyRewardType, CurrencyId> Currencies = new()
    {
        [CurrencyRewardType.Coins] = CurrencyId.Coins,
        [CurrencyRewardType.Lives] = CurrencyId.Hearts,
        [CurrencyRewardType.WildCard] = CurrencyId.FreeWildCardTokens,
        [CurrencyRewardType.RemoveCard] = CurrencyId.FreeRemoveCardTokens,
        [CurrencyRewardType.Randomizer] = CurrencyId.FreeRandomizerTokens,
        [CurrencyRewardType.ShowBestWord] = CurrencyId.FreeShowBestWordTokens,
        [CurrencyRewardType.Stars] = CurrencyId.Stars,
    };

    public static bool HasInventoryId(this CurrencyRewardType rewardType) => Currencies.ContainsKey(rewardType);

    public static CurrencyId ConvertToInventoryId(this CurrencyRewardType rewardType) =>
        Currencies.GetValueOrDefault(rewardType)
        ?? throw new ArgumentException($"Can't convert {rewardType} to an inventory id");

    /// <summary>
    /// FreeShufflePowerupTokens and PiggyBankCoins are not in the table, so they throw. Without the
    /// check, First would throw InvalidOperationException instead of the ArgumentException that
    /// callers get elsewhere.
    /// </summary>
    public static CurrencyRewardType ConvertToRewardType(this CurrencyId currencyId) =>
        Currencies.ContainsValue(currencyId)
            ? Currencies.First(pair => pair.Value == currencyId).Key
            : throw NoRewardType(currencyId);

    /// <summary>Whether the content is coins or a booster, and so has a reward type.</summary>
    public static bool IsCurrency(this LxProductContent content) =>
        content is >= LxProductContent.Coins and <= LxProductContent.Randomizer;

    /// <summary>
    /// Needs an arm for each content in the range of IsCurrency: one numbered between Coins and
    /// Randomizer but missing here would pass that test and then throw.
    /// </summary>
    public static CurrencyRewardType ConvertToRewardType(this LxProductContent content) =>
        content switch
        {
            LxProductContent.Coins => CurrencyRewardType.Coins,
            LxProductContent.Wilds => CurrencyRewardType.WildCard,
            LxProductContent.RemoveACard => CurrencyRewardType.RemoveCard,
            LxProductContent.ShowBestWord => CurrencyRewardType.ShowBestWord,
            LxProductContent.Randomizer => CurrencyRewardType.Randomizer,
            _ => throw NoRewardType(content),
        };

    /// <summary>
    /// Stars is refused before the lookup by name, because CurrencyRewardType has a Stars too and
    /// the name would convert.
    /// </summary>
    public static CurrencyRewardType ConvertToRewardType(this LxLeagueRewardType type) =>
        type is LxLeagueRewardType.Shuffle or LxLeagueRewardType.Stars
            ? throw NoRewardType(type)
            : type.ToString().ConvertToRewardType();

    /// <summary>
    /// The names are checked first because Enum.Parse also accepts numeric text: "coins" gives
    /// Coins, while "3" throws.
    /// </summary>
    public static CurrencyRewardType ConvertToRewardType(this string name) =>
        Enum.GetNames<CurrencyRewardType>().Contains(name, StringComparer.OrdinalIgnoreCase)
            ? Enum.Parse<CurrencyRewardType>(name, ignoreCase: true)
            : throw NoRewardType(name);

    /// <summary>
    /// Returns the exception so that the callers can throw it from within an expression.
    /// </summary>
    private static ArgumentException NoRewardType(object kind) => new($"Can't convert {kind} to a reward type");
}
