/*
 * Only a position and a seed are stored in Preferences, and GetBot rebuilds the shuffled order
 * from the seed on each call, so an unchanged list gives the same order after a restart.
 */
namespace LexmoorSolitaire;

/// <summary>Walks through a list of bots in a shuffled order that survives restarts, and reshuffles at its end.</summary>
internal sealed class LxBotRotation(string indexKey, string seedKey)
{
    public static readonly LxBotRotation Hard = new("HardBotNameIndex", "HardBotNameSeed");
    public static readonly LxBotRotation VeryHard = new("VeryHardBotNameIndex", "VeryHardBotNameSeed");

    public LxBotInfo? GetBot(List<LxBotInfo> bots, bool advance)
    {
        if (bots.Count == 0)
        {
            LxBotConfig.Logger.LogError("Trying to get bots from an empty or null list");
            return null;
        }

        var index = Preferences.GetInt(indexKey);
        var exhausted = index >= bots.Count;
        if (exhausted)
            index = 0;
        if (exhausted || !Preferences.Has(seedKey))
            Preferences.SetInt(seedKey, Dice.Shared.Next());
        // Advancing saves the next position but still returns the current bot: with 3 bots and a
        // stored 2, the last one is returned and 3 is saved, which the next call treats as
        // exhausted.
        if (exhausted || advance || !Preferences.Has(indexKey))
            Preferences.SetInt(indexKey, advance ? index + 1 : index);

        var order = bots.ToArray();
        new Random(Preferences.GetInt(seedKey)).Shuffle(order);
        return order[index];
    }
}
