/*
 * Holds one collection's items and applies its rules: tokens become gift boxes, boxes become
 * pieces, surplus pieces become duplicates, and a whole set earns a prize. The constructor builds
 * the item models through the factory; box, duplicate and event counts are then read from the data
 * controller on each call, not cached here. Opening a gift box rolls the content, adds the pieces,
 * takes the box off and saves, and only then returns a result to show. Owning all regular items,
 * and the prize if the set has one, switches to prestige mode, which changes the price and content
 * of gift boxes.
 */
namespace LexmoorSolitaire;

/// <summary>
/// The rules of one collection. Everything that must last is written to the collections save at once; the luck
/// switches and counters live only as long as the model, which the service rebuilds with each new config.
/// </summary>
public sealed partial class LxCollectionModel : ILxCollectionModel
{
    public const int MaxRecentRewards = 4;

    private static readonly VtLogger Logger = new(nameof(LxCollectionModel));

    private readonly LxCollectionsConfig _collectionsConfig;
    private readonly LxCollectionsDataController _data;
    private readonly ILxServerTime _serverTime;
    /// <summary>
    /// Expected number of completed regular items, looked up by the events counter; an empty list
    /// expects none.
    /// </summary>
    private readonly IReadOnlyList<int> _expectedItemsCompleted;
    private readonly Random _random;
    private readonly List<IRegularCollectionItemModel> _regular = [];
    private readonly List<IPrestigeCollectionItemModel> _prestige = [];
    private readonly List<IPremiumCollectionItemModel> _premium = [];
    /// <summary>
    /// The same objects as in the typed lists and the prize, keyed by item id.
    /// </summary>
    private readonly Dictionary<string, ICollectionItemModel> _items = [];

    public LxCollectionModel(
        string collectionId,
        LxCollectionConfig config,
        LxCollectionsConfig collectionsConfig,
        LxCollectionsDataController collectionsDataController,
        ILxServerTime serverTime,
        ICollectionItemFactory collectionItemFactory,
        IReadOnlyList<int> luckSystemExpectedItemsCompleted,
        Random? random = null
    )
    {
        (CollectionId, Config, _collectionsConfig) = (collectionId, config, collectionsConfig);
        (_data, _serverTime, _expectedItemsCompleted) = (
            collectionsDataController,
            serverTime,
            luckSystemExpectedItemsCompleted
        );
        // Pass a seeded Random to make the rolls repeatable.
        _random = random ?? new Random(Time.Provider.GetLocalNow().Millisecond);
        var set =
            config.CollectionSet
            ?? throw new InvalidOperationException($"Cannot find collection set config for: {collectionId}");

        // Regular items are required in the config, while the other kinds may be absent. List
        // order matters: rolls address items by their index.
        foreach (var id in set.CollectionItems)
            _regular.Add(Add(collectionItemFactory.CreateRegularCollectionItem(collectionId, id)));
        foreach (var id in set.PrestigeCollectionItems ?? [])
            _prestige.Add(Add(collectionItemFactory.CreatePrestigeCollectionItem(collectionId, id)));
        foreach (var id in set.PremiumCollectionItems ?? [])
            _premium.Add(Add(collectionItemFactory.CreatePremiumCollectionItem(collectionId, id)));
        if (!string.IsNullOrEmpty(set.SetCompleteItem))
            SetCompleteCollectionItem = Add(
                collectionItemFactory.CreateSetCompleteCollectionItem(collectionId, set.SetCompleteItem)
            );
    }

    public string CollectionId { get; }
    public LxCollectionConfig Config { get; }
    public CollectionType CollectionType => Config.CollectionType;
    public string CollectionName => Config.CollectionName;
    public IReadOnlyList<IRegularCollectionItemModel> RegularCollectionItems => _regular;
    public IReadOnlyList<IPrestigeCollectionItemModel> PrestigeCollectionItems => _prestige;
    public IReadOnlyList<IPremiumCollectionItemModel> PremiumCollectionItems => _premium;
    public ISetCompleteCollectionItemModel? SetCompleteCollectionItem { get; }
    public IReadOnlyDictionary<string, ICollectionItemModel> CollectionItems => _items;
    public bool IsFtueGiftBoxOpened { get; private set; }
    /// <summary>
    /// Empty means no forced tier.
    /// </summary>
    public string ForceLuckSystemTier { get; set; } = "";
    public LuckSystemEnableStatus LuckSystemEnableStatus { get; set; } = LuckSystemEnableStatus.FromConfig;
    public CollectionDebugStats DebugStats { get; } = new();
    public bool WasUpdated => _data.WasCollectionUpdated(CollectionId);

