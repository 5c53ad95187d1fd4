/*
 * Calls the static LxAnalytics operations and checks the events that reach the recording Reporter.
 * A typical test builds a Table, plays or lays some cards, calls a Track method and then reads the
 * event back, often as JSON through Metadata. App, Reporter and Errors come from AppTest, and the
 * constructor empties Reporter.Events so that index 0 is the first event the test itself causes.
 * Failures inside an operation are expected to surface as text in Errors, not as exceptions, so
 * several tests check both lists. Many expectations compare exact JSON or key names in order, so a
 * renamed or moved key fails here.
 */
using System.Reflection;
using Corvane.Basework;
using Newtonsoft.Json.Linq;

namespace LexmoorSolitaire.Tests;

public sealed class CatalogueTests : AppTest
{
    /// <summary>
    /// The requirement and its minimum come out as "brilliance":120 in the tournament event. Slot
    /// and member totals are not set here, which is why that event is expected to carry zeros for
    /// them.
    /// </summary>
    private static readonly LxTeamSnapshot Team = new("t1", "ann", "Owls")
    {
        Requirement = LxTeamRequirementType.Brilliance,
        MinimumEntryAmount = 120,
    };

    /// <summary>
    /// xUnit builds a new instance for each test, so this runs before each one and drops whatever
    /// the base set-up reported. Without it the fixed indexes used below could point at set-up
    /// events.
    /// </summary>
    public CatalogueTests() => Reporter.Events.Clear();

    [Fact]
    public void NoOperationThrowsWhateverItIsGivenAndHoweverBrokenTheAppIs()
    {
        // Two kinds of breakage at once: the reporter fails when used, and the configs and player
        // data are null. An operation passes only if it contains its own failure, because an
        // exception that escapes would come out of Invoke and fail the test.
        Reporter.Fails = true;
        (App.Configs, App.PlayerData) = (null!, null!);
        // The operations are found by reflection, so a new public static method joins this test by
        // itself unless its name contains State or Stopwatch.
        var operations = typeof(LxAnalytics)
            .GetMethods(BindingFlags.Public | BindingFlags.Static)
            .Where(m => !m.Name.Contains("State") && !m.Name.Contains("Stopwatch"))
            .ToList();

        // Assert.All passes on an empty list, so this guards against a filter that matches
        // nothing.
        Assert.NotEmpty(operations);
        // The argument array has the right length but holds only nulls. Reflection passes null for
        // reference parameters and the default value for value types, so an int arrives as 0.
        Assert.All(operations, operation => operation.Invoke(null, new object?[operation.GetParameters().Length]));
    }

    [Fact]
    public void EveryLevelEventIsSentWithoutErrorsOrKeysOfAbsentServices()
    {
        // Playing CAT leaves the S on the table, so the operations see a level in progress with
        // one word already made.
        var table = new Table(Table.Level("C A T S"));
        table.Play("CAT");
        // A method is chosen by its single parameter being named model, so renaming that parameter
        // takes the method out of this test without a failure.
        var operations = typeof(LxAnalytics)
            .GetMethods()
            .Where(m =>
                m.Name.StartsWith("Track") && !m.Name.Contains("LostWord") && m.GetParameters() is [{ Name: "model" }]
            );

        Assert.All(
            operations,
            operation =>
            {
                // Cleared for each operation, so that the two checks below speak of this operation
                // and not of an earlier one.
                Reporter.Events.Clear();
                operation.Invoke(null, [table.Game]);
                Assert.NotEmpty(Reporter.Events);
                // The pattern is case-sensitive and is applied to the first event the operation
                // sent. Missing metadata is treated as empty text and passes.
                Assert.DoesNotMatch(
                    "League|mastery|dailyWord|dcID|botScore|milestone",
                    Reporter.Events[0].metadata ?? ""
                );
            }
        );
        // Errors gather over the whole loop, so one check at the end also catches an operation
        // that sent its event and still logged a failure.
        Assert.Empty(Errors);
    }

