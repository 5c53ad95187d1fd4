/*
 * Makes a segment snapshot in one step. Create sets the context and the segments together on a new
 * event and returns the builder for further calls. The test creator takes the same path for two
 * events, which between them cover the disk and fetch contexts and the player, device and team
 * scopes.
 */
using Change = Corvane.Basework.SegmentSnapshotEvent.SegmentsChangeContext;
using EventScope = Corvane.Basework.SegmentSnapshotEvent.SegmentScope;

namespace Corvane.Basework;

/// <summary>Builds a <see cref="SegmentSnapshotEvent"/>.</summary>
public sealed class SegmentSnapshotEventEventBuilder()
    : AnalyticEventBuilder<SegmentSnapshotEvent, SegmentSnapshotEventEventBuilder>(new())
{
    public static SegmentSnapshotEventEventBuilder Create(
        Change context,
        IEnumerable<SegmentSnapshotEvent.Segment> segments
    )
    {
        // Null is refused here, but an empty sequence passes and gives a snapshot with no
        // segments.
        ArgumentNullException.ThrowIfNull(segments);
        return new SegmentSnapshotEventEventBuilder().With(e => (e.context, e.segments) = (context, segments));
    }

    [AnalyticsTestEventCreator]
    public static Task<AnalyticEvent[]> CreateSegmentSnapshotTestEvents(int startEventNumber) =>
        TestEvents(
            startEventNumber,
            Create(
                Change.disk,
                [
                    new("test_segment_1", "true", "rev_001", EventScope.playerId, "player_123"),
                    new("test_segment_2", "false", "rev_002", EventScope.deviceId, "device_456"),
                ]
            ),
            Create(
                Change.fetch,
                [
                    new("test_segment_3", "true", "rev_003", EventScope.teamId, "team_789"),
                    new("test_segment_4", "false", "rev_004", EventScope.playerId, "player_321"),
                ]
            )
        );
}
