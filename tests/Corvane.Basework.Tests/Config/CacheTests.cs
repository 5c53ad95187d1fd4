/*
 * Checks how RemoteConfigCache keeps query answers and their config data on disk, through
 * restarts, clears, expiry, and failed or damaged files. Each test has its own folder, a clock
 * that moves only when advanced, and a headless host whose frames carry the asynchronous work.
 * Assigning a new Start() to Cache plays a restart: a new cache loads what the previous one left
 * in the same folder. Tests wait through Await, which runs the host until the task is done.
 */
using System.Reflection;
using Motor;

namespace Corvane.Basework.Tests;

public sealed class CacheTests : IDisposable
{
    private readonly string _root = Directory.CreateTempSubdirectory("lexmoor-cache-").FullName;
    private readonly VirtualClock _clock = new(new DateTimeOffset(2030, 1, 1, 0, 0, 0, TimeSpan.Zero));
    private readonly HeadlessHost _host;

    public CacheTests() => _host = new HeadlessHost(new RuntimeOptions { DataFolder = _root, Clock = _clock });

    private RemoteConfigCache Cache
    {
        // The first use starts the cache, unless a test has already assigned one with a queue,
        // storage or adapter of its own.
        get => field ??= Start();
        set;
    }
    private string Folder => Path.Combine(_root, "cache");
    private FileStorage Storage => new(Folder);
    /// <summary>
    /// The ids are sorted, so a comparison does not depend on the order in which the cache lists
    /// them. An empty cache gives an empty string.
    /// </summary>
    private string Held => string.Join(' ', Cache.GetAllConfigs().Select(config => config.ConfigId).Order());

    public void Dispose()
    {
        // Stops the host before its folder is removed, so that its work does not touch files on
        // their way out.
        _host.Dispose();
        TemporaryFolder.Remove(_root);
    }

    [Theory]
    [InlineData("a.b.c.d")]
    [InlineData("../../outside")]
    [InlineData("a:b\\c*")]
    public void AnyConfigIdStaysInTheFolderAndSurvivesARestart(string id)
    {
        Store(id);
        Cache = Start();

        Assert.Equal("text of " + id, Await(Assert.Single(Cache).ConfigDict[id].LoadDataAsync()));
        // An id that climbed out of the folder, or made a subfolder, would leave no such file in
        // this listing.
        Assert.Single(Storage.GetFiles(), name => name.StartsWith("_cache_.data."));
    }

    [Fact]
    public void AStoreAfterAClearBringsBackWhatIsStillFresh()
    {
        Store("old");
        Store("again");
        Await(Cache.ClearCache());
        // The clear empties what the cache shows at once, but the entries are only marked, as the
        // next store proves.
        Assert.Equal((0, ""), (Cache.Count(), Held));

        Store("new");
        Assert.Equal((3, "again new old"), (Cache.Count(), Held));
        Cache = Start();
        Assert.Equal((3, "again new old"), (Cache.Count(), Held));
    }

    [Fact]
    public void AClearDuringTheLoadClearsWhatIsLoaded()
    {
        Store("old");
        var (queue, gate) = (new MultiChannelAsyncTaskQueue(), new TaskCompletionSource());
        // Holds the queue shut with a task that ends only at the gate, so the clear below is asked
        // for before the load can finish.
        _ = queue.EnqueueAsync("*", () => gate.Task);
        var clear = Start(queue).ClearCache();
        gate.SetResult();
        Await(clear);

        Cache = Start();
        Assert.Empty(Cache);
        // The data, config and query files are gone, and just one file of lifetimes is left.
        Assert.StartsWith("_cache_.ttl.", Assert.Single(Storage.GetFiles()));
    }

    [Fact]
    public void AClearStartedWithoutWaitingThatALaterClearCancelsIsLogged()
    {
        var (queue, gate) = (new MultiChannelAsyncTaskQueue(), new TaskCompletionSource());
        _ = queue.EnqueueAsync("*", () => gate.Task);
        Cache = Start(queue);
        List<Exception> logged = [];
        void Record(LogMessage line)
        {
            // Log lines may arrive from other threads, so the list is locked both here and where
            // it is read.
            lock (logged)
                if (line.Exception is { } exception)
                    logged.Add(exception);
        }
        Log.Received += Record;
        try
        {
            // Nobody holds the task of this clear, so the cancellation caused by the second one
            // can only come to light in the log.
            Cache.Clear();
            Cache.Clear();
            gate.SetResult();
            _host.RunUntil(() =>
            {
                lock (logged)
                    return logged.Count > 0;
            });
        }
        finally
        {
            // Received outlives this test; a handler left on it would go on recording the lines of
            // others.
            Log.Received -= Record;
        }

        lock (logged)
            Assert.IsAssignableFrom<OperationCanceledException>(Assert.Single(logged));
    }