    [Fact]
    public void AWordIsReportedWithItsOwnFiguresAndALeaveWithTheLevels()
    {
        // Seven letters: CAT and DOG use six, so the X is the one letter left. The submit event
        // must therefore show 3 letters used, for DOG alone, and 1 left.
        var table = new Table(Table.Level("C A T D O G X"));
        table.Play("CAT");
        var dog = table.Play("DOG");
        LxAnalytics.TrackSubmitWord(table.Game, isBot: false);
        LxAnalytics.TrackAppLeaveDuringPuzzle(table.Game);
        // The events are read in call order, the submit first and the leave second. Playing the
        // words on the table must add no event before them, or both indexes shift.
        var (word, leave) = (Metadata(0), Metadata(1));

        Assert.Equal(
            (dog.DisplayWord, 3, 1, dog.Score.TotalPoints),
            (
                (string?)word["word"],
                (int)word["tableauLettersUsed"]!,
                (int)word["tableauLettersLeft"]!,
                (int)word["score"]!
            )
        );
        // The submit event names just the latest word, while the leave event lists the words of
        // the level so far, joined by a comma and a space.
        Assert.Equal("CAT, DOG", (string?)leave["word"], ignoreCase: true);
        // Json.NET reads a number without a decimal point as Integer and one with it as Float.
        // This pins that a submit sends whole time units and a leave a fractional figure under the
        // same key.
        Assert.Equal(
            (JTokenType.Integer, JTokenType.Float),
            (word["timeSinceLastWord"]!.Type, leave["timeSinceLastWord"]!.Type)
        );
        // The names are joined in the order they were written, so this pins the order of the keys
        // as well as the set. Adding, removing or moving a key in the leave event means changing
        // this text too.
        Assert.Equal(
            "action word tableauLettersLeft tableauLettersFound drawLettersUsed drawLettersLeft timeSinceLastWord hintsUsed "
                + "boosterWildCardsUsed boardWildCardsUsed drawWildCardsUsed removeLettersUsed score hazardKeysCleared "
                + "hazardRandomizers lettersRevealed hazardEnchantedCards hazardEnchantedLevels hazardEnchantedCleared "
                + "hazardMultiplier hazardInflationCards hazardDeflationCards hazardInflationCleared hazardDeflationCleared "
                + "hazardLockUnlock hazardLockUnlockCleared lockKeyCategories lockKeyLevels hazardLengthLocked "
                + "hazardLengthLockedCards undoneLetters undoneTableauLetters undoneDrawLetters hazardLocksCleared bonusGoals "
                + "bonusGoalsProgress bonusGoalsValue levelReplay hintWord lettersInShelf levelStars boardResolutionBypass",
            string.Join(' ', leave.Properties().Select(key => key.Name))
        );
    }

    [Fact]
    public void TakingCardsBackNamesThemAndABadIndexSendsNothing()
    {
        var table = new Table(Table.Level("C A T S"));
        table.Lay("CAT");
        // Three cards are laid, at indexes 0 to 2. Index 3 is past the end, so it logs an error
        // and sends nothing; index 1 takes back that card and the one after it, reported as "A,
        // T".
        LxAnalytics.TrackTileRackReduced(table.Game, 3);
        LxAnalytics.TrackTileRackReduced(table.Game, 1);
        LxAnalytics.TrackRemoveCardBoosterUsed(table.Game, table[3]);

        // The error text ends the way .NET ends an ArgumentException whose parameter name is the
        // bad index. Because the bad call sent nothing, event 0 belongs to the second call and
        // event 1 to the booster, which names the untouched S.
        Assert.Contains("(Parameter '3')", Assert.Single(Errors));
        Assert.Equal(["A, T", "S"], [(string)Metadata(0)["undoneLetters"]!, (string)Metadata(1)["word"]!]);
    }

    [Theory]
    [InlineData(7, "FTUE_Level_007LevelStart")]
    [InlineData(100, "FTUE_Level_100LevelStart")]
    [InlineData(101, null)]
    public void OnlyTheFirstHundredLevelsAreTimed(int levelNum, string? action)
    {
        LxAnalytics.TrackPuzzleStart(
            new Table(Table.Level("C A T"), adjust: setup => setup with { LevelNum = levelNum }).Game
        );

        // The level event comes first for all three numbers, also for 101. Only the extra timing
        // event depends on the level.
        var start = Assert.IsType<GameLevelEvent>(Reporter.Events[0]);
        Assert.Equal(("main", levelNum), (start.trackName, start.levelId));
        Assert.Contains("\"Goals\":[0]", start.levelConfig);
        // The number is padded to three digits, so 7 gives FTUE_Level_007LevelStart. For 101 there
        // is no timing event, and SingleOrDefault yields null to match; it would throw if two were
        // sent.
        Assert.Equal(action, Reporter.Events.OfType<TimingEvent>().SingleOrDefault()?.actionName);
    }

    [Fact]
    public void ALevelsConfigCarriesTheNinePropertiesOfTheLevelAndNothingElse()
    {
        var game = new Table(Table.Level("C A T")).Game;
        LxAnalytics.TrackPuzzleStart(game);

        // The config travels as a JSON string inside the event, so it is parsed on its own.
        // Comparing the names as a list pins their order too.
        var config = JObject.Parse(Reporter.Events.OfType<GameLevelEvent>().First().levelConfig!);
        Assert.Equal(
            [
                "Goals",
                "GoalsArg1",
                "ShuffleCards",
                "UseSeededRandom",
                "PointsForEachStar",
                "Difficulty",
                "Hand",
                "Layout",
                "AltLayout",
            ],
            config.Properties().Select(property => property.Name)
        );
        // Goals are written as numbers in an array, Layout holds the level's id, and an absent
        // AltLayout is still written, with a null value, instead of being left out.
        Assert.Equal(
            ("[0]", 0, game.Level.Id, JTokenType.Null),
            (
                config["Goals"]!.ToString(Newtonsoft.Json.Formatting.None),
                (int)config["GoalsArg1"]!,
                (string?)config["Layout"],
                config["AltLayout"]!.Type
            )
        );
    }

