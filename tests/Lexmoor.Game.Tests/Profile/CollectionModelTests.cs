/*
 * Tests LxCollectionModel end to end: tokens turn into gift boxes, boxes into portrait pieces,
 * surplus pieces into banked duplicates, and a finished set into prestige. The constructor wires
 * one model over a small hand-written config and the Player controllers inherited from AppTest, so
 * rewards opened in the model can be checked on the player too. Randomness comes from
 * ScriptedRandom: a test queues draws first, then opens a box, and the model consumes them in the
 * order it asks. Some tests go past the shared model, to the data controller, the model's
 * constructor or the expected-items table.
 */
namespace LexmoorSolitaire.Tests;

public sealed class CollectionModelTests : AppTest
{
    private const string Id = "meadow";
    /// <summary>
    /// xUnit creates a new instance of the class for every test, so queued draws and player
    /// progress do not carry over from one test to the next.
    /// </summary>
    private readonly ScriptedRandom _random = new();
    /// <summary>
    /// The expected values below are worked out from these numbers. A box holds 3 pieces over 2
    /// types, so one piece is spare; a Common item is finished at 2 pieces; 4 duplicates fill a
    /// duplicates box. Changing any of them shifts both the assertions and the meaning of the
    /// scripted draws.
    /// </summary>
    private readonly LxCollectionsConfig _config = new()
    {
        DuplicatesRequired = 4,
        Rarities = new()
        {
            ["Common"] = new()
            {
                CollectionItemsRequired = 2,
                DropWeights = [10, 10, 5],
                DropWeightFromDuplicatesBox = 0,
            },
        },
        PrestigeTiers = new()
        {
            ["Gold"] = new() { DropWeight = 10, CollectionItemsRequired = 3 },
        },
        BaseTierGiftBox = new()
        {
            TokensRequired = 10,
            CollectionTypesPerBoxCount = 2,
            CollectionItemsCount = [new() { Count = 3, Chance = 1 }],
        },
        PrestigeGiftBox = new()
        {
            TokensRequired = 15,
            CollectionTypesPerBoxCount = 1,
            CollectionItemsCount = [new() { Count = 5, Chance = 1 }],
        },
        LuckSystem = new()
        {
            Enabled = true,
            Tiers = new()
            {
                ["Behind"] = new()
                {
                    MinPortraitsToCompletion = 1,
                    MaxPortraitsToCompletion = 9,
                    NewCollectionItemChances = [10, 30, 100],
                },
            },
            ExpectedItemsPerEventsOccured = new() { ["0"] = 2 },
        },
        Collections = new()
        {
            [Id] = new()
            {
                CollectionName = "Meadow",
                CollectionSet = new()
                {
                    CollectionItems = ["a", "b", "c"],
                    PrestigeCollectionItems = ["gold"],
                    SetCompleteItem = "crown",
                },
            },
        },
    };

    private readonly LxCollectionModel _model;

    public CollectionModelTests()
    {
        // Each id listed in the collection set, including the prestige item and the set-complete
        // item, has an entry here, because the stores look portraits up in this catalogue.
        var catalogue = new LxPortraitsConfig
        {
            Portraits = new()
            {
                ["a"] = Portrait(100, "Common"),
                ["b"] = Portrait(101, "Common"),
                ["c"] = Portrait(102, "Common"),
                ["gold"] = new()
                {
                    LegacyAvatarId = 103,
                    Icon = "gold",
                    CollectionPrestigeTier = "Gold",
                },
                ["crown"] = new() { LegacyAvatarId = 104, Icon = "crown" },
            },
        };
        // The catalogue is built in code rather than read by a serializer, so the post-load hook
        // has to be called by hand before the stores receive it.
        catalogue.OnAfterDeserialize();
        var stores = new LxPortraitItemStores(
            catalogue,
            Player.PortraitsDataController,
            _config,
            Player.PlayerProfile,
            Player.CollectionsDataController,
            () => null
        );
        // The model gets the same collections controller and config as the stores, so both sides
        // see the same progress and rules.
        _model = new LxCollectionModel(
            Id,
            _config.Collections[Id],
            _config,
            Player.CollectionsDataController,
            new FixedServerTime(),
            new LxPortraitCollectionItemsFactory(stores),
            LxCollectionsService.ExpectedItemsPerEvents(_config.LuckSystem.ExpectedItemsPerEventsOccured),
            _random
        );
    }

    private static LxPortraitConfig Portrait(int avatarId, string rarity) =>
        new()
        {
            LegacyAvatarId = avatarId,
            Icon = $"icon{avatarId}",
            CollectionRarity = rarity,
        };

