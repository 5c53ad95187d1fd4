/*
 * Builds a debug page that shows the values common to analytics events, live counters and editable
 * limits for the event publishers, and buttons that send test events. ComposePage stores the page
 * and then builds three sections, each behind Guard, so one that fails does not take the others
 * with it. The labels and inputs hold delegates that read the publisher's metrics and config, and
 * an edit writes straight to that config. The load test takes its size and pace from fields that
 * the inputs of the last section edit. Failures in the button handlers are caught there, because
 * async void leaves no task to carry them.
 */
using System.Globalization;
using Corvane.Basework.DebugPanels;
using Corvane.DebugPanels;
using Motor;

namespace Corvane.Basework.Analytics.DebugPanels;

/// <summary>The standard event fields, every publisher's counters and limits, and test traffic.</summary>
[BaseworkDebugPage("Analytics", Priority = 700)]
public sealed class AnalyticsCommonDebugPanel : BaseworkAppDebugPage
{
    /// <summary>
    /// Set by ComposePage before any section is built; the compose methods rely on it and must not
    /// run earlier.
    /// </summary>
    private IMenuDebugPage _page = null!;
    /// <summary>
    /// These four settings belong to the page object, not to the analytics config, so editing them
    /// affects only the load test.
    /// </summary>
    private int _eventsToSend = 1000;
    private int _eventSizeKb = 1;
    private int _eventsPerBatch = 1;
    private int _delayBetweenBatchesMs;

    public IAnalyticsService? Analytics => App?.Analytics;

    public override void ComposePage(IMenuDebugPage page, object? target)
    {
        base.ComposePage(page, target);
        // Without an app there is no config or service to show, so the page keeps only what the
        // base class composed.
        if (App is null)
            return;
        _page = page;
        // This section comes first and needs only the app, while the next one also needs the
        // analytics service and its publishers.
        Guard(ComposeCommonFields, "Failed to Load AnalyticsCommonDebugPanel; ");
        Guard(ComposePublishers, "Failed to Load AnalyticsInfoDebugPanel; ");
        Guard(ComposeDebugTools, "Failed to Load AnalyticsTestingDebugPanel; ");
    }

    public static Task<int> SendOneOfEveryEvent(IAnalyticsService analytics) =>
        AnalyticsDebugUtilities.SendAllTestEventsAsync(analytics);

    /// <summary>
    /// The events are built first and then tracked one by one, so a failure in Track leaves the
    /// earlier ones already sent. The error is both logged and shown.
    /// </summary>
    public async void SendAttributionEvents()
    {
        try
        {
            foreach (var analyticEvent in await AttributionEventBuilder.CreateAttributionEventTestEvents(1))
                Analytics!.Track(analyticEvent);
        }
        catch (Exception error)
        {
            BWDebug.LogHandledException(error);
            Notify.NotifyError("Failed to send Attribution Events: " + error.Message);
        }
    }

    public async void SendOneOfEveryEvent()
    {
        // The service is captured in a local, so the check and the send use the same instance even
        // though the property is read anew from the app each time.
        if (Analytics is not { } analytics)
        {
            Notify.NotifyError("Analytics service is not available.");
            return;
        }
        try
        {
            var sent = await SendOneOfEveryEvent(analytics);
            Notify.NotifyInfo(string.Format(CultureInfo.CurrentCulture, "Sent {0} events", sent), 5000);
        }
        catch (Exception error)
        {
            Notify.NotifyError("Failed to send one of every event: " + error.Message);
        }
    }

    /// <summary>
    /// Turns an exception from a section into a notification made of the given prefix and the error
    /// message. Whatever the section had added to the page before it failed is not removed.
    /// </summary>
    private void Guard(Action build, string failure)
    {
        try
        {
            build();
        }
        catch (Exception error)
        {
            Notify.NotifyError(failure + error.Message);
        }
    }

