/*
 * Runs the client against a live backend and judges delivery by the rows the backend has stored,
 * so a test fails on a lost event as well as on one stored twice. A test starts the client, tracks
 * probes, lets simulated time pass with Run or Deliver and reads the rows back with Received.
 * KillAndRestartClient imitates a crash: it copies the persistent folder, stops the client, puts
 * the copy back and starts again. The cancellation test leaves the backend out and drives the
 * request manager against a bare socket, because it needs answers that never come.
 */
using System.Globalization;
using System.Net;
using System.Net.Sockets;
using System.Text.Json.Nodes;
using Motor;

namespace Corvane.Basework.Tests;

public sealed class DeliveryTests : AnalyticsTest
{
    [Fact]
    public void EventsArriveExactlyOnceThoughUploadsFailAndBothSidesAreKilled()
    {
        // The fixed seed gives the same run lengths each time, which helps to repeat a failure.
        var random = new Random(4);
        List<string> tracked = [];
        Start();
        for (var round = 0; round < 12; round++)
        {
            // The backend goes down in rounds 0, 3, 6 and 9 and comes back in rounds 2, 5, 8 and
            // 11. Kills fall on even rounds, so they hit both states: down in 0, 4, 6 and 10, up
            // in 2 and 8. Round 11 leaves the backend running, which the final Deliver needs.
            if (round % 3 == 0)
                Platform.StopBackend();
            else if (round % 3 == 2)
                Platform.StartBackend();
            tracked.AddRange(Enumerable.Range(0, 25).Select(_ => Track()));
            Run(0.1 + random.NextDouble() * 2);
            if (round % 2 == 0)
                KillAndRestartClient();
        }
        Deliver();

        // Sorting drops no duplicates, so the 300 tracked ids must match the stored ones one for
        // one; a lost event and a doubled one both fail here.
        Assert.Equal(tracked.Order(), Received("probe").Select(e => (string?)e["eventId"]).Order());
        Assert.DoesNotContain(
            Platform.Logged,
            line => line.IsError && line.Text.Contains("batch", StringComparison.OrdinalIgnoreCase)
        );
    }

    [Fact]
    public void ABatchWhoseAnswerWasLostIsSentAgainAndStoredOnce()
    {
        Start();
        Track();
        // The probe has to be on disk before the folder is copied, or the restarted client would
        // have nothing to send again.
        Publisher.SaveQueuedEvents();

        KillAndRestartClient(beforeTheEnd: () =>
        {
            // This runs after the copy was taken. The backend stores the batch, but the restored
            // folder still holds it as unsent, just as if the answer had been lost.
            Deliver();
            Assert.Single(Received("probe"));
        });
        Deliver();

        // This count proves that the batch really went out a second time; without it, the single
        // row below could also mean that nothing was resent.
        Assert.Equal(1, Publisher.TotalBatchesLoadedFromStorageSent);
        Assert.Single(Received("probe"));
    }

    [Fact]
    public void AServerErrorIsRetriedAndARefusalIsNot()
    {
        Start();
        // With the table renamed the backend still answers but cannot store, so the client meets a
        // server error and not a dead connection.
        Platform.InDatabase(db => db.Execute("ALTER TABLE analytics_usage RENAME TO broken"));
        Track();
        Run(3);
        Assert.Equal(0, Publisher.TotalEventsSent);
        Platform.InDatabase(db => db.Execute("ALTER TABLE broken RENAME TO analytics_usage"));
        Deliver();
        Assert.Single(Received("probe"));

        // Each step wraps the previous dictionary in a new one, so 100 steps around the first give
        // 101 nested levels.
        var tooDeep = Enumerable
            .Range(0, 100)
            .Aggregate(new AnalyticDataDict { ["a"] = 1 }, (inner, _) => new() { ["a"] = inner });
        Analytics.Track(CustomEventBuilder.Create("deep").WithEventParams(tooDeep).Build());
        Analytics.Flush();
        Deliver();
        Assert.Empty(Received("deep"));
        // A single log line shows that the refused batch was not offered again.
        Assert.Single(Platform.Logged, line => line.Text.Contains("Schema issues detected"));
    }

    [Fact]
    public void QuittingWithNoFreeChannelStillSavesTheLastEvents()
    {
        Start();
        // One channel is the whole allowance, and the flush below occupies it with an upload that
        // cannot reach the stopped backend. The events of the shutdown can then only survive by
        // being written to disk.
        Publisher.Config.MaxConcurrentRequests = 1;
        Platform.StopBackend();
        Analytics.Flush();
        Assert.Equal(0, Publisher.AvailableChannels);
        Track();
        // Kept in a local because its counter is read after the client has been stopped.
        var publisher = Publisher;

        Platform.StopClient();
        Assert.Equal(0, publisher.EventCountWritingToStorage);
        Platform.StartBackend();
        Start();
        Deliver();

        Assert.Single(Received("probe"));
        Assert.Single(Received("app"), e => (string?)e["appState"] == "quit");
    }

