/*
 * Exercises the config manager and the threaded handler base over the fixture's private copy of
 * the shipped documents. Tests write JSON into that copy, load through Configs or a handler, and
 * check the values and the logged Errors. Finish runs the host until a task ends and rethrows its
 * failure. GatedHandler and FlakyHandler stand in for real loads, so that a load can be held or
 * made to fail at will; a closed gate must be set before Finish waits for the load behind it.
 */
namespace LexmoorSolitaire.Tests;

public sealed class ConfigManagerTests : ConfigFixture
{
    private static VtConfigFileRef Piggy => LxPiggyBankConfig.FileRef;

    [Fact]
    public void Start_up_loads_the_shipped_documents_without_an_error()
    {
        // Before initialization App throws, while the letter lookup just answers null.
        Assert.Throws<InvalidOperationException>(() => Configs.App);
        Assert.Null(Configs.GetLetterTileInfo("?"));

        Finish(Configs.TryInitializeAsync());
        Finish(Configs.PreloadConfigs());

        Assert.Equal([29, 49, 79, 119], Configs.App.WordAttaboyScoreThresholds);
        Assert.Equal("Qu", Configs.GetLetterTileInfo("Qu")?.Letters);
        Assert.True(Configs.GetLocationListAsync().IsCompletedSuccessfully);
        Assert.Equal(499, Configs.GetLocationList().EocLevelIndex);
        Assert.Empty(Errors);
    }

    [Fact]
    public void Each_layer_overrides_only_the_fields_that_it_names()
    {
        // Each later file names one field fewer, so the values 1, 2 and 3 tell which layer had the
        // last word on each field.
        Write(Piggy.LocalFile, "{ PurchaseMinimumCoins: 1, MaximumCoins: 1, CoinsPerLevel: 1 }");
        Write(Piggy.GlobalActiveFile, "{ MaximumCoins: 2, CoinsPerLevel: 2 }");
        Write(Piggy.ExperimentsActiveFile, "{ CoinsPerLevel: 3 }");

        var bank = Configs.GetPiggyBankConfig();

        Assert.Equal((1, 2, 3), (bank.PurchaseMinimumCoins, bank.MaximumCoins, bank.CoinsPerLevel));
    }

    [Fact]
    public void A_local_experiment_replaces_the_shipped_file_only_while_the_build_ships_treatments()
    {
        Write(Piggy.LocalExperimentsActiveFile, "{ CoinsPerLevel: 7 }");
        // Even an empty treatment file makes the build count as shipping treatments.
        Write(Piggy.GetLocalExperimentsSourceFile("e", "t"), "{}");
        // MaximumCoins is 0 because the experiment stands in for the whole shipped file instead of
        // being merged over it.
        Assert.Equal((7, 0), (Configs.GetPiggyBankConfig().CoinsPerLevel, Configs.GetPiggyBankConfig().MaximumCoins));

        Piggy.RootFolders.LocalExperimentsSource.Delete(recursive: true);
        // Without this the config read above could be served again from the cache.
        Configs.ClearCache();

        Assert.NotEqual(0, Configs.GetPiggyBankConfig().MaximumCoins);
        // The stale experiment is removed from disk too, not merely passed over.
        Assert.False(Piggy.LocalExperimentsActiveFile.Exists());
    }

    [Fact]
    public void A_promoted_forced_update_is_served_at_once()
    {
        Assert.Equal(new Version(0, 0, 0), Configs.ForcedUpdate.MinVersion);
        // The cache is not cleared between the two reads, so the second one has to notice the new
        // file by itself.
        Write(LxForcedUpdateConfig.FileRef.GlobalActiveFile, "{ MinVersion: '2.0.0' }");
        Assert.Equal(new Version(2, 0, 0), Configs.ForcedUpdate.MinVersion);
    }

    [Fact]
    public void Callers_share_one_load_which_a_clear_must_wait_for()
    {
        using var gate = new ManualResetEventSlim();
        var slow = new GatedHandler(gate);

        // The load stays blocked until the gate is set, so the calls up to that point all meet a
        // load in progress.
        var load = slow.GetAsync();
        Assert.Same(load, slow.GetAsync());
        Assert.Throws<InvalidOperationException>(slow.Clear);
        var clear = slow.ClearAsync();
        // A pending clear turns away even a plain read.
        Assert.Throws<InvalidOperationException>(slow.Get);
        // Must come before the wait for the clear, which itself waits for the load.
        gate.Set();
        Finish(clear);

        Assert.True(load.IsCompletedSuccessfully);
        Assert.False(slow.TryGetCached(out _));
    }