    /// <summary>
    /// The timestamp and the time zone are passed as functions and computed again on a click, so
    /// the copied time is that of the click and can be later than the one on display. The config
    /// values are read once, when the page is composed.
    /// </summary>
    private void ComposeCommonFields()
    {
        var config = App!.Config;
        var source = BWHelpers.GetMotorVersion();
        var deviceType = Device.Type.ToLowerInvariant();
        _page
            .Group("Common Fields")
            .AddBwLabelButton(
                "eventTimestamp",
                () => Timestamp(),
                () => Notify.NotifyAndCopyToClipboard(Timestamp(), 4000)
            )
            .AddBwLabelButton("eventTimezone", () => Zone(), () => Notify.NotifyAndCopyToClipboard(Zone(), 4000))
            .AddBwLabelButton("eventSource", source, () => Notify.NotifyAndCopyToClipboard(source, 4000))
            .AddBwFormattedLabelCopyButton("appPlatform", config.AppPlatform, Notify)
            .AddBwFormattedLabelCopyButton("appVersion", config.AppVersion, Notify)
            .AddBwFormattedLabelCopyButton("appBuildChannel", config.AppBuildChannel, Notify)
            .AddBwFormattedLabelCopyButton(
                "appBuildNumber",
                config.AppBuildNumber?.ToString(CultureInfo.InvariantCulture) ?? "",
                Notify
            )
            .AddBwFormattedLabelCopyButton("country", BWHelpers.GetCountry(), Notify)
            .AddBwFormattedLabelCopyButton("language", BWHelpers.GetLanguage(), Notify)
            .AddBwFormattedLabelCopyButton("deviceOsVersion", Device.OsDescription.ToLowerInvariant(), Notify)
            .AddBwFormattedLabelCopyButton("deviceModel", Device.Model.ToLowerInvariant(), Notify)
            .AddBwLabelButton(
                "deviceType",
                deviceType,
                () => Notify.NotifyAndCopyToClipboard(Device.Type.ToLowerInvariant(), 4000)
            );

        // Uses UTC for the timestamp and local time for the offset, since an offset taken from UTC
        // time would say nothing about the device's zone.
        static string Timestamp() => BWHelpers.GetTimestamp(Time.UtcNow);
        static string Zone() => BWHelpers.GetTimezoneOffset(Time.LocalNow).ToString(CultureInfo.InvariantCulture);
    }

    private void ComposePublishers()
    {
        // With no analytics service the list is empty and no publisher groups are added.
        foreach (var metrics in Analytics?.EventPublisherMetrics ?? [])
        {
            ComposeInfo(metrics);
            var controls = _page.Group("Debug Controls " + metrics.PublisherName);
            // The config is reached only through the internal interface. A publisher that lacks it
            // still gets its counters, but its controls group stays empty.
            if (metrics is IAnalyticsEventPublisherInternal publisher)
                ComposeControls(controls, publisher.Config);
        }
    }

    private void ComposeInfo(IAnalyticsPublisherMetrics m)
    {
        var group = _page.Group("Analytics Info " + m.PublisherName);
        // The reader is a delegate, not a number, so the label can ask the metrics object again
        // instead of keeping the value from when the page was composed. The invariant culture
        // keeps digits and signs the same in every locale.
        void Count(string name, Func<int> read) =>
            group.AddLabel(name, () => read().ToString(CultureInfo.InvariantCulture));
        void Size(string name, Func<int> read) =>
            group.AddLabel(name, () => BWHelpers.FormatBytesToHumanReadable(read(), 1));
        // Adds a row with no text as a spacer above the section title; the first section, General,
        // is added without one.
        void Header(string name) => group.AddLabel("", "").AddLabel(name, "");
        group.AddLabel("General", "");
        Count("Batches Sent", () => m.TotalBatchesSent);
        Count("Retry Batches Sent", () => m.TotalRetryBatchesSent);
        Count("Debug Batches Sent", () => m.TotalDebugBatchesSent);
        Count("Events Sent", () => m.TotalEventsSent);
        Count("Batches in Memory", () => m.TotalBatches);
        Count("Events In Queue", () => m.TotalEventsQueued);
        Count("Events In Memory", () => m.TotalEventsInMemory);
        Size("Memory Usage", () => m.InMemoryEventSize);
        Header("Storage");
        Count("Batches Loaded From Storage", () => m.BatchesLoadedFromStorage);
        Count("Events Loaded From Storage", () => m.EventsLoadedFromStorage);
        Count("Events In Storage", () => m.InFileStorageEventCount);
        Count("Events Writing To Storage", () => m.EventCountWritingToStorage);
        Count("Events Failed To Write", () => m.EventCountFailedToWriteToStorage);
        Count("Events Reading From Storage", () => m.EventCountReadingFromStorage);
        Count("Events Failed To Read", () => m.EventCountFailedToReadFromStorage);
        Count("Events From Storage Sent", () => m.TotalEventsLoadedFromStorageSent);
        Count("Batches From Storage Sent", () => m.TotalBatchesLoadedFromStorageSent);
        Count("Total Batches Deleted", () => m.TotalBatchesDeleted);
        Count("Batches From Storage Deleted", () => m.BatchesFromStorageDeleted);
        Header("BatchManager");
        Count("Open Batch Event Count", () => m.OpenBatchEventCount);
        Size("Open Batch Size", () => m.OpenBatchSizeInBytes);
        Count("Ready Batches Event Count", () => m.ReadyBatchesEventCount);
        Size("Ready Batches Size", () => m.ReadyBatchesSizeInBytes);
        Count("Ready Batches Waiting for Retry", () => m.ReadyBatchesWaitingForRetry);
        Header("Network");
        Count("Active Requests", () => m.ActiveRequestCount);
        Count("Available Channels", () => m.AvailableChannels);
        Count("Events In Transit", () => m.EventsInTransit);
        Size("In Transit Size", () => m.InTransitSizeInBytes);
        // Counts from the start of the last upload, not its end, and the cast drops the fraction:
        // 12.9 seconds shows as "12s".
        group.AddLabel(
            "Time Since Last Upload",
            () => ((int)(Time.RealElapsed - m.LastUploadStartTime)).ToString(CultureInfo.InvariantCulture) + "s"
        );
        Header("Debugging");
        Count("Total Discarded Events", () => m.TotalDiscardedEvents);
        Count("Total Oversized Events", () => m.TotalOversizedEvents);
        Count("Discard Metric Events In Queue", () => m.DiscardDebugEventsInQueue);
        Count("Discard Metric Events In Transit", () => m.DiscardDebugEventsInTransit);
        Count("Abandoned Metric Events Being Reported", () => m.AbandonedDebugEventsBeingReported);
    }

