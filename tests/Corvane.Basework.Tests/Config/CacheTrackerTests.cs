/*
 * Checks what a CacheTracker tells analytics about the store and clear calls it passes on to a
 * cache, with a hand-written fake on each side. ScriptedCache counts the calls and lets a test
 * decide when a clear ends and whether GetAllConfigs throws. RecordingAnalytics turns each tracked
 * event into an "action result" string. A test drives the tracker between the two, then compares
 * the call count or the recorded strings.
 */
using System.Collections;
using Newtonsoft.Json.Linq;

namespace Corvane.Basework.Tests;

public sealed class CacheTrackerTests
{
    /// <summary>
    /// GetAllConfigs throws in this setup, so either await would fail if the tracker read the
    /// configs with no analytics to report to. The two calls counted are one store and one clear.
    /// </summary>
    [Fact]
    public async Task WithoutAnalyticsAStoreIsNotFailedByWhatItsReportWouldRead()
    {
        var cache = new ScriptedCache { ConfigsUnreadable = true };
        using var tracker = new CacheTracker(cache, analytics: null);

        await tracker.Cache(null, new QueryResult());
        await tracker.ClearCache();

        Assert.Equal(2, cache.Calls);
    }

    /// <summary>
    /// The fake's store itself succeeds. The exception comes from GetAllConfigs while the report is
    /// being built, and it must both reach the caller and leave exactly one "cache failure" step.
    /// </summary>
    [Fact]
    public async Task WithAnalyticsAReportThatCannotBeBuiltIsReportedAsAFailedStore()
    {
        var analytics = new RecordingAnalytics();
        using var tracker = new CacheTracker(new ScriptedCache { ConfigsUnreadable = true }, analytics);

        await Assert.ThrowsAsync<InvalidOperationException>(() => tracker.Cache(null, new QueryResult()));

        Assert.Equal(["cache failure"], analytics.Steps);
    }

    /// <summary>
    /// Disposal silences a success but not a failure, so "clear failure" is expected in both
    /// failing rows.
    /// </summary>
    [Theory]
    [InlineData(false, false, "clear success")]
    [InlineData(true, false, "")]
    [InlineData(false, true, "clear failure")]
    [InlineData(true, true, "clear failure")]
    public void AClearThatEndsAfterDisposalReportsOnlyItsFailure(bool disposedMeanwhile, bool fails, string reported)
    {
        var analytics = new RecordingAnalytics();
        var cleared = new TaskCompletionSource();
        var tracker = new CacheTracker(new ScriptedCache { Cleared = cleared.Task }, analytics);

        var clear = tracker.ClearCache();
        if (disposedMeanwhile)
            tracker.Dispose();
        if (fails)
            cleared.SetException(new IOException("disk"));
        else
            cleared.SetResult();

        // Nothing awaits the clear, so both asserts rely on the tracker's continuation having run
        // inside SetException or SetResult. Reading Exception does not rethrow, and it is null for
        // a task that succeeded.
        Assert.Equal(fails, clear.Exception is not null);
        Assert.Equal(reported, string.Join(',', analytics.Steps));
    }

    private sealed class ScriptedCache : IRemoteConfigCache
    {
        public bool ConfigsUnreadable { get; init; }
        public Task Cleared { get; init; } = Task.CompletedTask;
        public int Calls { get; private set; }

        /// <summary>
        /// Empty accessors let the tracker subscribe and unsubscribe, but no update is ever raised.
        /// </summary>
        public event Action? CacheUpdated
        {
            add { }
            remove { }
        }

        public bool IsFullyLoaded => true;

        public void Initialize(IServiceContext context) { }

        public Task<ICacheEntry> Cache(QueryParams? queryParams, QueryResult response, CancellationToken token)
        {
            Calls++;
            return Task.FromResult<ICacheEntry>(null!);
        }

        /// <summary>
        /// This is no iterator, so the exception is thrown by the call itself and not on first
        /// enumeration.
        /// </summary>
        public IEnumerable<IRemoteConfig> GetAllConfigs() =>
            ConfigsUnreadable ? throw new InvalidOperationException("unreadable") : [];

        public Task ClearCache(CancellationToken token)
        {
            Calls++;
            return Cleared;
        }

        public Task ExpireConfig(IRemoteConfig config) => Task.CompletedTask;

        public IEnumerator<ICacheEntry> GetEnumerator() => Enumerable.Empty<ICacheEntry>().GetEnumerator();

        IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
    }

    private sealed class RecordingAnalytics : IAnalyticsService
    {
        public List<string> Steps { get; } = [];

        public string Track(AnalyticEvent? analyticEvent)
        {
            // The event is read through its JSON form, so the tests depend on the serialised
            // "action" and "result" fields and not on the event's class.
            var json = JObject.Parse(analyticEvent!.ToJson());
            Steps.Add($"{json["action"]} {json["result"]}");
            return "";
        }

        public IEnumerable<IAnalyticsPublisherMetrics> EventPublisherMetrics => [];
        /// <summary>
        /// Members that throw make a test fail at once if the tracker starts to use them.
        /// </summary>
        public ITimingEventManager Timing => throw new NotSupportedException();
        public IAppPerformanceManager AppPerformance => throw new NotSupportedException();
        public IAnalyticsDataTracker DataTracker => throw new NotSupportedException();
        public string ReadyEndPoint => "";
        public IDictionary<string, AnalyticData> GameInjectedData { get; } = new Dictionary<string, AnalyticData>();

        public void Initialize(IServiceContext context) { }

        public void Flush() { }

        public T? GetEventProcessor<T>()
            where T : class, IAnalyticEventProcessor => null;

        public void RegisterEventPublisher(IAnalyticsEventPublisher? publisher) { }

        public bool UnregisterEventPublisher(IAnalyticsEventPublisher publisher) => false;
    }
}
