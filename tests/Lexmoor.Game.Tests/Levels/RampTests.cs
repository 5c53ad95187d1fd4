/*
 * Exercises the ramp manager, the ramps it hands out, and the content service and asset manager
 * built on the same fake content source. The constructor lays out a 50-level main ramp and several
 * ten-level ones; a test then marks content as remote, gated or failing, calls Start, and compares
 * answers with the keys the fake recorded as loaded or queued. Level and ramp chunks arrive
 * asynchronously, so several tests depend on what was requested before a gate was set or released.
 * The last test stands apart and checks the text form of level chunks.
 */
namespace LexmoorSolitaire.Tests;

public sealed class RampTests : AppTest
{
    private const string Main = LxRampManager.MainRampAssetKey;

    private readonly FakeContent _content;
    private readonly LxRampManager _ramps;

    public RampTests()
    {
        var main = FakeContent.Ramp(Main, 50);
        // The two override lists are matched by position, so this pair makes the level with id
        // Main + 12 VeryHard. Both need the same length, or the overrides are dropped.
        main.Data.OverrideLevelIdList = [Main + 12];
        main.Data.OverrideLevelDataList = [new LxLevelInfo { Difficulty = LxLevelDifficulty.VeryHard }];
        // Main gets its own 50-level ramp above, so it is taken out here to keep ids unique.
        // "other" is a ramp outside the built-in list, for switching by option key.
        string[] others = [.. LxRampManager.BuiltInRamps.Except([Main]), "other"];
        _content = new FakeContent([main, .. others.Select(id => FakeContent.Ramp(id, 10))]);
        _ramps = new LxRampManager(App.Tutorials, _content, App.Configs, App.Cheats, new LxRampCatalogProvider());
    }

    private static LxRampOptionsConfig Options => App.Configs.Get<LxRampOptionsConfig>();

    /// <summary>
    /// The synchronous questions about level 12 come first because they depend on its data not
    /// being loaded: one returns false, the other throws. Reading all 50 levels loads that data,
    /// after which the override shows both by index and by id. Valid indexes run from 0 to 49, so
    /// -1 and 50 are out of range.
    /// </summary>
    [Fact]
    public void LevelsComeInOrderAcrossChunksWithTheirOverrides()
    {
        var ramp = Start();

        Assert.False(ramp.TryGetLevelDifficulty(12, out _));
        Assert.Throws<InvalidOperationException>(() => ramp.LevelHasBonusGoal(12));
        Assert.Equal([Main + "_pr1", "lvl_00001", "lvl_00002"], ramp.GetAssetKeys(29));
        Assert.All(Enumerable.Range(0, 50), index => Assert.Equal(Main + index, Await(ramp.GetLevelAsync(index)).Id));
        Assert.Equal(LxLevelDifficulty.VeryHard, Await(ramp.GetLevelDifficultyAsync(12)));
        Assert.Equal(LxLevelDifficulty.VeryHard, Await(ramp.GetLevelByIdAsync(Main + 12)).LevelInfo.Difficulty);
        Assert.All([-1, 50], index => Assert.Throws<ArgumentOutOfRangeException>(() => ramp.IsRampChunkLoaded(index)));
        Assert.Throws<InvalidOperationException>(() => Await(ramp.GetLevelByIdAsync("nowhere")));
    }

    /// <summary>
    /// Ten levels share a chunk and two level chunks are held at once. Index 0 loads chunk 0 and 10
    /// loads chunk 1; asking for 0 again makes chunk 1 the older, so 20 pushes it out. The next 0
    /// needs no read, and the final 10 reads chunk 1 a second time.
    /// </summary>
    [Fact]
    public void TheLevelChunkAskedForLongestAgoIsTheOneUnloaded()
    {
        var ramp = Start();
        foreach (var index in (int[])[0, 10, 0, 20, 0, 10])
            Await(ramp.GetLevelAsync(index));

        Assert.Equal(
            ["lvl_00000", "lvl_00001", "lvl_00002", "lvl_00001"],
            _content.Loaded.Where(key => key.StartsWith("lvl"))
        );
    }

