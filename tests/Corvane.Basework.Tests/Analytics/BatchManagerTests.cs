/*
 * Exercises the stored queue of analytic batches: saving, restart, damage, deletion, limits and
 * the names of its files. Start opens a manager over the test's one folder, so a second call plays
 * a restart that must rebuild the queue from disk. StartWith also enqueues numbered events and
 * flushes them, and Payload turns a ready batch into the request body, which is compared as text.
 * An event's file is named by its number and size and has its hash in a file beside it.
 */
using System.Text;
using Motor;

namespace Corvane.Basework.Tests;

public sealed class BatchManagerTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly AnalyticsEventPublisherConfig _config = new(new AnalyticsConfig());
    private readonly string _folder = Path.Combine(Folders.Persistent, "analytics");

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// After the restart the batch keeps its id and creation time. Only its type, now "retry", and
    /// the order of its events differ.
    /// </summary>
    [Fact]
    public void ARestartFindsTheEventsInTheFoldersOrderAndSendsThemAsARetry()
    {
        var first = StartWith(events: 11).TakeReadyBatches(1).Single();
        var createdAt = BWHelpers.GetTimestamp(
            DateTimeOffset.FromUnixTimeSeconds(first.Metadata.CreatedAtUnixSeconds).UtcDateTime
        );
        var body =
            $"{{\"batchType\":\"new\",\n\"batchId\":\"{first.Batch.Id}\",\n\"createdAt\":\"{createdAt}\",\n\"events\":[{Events(Enumerable.Range(1, 11))}\n]\n}}\n";
        Assert.Equal(body, Payload(first));

        // The folder lists its files by name, so "10,8" comes before "2,7".
        int[] listed = [1, 10, 11, 2, 3, 4, 5, 6, 7, 8, 9];
        // Replacing "new" cannot touch the batch id, whose hex digits never spell it.
        var retry = body.Replace("new", "retry").Replace(Events(Enumerable.Range(1, 11)), Events(listed));
        Assert.Equal(retry, Payload(Start().TakeReadyBatches(1).Single()));

        static string Events(IEnumerable<int> numbers) => string.Join(",\n", numbers.Select(Json));
    }

    /// <summary>
    /// The first event loses its content, the second its hash file, and the third must still be
    /// sent. The folder's new name holds neither an id nor a time, yet its events are still found.
    /// </summary>
    [Fact]
    public void DamagedFilesCostOnlyTheirOwnEvents()
    {
        StartWith(events: 3);
        var batch = Directory.GetDirectories(_folder).Single();
        // "garbage" is seven bytes, just like {"n":1}, so the size in the file name still fits and
        // only the hash can give the damage away.
        File.WriteAllText(Path.Combine(batch, "1,7"), "garbage");
        File.Delete(Path.Combine(batch, "2,7.__hashv2__"));
        Directory.Move(batch, Path.Combine(_folder, "events_old"));

        var manager = Start();

        Assert.EndsWith($"[{Json(3)}\n]\n}}\n", Payload(manager.TakeReadyBatches(1).Single()));
        // The metric is read after a host step, and of the two events lost it counts one.
        _host.Step();
        Assert.Equal(1, manager.Metrics.EventCountFailedToReadFromStorage);
    }

    /// <summary>
    /// The token is cancelled before the deletion begins, so the folder is still there after a
    /// tenth of a second. The next start must queue none of its events and remove the folder.
    /// </summary>
    [Fact]
    public void ADeletionThatWasCutOffIsFinishedByTheNextStart()
    {
        var manager = StartWith(events: 2);
        manager.HandleBatchSentResponse(
            manager.TakeReadyBatches(1).Single(),
            delete: true,
            new CancellationToken(canceled: true)
        );
        _host.Run(0.1);
        Assert.Single(Directory.GetDirectories(_folder));

        Assert.Equal(0, Start().Metrics.TotalEventsQueued);
        Assert.Empty(Directory.GetDirectories(_folder));
    }

    /// <summary>
    /// Three saves begin and never end. The deletion waits a minute of the host's clock, logs one
    /// line for the timeout and one for each of the three events, then goes on and completes.
    /// </summary>
    [Fact]
    public void ADeletionGivesUpAfterAMinuteOnEachEventStillSavingWithALineForEach()
    {
        List<LogMessage> logged = [];
        Log.Received += logged.Add;
        var saves = new TaskCompletionSource();
        try
        {
            var batch = new Batch(
                Guid.NewGuid(),
                StuckSaves.Over(new FileStorage(_folder), saves.Task),
                diskStorageEnabled: true
            );
            for (var number = 1; number <= 3; number++)
                Assert.True(batch.EnqueueNewEvent(new("e", Json(number)), fileOnly: false));
            // Lets all three saves begin, and none ends while the test runs.
            var ready = System.Diagnostics.Stopwatch.StartNew();
            // Each flush may leave saves unstarted, so it is repeated until all three have begun,
            // with twenty real seconds as the limit.
            while (StuckSaves.Started < 3 && ready.Elapsed < TimeSpan.FromSeconds(20))
                batch.Flush(waitMilliseconds: 20, maxSaveCount: 3);
            Assert.Equal(3, StuckSaves.Started);

            // The host would hold its clock for the saves, so the minute is stepped through by hand, leaving the pool
            // the real time it needs to delete the folder at the end.
            var deletion = batch.Delete(CancellationToken.None);
            var waited = System.Diagnostics.Stopwatch.StartNew();
            while (!deletion.IsCompleted && waited.Elapsed < TimeSpan.FromSeconds(30))
            {
                _host.StepUnseen(1);
                Thread.Sleep(1);
            }

            Assert.True(deletion.IsCompleted);
            // Matching from the prefix to the end of the line compares the whole message, so
            // neither text is counted inside a longer one.
            int Count(string text) =>
                logged.Count(line => line.Text.EndsWith("[analytics] " + text, StringComparison.Ordinal));
            Assert.Equal(
                (1, 3),
                (
                    Count("timed out waiting for file operations to delete storage"),
                    Count("continuing after timeout waiting for file operations to delete storage")
                )
            );
        }
        finally
        {
            // Ends the held saves even when an assertion failed, so that nothing is left waiting
            // on them.
            saves.SetResult();
            Log.Received -= logged.Add;
        }
    }

    /// <summary>
    /// The limits are two events in memory, five on disk and three per batch. Five events therefore
    /// make batches of 3 and 2, all of them on disk and two also in memory, and a sixth is refused.
    /// Deleting the first batch leaves two events queued and makes room again.
    /// </summary>
    [Fact]
    public void FullMemorySendsEventsToDiskAndAFullDiskRefusesThem()
    {
        (_config.MaximumEventsInMemory, _config.MaximumEventsOnDisk, _config.MaxEventCountPerBatch) = (2, 5, 3);
        var manager = StartWith(events: 5);
        var metrics = manager.Metrics;
        Assert.Equal(
            (5, 5, 2),
            (metrics.TotalEventsQueued, metrics.InFileStorageEventCount, metrics.TotalEventsInMemory)
        );
        Assert.False(manager.TryEnqueue(new("e", Json(6))));

        var taken = manager.TakeReadyBatches(3);
        Assert.Equal([3, 2], taken.Select(ready => ready.Batch.EventCount));
        manager.HandleBatchSentResponse(taken[0], delete: true, default);
        // A batch that is not deleted goes back to wait for a retry, kept on disk only: two events
        // queued, none in memory.
        manager.HandleBatchSentResponse(taken[1], delete: false, default);
        _host.Run(0.1);

        Assert.Equal(
            (2, 0, 1),
            (metrics.TotalEventsQueued, metrics.TotalEventsInMemory, metrics.ReadyBatchesWaitingForRetry)
        );
        Assert.Single(Directory.GetDirectories(_folder));
        Assert.True(manager.CanEnqueue());
    }

    /// <summary>
    /// The batch is made under the default limits, so the new one is met only while the body is
    /// built. The event is seven bytes, but the batch id line alone has 48 characters, so the whole
    /// body passes 50.
    /// </summary>
    [Fact]
    public void ABodyOverTheLimitIsNeverSent()
    {
        var batch = StartWith(events: 1).TakeReadyBatches(1).Single();
        (_config.FixedOverheadPerBatch, _config.OverheadPerEvent, _config.MaxSizePerBatch) = (0, 0, 50);

        Assert.Equal(
            ProcessBatchException.EReason.TOO_BIG,
            Assert.Throws<ProcessBatchException>(() => Payload(batch)).Reason
        );
    }

    /// <summary>
    /// É is one char but two UTF-8 bytes, and the owl two chars but four bytes, so the size in the
    /// file name must be counted in bytes. The stored bytes, the hash and the event in the payload
    /// must all match the text of ToJson.
    /// </summary>
    [Fact]
    public void AnEventIsStoredAsTheTextOfItsJsonAndAQueueStoredAsTextStillReads()
    {
        var sample = CustomEventBuilder
            .Create("wordFound")
            .WithEventParams(new AnalyticDataDict { ["word"] = "CAFÉ \"🦉\"\n", ["score"] = 14 })
            .WithMetadata(new Dictionary<string, object?> { ["note"] = "naïve \u0001", ["n"] = 1.5 })
            .Build();
        var text = sample.ToJson();
        var manager = Start();
        Assert.True(manager.TryEnqueue(new SerializedAnalyticEvent(sample)));
        manager.Flush(waitMilliseconds: 0, maxParallelSaves: 4);
        _host.Step();

        var folder = Directory.GetDirectories(_folder).Single();
        var name = $"1,{Encoding.UTF8.GetByteCount(text)}";
        Assert.Equal(Encoding.UTF8.GetBytes(text), File.ReadAllBytes(Path.Combine(folder, name)));
        Assert.Equal(FileStorage.CalcHash(text), File.ReadAllText(Path.Combine(folder, name + ".__hashv2__")));
        Assert.Contains($"[{text}\n]", Payload(manager.TakeReadyBatches(1).Single()));

        // As a queue was stored before its events were kept as UTF-8: through the text.
        var earlier = Path.Combine(_folder, $"{Guid.NewGuid()},1718000000");
        new FileStorage(earlier).WriteAllText(name, text);
        // With the first folder gone, the batch taken after the restart can come only from the
        // queue stored as text.
        Directory.Delete(folder, recursive: true);
        Assert.Contains($"[{text}\n]", Payload(Start().TakeReadyBatches(1).Single()));
    }

    /// <summary>
    /// Setting the limit to 5 leaves three channels at first, since the metrics still hold the
    /// earlier limit. Starting an upload takes up the new one: 5 - 1 = 4. The extra decrement must
    /// stop at zero active requests and not yield a sixth channel.
    /// </summary>
    [Fact]
    public void ANewChannelLimitTakesEffectWhenAnUploadStartsOrEnds()
    {
        var metrics = new AnalyticsNetworkRequestManagerMetrics(_config);
        var batch = new Batch(Guid.NewGuid(), new FileStorage(_folder), diskStorageEnabled: false);
        _config.MaxConcurrentRequests = 5;
        Assert.Equal(3, metrics.AvailableChannels);

        metrics.IncrementBatchRequest(batch);
        Assert.Equal(4, metrics.AvailableChannels);
        metrics.DecrementBatchRequest(batch);
        metrics.DecrementBatchRequest(batch);
        Assert.Equal((0, 5), (metrics.ActiveRequestCount, metrics.AvailableChannels));
    }

    /// <summary>
    /// The size is the part after the last separator, which may be a comma or a bar. A last part
    /// that is empty or not a number gives null instead of throwing.
    /// </summary>
    [Theory]
    [InlineData("a,b,300", 300)]
    [InlineData("12|80", 80)]
    [InlineData("12,abc", null)]
    [InlineData("12,", null)]
    public void AFileNameGivesTheSizeOfItsEvent(string name, int? size) =>
        Assert.Equal(size, QueuedAnalyticFile.ParseSize(name));

    /// <summary>
    /// A fresh id makes the first part valid, so only the suffix decides. One time part is allowed,
    /// after either separator. The long number fits a long but lies beyond the last second
    /// DateTimeOffset can hold, so it gives null.
    /// </summary>
    [Theory]
    [InlineData("|1718000000", 1718000000L)]
    [InlineData(",1,2", null)]
    [InlineData(",999999999999999", null)]
    public void AFolderNameGivesTheTimeOfItsBatch(string suffix, long? createdAt) =>
        Assert.Equal(createdAt, BatchFactory.ParseBatchDirName(Guid.NewGuid() + suffix)?.CreatedAt);

    /// <summary>
    /// One-digit numbers give 7 bytes and two-digit ones 8, sizes the tests rely on in names such
    /// as "1,7" and "10,8".
    /// </summary>
    private static string Json(int number) => $$"""{"n":{{number}}}""";

    private BatchManager Start() => new(new FileStorage(_folder), _config);

    /// <summary>
    /// Fails at once if an event is refused, so the count must stay within the configured limits.
    /// Tests that touch the folder afterwards count on the flush and the host step to have written
    /// the files.
    /// </summary>
    private BatchManager StartWith(int events)
    {
        var manager = Start();
        for (var number = 1; number <= events; number++)
            Assert.True(manager.TryEnqueue(new("e", Json(number))));
        manager.Flush(waitMilliseconds: 0, maxParallelSaves: 4);
        _host.Step();
        return manager;
    }

    /// <summary>
    /// GetResult rethrows a build failure as it is, not wrapped in an AggregateException, which the
    /// size limit test needs in order to see its reason.
    /// </summary>
    private string Payload(BatchWithMetadata ready) =>
        System.Text.Encoding.UTF8.GetString(
            new AnalyticsRequestPayloadFactory(_config)
                .BuildPayloadAsync(ready.Batch, ready.Metadata, default)
                .GetAwaiter()
                .GetResult()
        );

    /// <summary>A storage whose event saves end only when the given task does.</summary>
    private class StuckSaves : System.Reflection.DispatchProxy
    {
        private IFileStorage _inner = null!;
        private Task _saves = null!;

        /// <summary>How many saves have begun since the last storage was made.</summary>
        public static int Started;

        public static IFileStorage Over(IFileStorage inner, Task saves)
        {
            Started = 0;
            // Create returns an instance of a generated class that derives from StuckSaves and
            // implements the interface, hence the casts through object. It calls a constructor
            // without parameters, so the fields are filled in afterwards.
            var proxy = Create<IFileStorage, StuckSaves>();
            ((StuckSaves)(object)proxy)._inner = inner;
            ((StuckSaves)(object)proxy)._saves = saves;
            return proxy;
        }

        protected override object? Invoke(System.Reflection.MethodInfo? method, object?[]? args)
        {
            // Everything but the event save goes to the real storage. An exception thrown there
            // comes back wrapped in a TargetInvocationException, as reflection does.
            if (method!.Name != nameof(IFileStorage.WriteAllUtf8Async))
                return method.Invoke(_inner, args);
            // Saves may begin on several threads at once, so the count is raised atomically.
            Interlocked.Increment(ref Started);
            return _saves;
        }
    }
}