    private long Now => Utilities.EpochInSeconds(_serverTime.UtcNowAlwaysAvailable);

    public ICollectionItemModel? GetCollectionItem(string itemId) => _items.GetValueOrDefault(itemId);

    public bool IsAllRegularItemsCollected() => _regular.All(item => item.IsCollected);

    /// <summary>
    /// The null-or-collected pattern applies to the prize alone, so a set without a prize enters
    /// prestige mode as soon as its regular items are whole. With a prize, it must be claimed
    /// first.
    /// </summary>
    public bool IsPrestigeMode() =>
        IsAllRegularItemsCollected() && SetCompleteCollectionItem is null or { IsCollected: true };

    public int GetEventsCounter() => _data.GetCollectionEventsCounter(CollectionId);

    public void SetEventsCounter(int eventsCounter) => _data.SetCollectionEventsCounter(CollectionId, eventsCounter);

    public void IncreaseCollectionEventCounter() => SetEventsCounter(GetEventsCounter() + 1);

    public bool WasEncountered() => _data.WasCollectionEncountered(CollectionId);

    public void SetEncountered() => _data.SetEncountered(CollectionId, Now);

    public void ClearEncountered() => _data.ClearEncountered(CollectionId);

    public long GetStartDateTimestamp() => _data.GetCollectionStartDate(CollectionId);

    /// <summary>
    /// Averages each item's own fraction, so items weigh the same whatever they require: 5 of 10
    /// and 2 of 2 give 0.75. An empty set counts as done, as Average would throw on it.
    /// </summary>
    public float GetTotalProgress() =>
        _regular.Count == 0 ? 1 : _regular.Average(item => (float)item.CollectedCount / Math.Max(1, item.Required));

    public IReadOnlyList<LxCollectionsRecentRewardData>? GetRecentRewards() => _data.GetRecentRewards(CollectionId);

    public void ResetUpdatedStatus() => _data.ResetCollectionUpdatedStatus(CollectionId);

    /// <summary>
    /// The price follows the mode, so it can change at the moment the prize is claimed.
    /// </summary>
    public int GetGiftBoxTokensRequirement() =>
        (IsPrestigeMode() ? _collectionsConfig.PrestigeGiftBox : _collectionsConfig.BaseTierGiftBox).TokensRequired;

    public int GetGiftBoxesAvailable() => _data.GetGiftBoxesAvailable(CollectionId);

    /// <summary>
    /// With 10 tokens per box, 25 tokens give 2 boxes and leave 5. The remainder is only returned,
    /// not stored, so the caller has to keep it.
    /// </summary>
    public (int GiftBoxesReceived, int TokensRemains) ConvertTokensToGiftBoxes(int tokensCollected)
    {
        // At least 1, so that a requirement of 0 can't divide by zero.
        var required = Math.Max(1, GetGiftBoxTokensRequirement());
        var (boxes, remains) = (tokensCollected / required, tokensCollected % required);
        if (boxes > 0)
            AddAvailableGiftBoxes(boxes);
        return (boxes, remains);
    }

    public void AddAvailableGiftBoxes(int count)
    {
        _data.AddGiftBoxes(CollectionId, count);
        MarkUpdated();
    }

    public LxCollectionOpenGiftBoxResult? OpenGiftBox() => OpenGiftBox(ftue: false);

    public LxCollectionOpenGiftBoxResult? OpenFtueGiftBox()
    {
        var result = OpenGiftBox(ftue: true);
        IsFtueGiftBoxOpened = true;
        return result;
    }

    public int GetDuplicatesCollected() => _data.GetDuplicatesCollected(CollectionId);

    public int GetDuplicatesBoxRequirement() => _collectionsConfig.DuplicatesRequired;

    /// <summary>
    /// Stays at 1 when more than one box's worth is banked.
    /// </summary>
    public float GetDuplicatesBoxProgress() =>
        Math.Clamp((float)GetDuplicatesCollected() / Math.Max(1, GetDuplicatesBoxRequirement()), 0, 1);

    /// <summary>
    /// With 20 duplicates per box, 45 banked give 2 boxes. A whole set offers none, because these
    /// boxes hold only uncollected regular items.
    /// </summary>
    public int GetDuplicatesBoxesAvailable() =>
        IsAllRegularItemsCollected() ? 0 : GetDuplicatesCollected() / Math.Max(1, GetDuplicatesBoxRequirement());