    /// <summary>
    /// Three level chunks are wanted at once while only two are kept. The request for index 20
    /// therefore drops the chunk of index 0, the one asked for longest ago, before it has arrived.
    /// Only that caller gets an exception; the other two must still receive their levels.
    /// </summary>
    [Fact]
    public void ALevelWhoseChunkWasUnloadedWhileItWaitedFails_AndTheOthersAnswer()
    {
        var ramp = Start();
        // With the ramp chunk loaded before the gate is set, level 10 has only its level chunk
        // left to wait for.
        Await(ramp.LoadRampChunkForLevelAsync(10));
        _content.Gate = FrameLoop.WaitFrames(3);

        var (first, second, third) = (ramp.GetLevelAsync(0), ramp.GetLevelAsync(10), ramp.GetLevelAsync(20));

        Assert.Equal([Main + 10, Main + 20], Await(Task.WhenAll(second, third)).Select(level => level.Id));
        var error = Assert.Throws<InvalidOperationException>(() => Await(first));
        Assert.Equal($"Failed to load level at index 0 for ramp {Main}", error.Message);
    }

    /// <summary>
    /// The chunk is marked remote, so level 10 is at first not available locally. Its request stays
    /// in flight until the completion source is set, and in that time the answer must already be
    /// true.
    /// </summary>
    [Fact]
    public void ALevelChunkThatIsStillLoadingCountsAsOnTheDevice()
    {
        var ramp = Start();
        Await(ramp.LoadRampChunkForLevelAsync(10));
        _content.Remote.Add("lvl_00001");
        var loading = new TaskCompletionSource();
        _content.Gate = loading.Task;
        Assert.False(ramp.IsLevelAvailableLocally(10));

        var level = ramp.GetLevelAsync(10);

        Assert.True(ramp.IsLevelAvailableLocally(10));
        loading.SetResult();
        Assert.Equal(Main + 10, Await(level).Id);
    }

    /// <summary>
    /// Two ids against one info entry cannot be paired reliably, so even "a", which has a partner,
    /// gets no override. The mismatch is logged and decoding still returns a ramp.
    /// </summary>
    [Fact]
    public void OverrideListsOutOfStepAreReported_AndTheRampLoadsWithoutOverrides()
    {
        var data = LxAssetDecoder.Decode<LxRampData>(
            new AssetFile("ramp", """{ "overrideLevelIdList": ["a", "b"], "overrideLevelDataList": [{}] }""", null)
        );

        Assert.Empty(data.LevelOverrides);
        Assert.Contains(Errors, line => line.Contains("overrideLevelIdList and overrideLevelDataList out of sync"));
    }

    /// <summary>
    /// Level 10 needs both a ramp chunk and a level chunk, and each case breaks one of them once.
    /// The first request passes the IOException on; the second succeeds only if the failed load was
    /// not kept as the chunk's result.
    /// </summary>
    [Theory]
    [InlineData("lvl_00001")]
    [InlineData(Main + "_pr1")]
    public void AChunkThatFailedIsLoadedAgain(string key)
    {
        var ramp = Start();
        _content.FailsOnce.Add(key);

        Assert.Throws<IOException>(() => Await(ramp.GetLevelAsync(10)));
        Assert.Equal(Main + 10, Await(ramp.GetLevelAsync(10)).Id);
        // Clearing comes after one failed and one successful load, and must not throw on what
        // either left behind.
        ramp.Clear();
    }

    /// <summary>
    /// While the first level chunk is remote, start-up picks the local ramp for the main path. The
    /// main path's asset keys still include that chunk, so it can be fetched. Once nothing is
    /// remote, an explicit TrySwitchRampAsync moves the player to the main ramp.
    /// </summary>
    [Fact]
    public void TheLocalRampStandsInUntilTheMainOneHasArrived()
    {
        _content.Remote.Add("lvl_00000");
        Assert.Equal(LxRampManager.LocalRampAssetKey, Start().Id);
        Assert.Contains("lvl_00000", _ramps.GetAssetKeys(isMastery: false, 30));

        _content.Remote.Clear();
        Await(_ramps.TrySwitchRampAsync());

        Assert.Equal(Main, _ramps.GetMainPathRamp().Id);
        Assert.Empty(_ramps.GetAssetKeys(isMastery: true, 1));
    }

    /// <summary>
    /// The handler for mastery exists after start-up but holds no ramp: TryGetCached returns false
    /// until GetAsync loads it.
    /// </summary>
    [Fact]
    public void BeforeStartUpNoRampIsActive_AndStartUpLeavesTheMasteryRampToItsFirstRequest()
    {
        Assert.Null(_ramps.GetActiveRampHandler(isMastery: false));
        Start();

        var mastery = _ramps.GetActiveRampHandler(isMastery: true)!;
        Assert.False(mastery.TryGetCached(out _));
        Assert.Equal(LxRampManager.MasteryRampAssetKey, Await(mastery.GetAsync()).Id);
    }

