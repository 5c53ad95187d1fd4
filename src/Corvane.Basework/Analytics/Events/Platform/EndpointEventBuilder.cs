/*
 * Fills an endpoint event from measurements that the caller has already made. Create sets the
 * address, and the With methods add times, counts and the outcome; only the two timestamps are
 * converted, from DateTime to text.
 */
using Motor;

namespace Corvane.Basework;

/// <summary>Builds an <see cref="EndpointEvent"/>.</summary>
public sealed class EndpointEventBuilder() : AnalyticEventBuilder<EndpointEvent, EndpointEventBuilder>(new())
{
    /// <summary>
    /// The address is not checked, so null is accepted.
    /// </summary>
    public static EndpointEventBuilder Create(string? uri) => new EndpointEventBuilder().With(e => e.uri = uri);

    /// <summary>
    /// Uses the same helper as WithEndTimestamp, which gives both times one format.
    /// </summary>
    public EndpointEventBuilder WithStartTimestamp(DateTime time) =>
        With(e => e.startTimestamp = BWHelpers.GetTimestamp(time));

    public EndpointEventBuilder WithEndTimestamp(DateTime time) =>
        With(e => e.endTimestamp = BWHelpers.GetTimestamp(time));

    public EndpointEventBuilder WithAppBackgroundedSec(double seconds) => With(e => e.appBackgroundSec = seconds);

    public EndpointEventBuilder WithRetryCount(int retryCount) => With(e => e.retryCount = retryCount);

    /// <summary>
    /// Not derived from the timestamps: the test event below has equal start and end times but a
    /// round trip of 1337.
    /// </summary>
    public EndpointEventBuilder WithRoundTripSec(double roundTripSec) => With(e => e.roundTripSec = roundTripSec);

    public EndpointEventBuilder WithStatusCode(long statusCode) => With(e => e.statusCode = statusCode);

    public EndpointEventBuilder WithError(string? error) => With(e => e.error = error);

    [AnalyticsTestEventCreator(6)]
    public static Task<AnalyticEvent[]> CreateEndpointEventTestEvents(int startEventNumber)
    {
        // Read once so that both timestamps of the test event match.
        var now = Time.UtcNow;
        return TestEvents(
            startEventNumber,
            Create("debugpanel"),
            Create("debugpanel")
                .WithRetryCount(1337)
                .WithError("debugpanel-error")
                .WithStartTimestamp(now)
                .WithEndTimestamp(now)
                .WithStatusCode(1337)
                .WithAppBackgroundedSec(1337.1337)
                .WithRoundTripSec(1337)
        );
    }
}
