/*
 * Turns the pools of recorded weeks into the opponents of a bot league. GenerateOpponents reads
 * one row of GhostPlayerRatios for the bucket, and for each pool with a count draws that many
 * weeks, names and portraits at random. A bot made here is identified by its pool, position, name
 * index and avatar index, and GetGhostPlayerDataByIndex rebuilds the same bot from those four
 * numbers.
 */
namespace LexmoorSolitaire;

/// <summary>Draws the bots of a bot league's cohort from seven pools of weeks, each bot with a name and a portrait.</summary>
public sealed class LxLeagueGhostFactory
{
    private static readonly VtLogger Logger = new(nameof(LxLeagueGhostFactory));

    /// <summary>Bots by bucket (rows, Bucket01 first) and pool (columns, P20 to P100).</summary>
    public static readonly int[,] GhostPlayerRatios =
    {
        { 19, 25, 4, 1, 0, 0, 0 },
        { 9, 35, 4, 1, 0, 0, 0 },
        { 0, 19, 15, 4, 1, 0, 0 },
        { 0, 9, 20, 7, 3, 0, 0 },
        { 0, 0, 9, 12, 5, 3, 0 },
        { 0, 0, 4, 10, 9, 5, 1 },
        { 0, 0, 0, 4, 10, 7, 3 },
    };

    /// <summary>
    /// Has to match the columns of GhostPlayerRatios and the cases of GetGhostConfigsForNtile,
    /// since the loops index both with it.
    /// </summary>
    public const int PoolCount = 7;

    private static LxLeagueGhostLeagueConfig GhostsConfig => LxApp.Instance.Configs.LeagueGhostsConfig;

    public static string[] GetGeneratedPlayerNames() => LxApp.Instance.Configs.GetGeneratedPlayerNamesConfig().Names;

    /// <summary>
    /// An index outside 0 to 6 gives null, and both callers here use the result without a check, so
    /// they must pass a valid pool.
    /// </summary>
    public static LxLeagueGhostPlayerConfig[]? GetGhostConfigsForNtile(
        LxLeagueGhostLeagueConfig config,
        int ntileIndex
    ) =>
        ntileIndex switch
        {
            0 => config.Ntiles.P20,
            1 => config.Ntiles.P50,
            2 => config.Ntiles.P70,
            3 => config.Ntiles.P80,
            4 => config.Ntiles.P90,
            5 => config.Ntiles.P95,
            6 => config.Ntiles.P100,
            _ => null,
        };

    public List<LxLeagueGhostData> GetGhostPlayerData(LxLeagueBucketType bucketType, int maxPlayers, int avatarCount) =>
        GenerateOpponents(bucketType, maxPlayers, avatarCount);

    public List<LxLeagueGhostData> GenerateOpponents(LxLeagueBucketType bucketType, int maxPlayers, int avatarCount)
    {
        var config = GhostsConfig;
        var names = Shuffled(GetGeneratedPlayerNames().Length);
        // The bucket's value counts from 1 and the rows from 0, so only values 1 to 7 have a row.
        var row = (int)bucketType - 1;
        // One place is added for the player: the first row has 19 + 25 + 4 + 1 = 49 bots, which
        // makes a league of 50.
        var total = Enumerable.Range(0, PoolCount).Sum(pool => GhostPlayerRatios[row, pool]) + 1;
        // A mismatch is only logged; the bots are still made by the table's counts.
        if (total != maxPlayers)
            Logger.LogError($"Ghost player counts for bucket {row} do not match the max players in the server config");

        var ghosts = new List<LxLeagueGhostData>();
        var made = 0;
        for (var pool = 0; pool < PoolCount; pool++)
        {
            var count = GhostPlayerRatios[row, pool];
            if (count <= 0)
                continue;
            var archetypes = GetGhostConfigsForNtile(config, pool)!;
            // Each position occurs once in the shuffled list, so no two bots of a pool act out the
            // same week; the pool needs at least as many weeks as its count.
            var positions = Shuffled(archetypes.Length);
            for (var k = 0; k < count; k++)
            {
                var position = positions[k];
                ghosts.Add(
                    new LxLeagueGhostData(
                        archetypes[position].Progress,
                        pool,
                        position,
                        names[(made + k) % names.Count],
                        Dice.Shared.Next(avatarCount)
                    )
                );
            }
            // Carried from pool to pool so that names go on where the last pool stopped, and none
            // repeats until the list is used up.
            made += count;
        }
        return ghosts;
    }

    /// <summary>A bot back from its saved identity; a position past the pool's end wraps round.</summary>
    public LxLeagueGhostData GetGhostPlayerDataByIndex(int pool, int position, int nameIndex, int avatarIndex)
    {
        var archetypes = GetGhostConfigsForNtile(GhostsConfig, pool)!;
        // Position 12 in a pool of 10 weeks becomes 2, and the bot returned keeps the wrapped
        // position.
        var wrapped = position % archetypes.Length;
        return new LxLeagueGhostData(archetypes[wrapped].Progress, pool, wrapped, nameIndex, avatarIndex);
    }

    private static List<int> Shuffled(int count)
    {
        var list = Enumerable.Range(0, count).ToList();
        list.Shuffle(new Random(Environment.TickCount * 31));
        return list;
    }
}
