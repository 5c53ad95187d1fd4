/*
 * Decides what a gift box holds and returns it as a list of items and pieces, without granting
 * anything; OpenGiftBox does that afterwards. Regular and prestige boxes pick items by weight and
 * share out a rolled number of pieces, while the first box follows its own recipe. For regular
 * boxes a luck tier, chosen by how far the owned items lag behind the expected number, can raise
 * the piece weights and force an uncollected item. Rolling a regular box can write the saved
 * attempts counter, so it isn't a pure read.
 */
namespace LexmoorSolitaire;

// What a box holds: how many pieces, of which items, and the luck system that helps a player who is behind.
public sealed partial class LxCollectionModel
{
    /// <summary>
    /// Compared with RarityName exactly, case included.
    /// </summary>
    private const string FtueRarity = "Common";

    /// <summary>
    /// A snapshot for display: it rolls nothing and leaves the attempts counter as it was.
    /// </summary>
    public LxCollectionModelLuckSystemReport GetLuckSystemReport()
    {
        var (name, tier) = GetLuckSystemTier();
        var (owned, expected, shortfall) = Shortfall();
        var chances = tier?.NewCollectionItemChances ?? [];
        var attempts = _data.GetLuckSystemAttempts(CollectionId);
        // Keeps the index inside the table, since the saved counter may come from a tier with a
        // longer one.
        if (chances.Length > 0)
            attempts = Math.Clamp(attempts, 0, chances.Length - 1);
        return new(
            _collectionsConfig.LuckSystem is { Enabled: true },
            name ?? "None",
            attempts,
            chances.Length > 0 ? chances[attempts] : 0,
            owned,
            expected,
            shortfall,
            tier?.IncreaseCollectionItemsCount
        );
    }

    private List<(ICollectionItemModel Item, int Pieces)> RegularContent()
    {
        var pieces = RollPieces(WithLuck(_collectionsConfig.BaseTierGiftBox.CollectionItemsCount));
        return DistributeCollectionItemsCountAmongTypes(RollRegularItems(), pieces, restrictByRequirement: false);
    }

    private List<(ICollectionItemModel Item, int Pieces)> PrestigeContent()
    {
        var box = _collectionsConfig.PrestigeGiftBox;
        // Collected items weigh 0 and can't be drawn. Once all are collected the list stays empty,
        // and so does the content.
        var weights = _prestige.Select(item => item.IsCollected ? 0 : item.Tier.DropWeight).ToArray();
        var items = new List<ICollectionItemModel>();
        for (var i = 0; i < box.CollectionTypesPerBoxCount; i++)
            TakePick(weights, _prestige, items);
        return DistributeCollectionItemsCountAmongTypes(
            items,
            RollPieces(box.CollectionItemsCount),
            restrictByRequirement: true
        );
    }

    /// <summary>One common item made whole, and a piece of another, so that the first box teaches both.</summary>
    private List<(ICollectionItemModel Item, int Pieces)> FtueContent()
    {
        var candidates = _regular.Where(item => item.RarityName == FtueRarity && !item.IsCollected).ToList();
        if (candidates.Count == 0)
        {
            Logger.LogError(
                "There is no common collection items to generate for collection FTUE gift box! No rewards are generated. Fallback to regular rewards generation."
            );
            return RegularContent();
        }
        var first = candidates[_random.Next(candidates.Count)];
        // Gives exactly the missing pieces: an item with 2 of 10 gets 8, so nothing is left over
        // as duplicates.
        var rewards = new List<(ICollectionItemModel, int)> { (first, first.Required - first.CollectedCount) };
        // Removed so that the second reward is a different item.
        candidates.Remove(first);
        if (candidates.Count > 0)
            rewards.Add((candidates[_random.Next(candidates.Count)], 1));
        else
            Logger.LogError(
                "There is not enough common collection items to get the second reward for collection FTUE gift box!"
            );
        return rewards;
    }

    private int RollPieces(IReadOnlyList<LxCollectionGiftBoxConfig.CountChancePair> pairs)
    {
        // Chances are relative weights, not percentages: 30 and 10 mean three in four and one in
        // four.
        var picked = PickWeighted([.. pairs.Select(pair => pair.Chance)]);
        return picked < 0 ? 0 : pairs[picked].Count;
    }

    /// <summary>The config's pairs with the tier's weights added; the config itself is left alone.</summary>
    private IReadOnlyList<LxCollectionGiftBoxConfig.CountChancePair> WithLuck(
        LxCollectionGiftBoxConfig.CountChancePair[] pairs
    )
    {
        var increases = GetLuckSystemTier().Tier?.IncreaseCollectionItemsCount ?? [];
        if (increases.Length == 0)
            return pairs;
        // A pair of count 3 and chance 20 with an increase of 15 becomes 35. Unmatched pairs pass
        // through as they are.
        var modified = pairs
            .Select(pair =>
                increases.FirstOrDefault(increase => increase.Count == pair.Count) is { } increase
                    ? new LxCollectionGiftBoxConfig.CountChancePair
                    {
                        Count = pair.Count,
                        Chance = pair.Chance + increase.ChanceIncrease,
                    }
                    : pair
            )
            .ToList();
        // An increase for a count that the box doesn't list adds that count as a new option.
        foreach (var increase in increases)
            if (increase.ChanceIncrease >= 1 && modified.TrueForAll(pair => pair.Count != increase.Count))
                modified.Add(new() { Count = increase.Count, Chance = increase.ChanceIncrease });
        return modified;
    }

