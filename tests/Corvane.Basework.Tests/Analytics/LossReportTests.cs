/*
 * Checks how lost events are counted and reported, both by whole client runs and by a metrics
 * controller driven by hand. Counters that must outlive a run are kept in app storage; the next
 * run reads them and sends the loss as a metadata event. The tests therefore set or read those
 * storage keys between runs, and look at the published events as well as at the backend's rows,
 * since a report can be made in one run and arrive in another.
 */
using Motor;

namespace Corvane.Basework.Tests;

public sealed class LossReportTests : AnalyticsTest
{
    [Fact]
    public void DiscardsAreReportedOnceAcrossRuns()
    {
        // Both limits are 20, so a burst of 25 probes must lose at least 5.
        Start(config => (config.MaximumBufferedEvents, config.MaxEventsInDiskStorage) = (20, 20));
        Deliver();
        for (var i = 0; i < 25; i++)
            Track();
        // Until the probes are delivered the queue stays full, and the events of the shutdown would be dropped too.
        Deliver();
        Start();
        Deliver();

        // Not only probes: an event of the game's own that comes while the queue is full is dropped as well.
        var stored = Platform.InDatabase(db => db.Query<string>("SELECT event_id FROM analytics_events")).ToHashSet();
        // The loss is worked out independently, as the published events whose ids never reached
        // the database, and then compared with the number that the client reported.
        var lost = Published.Count(e => !stored.Contains(e.eventId!));
        Assert.InRange(lost, 5, 25);
        Assert.Equal([$$"""{"discardedEvents":{{lost}}}"""], Reports("discardedEvents"));
    }

    [Fact]
    public void AbandonedEventsAreReportedInTheNextRunOnly()
    {
        Start();
        Run(3);
        var storage = Platform.App.Storage.GetStorageHandle(StorageScope.App);
        Platform.App.Dispose();
        // Set only after the client is disposed, because a shutdown may save its own value under
        // this key.
        storage.SetInt(BwStorageKeysInternal.POTENTIALLY_ABANDONED_EVENTS_PLAYERPREF_KEY, 150);
        // The run that reports ends before its batches reach the server: the next run sends them again.
        Platform.StopBackend();
        Start();
        Run(3);
        Platform.StartBackend();
        Start();
        Deliver();

        // Three runs take part, yet one report is made: the second run creates it and the third
        // merely delivers it.
        Assert.Equal(["""{"abandonedEvents":150}"""], Reports("abandonedEvents"));
        Assert.Single(Received("metadata"), e => ((string?)e["jsonData"])!.Contains("abandonedEvents"));
    }

    [Fact]
    public void TheStartOfRunReportIsOwedAgainOnlyUntilABatchOfTheRunItselfIsDelivered()
    {
        Start();
        const string key = BwStorageKeysInternal.POTENTIALLY_ABANDONED_EVENTS_PLAYERPREF_KEY;
        var storage = Platform.App.Storage.GetStorageHandle(StorageScope.App);
        var folder = new FileStorage(Path.Combine(Folders.Persistent, "owed"));
        var metrics = new AnalyticsPublisherMetrics(
            "test",
            new BatchManager(folder, Publisher.Config).Metrics,
            Publisher
        );
        var controller = new AnalyticsPublisherMetricsController(storage, metrics);
        storage.SetInt(key, 150);
        // The report itself is discarded; the call matters because it makes the controller owe the
        // 150 until a delivery settles them.
        controller.SendPreviousSessionMetricAnalyticsIfNeeded(_ => { });
        List<int> owed = [];
        // The first batch comes from storage, so the 150 are still owed and saving adds the 2
        // unsaved events: 152. The second belongs to this run and settles the report, which leaves
        // 2.
        foreach (var loadedFromStorage in new[] { true, false })
        {
            controller.RecordSuccessfulBatchSend(
                new(new(Guid.NewGuid(), folder, false), new(false, 0, loadedFromStorage))
            );
            controller.SavePersistentMetrics(unsavedEvents: 2);
            owed.Add(storage.GetInt(key, 0));
        }

        // An earlier run's batch may be delivered first; the report travels with this run's own events.
        Assert.Equal([152, 2], owed);
    }

    [Fact]
    public void ThePreviousRunsReportIsQueuedAheadOfTheFirstEventOfTheRun()
    {
        Start();
        Run(3);
        var storage = Platform.App.Storage.GetStorageHandle(StorageScope.App);
        Platform.App.Dispose();
        storage.SetInt(BwStorageKeysInternal.POTENTIALLY_ABANDONED_EVENTS_PLAYERPREF_KEY, 150);
        Start();
        Deliver();

        var stored = Platform
            .InDatabase(db => db.Query<string>("SELECT json FROM analytics_events ORDER BY id"))
            .ConvertAll(Newtonsoft.Json.Linq.JObject.Parse);
        // If no report is found the index is -1 and the lookup below throws, so a missing report
        // fails the test too. The report is stored first but has the higher number of the two.
        var report = stored.FindIndex(e => ((string?)e["jsonData"])?.Contains("abandonedEvents") == true);
        // The first event is numbered before it reaches the publisher, which reports while taking it.
        Assert.Equal((long)stored[report]["eventSequenceId"]! - 1, (long)stored[report + 1]["eventSequenceId"]!);
    }

    [Fact]
    public void WriteFailuresAddUpUntilTheyCanBeReportedWhileTheNextRunIsToldOfTheLatestRise()
    {
        Start();
        var storage = Platform.App.Storage.GetStorageHandle(StorageScope.App);
        // A plain file stands where the batch folder should be, so each attempt to write a batch
        // fails.
        var notAFolder = Path.Combine(Folders.Persistent, "file");
        File.WriteAllText(notAFolder, "");
        var batches = new BatchManager(new FileStorage(notAFolder), Publisher.Config);
        var metrics = new AnalyticsPublisherMetrics("test", batches.Metrics, Publisher);
        var controller = new AnalyticsPublisherMetricsController(storage, metrics);
        // Two failures are followed by three more, and neither round has room for a report. The
        // controller adds them up to 5 in memory, but stores only the latest rise, 3, for the next
        // run.
        foreach (var failures in new[] { 2, 3 })
        {
            for (var i = 0; i < failures; i++)
                batches.TryEnqueue(new("e", "{}"));
            Platform.Host.Step();
            controller.EmitMetricDebugEventsIfNeeded(
                canEnqueue: false,
                _ => Assert.Fail("There is no room for a report.")
            );
        }
        var storedForTheNextRun = storage.GetInt(BwStorageKeysInternal.FAILEDTOWRITE_EVENTS_PLAYERPREF_KEY, 0);

        List<AnalyticEvent> reported = [];
        controller.EmitMetricDebugEventsIfNeeded(canEnqueue: true, reported.Add);

        Assert.Equal(3, storedForTheNextRun);
        Assert.Equal("""{"failedToWriteEvents":5}""", Assert.IsType<MetadataEvent>(Assert.Single(reported)).jsonData);
        // Reporting the sum also removes the stored key, or the next run would report some of the
        // same failures again.
        Assert.False(storage.HasKey(BwStorageKeysInternal.FAILEDTOWRITE_EVENTS_PLAYERPREF_KEY));
    }

    /// <summary>
    /// Reads what the client published, not what the backend stored, so a report made twice shows
    /// up even if only one arrives.
    /// </summary>
    private IEnumerable<string?> Reports(string kind) =>
        Published.OfType<MetadataEvent>().Select(e => e.jsonData).Where(json => json!.Contains(kind));
}
