using Motor;
using Newtonsoft.Json.Linq;

namespace Corvane.Basework.Tests;

/// <summary>What the tests of the whole pipeline share: the real client and backend, and what reached either end.</summary>
public abstract class AnalyticsTest : IDisposable
{
    protected PlatformFixture Platform { get; } = new();
    protected RecordingPublisher Published { get; } = new();
    protected IAnalyticsService Analytics => Platform.App.Analytics;
    protected IAnalyticsEventPublisherInternal Publisher =>
        (IAnalyticsEventPublisherInternal)Analytics.EventPublisherMetrics.Single();

    public void Dispose() => Platform.Dispose();

    protected void Start(Action<AnalyticsConfig>? configure = null) =>
        Platform.StartClient(config =>
        {
            config.CustomAnalyticsPublishers.Add(Published);
            configure?.Invoke(config.AnalyticsConfig);
        });

    protected void Run(double seconds) => Platform.Host.Run(seconds);

    // The platform's own service always answers with an id or "".
    protected string Track(string name = "probe") => Analytics.Track(CustomEventBuilder.Create(name).Build())!;

    /// <summary>Runs until every event tracked so far has been delivered.</summary>
    /// <remarks>
    /// Events tracked since the last frame reach the batches only in the next one. An upload's outcome comes back
    /// through the thread pool, which the headless clock does not wait for: on a busy machine its minute could pass in
    /// frames of no real length before the outcome is in, so each frame leaves the pool a millisecond.
    /// </remarks>
    protected void Deliver()
    {
        Platform.Host.Step();
        Assert.True(
            Platform.Host.RunUntil(
                () =>
                {
                    if (Publisher.TotalEventsQueued == 0)
                        return true;
                    Thread.Sleep(1);
                    return false;
                },
                timeoutSeconds: 60
            )
        );
    }

    protected List<JObject> Received(string name) =>
        Platform
            .InDatabase(db =>
                db.Query<string>("SELECT json FROM analytics_events WHERE name = @name ORDER BY id", new { name })
            )
            .ConvertAll(JObject.Parse);

    protected sealed class RecordingPublisher : List<AnalyticEvent>, IAnalyticsEventPublisher
    {
        public void OnTrack(AnalyticEvent analyticEvent) => Add(analyticEvent);

        public void OnFlush() { }
    }
}