    private void ComposeControls(IMenuDebugGroup group, AnalyticsEventPublisherConfig config)
    {
        // Remembers the disk limit while storage is switched off. It is a local captured by the
        // toggle below, so each publisher keeps its own, and it starts as the limit in force when
        // the page is composed.
        var savedDiskLimit = config.MaximumEventsOnDisk;
        group
            .AddIntInput(
                "MaxEventDiskStorage",
                () => config.MaximumEventsOnDisk,
                v => config.MaximumEventsOnDisk = v,
                0
            )
            .AddIntInput(
                "MaximumEventsInMemoryAllowed",
                () => config.MaximumEventsInMemory,
                v => config.MaximumEventsInMemory = v,
                1
            )
            .AddIntInput("MaximumSizePerBatchAllowed", () => config.MaxSizePerBatch, v => config.MaxSizePerBatch = v, 1)
            .AddIntInput(
                "MaxSizeOfAllEventsPerBatch",
                () => config.MaxSizeOfAllEventsPerBatch,
                v => config.MaxSizeOfAllEventsPerBatch = v,
                1
            )
            .AddIntInput(
                "MaxEventCountPerBatchAllowed",
                () => config.MaxEventCountPerBatch,
                v => config.MaxEventCountPerBatch = v,
                1
            )
            .AddIntInput(
                "FixedOverheadPerBatch",
                () => config.FixedOverheadPerBatch,
                v => config.FixedOverheadPerBatch = v,
                0
            )
            .AddIntInput("OverheadPerEvent", () => config.OverheadPerEvent, v => config.OverheadPerEvent = v, 0)
            .AddIntInput(
                "MaximumSizePerEventAllowed",
                () => config.MaximumSizePerEventAllowed,
                v => config.MaximumSizePerEventAllowed = v,
                1
            )
            .AddIntInput(
                "MaxConcurrentRequests",
                () => config.MaxConcurrentRequests,
                v => config.MaxConcurrentRequests = v,
                1
            )
            .AddIntInput(
                "FlushTimeToWaitMilliseconds",
                () => config.FlushTimeToWaitMilliseconds,
                v => config.FlushTimeToWaitMilliseconds = v,
                0
            )
            .AddIntInput(
                "FlushMaxParallelSaveCount",
                () => config.FlushMaxParallelSaveCount,
                v => config.FlushMaxParallelSaveCount = v,
                1
            )
            .AddBoolInput(
                "DiskStorage Enabled",
                () => config.MaximumEventsOnDisk > 0,
                enabled =>
                {
                    if (enabled)
                    {
                        // Zero means disabled, so it cannot be restored as a limit. If storage was
                        // already off when the page was composed, enabling it sets 10000; if the
                        // limit was 500, switching off and on again brings back 500.
                        config.MaximumEventsOnDisk = savedDiskLimit < 1 ? 10000 : savedDiskLimit;
                        Notify.NotifyInfo("Analytics DiskStorage is now enabled", 5000);
                    }
                    else
                    {
                        // Must be saved before the next line overwrites it. It reads the current
                        // limit, so an edit made through MaxEventDiskStorage, say from 500 to 800,
                        // survives switching off and on.
                        savedDiskLimit = config.MaximumEventsOnDisk;
                        config.MaximumEventsOnDisk = 0;
                        Notify.NotifyInfo("Analytics DiskStorage is now disabled", 5000);
                    }
                }
            )
            .AddButton(
                "Flush",
                () =>
                {
                    // The time covers the Flush call up to its return, so work that goes on after
                    // the return is not included.
                    var started = Time.RealElapsed;
                    Analytics?.Flush();
                    Notify.NotifyInfo(
                        string.Format(
                            CultureInfo.CurrentCulture,
                            "Flush completed in {0:N2} seconds",
                            Time.RealElapsed - started
                        )
                    );
                }
            );
    }

