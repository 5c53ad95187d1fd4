/*
 * Reads small configuration documents from inline text and checks the answers the resulting
 * objects give. Most tests follow one path: `Read` or a dedicated reader turns the text into a
 * config, then a query method is called and its result compared. Where an answer depends on the
 * player or the clock, the test first puts a `Player` into the static `LxConfigContext.Current`,
 * which the configs consult. Level indexes count from 0 while level numbers in the documents count
 * from 1, so many expected values differ by one.
 */
using static LexmoorSolitaire.LxLevelDifficulty;

namespace LexmoorSolitaire.Tests;

public sealed class ConfigRecordTests : ConfigFixture
{
    /// <summary>
    /// The highest completed value is an index, so the level being played has the number index + 2.
    /// With an unlock at level 3, index 0 means level 2 is being played and the feature is off,
    /// while index 1 means level 3 and it is on. A missing entry or -1 keeps the feature off
    /// however far the player is, and 0 turns it on.
    /// </summary>
    [Theory]
    [InlineData("", 99, false)]
    [InlineData("Teams: -1", 99, false)]
    [InlineData("Teams: 0", 0, true)]
    [InlineData("Teams: 2", 0, true)]
    [InlineData("Teams: 3", 0, false)]
    [InlineData("teams: 3", 1, true)]
    public void A_feature_is_on_from_the_level_that_is_being_played(string entry, int highestCompleted, bool expected)
    {
        LxConfigContext.Current = new Player { Highest = highestCompleted };
        var features = Read<LxGameFeaturesConfig>($"{{ FeatureUnlocksByLevel: {{ {entry} }} }}");

        Assert.Equal(expected, features.FeatureEnabled(LxGameFeature.Teams));
    }

    /// <summary>
    /// The full list holds 10 + 20 + 30 = 60 levels. An end at level 25 shortens the second
    /// location to 15, and an end at 30 falls on a border, so the third location is dropped rather
    /// than kept empty. Zero means no cut, and an end beyond the content does not stretch the last
    /// location.
    /// </summary>
    [Theory]
    [InlineData(25, new[] { 10, 15 })]
    [InlineData(30, new[] { 10, 20 })]
    [InlineData(0, new[] { 10, 20, 30 })]
    [InlineData(200, new[] { 10, 20, 30 })]
    public void Locations_are_cut_at_the_end_of_content(int lastLevel, int[] expected)
    {
        var list = Locations(lastLevel);

        Assert.Equal(expected, list.Locations.Select(location => location.NumLevels));
        // The end is a 0-based index: 25 levels end at index 24, so index 25 is the first one
        // without a location.
        Assert.Equal(expected.Sum() - 1, list.EocLevelIndex);
        Assert.Null(list.TryGetConfigForLevelIndex(expected.Sum()));
    }

    [Fact]
    public void With_no_level_at_all_the_first_location_stands_empty()
    {
        var list = Read<LxLocationListConfig>("{ locations: [{ numLevels: 0 }, { numLevels: 0 }] }");

        // One location is kept even when it has no levels, so the list is not empty; -1 then
        // stands for both "no last level" and "no location found".
        Assert.Equal(0, Assert.Single(list.Locations).NumLevels);
        Assert.Equal((-1, -1), (list.EocLevelIndex, list.FindLocationIndexForLevel(0)));
    }

    [Fact]
    public void Levels_map_to_locations_and_back()
    {
        var list = Locations(0);

        // The locations cover indexes 0 to 9, 10 to 29 and 30 to 59, so 59 is the last index that
        // belongs to one and 60 gives -1.
        Assert.Equal([0, 1, 2, -1], new[] { 9, 10, 59, 60 }.Select(list.FindLocationIndexForLevel));
        // This method answers with level numbers, the next two with level indexes: the second
        // location starts at number 11, which is index 10.
        Assert.Equal([1, 11, 31], new[] { 0, 1, 2 }.Select(list.StartingLevelForLocation));
        // Index 0 is left out: the start of the first location is not reported as a starting
        // level.
        Assert.Equal([10, 30], Enumerable.Range(0, 70).Where(list.IsStartingLevelForAnyLocation));
        Assert.Equal([10, 30, -1], new[] { 5, 10, 35 }.Select(list.LevelIndexForNextLocation));
    }