    private List<ICollectionItemModel> RollRegularItems()
    {
        // Weights run parallel to _regular, so an index drawn from one is valid in the other.
        var weights = _regular.Select(item => item.Rarity.GetDropWeightByItemsCount(item.CollectedCount)).ToArray();
        var count = _collectionsConfig.BaseTierGiftBox.CollectionTypesPerBoxCount;
        var items = new List<ICollectionItemModel>();
        if (TryGetNonDuplicateCollectionItemIndexFromLuckSystem() is { } forced)
        {
            // The forced item goes first because pieces are dealt in list order: even a one-piece
            // box then gives it. It uses up one of the box's item slots, and its weight drops to 0
            // so that it isn't drawn twice.
            items.Add(_regular[forced]);
            weights[forced] = 0;
            DebugStats.NewItemsGeneratedFromLuckSystem++;
            count--;
        }
        for (var i = 0; i < count; i++)
            TakePick(weights, _regular, items);
        return items;
    }

    private void TakePick<T>(int[] weights, IReadOnlyList<T> from, List<ICollectionItemModel> into)
        where T : ICollectionItemModel
    {
        var picked = PickWeighted(weights);
        if (picked < 0)
            return;
        into.Add(from[picked]);
        // Drawing without replacement: a box never lists an item twice, and holds fewer types when
        // the weights run out.
        weights[picked] = 0;
    }

    /// <summary>A piece each in order while they last, then the rest one by one to any item of the set.</summary>
    private List<(ICollectionItemModel Item, int Pieces)> DistributeCollectionItemsCountAmongTypes(
        List<ICollectionItemModel> items,
        int pieces,
        bool restrictByRequirement
    )
    {
        if (pieces <= 0 || items.Count == 0)
            return [];
        // With 5 pieces and 3 items, each gets 1 and the other 2 fall at random. With 2 pieces,
        // the third item is dropped.
        var given = items.Take(pieces).Select(item => (Item: item, Pieces: 1)).ToList();
        for (var rest = pieces - given.Count; rest > 0; rest--)
        {
            var item = items[_random.Next(items.Count)];
            var index = given.FindIndex(entry => entry.Item == item);
            if (index < 0)
                continue;
            // Under the restriction an item can't exceed what it still needs, and a piece that
            // lands on a full one is lost. Without it the surplus stays, to be counted as
            // duplicates by AddRewards.
            var limit = restrictByRequirement ? item.Required - item.CollectedCount : int.MaxValue;
            given[index] = (item, Math.Min(given[index].Pieces + 1, Math.Max(limit, 1)));
        }
        return given;
    }

    /// <summary>
    /// Gives an index into _regular to force into the box, or null for an ordinary draw. Each call
    /// counts as an attempt and may change the saved counter, so call it once per box.
    /// </summary>
    private int? TryGetNonDuplicateCollectionItemIndexFromLuckSystem()
    {
        var chances = GetLuckSystemTier().Tier?.NewCollectionItemChances ?? [];
        if (chances.Length == 0)
            return null;
        var attempt = Math.Clamp(_data.GetLuckSystemAttempts(CollectionId), 0, chances.Length - 1);
        if (_random.Next(100) > chances[attempt])
        {
            // A failed roll moves on to the next chance and stays at the last: with three entries
            // the index goes 0, 1, 2, 2.
            _data.SetLuckSystemAttempts(CollectionId, Math.Min(attempt + 1, chances.Length - 1));
            return null;
        }
        // Partly gathered items count as unowned here, since IsCollected needs the full number of
        // pieces.
        var unowned = Enumerable.Range(0, _regular.Count).Where(i => !_regular[i].IsCollected).ToList();
        if (unowned.Count == 0)
            return null;
        _data.SetLuckSystemAttempts(CollectionId, 0);
        return unowned[_random.Next(unowned.Count)];
    }

    /// <summary>
    /// Enabled overrides the config's switch, but there must still be a luck config to read tiers
    /// from.
    /// </summary>
    private (string? Name, LxCollectionLuckTierConfig? Tier) GetLuckSystemTier()
    {
        var luck = _collectionsConfig.LuckSystem;
        if (
            luck is null
            || LuckSystemEnableStatus == LuckSystemEnableStatus.Disabled
            || (LuckSystemEnableStatus == LuckSystemEnableStatus.FromConfig && !luck.Enabled)
        )
            return (null, null);
        // A forced tier skips the range test; an unknown name falls through to the normal choice.
        if (!string.IsNullOrEmpty(ForceLuckSystemTier) && luck.Tiers.TryGetValue(ForceLuckSystemTier, out var forced))
            return (ForceLuckSystemTier, forced);
        var shortfall = Shortfall().Shortfall;
        // Both bounds are inclusive and the first match wins: a shortfall of 3 fits a tier of 3 to
        // 5.
        foreach (var (name, tier) in luck.Tiers)
            if (tier.MinPortraitsToCompletion <= shortfall && shortfall <= tier.MaxPortraitsToCompletion)
                return (name, tier);
        return (null, null);
    }

    /// <summary>
    /// With 5 items expected and 3 owned the shortfall is 2; a player who is ahead gets 0, not a
    /// negative number.
    /// </summary>
    private (int Owned, int Expected, int Shortfall) Shortfall()
    {
        var owned = _regular.Count(item => item.IsCollected);
        var expected = _expectedItemsCompleted.Count == 0 ? 0 : _expectedItemsCompleted.AtClamped(GetEventsCounter());
        return (owned, expected, Math.Max(0, expected - owned));
    }
}