    public void AddDuplicatesCollected(int duplicates)
    {
        _data.ChangeDuplicatesCollected(CollectionId, duplicates);
        MarkUpdated();
    }

    /// <summary>
    /// Trades banked duplicates for one piece of an uncollected regular item. Returns null, with
    /// nothing spent, when the set is whole or the bank is too small.
    /// </summary>
    public LxCollectionOpenDuplicatesBoxResult? OpenDuplicatesBox()
    {
        if (IsAllRegularItemsCollected())
        {
            Logger.LogError("Trying to open duplicates box when all regular collection items are collected.");
            return null;
        }
        if (GetDuplicatesBoxesAvailable() < 1)
        {
            Logger.LogError("Trying to open duplicates box when there is no duplicates boxes available.");
            return null;
        }
        // The nearer an item is to completion, the heavier it weighs: 3 of 4 pieces with a drop
        // weight of 5 gives 75 + 10 + 5 = 90. Collected items weigh 0.
        var weights = _regular
            .Select(item =>
                item.IsCollected
                    ? 0
                    : (int)((float)item.CollectedCount / item.Required * 100)
                        + 10
                        + item.Rarity.DropWeightFromDuplicatesBox
            )
            .ToArray();
        var picked = PickWeighted(weights);
        List<(ICollectionItemModel Item, int Pieces)> rewards = picked < 0 ? [] : [(_regular[picked], 1)];
        var added = AddRewards(rewards, shouldCollectDuplicates: false);
        // Takes off the price of one box; duplicates beyond it stay banked.
        _data.ChangeDuplicatesCollected(CollectionId, -GetDuplicatesBoxRequirement());
        MarkUpdated();
        var results = rewards
            .Select(
                (reward, i) =>
                    new LxCollectionOpenBoxRewardResult(reward.Item, reward.Pieces, false, added[i].ItemJustFinished)
            )
            .ToList();
        foreach (var result in results)
            Logger.Log(
                $"Duplicates Box Reward: {result.Item.ItemId} x{result.Count}, just collected {result.JustFinished}."
            );
        return new(results);
    }

    /// <summary>
    /// Turns false once the prize is owned, so the prize can be claimed only once.
    /// </summary>
    public bool IsSetCompleteItemAvailable() =>
        IsAllRegularItemsCollected() && SetCompleteCollectionItem is { IsCollected: false };

    public void CollectSetCompleteItem()
    {
        if (!IsSetCompleteItemAvailable())
        {
            Logger.Warn("Trying to collect set complete item when it's not available.");
            return;
        }
        // Adds all the required pieces at once. The check above guarantees that the prize isn't
        // null.
        SetCompleteCollectionItem!.AddProgress(SetCompleteCollectionItem.Required);
        MarkUpdated();
    }

    public void ResetLuckSystemAttempts() => _data.SetLuckSystemAttempts(CollectionId, 0);

    public void ClearDebugStats() => DebugStats.NewItemsGeneratedFromLuckSystem = 0;

    /// <summary>
    /// Resets the collection's saved record and then every item, prestige, premium and prize
    /// included.
    /// </summary>
    public void ClearProgress()
    {
        _data.ResetCollectionData(CollectionId);
        foreach (var item in _items.Values)
            item.ClearProgress();
    }

    private LxCollectionOpenGiftBoxResult? OpenGiftBox(bool ftue)
    {
        var available = GetGiftBoxesAvailable();
        if (available < 1)
        {
            Logger.Warn("Trying to open gift box when there is no gift boxes available.");
            return null;
        }
        // The first-box recipe takes precedence over prestige mode. Content is rolled before any
        // piece is added, because the weights and the luck tier depend on what the player owns
        // now.
        var rewards =
            ftue ? FtueContent()
            : IsPrestigeMode() ? PrestigeContent()
            : RegularContent();
        // Read before AddRewards banks anything, so the result can show the progress bar moving
        // from this value to the new one.
        var initial = GetDuplicatesBoxProgress();
        var banksDuplicates = !IsAllRegularItemsCollected();
        var added = AddRewards(rewards, banksDuplicates);
        // Spent only after the content was rolled and added, so an exception in either leaves the
        // count as it was.
        _data.SetGiftBoxesAvailable(CollectionId, available - 1);
        MarkUpdated();
        // The box is spent and its pieces are owned before any of it is shown, so a game ended during the show keeps both.
        _data.SaveNow();

        var results = rewards
            .Select(
                (reward, i) =>
                    new LxCollectionOpenBoxRewardResult(
                        reward.Item,
                        reward.Pieces,
                        added[i].OnlyDuplicatesAdded,
                        added[i].ItemJustFinished
                    )
            )
            .ToList();
        foreach (var result in results)
            Logger.Log(
                $"Gift Box Reward: {result.Item.ItemId} x{result.Count}, just collected {result.JustFinished}, has only duplicates {result.HasOnlyDuplicates}."
            );
        return new(results, initial, GetDuplicatesBoxProgress());
    }