    [Fact]
    public void Matching_level_options_merge_without_changing_the_document()
    {
        // Two entries must stay out of the merge: `off` has no `Enabled`, and `never` has an empty
        // `Ramps` filter, which matches nothing. An empty `Difficulties` filter, in contrast, lets
        // every difficulty through, so `all` applies.
        var list = Read<LxLevelOptionsListConfig>(
            """
            { Enabled: true, Entries: {
              early: { Enabled: true, Filter: { MaxLevelNumber: 20 },
                       Options: { EnchantedTokensLimit: 3, TileTypes: { 8: { LettersRestriction: ['A', 'B'] } } } },
              off:   { Options: { EnchantedTokensLimit: 0 } },
              never: { Enabled: true, Filter: { Ramps: [] }, Options: { EnchantedTokensLimit: 0 } },
              all:   { Enabled: true, Filter: { Difficulties: [] },
                       Options: { LengthLockRequiredLimit: 4, TileTypes: { 8: { LettersRestriction: ['B', 'C'] } } } } } }
            """
        );

        // `MaxLevelNumber` is inclusive, so 20 still matches `early` and 21 does not. The call for
        // 20 must come first, because the second call shows whether that merge left its letters
        // behind in the document.
        var both = list.GetLevelOptions(20, isMastery: false, Hard, out var ids)!;
        var later = list.GetLevelOptions(21, isMastery: false, Hard, out _)!;

        Assert.Equal(("early, all", 3, 4), (ids, both.EnchantedTokensLimit, both.LengthLockRequiredLimit));
        // The later entry's letters lead, followed by those of the earlier entry that are not yet
        // present, so B appears once.
        Assert.Equal(["B", "C", "A"], both.GetExclusionLettersForTileType((LxTileType)8));
        Assert.Equal(["B", "C"], later.GetExclusionLettersForTileType((LxTileType)8));
    }

    [Fact]
    public void Every_bot_is_met_once_before_any_is_met_again_and_looking_does_not_advance()
    {
        var bots = Read<LxBotConfig>(
            "{ HardBots: [{ Name: 'a' }, { Name: 'b' }, { Name: 'c' }], BotNamesPerLevel: { 7: 'b' } }"
        );

        for (var round = 0; round < 3; round++)
        {
            // `ToList` runs the calls once. Left lazy, each assertion below would call `Next`
            // again and move the rotation on.
            var met = Enumerable
                .Range(0, 3)
                .Select(_ => (Seen: Next(advance: false), Beaten: Next(advance: true)))
                .ToList();
            Assert.All(met, bot => Assert.Equal(bot.Seen, bot.Beaten));
            // Sorted before comparing, since only the set of bots met in a round is promised, not
            // their order.
            Assert.Equal(["a", "b", "c"], met.Select(bot => bot.Seen).Order());
        }
        // `BotNamesPerLevel` is keyed by level number, so key 7 answers for index 6. The named bot
        // is found among the hard ones although Normal is asked for; index 7 has no name and
        // Normal has no bots of its own, hence null.
        Assert.Equal("b", bots.GetBotInfoForLevel(6, Normal, false)?.Name);
        Assert.Null(bots.GetBotInfoForLevel(7, Normal, false));

        string? Next(bool advance) => bots.GetBotInfoForLevel(0, Hard, advance)?.Name;
    }

    /// <summary>
    /// On day 3 both `short` (2 to 5) and `long` (3 to 9) run, and `long` wins by ending later; the
    /// start moment already counts. On day 9 its end moment no longer does, so it is returned only
    /// when expired offers are allowed. On day 1 nothing dated and visible has begun, and an offer
    /// still to come is not an expired one. `always` has no dates and is not a limited offer.
    /// </summary>
    [Theory]
    [InlineData(1, false, null)]
    [InlineData(1, true, null)]
    [InlineData(3, false, "long")]
    [InlineData(9, false, null)]
    [InlineData(9, true, "long")]
    public void The_offer_is_the_running_one_that_ends_last_or_else_the_last_to_have_ended(
        int day,
        bool allowExpired,
        string? expected
    )
    {
        LxConfigContext.Current = new Player { Now = new DateTime(2001, 1, day) };
        var products = Read<LxProductListConfig>(
            """
            { productList: [
              { bundleId: 'always' },
              { bundleId: 'short', startDate: '2001-01-02T00:00Z', endDate: '2001-01-05T00:00Z' },
              { bundleId: 'long', startDate: '2001-01-03T00:00Z', endDate: '2001-01-09T00:00Z' },
              { bundleId: 'hidden', startDate: '2001-01-01T00:00Z', endDate: '2001-01-20T00:00Z', hidden: true } ] }
            """
        );

        products.TryGetLimitedTimeOffer(out var offer, allowExpired);

        Assert.Equal(expected, offer?.BundleId);
    }

    [Fact]
    public void Owned_collectables_pay_their_backups_summed_by_content()
    {
        LxConfigContext.Current = new Player();
        var bundle = Read<LxProductBundleConfig>(
            """
            { collectableRewards: [
              { collectableId: 'owned1', backupContentType: 'Coins', backupAmount: 500 },
              { collectableId: 'owned2', backupContentType: 'Coins', backupAmount: 250 },
              { collectableId: 'owned3', backupContentType: 'Coins', backupAmount: 1 },
              { collectableId: 'owned4', backupContentType: 'Gems', backupAmount: 1 },
              { collectableId: 'new', backupContentType: 'Coins', backupAmount: 1 } ] }
            """
        );

        // Only `owned1` and `owned2` add up, 500 + 250 = 750. `owned3` is left out because it is
        // passed in, `new` because the player does not own it, and the Gems entry yields no
        // reward.
        var backup = Assert.Single(bundle.GetBackupRewardsForClaimedCollectables(["owned3"]));

        Assert.Equal((LxProductContent.Coins, 750), (backup.ContentType, backup.Amount));
    }