    [Fact]
    public void TokensBecomeGiftBoxesInWholeBatches()
    {
        // With 10 tokens to a box, 9 buy nothing and all come back as the remainder, and the
        // collection is not marked as updated. 23 then give 2 boxes with 3 left over.
        Assert.Equal((0, 9), _model.ConvertTokensToGiftBoxes(9));
        Assert.False(_model.WasUpdated);
        Assert.Equal((2, 3), _model.ConvertTokensToGiftBoxes(23));
        Assert.Equal((2, true, true), (_model.GetGiftBoxesAvailable(), _model.WasUpdated, _model.WasEncountered()));
    }

    [Fact]
    public void AGiftBoxFillsItemsThenBanksDuplicatesUntilTheSetIsWhole()
    {
        // With no box available the result is null, which is why later calls unwrap it with Value.
        Assert.Null(_model.OpenGiftBox());
        _model.AddAvailableGiftBoxes(3);

        // The piece count, a luck roll of 5 that forces "b", the weighted pick "a", the spare piece to "b".
        _random.Next(0, 5, 1, 0, 0);
        var first = _model.OpenGiftBox()!.Value;
        Assert.Equal(
            [("b", 2, true), ("a", 1, false)],
            first.Rewards.Select(r => (r.Item.ItemId, r.Count, r.JustFinished))
        );
        // The scripted roll of 5 is below the first chance of 10, so one new item is credited to
        // luck.
        Assert.Equal(1, _model.DebugStats.NewItemsGeneratedFromLuckSystem);

        // The luck roll fails, so the next chance will be tried; "b" is drawn again, and both its pieces are banked.
        _random.Next(0, 99, 12, 0, 0);
        var second = _model.OpenGiftBox()!.Value;
        // "a" goes from 1 to 2 pieces and finishes now. "b" already had its 2, so it reports
        // JustFinished as well as duplicates only on this draw.
        Assert.Equal(
            [("b", 2, true, false), ("a", 1, false, true)],
            second.Rewards.Select(r => (r.Item.ItemId, r.Count, r.HasOnlyDuplicates, r.JustFinished))
        );
        // Two banked pieces out of the 4 required move the progress from 0 to 0.5.
        Assert.Equal((0f, 0.5f), (second.DuplicatesBoxProgressInitial, second.DuplicatesBoxProgressNew));
        Assert.Equal(1, _model.GetLuckSystemReport().NewCollectionItemAttempts);
        // Recent rewards add up over both boxes: 1 + 1 for "a" and 2 + 2 for "b", duplicates
        // included. The list is sorted so that the check does not depend on its order.
        Assert.Equal([("a", 2), ("b", 4)], _model.GetRecentRewards()!.Select(r => (r.ItemId, r.Count)).Order());

        // Two more duplicates bring the bank to 4, exactly one duplicates box.
        _model.AddDuplicatesCollected(2);
        Assert.Equal(1, _model.GetDuplicatesBoxesAvailable());
        // "a" and "b" are complete, so the piece goes to "c", which has 1 of 2 and stays
        // unfinished.
        var duplicates = _model.OpenDuplicatesBox()!.Value;
        Assert.Equal(
            ("c", 1, false),
            (
                duplicates.Rewards.Single().Item.ItemId,
                duplicates.Rewards.Single().Count,
                duplicates.Rewards.Single().JustFinished
            )
        );
        // Opening the duplicates box spends all 4 duplicates and leaves the gift boxes alone: 3
        // were added and 2 opened.
        Assert.Equal((0, 1), (_model.GetDuplicatesCollected(), _model.GetGiftBoxesAvailable()));
    }

    [Fact]
    public void TheSetCompletePrizeWaitsForTheCallerAndThenBoxesTurnToPrestige()
    {
        // Only regular items are filled, each to exactly its requirement, so no duplicates arise
        // and the prestige item stays empty.
        foreach (var item in _model.RegularCollectionItems)
            item.AddProgress(item.Required);
        Assert.Equal(
            (true, false, 10),
            (_model.IsSetCompleteItemAvailable(), _model.IsPrestigeMode(), _model.GetGiftBoxTokensRequirement())
        );
        Assert.Equal(0, _model.GetDuplicatesBoxesAvailable());

        // Completing the items is not enough: prestige mode, and with it the price of 15 tokens
        // instead of 10, starts only once the prize is collected.
        _model.CollectSetCompleteItem();
        Assert.True(_model.IsPrestigeMode());
        Assert.Equal(15, _model.GetGiftBoxTokensRequirement());

        // Five pieces of an item needing three: the rest is lost, not banked.
        _model.AddAvailableGiftBoxes(2);
        _random.Next(0, 0, 0, 0, 0, 0);
        var prestige = _model.OpenGiftBox()!.Value;
        Assert.Equal(
            ("gold", 3, true),
            (prestige.Rewards[0].Item.ItemId, prestige.Rewards[0].Count, prestige.Rewards[0].JustFinished)
        );
        Assert.Equal(0, _model.GetDuplicatesCollected());

        // Everything owned: a prestige box opens empty.
        Assert.Empty(_model.OpenGiftBox()!.Value.Rewards);
        // The empty box is still spent, so both added boxes are gone.
        Assert.Equal(0, _model.GetGiftBoxesAvailable());
    }