    [Fact]
    public void ALifetimeFileThatCannotBeWrittenFailsNothingAndTheNextStartGoesByThePreviousOne()
    {
        List<string> logged = [];
        void Record(LogMessage line)
        {
            lock (logged)
                logged.Add(line.Text);
        }
        Log.Received += Record;
        try
        {
            // Every write of a lifetime file fails here, while all other file work goes through.
            Cache = Start(storage: new FileStorage(Folder, NoLifetimeFiles.Create()));
            var config = Store("a").ConfigDict["a"];

            Await(Cache.ExpireConfig(config));
            // The expiry holds in memory although it could not be written.
            Assert.Equal("", Held);
            Await(Cache.ClearCache());
        }
        finally
        {
            Log.Received -= Record;
        }
        // Starts on plain storage. The expiry and the clear never reached the disk, so a is held
        // again.
        Cache = Start();

        Assert.Equal("a", Held);
        lock (logged)
            Assert.DoesNotContain(logged, text => text.Contains("ttl file"));
    }

    [Fact]
    public void AStoreAnswersOnlyOnceItsLifetimesAreWritten()
    {
        var lifetimes = new HeldLifetimes(new StorageAdapter(Storage));
        Cache = Start(adapter: lifetimes);
        var updates = 0;
        Cache.CacheUpdated += () => updates++;
        var store = StoreAsync("a");
        // Gives the store a second of frames in which it could wrongly complete.
        _host.Run(seconds: 1);

        // The write has begun but waits at the gate, so the store has not answered and nobody has
        // been told of an update.
        Assert.Equal((false, 1, 0), (store.IsCompleted, lifetimes.Written, updates));
        lifetimes.Gate.SetResult();
        Await(store);
        Assert.Equal(1, updates);
    }

    [Fact]
    public void ALifetimeFileOfThisVeryMomentIsDroppedOnLoad()
    {
        Store("a");
        // The clock stands still, so this name bears the very tick at which the next start loads.
        var now = "_cache_.ttl." + _clock.GetUtcNow().UtcTicks;
        Storage.WriteAllText(now, "{}");
        Cache = Start();

        Assert.Equal("a", Held);
        Assert.DoesNotContain(now, Storage.GetFiles());
    }

    [Fact]
    public void AMarkedConfigIsDeletedUnreadAndSparesTheRest()
    {
        Store("a");
        Store("b");
        Await(Cache.ExpireConfig(Cache.GetAllConfigs().First(config => config.ConfigId == "a")));
        // Empties the config file of the marked entry. Reading it could only fail, so the load has
        // to go by the mark and delete it.
        Storage.WriteAllText("_cache_.config.a.v.h", "");
        Cache = Start();

        // Checks both the configs and the query answers, since b must survive in each.
        Assert.Equal(("b", "b"), (Held, string.Join(' ', Cache.Select(entry => entry.QueryHash))));
        Assert.DoesNotContain(Storage.GetFiles(), name => name.EndsWith(".a.v.h"));
    }

    [Fact]
    public void WhatGoesUnusedForItsLifetimeExpiresAndUseRenewsIt()
    {
        Store("unused");
        Store("used");
        // The lifetime is 30 days. Storing "used" again on day 20 renews it, so on day 31 it is 11
        // days old, while "unused" is 31 days old and expires.
        _clock.Advance(TimeSpan.FromDays(20));
        Store("used");
        Cache = Start();
        _clock.Advance(TimeSpan.FromDays(11));
        Store("new");

        Assert.Equal(["new", "used"], Cache.Select(entry => entry.QueryHash));
        Cache = Start();
        Assert.Equal("new used", Held);
        Assert.DoesNotContain(Storage.GetFiles(), name => name.Contains("unused"));
    }

    /// <summary>
    /// Losing the data or config file of a costs only a. A damaged lifetime file costs nothing, and
    /// a damaged query file leaves neither config.
    /// </summary>
    [Theory]
    [InlineData("_cache_.data.a.", true, "b")]
    [InlineData("_cache_.config.a.", true, "b")]
    [InlineData("_cache_.ttl.", false, "a b")]
    [InlineData("_cache_.query.", false, "")]
    public void ALostOrDamagedFileCostsOnlyWhatDependsOnIt(string prefix, bool lost, string left)
    {
        Store("a");
        Store("b");
        // Several files can share a prefix, and the last one listed is the one spoilt.
        var file = Path.Combine(Folder, Storage.GetFiles().Last(name => name.StartsWith(prefix)));
        if (lost)
            File.Delete(file);
        else
            File.WriteAllText(file, "{");
        Cache = Start();

        Assert.Equal(left, Held);
        // The answers must agree with the configs: none may still offer a config that is gone.
        Assert.Equal(left, string.Join(' ', Cache.SelectMany(entry => entry.ConfigDict.Keys).Order()));
    }

    [Fact]
    public void AnUnknownHashOnlyVariantFailsItsStoreAloneAndAtOnce()
    {
        // The variant comes with a hash and no data, and the cache has never held that data, so
        // there is nothing to store.
        Assert.Throws<InvalidOperationException>(() => Store("a", withData: false));
        Store("b");
        Assert.Equal("b", Held);

        // d lacks its data and stands between two good configs: the whole answer fails.
        Assert.Throws<InvalidOperationException>(() => Await(StoreAsync("c", ("c", true), ("d", false), ("e", true))));
        // Lets late work come out, so the checks below would catch a write that went on after the
        // failure.
        _host.Run(seconds: 1);
        Assert.Equal("b", Held);
        Assert.DoesNotContain(Storage.GetFiles(), name => name.StartsWith("_cache_.data.e."));
    }

