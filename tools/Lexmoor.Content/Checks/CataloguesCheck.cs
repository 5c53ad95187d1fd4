/*
 * Checks that the ids which one config takes from another are defined there, and that a few lists
 * have the shape that play relies on. Each group of rules takes what it needs from the config
 * manager, sets the ids in use against the keys that define them, and returns its problems as
 * lines of text. The groups share no state and can run in any order. What an id is compared with
 * can depend on a type beside it, as with collections and live events.
 */
using LexmoorSolitaire;
using static Lexmoor.Content.Problems;

namespace Lexmoor.Content;

/// <summary>The portraits, card backs, bots, locations and events that documents name are defined and usable.</summary>
internal static class CataloguesCheck
{
    /// <summary>
    /// The list pattern looks at the last location only, and fails on an empty list as well: level
    /// counts of 1 and 5 pass, while 5 and 1 do not.
    /// </summary>
    public static IEnumerable<string> Find(LxConfigManager configs) =>
        [
            .. Cosmetics(configs),
            .. Bots(configs.GetBotConfig()),
            .. LiveEvents(configs),
            .. Unless(
                configs.GetLocationList().Locations is [.., { NumLevels: >= 2 }],
                "the last location needs two levels, or its start goes unnoticed"
            ),
        ];

    private static IEnumerable<string> Cosmetics(LxConfigManager configs)
    {
        var portraits = configs.GetPortraitsConfig().Portraits;
        var cardBacks = configs.GetCardBacksConfig();
        var collections = configs.GetCollectionsConfig();
        // The avatar ids run from zero up to the count less one: for a count of 3, some portrait
        // must carry each of 0, 1 and 2. The card back rule at the end matters to AssetKeysCheck,
        // which looks for pictures by card back id; its result speaks for the icons only while
        // icon and id are equal.
        return
        [
            .. Missing(
                "portraits' set of avatar ids",
                Enumerable.Range(0, LxProfileSaveController.OlderVersionAvatarCount),
                portraits.Values.Select(portrait => portrait.LegacyAvatarId)
            ),
            .. Unknown("portrait", NamedItems(configs, CollectionType.Portraits), portraits.Keys),
            .. Unknown("rarity", portraits.Values.Select(portrait => portrait.Rarity), collections.Rarities.Keys),
            .. Unknown(
                "prestige tier",
                portraits.Values.Select(portrait => portrait.PrestigeTier),
                collections.PrestigeTiers.Keys
            ),
            .. Unknown(
                "card back",
                [cardBacks.DefaultCardBack, .. NamedItems(configs, CollectionType.CardBacks)],
                cardBacks.CardBacks.Keys
            ),
            .. Unless(
                cardBacks.CardBacks.All(entry => entry.Key == entry.Value.Icon),
                "a card back's icon differs from its id"
            ),
        ];
    }

    /// <summary>
    /// Gathers the ids of one type from both places that can hand out an item, the collection sets
    /// and the products on sale, so that the caller can compare them with one catalogue.
    /// </summary>
    private static IEnumerable<string?> NamedItems(LxConfigManager configs, CollectionType type)
    {
        // OfType also drops a collection that has no set, so the code below need not test for
        // null.
        var sets = configs
            .GetCollectionsConfig()
            .Collections.Values.Where(collection => collection.CollectionType == type)
            .Select(collection => collection.CollectionSet)
            .OfType<LxCollectionSetConfig>();
        // A product can hold rewards of several types; those of another type belong to another
        // catalogue and would be reported wrongly here.
        var sold = configs
            .GetProductList()
            .ProductList.SelectMany(bundle => bundle.CollectableRewards)
            .Where(reward => reward.CollectableType == type);
        // An empty id stands for no item, as in a set without a prize for completing it, and is
        // left out before the ids are compared.
        return sets.SelectMany(
                IEnumerable<string?> (set) =>
                    [
                        .. set.CollectionItems,
                        .. set.PrestigeCollectionItems,
                        .. set.PremiumCollectionItems,
                        set.SetCompleteItem,
                    ]
            )
            .Concat(sold.Select(reward => reward.CollectableId))
            .Where(id => id != "");
    }

    private static IEnumerable<string> Bots(LxBotConfig bot)
    {
        // The elements may be null because an override can be present without a value; the last
        // rule below reports that instead of failing on it.
        LxBotLevelSettings?[] settings =
        [
            bot.HardLevelSettings,
            bot.VeryHardLevelSettings,
            .. bot.LevelSettingsOverrides.Values,
        ];
        // The highest index must lie within the list, so a MaxBotDifficultyIndex of 4 needs at
        // least five difficulties. Comparing with false makes the filter rule strict: a missing
        // filter, or one without a list of difficulties, yields null and is a problem just as one
        // that contains Normal is.
        return
        [
            .. Unknown("bot settings", [bot.TutorialBotLevelSettingsId], bot.LevelSettingsOverrides.Keys),
            .. Unless(bot is { HardBots: not [], VeryHardBots: not [] }, "a list of bots is empty"),
            .. Unless(
                bot.PvBModeFilter?.LevelDifficulties?.Contains(LxLevelDifficulty.Normal) == false,
                "the bot filter must leave out Normal levels, which have no list of bots"
            ),
            .. Unless(
                settings.All(level => level is not null && level.MaxBotDifficultyIndex < level.Difficulties.Count),
                "a bot lacks the difficulty steps that its settings reach"
            ),
        ];
    }

    private static IEnumerable<string> LiveEvents(LxConfigManager configs)
    {
        var schedule = configs.GetLiveOpsScheduleConfig();
        // Each event is compared with the configs of its own type, so an id that is defined for
        // another type alone is still reported.
        return schedule.Events.Values.SelectMany(scheduled =>
            Unknown($"{scheduled.EventType} config", [scheduled.SpecificConfigId], Known(scheduled.EventType))
        );

        // The two kinds of rolling event keep their configs in separate tables of one document. A
        // type without a case here has no known ids, so an event of that type is reported until a
        // case is added.
        IEnumerable<string> Known(LxLiveEventType type) =>
            type switch
            {
                LxLiveEventType.Milestone => schedule.SpecificConfigs.MilestoneConfigs.Keys,
                LxLiveEventType.RollingSkus6 => configs.GetRollingSkusEventsConfig().EventConfigs.Keys,
                LxLiveEventType.RollingSkus3 => configs.GetRollingSkusEventsConfig().RollingSkus3Configs.Keys,
                LxLiveEventType.Collection => configs.GetCollectionsConfig().Collections.Keys,
                _ => [],
            };
    }
}
