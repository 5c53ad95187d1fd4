/*
 * Checks that RttTracker reports round trips as analytics events. A full platform is logged in
 * first, because the tracker needs the running app's motor controller and analytics. A second
 * network service with scripted replies then carries the requests to be measured, and Collector,
 * registered in the config before login, receives the events of both.
 */
using Motor;

namespace Corvane.Basework.Tests;

public sealed class RoundTripTests
{
    [Fact]
    public void AMarkedRequestIsReportedWithoutItsTimeInTheBackground()
    {
        using var platform = new PlatformFixture();
        var events = new Collector();
        platform.LogIn(config => config.CustomAnalyticsPublishers.Add(events));
        var app = platform.App;
        var network = new NetworkServiceV2(
            app.Config,
            new ScriptedProcessor(_ =>
            {
                // Two seconds pass in the foreground and one while minimised. The report has to
                // keep them apart: 2 as round trip and 1 as background, not 3 in all.
                platform.Clock.Advance(TimeSpan.FromSeconds(2));
                Application.SetMinimized(true);
                platform.Clock.Advance(TimeSpan.FromSeconds(1));
                return new ServerResponse(200, "", null);
            })
        );
        using var tracker = new RttTracker(app.BwMotorController, network, app.Analytics, [], app.Config);

        platform.Await(network.MakeRequest(RequestBuilder.CreateHttpGet<string>("marked").TrackRoundTrip().Build()));
        platform.Await(network.MakeRequest(RequestBuilder.CreateHttpGet<string>("unmarked").Build()));

        // "unmarked" ends in "marked" as well, so a single match also proves that the unmarked
        // request was not reported.
        var reported = Assert.Single(events.Endpoints, report => report.uri!.EndsWith("marked"));
        Assert.Equal((2, 1), (reported.roundTripSec, reported.appBackgroundSec));
        // The test sends no such request itself; the event comes from the app's own traffic and
        // shows that the collector hears that too.
        Assert.Contains(events.Endpoints, report => report.uri!.EndsWith("/ready"));
    }

    [Fact]
    public void AConfigWithoutNetworkSettingsStillMeasures()
    {
        using var platform = new PlatformFixture();
        var events = new Collector();
        platform.LogIn(config => config.CustomAnalyticsPublishers.Add(events));
        var app = platform.App;
        var network = new NetworkServiceV2(app.Config, new ScriptedProcessor(_ => new ServerResponse(200, "", null)));
        // Only the tracker gets this config. The network service keeps the app's complete one, so
        // a failure would point at the tracker.
        var bare = new StartupConfig(new AppId("app", BwAppNetworks.GamesProduction)) { NetworkConfig = null! };
        using var tracker = new RttTracker(app.BwMotorController, network, app.Analytics, ["/identity/ready"], bare);

        platform.Await(network.MakeRequest(RequestBuilder.CreateHttpGet<string>("marked").TrackRoundTrip().Build()));

        Assert.Contains(events.Endpoints, report => report.uri!.EndsWith("marked"));
        Assert.Contains(events.Endpoints, report => report.uri!.EndsWith("/identity/ready"));
        // Catches a tracker that swallows an error over the missing settings and merely logs it.
        Assert.DoesNotContain(platform.Logged, line => line.IsError);
    }

    private sealed class Collector : IAnalyticsEventPublisher
    {
        public List<EndpointEvent> Endpoints { get; } = [];

        public void OnTrack(AnalyticEvent analyticEvent)
        {
            // Other analytics events arrive here too, for instance from the login, and are
            // dropped.
            if (analyticEvent is EndpointEvent endpoint)
                Endpoints.Add(endpoint);
        }

        public void OnFlush() { }
    }
}