    [Fact]
    public void TeamRewardsLeaveOutWhatTheEventCannotCarry()
    {
        // The same object is sent twice. A portrait and a zero amount are not taken in, so the
        // first event has null sources, not an empty list.
        var rewards = new LxAnalytics.TrackedTeamRewards();
        rewards.Add(CurrencyRewardType.Portrait, 1, 1);
        rewards.Add(CurrencyRewardType.WildCard, 0, 2);
        LxAnalytics.TrackTeamChestReward(Team, rewards);
        // Lives are sent as "Hearts", with the amount 2 as source and 5 as balance. The second
        // Lives entry is ignored, so the first one stands and 9 appears nowhere.
        rewards.Add(CurrencyRewardType.Lives, 2, 5);
        rewards.Add(CurrencyRewardType.Lives, 9, 9);
        LxAnalytics.TrackTeamChestReward(Team, rewards);

        var sent = Reporter.Events.Cast<ResourceTransactionEvent>().ToList();
        Assert.Null(sent[0].sources);
        Assert.Equal([new("Hearts", 2), new("Hearts", 5)], [.. sent[1].sources!, .. sent[1].balances!]);
    }

    [Fact]
    public void ATournamentEventSortsMembersByRoleAndActivity()
    {
        // Last seen 900 seconds ago, bo counts as idle. Cy has only asked to join, so is missing
        // from the members but still counts among the active users.
        LxTeamMemberSnapshot[] members =
        [
            new("bo", LxTeamUserState.Member, Time.UtcNow.AddSeconds(-900)),
            new("cy", LxTeamUserState.JoinRequested, Time.UtcNow),
        ];
        LxAnalytics.TrackTeamTournamentPointsAdded(Team, members, 40, "Bronze", "c1");

        // The cast also requires the single event to be a MetadataEvent. The fragments checked
        // below span neighbouring keys, so they pin their order as well as their values.
        var data = ((MetadataEvent)Reporter.Events.Single()).jsonData;
        Assert.Contains("""{"brilliance":120},"totalSlots":0,"totalMembers":0,"weeklyTournamentPoints":40,""", data);
        Assert.Contains(
            """
            "leader":"","coLeaders":[],"members":["bo"],"activeUsers":["cy"],"idleUsers":["bo"],
            """,
            data
        );
    }

    [Fact]
    public void GiftsThatCannotBeReadOrRepeatACurrencyAreSkipped()
    {
        // Both values are typed as object so that a gift can hold the wrong type or a null, as the
        // cases below need.
        static Dictionary<string, object?> Gift(object? currency, object? amount) =>
            new() { ["currency"] = currency, ["amount"] = amount };
        // Text "50" is read as a number, and the second coins entry is skipped because the first
        // already holds that currency. A currency that is not text, a null amount, the text "2.5"
        // and 1e12, which is beyond the range of an int, are skipped as well. Rounding goes to the
        // even neighbour: 2.5 gives 2 and 3.5 gives 4.
        LxAnalytics.TrackInboxRewardClaimed([
            Gift("coins", "50"),
            Gift("coins", 7),
            Gift(3, 1),
            Gift("wild", null),
            Gift("hearts", 2L),
            Gift("wilds", 2.5), // a fraction is rounded to the even whole number
            Gift("shuffles", 3.5f),
            Gift("hints", "2.5"),
            Gift("keys", 1e12),
        ]);

        Assert.Equal(
            """{"rewards":{"coins":50,"hearts":2,"wilds":2,"shuffles":4}}""",
            Reporter.Events.Single().metadata
        );
    }