    /// <summary>
    /// Whole units are shown and the rest is cut off: 1499 minutes are 24 full hours, still written
    /// in hours, and 1500 minutes make 25 hours, which becomes one day. Less than an hour gives an
    /// empty text.
    /// </summary>
    [Theory]
    [InlineData(59, "")]
    [InlineData(60, "1Hr")]
    [InlineData(1499, "24Hr")]
    [InlineData(1500, "1 Days")]
    public void Ad_free_time_is_shown_in_hours_up_to_a_day(int minutes, string expected) =>
        Assert.Equal(
            expected,
            Read<LxProductBundleConfig>($"{{ rewardData: [{{ contentType: 'RemoveAdsTimed', duration: {minutes} }}] }}")
                .FormatAdsDurationString()
        );

    /// <summary>
    /// The finish is Sunday 23:59:59 and is itself outside the league: at that very second the next
    /// week's Monday is already returned.
    /// </summary>
    [Theory]
    [InlineData("2025-06-04 12:00:00", "2025-06-02")]
    [InlineData("2025-06-08 23:59:58", "2025-06-02")]
    [InlineData("2025-06-08 23:59:59", "2025-06-09")]
    public void A_league_runs_from_Monday_to_Sunday(DateTime now, DateTime monday)
    {
        var league = new LxLeagueConfig();

        Assert.Equal((monday, monday.AddDays(7).AddSeconds(-1)), (league.GetStartTime(now), league.GetFinishTime(now)));
    }

    [Fact]
    public void Game_data_is_read_leniently_and_its_ids_are_resolved()
    {
        var data = TarnwickGameConfigReader.Deserialize(
            """
            { GameSettings: [{ RevealCardsImmediately: 0 }],
              CurrencyRewards: [{ Id: 'r', Type: 'WildCard', Value: '2' }],
              LetterTiles: [{ Letters: 'A', MaxPercent: 12.5, Disabled: 'FALSE' }],
              LibraryBooks: [{ Id: 'b1', CompletionReward: 'r' }, { Id: 'b2', CompletionReward: 'b1' }],
              LostWords: [{ Word: 'OWL', Book: 'b1' }, { Word: 'FOX', Book: null }] }
            """
        );

        // The number 0 does not switch this flag off; it is read as true. The text 'FALSE' below
        // does count as a Boolean, and 12.5 loses its fraction.
        Assert.True(data.GameSettingsInfo.RevealCardsImmediately);
        Assert.Equal((12f, false), (data.LetterTiles[0].MaxPercent, data.LetterTiles[0].Disabled));
        // Follows two links, from word to book to reward: OWL reaches `r` with its text '2' read
        // as a number, and a null book ends the chain without an error.
        Assert.Equal([2, null], data.LostWords.Select(word => word.Book?.CompletionReward?.Value));
        // An id is looked up among entries of the expected kind, so a book's id given as a reward
        // resolves to null.
        Assert.Null(data.LibraryBooks[1].CompletionReward);
    }

    /// <summary>
    /// `Enum.Parse` would accept numbers and comma lists such as "Coins, Lives"; the reader must
    /// refuse these, as well as a name in the wrong case. A null expectation means that the read
    /// throws.
    /// </summary>
    [Theory]
    [InlineData("Lives", CurrencyRewardType.Lives)]
    [InlineData("ShowBestWord", CurrencyRewardType.ShowBestWord)]
    [InlineData("lives", null)]
    [InlineData("1", null)]
    [InlineData("42", null)]
    [InlineData("Coins, Lives", null)]
    [InlineData("", null)]
    public void A_reward_type_is_a_member_name_or_the_read_fails(string type, CurrencyRewardType? expected)
    {
        var text = $"{{ CurrencyRewards: [{{ Id: 'r', Type: '{type}', Value: 1 }}] }}";

        if (expected is { } member)
            Assert.Equal(member, TarnwickGameConfigReader.Deserialize(text).CurrencyRewards[0].Type);
        else
            Assert.ThrowsAny<ArgumentException>(() => TarnwickGameConfigReader.Deserialize(text));
    }

    private static LxLocationListConfig Locations(int lastLevel) =>
        Read<LxLocationListConfig>(
            $"{{ EocLevelNum: {lastLevel}, locations: [{{ numLevels: 10 }}, {{ numLevels: 20 }}, {{ numLevels: 30 }}] }}"
        );

    /// <summary>
    /// Supplies the player state that the configs ask for. An unset `Highest` is 0, which means the
    /// first level is completed, not that none is.
    /// </summary>
    private sealed class Player : LxConfigContext
    {
        public int Highest { get; init; }
        public DateTime Now { get; init; }
        public override int HighestCompletedLevelIndex => Highest;
        public override DateTime UtcNow => Now;

        /// <summary>
        /// Ownership is decided by the id's prefix, so a test chooses it through the names in its
        /// document.
        /// </summary>
        public override bool OwnsPortrait(PortraitId portrait) => portrait.ToString().StartsWith("owned");
    }
}