    [Fact]
    public void Clearing_the_word_lists_makes_the_next_reader_load_them_afresh()
    {
        var lists = LxConfigManager.WordList.Get();

        // The word lists are static, so clearing them affects every manager; the read at the end
        // loads them again.
        LxConfigManager.ClearWordListsEditorOnly();

        Assert.False(LxConfigManager.WordList.TryGetCached(out _));
        Assert.NotSame(lists, LxConfigManager.WordList.Get());
    }

    [Fact]
    public void A_failed_load_stays_recorded_until_it_is_tried_again_or_cleared()
    {
        var flaky = new FlakyHandler { Fails = true };
        Assert.Throws<IOException>(() => Finish(flaky.GetAsync()));
        // The flag also stays true after a failure, until a retry succeeds or Clear is called.
        Assert.True(flaky.IsAsyncOperationRunning);

        // A clear forgets it, so that a reload of the configs does not stop here for the rest of the run.
        flaky.Clear();
        Assert.False(flaky.IsAsyncOperationRunning);
        Assert.Throws<IOException>(() => Finish(flaky.GetAsync()));
        Assert.True(flaky.IsAsyncOperationRunning);

        // Unlike Clear, ClearAsync leaves the failure recorded, as the next line shows.
        Finish(flaky.ClearAsync());
        Assert.True(flaky.IsAsyncOperationRunning);
        Assert.Contains(Errors, error => error.Contains("flaky"));

        flaky.Fails = false;
        Assert.Equal(2, Finish(flaky.GetAsync()).CoinsPerLevel);
        // The flag may drop a little after the task has completed, so it is waited for before
        // Clear, which refuses while a load is running.
        RunUntil(() => !flaky.IsAsyncOperationRunning);

        flaky.Clear();
        Assert.False(flaky.IsAsyncOperationRunning || flaky.TryGetCached(out _));
    }