    /// <summary>A tap is reported with all of its bundle's keys or not at all: a content that names no currency fails
    /// the whole tap under the shop's own error, rather than sending what was read before it.</summary>
    [Theory]
    [InlineData(
        LxAnalytics.CollectionUseItemSource.CollectionView,
        "collectionContainerPopup",
        "collectionContainerPopupEquip"
    )]
    [InlineData(LxAnalytics.CollectionUseItemSource.NewItemPopup, "newPortraitPopup", "newPortraitPopupEquip")]
    [InlineData(
        LxAnalytics.CollectionUseItemSource.ProfileActiveEvent,
        "collectionProgressWidgetPopup",
        "collectionProgressWidgetEquip"
    )]
    // A source of no known kind names no screen, and an event without a screen name cannot be built.
    [InlineData((LxAnalytics.CollectionUseItemSource)9, null, null)]
    public void AnItemUsedNamesTheScreenItWasUsedFrom(
        LxAnalytics.CollectionUseItemSource source,
        string? screen,
        string? trigger
    )
    {
        LxAnalytics.TrackCollectionItemUsed("portrait_7", source);

        if (screen is null)
        {
            // The failure to build the event must end as one logged error with nothing sent, and
            // must not reach the caller.
            Assert.Empty(Reporter.Events);
            Assert.Contains("Screen name cannot be null or empty", Assert.Single(Errors));
            return;
        }
        var sent = Assert.IsType<ScreenViewEvent>(Assert.Single(Reporter.Events));
        Assert.Equal((screen, trigger), (sent.screenName, sent.trigger));
        Assert.Empty(Errors);
    }

    [Theory]
    [InlineData("plain", "tapplain", null)]
    [InlineData("odd", null, "Click on bundle ID odd caused exception $System.ArgumentException: Can't convert 99")]
    [InlineData("gone", null, "No product config was found for bundle ID gone")]
    public void AProductTapIsSentWithAllItsKeysOrNotAtAll(string bundleId, string? trigger, string? error)
    {
        // Adding products needs the concrete list behind the config's property. The cast throws if
        // the config ever holds another collection type.
        var products = (List<LxProductBundleConfig>)App.Configs.GetProductList().ProductList;
        products.Add(Bundle("plain", LxProductContent.Coins, LxProductContent.Wilds));
        // The readable Coins content comes before the value 99, which cannot be converted. This
        // shows that what was read before the failure is not sent. The id "gone" is deliberately
        // not added, so its lookup finds nothing.
        products.Add(Bundle("odd", LxProductContent.Coins, (LxProductContent)99));

        LxAnalytics.TrackShopProductClicked(bundleId);

        var sent = Reporter.Events.Cast<ScreenViewEvent>().ToList();
        // A null trigger stands for no event at all: SingleOrDefault on an empty list gives null,
        // which then equals the expected value.
        Assert.Equal(trigger, sent.SingleOrDefault()?.trigger);
        if (trigger is not null)
            Assert.Equal(
                """{"resourceSources":"Coins:10, FreeWildCardTokens:10","purchaseLimit":null,"UICTA":null,"bundleId":"plain"}""",
                sent[0].metadata
            );
        if (error is null)
            Assert.Empty(Errors);
        else
            Assert.Contains("ERROR: " + error, Assert.Single(Errors));

        // Each content gets the amount 10, which is where "Coins:10, FreeWildCardTokens:10" comes
        // from. Wilds are reported under that second name.
        static LxProductBundleConfig Bundle(string id, params LxProductContent[] contents) =>
            new()
            {
                BundleId = id,
                RewardData =
                [
                    .. contents.Select(content => new LxProductRewardConfig { ContentType = content, Amount = 10 }),
                ],
            };
    }

    [Fact]
    public void ALocalLeagueHasNoCohortId()
    {
        // The league data is built by hand, with defaults wherever the event does not need a
        // value. The final 4 comes back as priorRank, written as text, and the league type comes
        // out as "bots".
        App.LeaguesService = new(App, new LxLeaguesServer(App, App.NetworkStatus), new RecordingNotifications(), false)
        {
            CachedLeagueData = new(
                default,
                default,
                default,
                0,
                0,
                new("me", default, 0, 0, null, null, 0, "c", 0, false, false, null, 1, 0, default),
                null,
                null,
                new(default, default, 10, 4)
            ),
        };
        LxAnalytics.TrackLeaderboardsViewed(new AnalyticsParams());

        // The whole metadata is compared, so a cohort key of any name would fail the test.
        Assert.Equal(
            """{"playerLeagueType":"bots","priorRank":"4","playerLeagueSize":null}""",
            Reporter.Events.Single().metadata
        );
    }

    [Fact]
    public void StatesAreNamedWithoutTheirPrefixAndEveryAnnouncementPopupByOneName()
    {
        // LxStateHomeUserInput loses its Lx and starts in lower case. The announcement state is
        // generic, and its name must show neither the dialog type nor the word View, so that
        // differing popups share one name.
        Assert.Equal(
            ["stateHomeUserInput", "stateAnnouncementDialog"],
            [
                LxAnalytics.CreateStateAnalyticsName(new LxStateHomeUserInput()),
                new LxStateViewAnnouncementDialog<LxBasicAnnouncementV1Dialog>().AnalyticsName,
            ]
        );
    }

    /// <summary>
    /// Gives the metadata of the event at this index, counted from the last clearing of the list.
    /// An event without metadata makes the parse throw, which fails the test.
    /// </summary>
    private JObject Metadata(int index) => JObject.Parse(Reporter.Events[index].metadata!);
}