    private void ComposeDebugTools() =>
        _page
            .Group("Debug Tools")
            .AddButton("Send Attribution Events", SendAttributionEvents)
            .AddButton("Send One of Every Event", SendOneOfEveryEvent)
            .AddIntInput("Number of events to send", () => _eventsToSend, v => _eventsToSend = v, 1)
            .AddIntInput("Event size (KB)", () => _eventSizeKb, v => _eventSizeKb = v, 1, 1023)
            .AddIntInput("Events per tick", () => _eventsPerBatch, v => _eventsPerBatch = v, 1, 1000)
            .AddIntInput(
                "Delay between ticks (ms)",
                () => _delayBetweenBatchesMs,
                v => _delayBetweenBatchesMs = v,
                0,
                10000
            )
            .AddButton("Send events", SendLoadTest);

    /// <summary>
    /// Tracks the chosen number of events in batches, pausing or yielding after each full batch,
    /// and then reports how long it took. The settings are read from the fields on each pass, so an
    /// edit made during the run changes its remaining part, and the final message quotes the values
    /// as they stand at the end.
    /// </summary>
    private async void SendLoadTest()
    {
        try
        {
            var begin = Notify.NotifyInfo(
                string.Format(
                    CultureInfo.CurrentCulture,
                    "Begin Sending {0} events ({1} KB each, {2} per batch, {3}ms delay) ...",
                    _eventsToSend,
                    _eventSizeKb,
                    _eventsPerBatch,
                    _delayBetweenBatchesMs
                )
            );
            var started = Time.UtcNow;
            var (artificial, run) = (0L, 0);
            // The length is 50 characters short of the chosen size: 1 KB gives 1 * 1024 - 50 =
            // 974. Math.Max keeps at least one character, because a negative length would make the
            // string constructor throw. The string is built once and shared by all events of the
            // run.
            var padding = new string('x', Math.Max(1, _eventSizeKb * 1024 - 50));
            for (var i = 0; i < _eventsToSend; i++)
            {
                var data = new Dictionary<string, object> { ["event_number"] = i, ["padding"] = padding };
                Analytics?.Track(MetadataEventBuilder.Create("debugpanel", "testevent", data).Build());
                // Counts the events since the last break. With 10 events and 3 per batch, breaks
                // follow events 3, 6 and 9, and the last event goes out without one.
                if (++run < _eventsPerBatch)
                    continue;
                run = 0;
                // A delay of zero still yields, so that other work waiting on this context gets a
                // turn between batches instead of being held up for the whole run.
                if (_delayBetweenBatchesMs >= 1)
                {
                    // Adds the delay that was asked for, not the one measured, so any time the
                    // wait overruns counts as processing.
                    artificial += _delayBetweenBatchesMs;
                    // The setting is in milliseconds and the call gets seconds; dividing by 1000.0
                    // avoids integer division, which would turn 20 ms into 0 instead of 0.02.
                    await FrameLoop.DelayUnscaled(_delayBetweenBatchesMs / 1000.0);
                }
                else
                    await Task.Yield();
            }
            var elapsed = (long)(Time.UtcNow - started).TotalMilliseconds;
            begin.ClearNotification();
            // For example, 100 events at 10 per batch with a 20 ms delay make 10 pauses, or 200
            // ms; if 260 ms have passed in total, 60 ms are reported as processing.
            var processing = elapsed - artificial;
            var summary =
                _delayBetweenBatchesMs < 1
                    ? string.Format(CultureInfo.CurrentCulture, "Processing time: {0:N0}ms", processing)
                    : string.Format(
                        CultureInfo.CurrentCulture,
                        "Total time: {0:N0}ms, Processing time: {1:N0}ms (excluding {2:N0}ms artificial delays)",
                        elapsed,
                        processing,
                        artificial
                    );
            Notify.NotifyInfo(
                string.Format(
                    CultureInfo.CurrentCulture,
                    "Sent {0} events ({1} KB each, {2} per batch) finished. {3}",
                    _eventsToSend,
                    _eventSizeKb,
                    _eventsPerBatch,
                    summary
                )
            );
        }
        catch (Exception error)
        {
            BWDebug.LogHandledException(error);
        }
    }
}