    /// <summary>Banking is decided by the caller before the pieces land, so the box that completes the set still banks.</summary>
    private List<LxRewardItemResult> AddRewards(
        List<(ICollectionItemModel Item, int Pieces)> rewards,
        bool shouldCollectDuplicates
    )
    {
        var results = new List<LxRewardItemResult>(rewards.Count);
        var duplicates = 0;
        foreach (var (reward, pieces) in rewards)
        {
            if (_items.GetValueOrDefault(reward.ItemId) is not { } item)
            {
                Logger.Warn(
                    "Trying to add collection items to the collection item model that doesn't exist in collection model: "
                        + reward.ItemId
                );
                // An empty result keeps the list in step with the rewards, which callers match by
                // index.
                results.Add(default);
                continue;
            }
            // Read before AddProgress, to tell an item finished now from one that was already
            // whole.
            var wasOwned = item.IsCollected;
            // Only what is missing is added: 4 pieces for an item at 8 of 10 add 2, and the other
            // 2 are duplicates.
            var add = Math.Min(pieces, item.Required - item.CollectedCount);
            item.AddProgress(add);
            if (shouldCollectDuplicates)
                duplicates += pieces - add;
            // Only an item that was already whole counts as all duplicates; one finished with
            // pieces to spare is reported as just finished.
            results.Add(new(wasOwned && shouldCollectDuplicates, !wasOwned && item.IsCollected));
        }
        ModifyRecentRewards(rewards);
        if (duplicates > 0)
            _data.ChangeDuplicatesCollected(CollectionId, duplicates);
        MarkUpdated();
        return results;
    }

    private void ModifyRecentRewards(List<(ICollectionItemModel Item, int Pieces)> rewards)
    {
        var recent = (GetRecentRewards() ?? []).ToList();
        var now = (int)Now;
        foreach (var (item, pieces) in rewards)
        {
            // An item already listed gains the pieces and a new time but keeps its place; a new
            // one goes to the front.
            if (recent.Find(entry => entry.ItemId == item.ItemId) is { } entry)
                (entry.Count, entry.ReceivedTimestamp) = (entry.Count + pieces, now);
            else
                recent.Insert(
                    0,
                    new()
                    {
                        CollectionId = CollectionId,
                        ItemId = item.ItemId,
                        Count = pieces,
                        ReceivedTimestamp = now,
                    }
                );
        }
        // Cuts from the end: with A, B, C, D listed, a new E leaves E, A, B, C.
        _data.SetRecentRewards(CollectionId, [.. recent.Take(MaxRecentRewards)]);
    }

    private void MarkUpdated() => _data.SetCollectionWasUpdated(CollectionId, Now);

    private T Add<T>(T item)
        where T : ICollectionItemModel
    {
        // Throws on a repeated id, so an item id may occur only once across all kinds of the
        // collection.
        _items.Add(item.ItemId, item);
        return item;
    }

    /// <summary>A uniform draw below the sum, and the first entry whose running sum exceeds it; -1 when all weigh 0.</summary>
    private int PickWeighted(IReadOnlyList<int> weights)
    {
        var sum = weights.Sum(weight => Math.Max(0, weight));
        if (sum <= 0)
            return -1;
        // With weights 3, 0, 2 the target runs from 0 to 4: 0 to 2 pick the first entry, 3 and 4
        // the third. An entry of 0 never raises the running sum, so it can't be picked.
        var target = _random.Next(sum);
        var running = 0;
        for (var i = 0; i < weights.Count; i++)
        {
            running += Math.Max(0, weights[i]);
            if (running > target)
                return i;
        }
        return -1;
    }

    /// <summary>
    /// The default value, both flags false, stands for a reward that wasn't added.
    /// </summary>
    private readonly record struct LxRewardItemResult(bool OnlyDuplicatesAdded, bool ItemJustFinished);
}