    /// <summary>
    /// The option keys are set before Start, so both paths begin on the named ramp. Setting them to
    /// null and switching again returns the main path to its default, while mastery stays on the
    /// ramp it had. With key equal to Main, the main path's id is the same before and after, so
    /// that case mostly tells something about mastery.
    /// </summary>
    [Theory]
    [InlineData("other")]
    [InlineData(Main)]
    public void TheMainPathLeavesARampWhenItsKeyIsRemoved_ButMasteryKeepsTheOneSwitchedIn(string key)
    {
        (Options.MainRampKey, Options.MasteryRampKey) = (key, key);
        Assert.Equal((key, key), (Start().Id, _ramps.GetMasteryRamp().Id));

        (Options.MainRampKey, Options.MasteryRampKey) = (null, null);
        Await(_ramps.TrySwitchRampAsync());

        var mastery = _ramps.GetActiveRampHandler(isMastery: true)!;
        Assert.Equal((Main, key), (_ramps.GetMainPathRamp().Id, Await(mastery.GetAsync()).Id));
        Assert.Empty(Errors);
    }

    /// <summary>
    /// ChunkStartLevel counts from 1 while levelIndex counts from 0, so "second" starts at index
    /// 30. At index 9 it is too far ahead to be queued, at 29 it is queued at the lowest priority,
    /// and at 30 it is critical. By then "first" lies behind the player and is not queued at all.
    /// </summary>
    [Theory]
    [InlineData(9, "Critical: first", "Lowest: level_ramp_pr2")]
    [InlineData(29, "Critical: first", "Lowest: level_ramp_pr2", "Lowest: second")]
    [InlineData(30, "Critical: level_ramp_pr2", "Critical: second")]
    public void ContentIsQueuedAheadOfThePlayer(int levelIndex, params string[] expected)
    {
        _content.Texts[LxContentService.ContentProgressionAssetKey] =
            """{ Progression: [{ ChunkStartLevel: 1, Labels: ["first"] }, { ChunkStartLevel: 31, Labels: ["second"] }] }""";
        // All three are marked remote so that they have to be queued; the expected lists hold
        // nothing else.
        _content.Remote.UnionWith(["first", "second", Main + "_pr2"]);
        Start();
        var service = new LxContentService(_content, _ramps);
        Await(service.WaitForReady());

        service.TriggerContentDownload(levelIndex);

        Assert.Equal(expected, _content.Queued);
    }

    /// <summary>
    /// FailsOnce makes the first load throw. The second must read again and report the puzzle as
    /// new; the third gets an equal puzzle with the flag false, which shows that only a successful
    /// load is remembered.
    /// </summary>
    [Fact]
    public void APosterThatFailedIsLoadedAgain()
    {
        _content.Texts["poster"] = """<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 9 9"/>""";
        _content.FailsOnce.Add("poster");
        SynchronizationContext.SetSynchronizationContext(MainThread.Context);
        var manager = new LxAddressableManager(App, _content);
        var poster = new VtAddressableRef<Blueprint>("poster");

        Assert.Throws<IOException>(() => Await(manager.LoadDailyChallengesPuzzle(poster)));
        var (puzzle, isNew) = Await(manager.LoadDailyChallengesPuzzle(poster));

        Assert.True(isNew);
        Assert.Equal((puzzle, false), Await(manager.LoadDailyChallengesPuzzle(poster)));
    }

    [Fact]
    public void PortraitsAndCardBacksAskedForWhileTheyLoadAreReadOnce()
    {
        string[] lookups = [LxPortraitsAssets.LookupKey, LxCardBacksAssets.LookupKey];
        foreach (var lookup in lookups)
            _content.Texts[lookup] = """{ SpriteLookup: {} }""";
        var reading = new TaskCompletionSource();
        // The gate stays shut until both calls have been made, so they overlap. Each lookup then
        // appears once in Loaded, portraits before card backs.
        _content.Gate = reading.Task;
        SynchronizationContext.SetSynchronizationContext(MainThread.Context);
        var manager = new LxAddressableManager(App, _content);

        var (first, second) = (manager.LoadCosmetics(App.Configs), manager.LoadCosmetics(App.Configs));
        reading.SetResult();
        Await(Task.WhenAll(first, second));

        Assert.Equal(lookups, _content.Loaded);
        var held = manager.PortraitsAssets;
        manager.InitPortraitAssets();
        Assert.NotSame(held, manager.PortraitsAssets);
    }