    [Fact]
    public async Task AnUploadCancelledInFlightGoesOnAndItsLateEndCountsNothingBelowZero()
    {
        Start();
        var config = Publisher.Config;
        var batches = new BatchManager(new FileStorage(Path.Combine(Folders.Persistent, "batches")), config);
        // Port 0 lets the system pick a free port. The listener takes connections but sends no
        // answer, so both uploads hang until their sockets are closed.
        using var silentServer = new TcpListener(IPAddress.Loopback, 0);
        silentServer.Start();
        var uploads = new AnalyticsNetworkRequestManager(
            new(config, Platform.App.Jwt),
            config,
            enableSchemaValidation: false,
            $"http://{silentServer.LocalEndpoint}/"
        );
        using CancellationTokenSource first = new(),
            second = new();

        var cancelled = Send(first.Token);
        var answered = Send(second.Token);
        using var firstConnection = Accept();
        using var secondConnection = Accept();
        first.Cancel();
        StepWithoutClockUntil(() => cancelled.IsCanceled);
        // Two uploads of one event each were in flight; cancelling one lowers both counts from 2
        // to 1 at once, though its connection is still open.
        Assert.Equal((1, 1), (uploads.Metrics.ActiveRequestCount, uploads.Metrics.EventsInTransit));

        // Closing both sockets ends the cancelled request as well. If its end were counted again,
        // the totals would fall to -1 and a channel too many would be free.
        firstConnection.Close();
        secondConnection.Close();
        StepWithoutClockUntil(() => answered.IsCompleted);
        StepWithoutClockUntil(() => uploads.Metrics.ActiveRequestCount == 0);
        FrameLoop.Step(0);

        Assert.False((await answered).Success);
        Assert.Equal(
            (0, 0, 0, config.MaxConcurrentRequests),
            (
                uploads.Metrics.ActiveRequestCount,
                uploads.Metrics.EventsInTransit,
                uploads.Metrics.InTransitSizeInBytes,
                uploads.Metrics.AvailableChannels
            )
        );

        Socket Accept()
        {
            // Waiting for a pending connection keeps the frames stepping; AcceptSocket alone would
            // block the thread that has to step them.
            StepWithoutClockUntil(silentServer.Pending);
            return silentServer.AcceptSocket();
        }

        Task<SendBatchAsyncResponse> Send(CancellationToken token)
        {
            batches.TryEnqueue(new("e", "{}"));
            return uploads.SendBatchAsync(batches.TakeReadyBatches(1).Single(), token);
        }

        // The host would hold its frames for as long as a request hangs.
        static void StepWithoutClockUntil(Func<bool> condition) =>
            Assert.True(
                SpinWait.SpinUntil(
                    () =>
                    {
                        FrameLoop.Step(0);
                        return condition();
                    },
                    TimeSpan.FromSeconds(10)
                )
            );
    }

    [Fact]
    public void UploadsSlowDownOnceTheAppIsReady()
    {
        Start();
        Run(5);
        Analytics.Track(AppEventBuilder.Create(AppEvent.AppStates.ready).Build());
        Analytics.Flush();
        // Tracked after the flush, so the probe has to wait for the next regular upload, which
        // comes between 9.5 and 10.5 seconds later.
        Track();

        Run(9.5);
        Assert.Empty(Received("probe"));
        Run(1);
        Assert.Single(Received("probe"));
    }

    [Fact]
    public void AnOversizedEventIsDroppedAndReported()
    {
        Start();
        // Each of these characters takes two bytes in UTF-8, so the text is 1,200,000 bytes long,
        // twice its character count.
        Analytics.Track(CustomEventBuilder.Create("huge").WithMetadata(new string('é', 600_000)).Build());
        Run(3);

        Assert.Empty(Received("huge"));
        Assert.Single(Received("metadata"), e => (string?)e["jsonData"] == """{"oversizedEvents":1}""");
    }

    [Fact]
    public void EveryKindOfSampleEventReachesTheBackend()
    {
        Start();
        var sent = Platform.Await(AnalyticsDebugUtilities.SendAllTestEventsAsync(Analytics));
        Analytics.Flush();
        Deliver();

        var numbers = Platform.InDatabase(db =>
            db.Query<string>("SELECT json FROM analytics_events WHERE json LIKE '%debugpaneltestevent%'")
                .Select(json => EventNumber(JsonNode.Parse(json)!["metadata"]!))
                .ToList()
        );
        Assert.Equal(25, sent);
        Assert.Equal(Enumerable.Range(1, sent), numbers.Order());
    }

    // A kill leaves the disk as it was at that moment, so whatever the client does afterwards is undone.
    private void KillAndRestartClient(Action? beforeTheEnd = null)
    {
        // Background writes must finish first, or the copy could catch a half-written file.
        WaitForBackground();
        var folder = Folders.Persistent;
        var files = Directory
            .GetFiles(folder, "*", SearchOption.AllDirectories)
            .ToDictionary(path => path, File.ReadAllBytes);
        beforeTheEnd?.Invoke();
        Platform.StopClient();
        // A write still running could otherwise land in the folder after it has been restored.
        WaitForBackground();

        // Deleting the whole folder also removes files created since the copy, which overwriting
        // alone would leave behind.
        Directory.Delete(folder, recursive: true);
        foreach (var (path, bytes) in files)
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            File.WriteAllBytes(path, bytes);
        }
        Start();
    }

    private static void WaitForBackground() => SpinWait.SpinUntil(() => !Background.IsBusy);

    // The metadata travels as an object, or as JSON text inside a string.
    private static int EventNumber(JsonNode metadata) =>
        int.Parse(
            (metadata is JsonValue text ? JsonNode.Parse(text.GetValue<string>())! : metadata)[
                "event_number"
            ]!.ToString(),
            CultureInfo.InvariantCulture
        );
}