    [Fact]
    public void AnAnswerThatLacksAConfigNeverPassesForComplete()
    {
        var entry = new CacheEntry { ConfigReferences = [new(null, "a", "v", "h"), new(null, "lost", "v", "h")] };
        Store("a");
        entry.SetCache(Cache);

        Assert.Throws<InvalidOperationException>(() => entry.ConfigDict);
        // Read twice on purpose: the first failure must not leave a partial dictionary behind that
        // the second read would return.
        Assert.Throws<InvalidOperationException>(() => entry.ConfigDict);
    }

    /// <summary>
    /// Makes a cache over the test's folder. An adapter passed in is used as it is, and the queue
    /// and storage are then ignored.
    /// </summary>
    private RemoteConfigCache Start(
        IMultiChannelAsyncTaskQueue? queue = null,
        FileStorage? storage = null,
        IStorageAdapter? adapter = null
    )
    {
        // No frame is run for this: the host would wait for a queue that the test holds shut.
        SynchronizationContext.SetSynchronizationContext(MainThread.Context);
        var config = new StartupConfig(new AppId("lexmoor", default)) { AppVersion = "1.0.0" };
        var cache = new RemoteConfigCache(30, adapter ?? new StorageAdapter(storage ?? Storage, queue), config);
        cache.Initialize(null!);
        return cache;
    }

    private ICacheEntry Store(string id, bool withData = true) => Await(StoreAsync(id, (id, withData)));

    /// <summary>An answer named for its query, with the configs in the given order.</summary>
    private Task<ICacheEntry> StoreAsync(string query, params (string Id, bool WithData)[] configs)
    {
        // With no configs given, the query's name also serves as the id of its one config.
        if (configs is [])
            configs = [(query, true)];
        var entries = new ConfigEntryCollection();
        foreach (var (id, withData) in configs)
        {
            // Every config has the same variant and hash, so storing an id again means the same
            // config. Null data stands for an answer that gives only the hash.
            var variant = new VariantEntry { Hash = "h", Data = withData ? "text of " + id : null };
            entries[id] = new() { Variants = new() { ["v"] = variant } };
        }
        return Cache.Cache(new QueryParams(query), new QueryResult { QueryHash = query, Configs = entries });
    }

    private T Await<T>(Task<T> task)
    {
        // Waits here first, so that reading the result below cannot block.
        Await((Task)task);
        return task.GetAwaiter().GetResult();
    }

    private void Await(Task task)
    {
        // Runs frames rather than blocking on the task, whose continuations may need the host's
        // thread. After the time limit the assertion fails instead of GetResult hanging.
        _host.RunUntil(() => task.IsCompleted, 60);
        Assert.True(task.IsCompleted);
        // Rethrows the task's own exception, not an AggregateException, which is what the
        // Assert.Throws calls rely on.
        task.GetAwaiter().GetResult();
    }

    /// <summary>
    /// Not sealed, because DispatchProxy derives a class from it at run time.
    /// </summary>
    private class NoLifetimeFiles : DispatchProxy
    {
        public static IFileOperations Create() => Create<IFileOperations, NoLifetimeFiles>();

        /// <summary>
        /// Fails only WriteAllText to a lifetime file, told by its first argument, and passes each
        /// other call to a real FileOperations. A failure in a forwarded call arrives wrapped in
        /// TargetInvocationException.
        /// </summary>
        protected override object? Invoke(MethodInfo? method, object?[]? args) =>
            method!.Name == nameof(IFileOperations.WriteAllText) && args![0]!.ToString()!.Contains("_cache_.ttl.")
                ? throw new IOException("The disk is full.")
                : method.Invoke(new FileOperations(), args);
    }

    /// <summary>Holds every write of the lifetimes until the gate opens, outside the work that the host waits for.</summary>
    private sealed class HeldLifetimes(IStorageAdapter inner) : IStorageAdapter
    {
        public TaskCompletionSource Gate { get; } = new();
        public int Written { get; private set; }

        public Task<StoredItems> LoadAsync(CancellationToken token) => inner.LoadAsync(token);

        public async Task SaveTtlDataAsync(CachedTtlModel ttlData, CancellationToken token)
        {
            // Counted before the gate, so Written tells how many writes have begun, not how many
            // are done.
            Written++;
            await Gate.Task;
            await inner.SaveTtlDataAsync(ttlData, token);
        }

        public Task SaveCacheEntryAsync(CacheEntry entry, CancellationToken token) =>
            inner.SaveCacheEntryAsync(entry, token);

        public Task SaveConfigDataAsync(CachedConfig config, string data, CancellationToken token) =>
            inner.SaveConfigDataAsync(config, data, token);

        public Task<string> LoadConfigDataAsync(IRemoteConfigKey key, CancellationToken token) =>
            inner.LoadConfigDataAsync(key, token);

        public Task DeleteAllAsync(CancellationToken token) => inner.DeleteAllAsync(token);
    }
}