    [Fact]
    public void A_failed_load_is_reported_once_more_as_a_failure_that_nobody_waited_for()
    {
        var flaky = new FlakyHandler { Fails = true };

        Assert.Throws<IOException>(() => Finish(flaky.GetAsync()));

        // Catching the rethrown error does not silence the report, and there is exactly one.
        Assert.Single(Errors, error => error.Contains("flaky"));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Reading_beside_an_unfinished_or_failed_load_reads_again_and_says_so(bool failed)
    {
        using var gate = new ManualResetEventSlim();
        // In the unfinished row the gate stays closed until after Get, which therefore must not
        // wait for it.
        var flaky = new FlakyHandler { Fails = failed, Gate = gate };
        var load = flaky.GetAsync();
        if (failed)
        {
            gate.Set();
            Assert.Throws<IOException>(() => Finish(load));
            // The failed load is over by now, so only the fresh read sees the change and succeeds.
            flaky.Fails = false;
        }
        var record = flaky.Get();
        gate.Set();
        if (!failed)
            Finish(load);

        Assert.Equal(2, record.CoinsPerLevel);
        Assert.Contains(Errors, error => error.Contains("Using sync API when async API is running"));
    }

    [Fact]
    public void Reading_while_a_cleared_record_loads_again_reads_afresh_and_says_so()
    {
        var flaky = new FlakyHandler();
        var old = Finish(flaky.GetAsync());
        flaky.Clear();
        using var gate = new ManualResetEventSlim();
        // Set only after the first load, which would otherwise have been held as well.
        flaky.Gate = gate;
        var load = flaky.GetAsync();

        var read = flaky.Get();
        gate.Set();
        var loaded = Finish(load);

        Assert.NotSame(old, read);
        Assert.NotSame(read, loaded);
        // The cache keeps the record of the background load, not the one read beside it.
        Assert.True(flaky.TryGetCached(out var cached) && cached == loaded);
        Assert.Contains(Errors, error => error.Contains("Using sync API when async API is running"));
    }

    [Fact]
    public void A_document_fails_with_the_error_of_the_step_that_failed()
    {
        var file = LxLocationListConfig.FileRef.LocalFile;

        // The text breaks off, so parsing itself fails. The "[]" further down is well-formed JSON
        // but an array where an object is wanted, and gets a different error.
        Write(file, "{ locations: [");
        Assert.IsType<Newtonsoft.Json.JsonReaderException>(Load());
        Write(file, "[]");
        Assert.Equal($"Invalid data for file: {file}", Load().Message);
        // The handler logs neither of its own; each is reported only as a failure that nobody waited for.
        Assert.Equal(["JsonReaderException", "InvalidDataException"], Errors.Select(error => error.Split(':')[0]));

        List<string> details = [];
        // Takes messages of every kind, whereas Errors holds only those marked as errors.
        void Note(LogMessage message) => details.Add(message.Text);
        Write(file, "{ locations: 5 }");
        Log.Received += Note;
        Assert.IsNotType<LxConfigException>(Load());
        Log.Received -= Note;
        Assert.Contains(
            details,
            line => line.Contains($"Error deserializing JSON file: \"{file}\"; Type: LxLocationListConfig")
        );

        // Uses a new manager each time, so that a failure recorded by the previous load is not
        // handed back.
        Exception Load() => Assert.ThrowsAny<Exception>(() => Finish(new LxConfigManager().GetLocationListAsync()));
    }

    [Fact]
    public void The_preload_reports_the_first_failure_in_the_order_it_started_the_loads()
    {
        // Both documents are broken and the locations are written first, yet the error names the
        // products: the order of starting the loads decides.
        Write(LxLocationListConfig.FileRef.LocalFile, "[]");
        Write(LxProductListConfig.FileRef.LocalFile, "[]");

        var error = Assert.ThrowsAny<Exception>(() => Finish(Configs.PreloadConfigs()));

        Assert.Contains("products", error.Message);
    }

    [Theory]
    [InlineData(false, new[] { "initialize preload", "await preload", "PreloadConfigs" })]
    [InlineData(true, new[] { "initialize preload", "PreloadConfigs" })]
    public void The_wait_for_the_preload_is_timed_only_when_every_load_succeeded(bool fails, string[] stopped)
    {
        if (fails)
            Write(LxProductListConfig.FileRef.LocalFile, "[]");
        // The Guid sets this timer apart from others, and Note keeps only the stopwatches of its
        // group.
        var timer = new VtStopwatch("preload-" + Guid.NewGuid(), "test");
        List<string?> steps = [];
        void Note(VtStopwatch stopwatch)
        {
            if (stopwatch.Group == timer.Group)
                lock (steps)
                    steps.Add(stopwatch.Action);
        }
        VtStopwatch.Stopped += Note;
        try
        {
            // The failing row throws here by design; only the steps that were timed matter.
            Record.Exception(() => Finish(Configs.PreloadConfigs(timer)));
        }
        finally
        {
            VtStopwatch.Stopped -= Note;
        }

        // Other steps are left out and the order counts. When the products fail, "await preload"
        // is missing while the other two still stop.
        Assert.Equal(stopped, steps.Where(step => step is "initialize preload" or "await preload" or "PreloadConfigs"));
    }

    [Fact]
    public void A_clear_that_meets_a_running_load_leaves_the_later_documents_loaded()
    {
        // Two documents are loaded and a third is loading, so the clear is refused partway: the
        // word lists are already gone, but the server config is still the same object.
        LxConfigManager.WordList.Get();
        var server = Configs.GetNakamaConfig();
        var locations = Configs.GetLocationListAsync();

        var refusal = Record.Exception(Configs.ClearCache);
        Finish(locations);

        Assert.IsType<InvalidOperationException>(refusal);
        Assert.False(LxConfigManager.WordList.TryGetCached(out _));
        Assert.Same(server, Configs.GetNakamaConfig());
    }

    [Fact]
    public void A_new_prototype_config_serves_at_once_and_gives_way_to_the_old_when_it_fails()
    {
        Finish(Configs.PreloadConfigs());
        var first = Configs.Prototype;

        var reload = Configs.PreloadConfigs();
        // Checked before the host runs the reload to its end, so the new config is served from the
        // call onwards.
        Assert.NotSame(first, Configs.Prototype);
        Finish(reload);
        var second = Configs.Prototype;

        // Makes the next preload fail, after which the config of the last good one must be back.
        Write(LxPrototypeConfig.GameDataFile, "{ LostWords: [{ Book: 'nowhere' }] }");
        Assert.ThrowsAny<Exception>(() => Finish(Configs.PreloadConfigs()));
        Assert.Same(second, Configs.Prototype);
    }

    /// <summary>
    /// Waits at the gate in every read, so the caller decides when a load can end.
    /// </summary>
    private sealed class GatedHandler(ManualResetEventSlim gate) : LxConfigHandlerThreadedBase<LxPiggyBankConfig, bool>
    {
        protected override string GetTimerName() => "gated";

        protected override LxPiggyBankConfig SyncGetInternal(bool preloaded)
        {
            gate.Wait();
            return new();
        }
    }

    private sealed class FlakyHandler : LxConfigHandlerThreadedBase<LxPiggyBankConfig, bool>
    {
        public bool Fails { get; set; }

        public ManualResetEventSlim? Gate { get; set; }

        protected override string GetTimerName() => "flaky";

        protected override LxPiggyBankConfig SyncGetInternal(bool preloaded)
        {
            // Only a read with preloaded data waits. A background load can thus be held while a
            // synchronous Get passes the closed gate instead of hanging the test.
            if (preloaded)
                Gate?.Wait();
            // Fails is looked at after the wait, so its value when the gate opens decides the
            // outcome.
            return Fails ? throw new IOException("flaky") : new() { CoinsPerLevel = 2 };
        }

        protected override bool PreloadData() => true;
    }
}