    [Fact]
    public void TheFirstTimeBoxCompletesOneCommonItemAndStartsAnother()
    {
        _model.AddAvailableGiftBoxes(1);
        // The 2 picks "c", the third regular item, which is filled to its 2 pieces. The 0 picks
        // "a" from those left, for a single piece.
        _random.Next(2, 0);
        var result = _model.OpenFtueGiftBox()!.Value;
        Assert.Equal(
            [("c", 2, true), ("a", 1, false)],
            result.Rewards.Select(r => (r.Item.ItemId, r.Count, r.JustFinished))
        );
        Assert.True(_model.IsFtueGiftBoxOpened);
    }

    [Fact]
    public void ClearingACollectionTakesItsPortraitsAway()
    {
        // One item is taken past its requirement of 2 and one left partial, so the reset covers
        // finished and unfinished progress.
        _model.GetCollectionItem("a")!.AddProgress(5);
        _model.GetCollectionItem("b")!.AddProgress(1);
        _model.ClearProgress();
        Assert.False(Player.PortraitsDataController.IsPortraitCollected("a"));
        Assert.All(_model.CollectionItems.Values, item => Assert.Equal(0, item.CollectedCount));
    }

    [Fact]
    public void AnEmptyCollectionIdIsRefusedAndWritesNothing()
    {
        var data = Player.CollectionsDataController;
        data.AddGiftBoxes("", 3);
        Assert.Equal(0, data.GetGiftBoxesAvailable(""));
        data.ResetCollectionUpdatedStatus("never-written");
        // The errors are counted before the closing check, so anything logged by the last
        // WasCollectionUpdated call is not part of the two.
        Assert.Equal(2, Errors.Count(error => error.Contains("Collection Id must be correct string.")));
        Assert.False(data.WasCollectionEncountered("never-written") || data.WasCollectionUpdated(""));
    }

    [Fact]
    public void ACollectionWhoseDocumentHasNoSetIsNotBuilt()
    {
        var config = new VtJsonSerializer().Deserialize<LxCollectionConfig>("""{ "CollectionName": "Bare" }""");
        // The null factory is acceptable because the constructor must throw before using it.
        // Assert.Throws wants the exact type, so a NullReferenceException would fail the test.
        var error = Assert.Throws<InvalidOperationException>(() =>
            new LxCollectionModel(
                "bare",
                config,
                _config,
                Player.CollectionsDataController,
                new FixedServerTime(),
                null!,
                [],
                _random
            )
        );
        Assert.Equal("Cannot find collection set config for: bare", error.Message);
    }

    [Fact]
    public void UsingAPortraitPutsItOnTheProfile()
    {
        var item = _model.GetCollectionItem("b")!;
        Assert.False(item.IsUsed());
        item.Use();
        // 101 is the LegacyAvatarId given to "b" in the catalogue; the profile stores that number,
        // not the portrait id.
        Assert.Equal(101, Player.PlayerProfile.GetProfile().AvatarId);
        Assert.True(item.IsUsed() && Player.PlayerProfile.IsModified());
    }

    /// <summary>
    /// A value holds until the next listed count, so "0:2,3:5" gives 2 for counts 0 to 2 and 5 for
    /// 3. Counts before the first entry give 0, a key that is not a number is skipped, and no
    /// entries give an empty table.
    /// </summary>
    [Theory]
    [InlineData("0:2,3:5", "2,2,2,5")]
    [InlineData("2:4", "0,0,4")]
    [InlineData("x:7,1:3", "0,3")]
    [InlineData("", "")]
    public void ExpectedItemsHoldFromOneEventCountToTheNext(string entries, string expected)
    {
        var pairs = entries
            .Split(',', StringSplitOptions.RemoveEmptyEntries)
            .Select(entry => entry.Split(':'))
            .Select(parts => KeyValuePair.Create(parts[0], int.Parse(parts[1])));
        Assert.Equal(expected, string.Join(",", LxCollectionsService.ExpectedItemsPerEvents(pairs)));
    }

    /// <summary>Answers each draw from a script, and 0 once the script runs out.</summary>
    private sealed class ScriptedRandom : Random
    {
        private readonly Queue<int> _draws = new();

        /// <summary>
        /// Queues draws and returns nothing. C# prefers a method declared in the derived class, so
        /// a call such as Next(2, 0) on this type lands here and not on the ranged Random.Next; the
        /// model, holding a Random, reaches the override below.
        /// </summary>
        public void Next(params int[] draws)
        {
            foreach (var draw in draws)
                _draws.Enqueue(draw);
        }

        /// <summary>
        /// A draw is capped at maxValue - 1 to stay in the range the caller expects: a scripted 99
        /// becomes 4 when maxValue is 5.
        /// </summary>
        public override int Next(int maxValue) => _draws.TryDequeue(out var draw) ? Math.Min(draw, maxValue - 1) : 0;
    }
}
