/*
 * Picks one option from a table, with a chance in proportion to its odds, which need not add up to
 * 1.
 */
namespace LexmoorSolitaire;

/// <summary>One option of a weighted reward table.</summary>
[Synchronized]
public class LxDailyRewardWithOdds : VtConfig
{
    [Synchronized]
    public float RollOdds;

    [Synchronized]
    public int RewardAmount;

    public static T GetRewardFromOptions<T>(T[] options, Random random)
        where T : LxDailyRewardWithOdds
    {
        if (options is [var only])
            return only;

        // With odds 1 and 3 the roll lies from 0 up to 4: below 1 gives the first option,
        // otherwise the second.
        var roll = random.NextDouble() * options.Aggregate(0f, (total, option) => total + option.RollOdds);
        var sum = 0f;
        foreach (var option in options)
        {
            sum += option.RollOdds;
            if (roll < sum)
                return option;
        }
        VtDebug.LogError("Failed to find a coin option. This should not happen");
        return options[0];
    }
}
