/*
 * Builds a model for each configured collection and answers lookups by id, by type and by whether
 * the player has met it. Create wires the service to the running game, with one item factory per
 * collection type. RecreateCollectionModels throws the models away and builds them from a config,
 * both at construction and when called later. Progress stays in the data controller that the
 * models share, so rebuilding them does not touch the save.
 */
namespace LexmoorSolitaire;

/// <summary>Owns one model per collection of the config, rebuilt whole when a new config arrives.</summary>
public sealed class LxCollectionsService : ILxCollectionsService
{
    private static readonly VtLogger Logger = new(nameof(LxCollectionsService));

    private readonly LxCollectionsDataController _data;
    private readonly ILxServerTime _serverTime;
    private readonly IReadOnlyDictionary<CollectionType, ICollectionItemFactory> _factories;
    private readonly Dictionary<string, ILxCollectionModel> _models = [];

    public LxCollectionsService(
        LxCollectionsConfig collectionsConfig,
        LxCollectionsDataController collectionsDataController,
        ILxServerTime serverTime,
        IReadOnlyDictionary<CollectionType, ICollectionItemFactory> factories
    )
    {
        (_data, _serverTime, _factories) = (collectionsDataController, serverTime, factories);
        // Runs after the fields are assigned because building the models reads the factories, the
        // data controller and the server time.
        RecreateCollectionModels(collectionsConfig);
    }

    /// <summary>
    /// A live view of the same dictionary that RecreateCollectionModels clears and refills, so a
    /// holder sees the new models after a rebuild, while a single model kept from before is no
    /// longer part of it.
    /// </summary>
    public IReadOnlyDictionary<string, ILxCollectionModel> CollectionModels => _models;

    /// <summary>The service of the running game, over the player's saves and the current catalogues.</summary>
    public static LxCollectionsService Create(LxApp app)
    {
        var (configs, player) = (app.Configs, app.PlayerData);
        var collectionsConfig = configs.GetCollectionsConfig();
        var collections = player.CollectionsDataController;
        // The stats service is passed as a function, so it is looked up when the stores ask for it
        // and not while this service is being created.
        var portraits = new LxPortraitItemStores(
            configs.GetPortraitsConfig(),
            player.PortraitsDataController,
            collectionsConfig,
            player.PlayerProfile,
            collections,
            () => app.PlayerStatsService
        );
        var cardBacks = new LxCardBackItemStores(
            configs.GetCardBacksConfig(),
            player.CardBackController,
            collectionsConfig,
            collections
        );
        return new(
            collectionsConfig,
            collections,
            app.ServerTime,
            new Dictionary<CollectionType, ICollectionItemFactory>
            {
                [CollectionType.Portraits] = new LxPortraitCollectionItemsFactory(portraits),
                [CollectionType.CardBacks] = new LxCardBackCollectionItemsFactory(cardBacks),
            }
        );
    }

    /// <summary>
    /// Gives null for an unknown id, and also for a configured collection that was skipped because
    /// its type has no factory.
    /// </summary>
    public ILxCollectionModel? GetCollection(string collectionId) => _models.GetValueOrDefault(collectionId);

    public List<ILxCollectionModel> GetCollectionsByType(CollectionType collectionType) =>
        [.. _models.Values.Where(model => model.CollectionType == collectionType)];

    public List<ILxCollectionModel> GetEncounteredCollectionsByType(CollectionType collectionType) =>
        [.. GetCollectionsByType(collectionType).Where(model => model.WasEncountered())];

    /// <summary>
    /// Merges the lists of the collections of this type, sorts them and only then cuts them, so the
    /// limit covers the merged list and the newest rewards survive. A collection without a saved
    /// list adds nothing.
    /// </summary>
    public List<LxCollectionsRecentRewardData> GetRecentRewardsByType(CollectionType collectionType) =>
        [
            .. GetCollectionsByType(collectionType)
                .SelectMany(model => model.GetRecentRewards() ?? [])
                .Order(RecentRewardsComparer.Instance)
                .Take(LxCollectionModel.MaxRecentRewards),
        ];

    /// <summary>Orders recent rewards by when they came, newest first.</summary>
    public sealed class RecentRewardsComparer : IComparer<LxCollectionsRecentRewardData?>
    {
        public static readonly RecentRewardsComparer Instance = new();

        /// <summary>
        /// The operands are swapped to put the newest first: for x at 200 and y at 100 it compares
        /// 100 with 200, which is negative, so x comes before y.
        /// </summary>
        public int Compare(LxCollectionsRecentRewardData? x, LxCollectionsRecentRewardData? y) =>
            NullsFirst.Compare(x, y, static (a, b) => b.ReceivedTimestamp.CompareTo(a.ReceivedTimestamp));
    }

    public void RecreateCollectionModels(LxCollectionsConfig collectionsConfig)
    {
        // Worked out once and shared by the models; a config without a luck system gives an empty
        // list.
        var expected = ExpectedItemsPerEvents(collectionsConfig.LuckSystem?.ExpectedItemsPerEventsOccured ?? []);
        _models.Clear();
        foreach (var (id, config) in collectionsConfig.Collections)
        {
            // A type without a factory costs only that collection: it is logged and left out, and
            // the loop goes on.
            if (_factories.GetValueOrDefault(config.CollectionType) is not { } factory)
            {
                Logger.LogError($"Collection {id} has no factory for type {config.CollectionType}");
                continue;
            }
            _models.Add(
                id,
                new LxCollectionModel(id, config, collectionsConfig, _data, _serverTime, factory, expected)
            );
        }
    }

    /// <summary>The items a player should own after each number of events: each key's value holds until the next key.</summary>
    public static List<int> ExpectedItemsPerEvents(IEnumerable<KeyValuePair<string, int>> entries)
    {
        var list = new List<int>();
        var carried = 0;
        foreach (var (key, value) in entries)
        {
            // NumberStyles.None accepts digits only, so a key with a sign, a space or other text
            // is skipped and leaves the carried value as it was.
            if (!int.TryParse(key, System.Globalization.NumberStyles.None, null, out var events))
                continue;
            while (list.Count < events)
                list.Add(carried);
            list.Add(value);
            carried = value;
        }
        return list;
    }
}
