/*
 * Turns a chest id into rolled rewards. GetRewardForChestID picks one of the chest's options,
 * calls Roll for each table that the option names, and sums the amounts by currency. Roll tells
 * from the table's name which dictionary to use, then picks one of its options. Every pick draws
 * on the caller's Random.
 */
namespace LexmoorSolitaire;

/// <summary>The chests of the daily challenges and the coin and booster tables that fill them.</summary>
[Synchronized]
public sealed class LxDailyChallengeRewardData : VtConfig
{
    // A table's name says which kind it is by containing one of these.
    public const string CoinsKey = "Coins";
    public const string BoosterKey = "Booster";

    [Synchronized]
    public Dictionary<string, LxDailyChallengeCoinTableWrapper> CoinLookupTable = [];

    [Synchronized]
    public Dictionary<string, LxDailyChallengeBoosterTableWrapper> BoosterLookupTable = [];

    [Synchronized]
    public Dictionary<string, LxDailyChallengeChestData> ChestData = [];

    /// <summary>Rolls the contents of a chest.</summary>
    public LxDailyChallengeTaskReward? GetRewardForChestID(string chestID, Random random)
    {
        if (!ChestData.TryGetValue(chestID, out var chest))
        {
            VtDebug.LogError($"Trying to find chest of ID {chestID} but it does not exist in the chest data");
            return null;
        }

        Dictionary<CurrencyRewardType, int> rewards = [];
        foreach (var table in chest.GetRandomChestOption(random).TableRewards)
        {
            // Rolls of the same type add up, so 50 and 20 coins give 70. A table of unknown kind
            // gives null and is skipped, and the other tables still pay.
            if (Roll(table, random) is var (type, amount))
                rewards[type] = rewards.GetValueOrDefault(type) + amount;
        }
        return new(rewards, chest.BrillianceReward, chestID);
    }

    private (CurrencyRewardType Type, int Amount)? Roll(string table, Random random)
    {
        // Tested first, so a name containing both words counts as a coin table. The name must also
        // be a key of the dictionary, or the indexer throws.
        if (table.Contains(CoinsKey))
        {
            var coins = LxDailyRewardWithOdds.GetRewardFromOptions(CoinLookupTable[table].CoinRewards, random);
            return (CurrencyRewardType.Coins, coins.RewardAmount);
        }
        if (table.Contains(BoosterKey))
        {
            var booster = LxDailyRewardWithOdds.GetRewardFromOptions(BoosterLookupTable[table].BoosterRewards, random);
            return (booster.BoosterType, booster.RewardAmount);
        }
        VtDebug.LogError($"Reward {table} does not contain a valid reward type");
        return null;
    }
}
