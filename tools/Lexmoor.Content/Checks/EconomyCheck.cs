/*
 * Follows what a player can win or buy from the documents that name it to the tables that define
 * it. Each group of rules reads its own configs and sets the names in use against the keys of a
 * table, or the required entries against those present. The groups share nothing, so one can be
 * changed without regard to the others. Chests for stars and chests for challenges are defined in
 * different documents and have separate rules.
 */
using LexmoorSolitaire;
using static Lexmoor.Content.Problems;

namespace Lexmoor.Content;

/// <summary>Prices exist, reward tables are complete, and every bundle or chest that a document names is defined.</summary>
internal static class EconomyCheck
{
    public static IEnumerable<string> Find(LxConfigManager configs)
    {
        var wheel = configs.GetDailySpinnerConfig();
        // The None value is left out because no wheel needs a reward for it; a new value in the
        // enum is required of both spins at once.
        var pockets = Enum.GetValues<LxSpinnerPocket>().Except([LxSpinnerPocket.None]);
        // Both spins are held to the same set of pockets, but each against its own rewards, so a
        // pocket filled for the first spin alone is still missing from the second.
        return
        [
            .. Unless(
                configs.GetEconomyVarietyConfig()
                    is { ShowBestWordCosts: not [], UndoButtonCosts: not [], BuyMoreCardsCosts: not [] },
                "economy_core has an empty price list"
            ),
            .. Missing("the first spin", pockets, wheel.Rewards.Select(reward => reward.SpinnerPocket)),
            .. Missing("the second spin", pockets, wheel.Spin2Rewards.Select(reward => reward.SpinnerPocket)),
            .. StarChests(configs.GetRewardChestsConfig()),
            .. ChallengeChests(configs.GetDailyChallengesConfig()),
            .. Products(configs),
        ];
    }

    private static IEnumerable<string> StarChests(LxRewardChestsRamp ramp)
    {
        // Presets and progression are joined so that the rules on cost and rewards hold for a
        // chest wherever it is listed.
        LxRewardChestConfig[] chests = [.. ramp.Presets, .. ramp.Progression];
        // Each type in the progression needs a preset, save None: if the progression uses types A,
        // B and None, and only A has a preset, B is reported. A cost of zero is a problem, as is a
        // chest without rewards. The last rule looks at the kinds that are forbidden, so a new
        // reward type is allowed here until it is added to them.
        return
        [
            .. Missing(
                "reward_chests' list of presets",
                ramp.Progression.Select(chest => chest.Type).Except([LxRewardChestType.None]),
                ramp.Presets.Select(chest => chest.Type)
            ),
            .. Unless(
                ramp.Presets is not [] && chests.All(chest => chest is { Cost: > 0, Rewards: not [] }),
                "reward_chests needs presets, and a cost and rewards for every chest"
            ),
            .. Unless(
                chests
                    .SelectMany(chest => chest.Rewards)
                    .All(reward =>
                        reward.Type
                            is not (
                                CurrencyRewardType.Shuffle
                                or CurrencyRewardType.Cardback
                                or CurrencyRewardType.Portrait
                            )
                    ),
                "a star chest holds something that is not a currency"
            ),
        ];
    }

    private static IEnumerable<string> ChallengeChests(LxDailyChallengeConfig challenges)
    {
        var rewards = challenges.ChestRewards;
        // A tier has its three challenges as separate members, which are put in one sequence here;
        // a challenge may be null, hence the "?." where its id is read.
        var named = challenges.ChallengeTiers.SelectMany(tier =>
            new[] { tier.Challenge1, tier.Challenge2, tier.Challenge3 }
        );
        var tables = rewards
            .ChestData.Values.SelectMany(chest => chest.ChestOptions)
            .SelectMany(option => option.TableRewards);
        // Coin and booster tables are pooled, because an option names a table without saying which
        // of the two kinds it is; a name found in either one passes.
        return
        [
            .. Unknown("challenge chest", named.Select(reward => reward?.RewardID), rewards.ChestData.Keys),
            .. Unknown("reward table", tables, [.. rewards.CoinLookupTable.Keys, .. rewards.BoosterLookupTable.Keys]),
        ];
    }

    private static IEnumerable<string> Products(LxConfigManager configs)
    {
        var products = configs.GetProductList();
        var rolling = configs.GetRollingSkusEventsConfig();
        // Both kinds of rolling event hold the same type of config, so they are treated alike from
        // here on. OfType drops null entries, and the list is kept because it is walked twice
        // below.
        var events = rolling
            .EventConfigs.Values.Concat(rolling.RollingSkus3Configs.Values)
            .OfType<LxRollingSkusEventConfig>()
            .ToList();
        var offered = events.SelectMany(offers => offers.RollingSkuConfigs).Select(offer => offer.BundleId);
        // A key must equal its bundle's own id, so that the comparison with the keys further down
        // holds for the ids too. Queued and looped offers are compared within their own event: an
        // offer that is defined only in another event is reported.
        return
        [
            .. Unless(
                products.Products.All(entry => entry.Key == entry.Value.BundleId),
                "a bundle's key differs from its bundleId"
            ),
            .. Unless(products.TryGetPiggyBankItem(out _), "products has no piggy bank"),
            .. Unknown("bundle", [configs.GetWelcomeBackConfig().RewardProductId, .. offered], products.Products.Keys),
            .. events.SelectMany(offers =>
                Unknown("rolling offer", [.. offers.QueuedIds, .. offers.LoopedIds], offers.RollingSkusCollection.Keys)
            ),
        ];
    }
}