    /// <summary>
    /// Either lookup can be the broken one, and the count follows that key alone. The unreadable
    /// text is read once and not retried by the second LoadCosmetics on the same holders. Only new
    /// holders bring the count to 2, by which time the text has been made readable.
    /// </summary>
    [Theory]
    [InlineData(LxPortraitsAssets.LookupKey)]
    [InlineData(LxCardBacksAssets.LookupKey)]
    public void EachHomeLoadReadsPortraitsAndCardBacksIntoNewHolders_SoALookupThatCouldNotBeReadIsTriedAgain(
        string broken
    )
    {
        const string Readable = """{ SpriteLookup: {} }""";
        foreach (var lookup in new[] { LxPortraitsAssets.LookupKey, LxCardBacksAssets.LookupKey })
            _content.Texts[lookup] = lookup == broken ? "not a lookup" : Readable;
        SynchronizationContext.SetSynchronizationContext(MainThread.Context);
        var manager = new LxAddressableManager(App, _content);
        int LookupReads() => _content.Loaded.Count(key => key == broken);

        // The same holders, loaded again, keep what they read.
        Await(manager.LoadCosmetics(App.Configs));
        Await(manager.LoadCosmetics(App.Configs));
        Assert.Equal(1, LookupReads());
        Assert.Contains(Errors, line => line.Contains("atlas lookup wasn't deserialized"));

        // A home load makes new ones, as the home screen's loader does, and they read the lookup again.
        _content.Texts[broken] = Readable;
        var (portraits, cardBacks) = (manager.PortraitsAssets, manager.CardBacksAssets);
        manager.InitPortraitAssets();
        manager.InitCardBacksAssets();
        Await(
            Task.WhenAll(
                manager.PortraitsAssets.LoadPortraits(App.Configs.GetPortraitsConfig(), App.Configs.GetBotConfig()),
                manager.CardBacksAssets.LoadCardBacks(App.Configs.GetCardBacksConfig())
            )
        );
        Assert.Equal(2, LookupReads());
        Assert.NotSame(portraits, manager.PortraitsAssets);
        Assert.NotSame(cardBacks, manager.CardBacksAssets);
    }

    /// <summary>
    /// Writes a chunk to text, reads it back and compares both as JSON, which covers nested lists
    /// and tiles without relying on their equality.
    /// </summary>
    [Fact]
    public void ALevelSurvivesItsTextForm()
    {
        // Sets a negative and a fractional position, an angle, a lock type and both arguments, so
        // a field lost in the text form shows up. The empty tile beside it, and level "b" with
        // nothing but an id, cover the defaults.
        var shutter = new LxLevelTile("Qu", 2, LxTileType.lockUnlock)
        {
            X = -1.25f,
            Y = 0.1f,
            Angle = 15,
            KeyLockType = LxKeyLockType.red,
            Arg = "2",
            Arg2 = "1",
        };
        var info = new LxLevelInfo
        {
            Difficulty = LxLevelDifficulty.Hard,
            UseSeededRandom = true,
            PointsForEachStar = [1, 20, 30],
            Hand = ["?", "*"],
            Goals = [new() { Type = LxLevelGoalType.word_count, Arg = 4 }],
        };
        var level = new LxLevel
        {
            Id = "a",
            Guid = "g",
            LevelInfo = info,
            Layout = [new(), shutter],
            AltLayoutTriggers = ["step"],
            AltLayout = [shutter],
        };
        var chunk = new LxLevelChunk { ChunkIndex = 3, Levels = [level, new LxLevel { Id = "b" }] };

        Assert.Equal(
            LxContentJson.Write(chunk),
            LxContentJson.Write(LxLevelChunkText.Read(LxLevelChunkText.Write(chunk)))
        );
        Assert.StartsWith(
            "Line 2",
            Assert.Throws<FormatException>(() => LxLevelChunkText.Read("level a Normal\ncards 1,x,0")).Message
        );
    }

    /// <summary>
    /// Runs start-up to its end and returns whichever main-path ramp was chosen, which is the local
    /// one if the main ramp's first chunk is remote. Options and remote keys that should affect
    /// that choice must be set before the call.
    /// </summary>
    private ILxRamp Start()
    {
        // The test runner installs its own context between the constructor and the test.
        SynchronizationContext.SetSynchronizationContext(MainThread.Context);
        Await(_ramps.InitializeAsync());
        return _ramps.GetMainPathRamp();
    }
}
