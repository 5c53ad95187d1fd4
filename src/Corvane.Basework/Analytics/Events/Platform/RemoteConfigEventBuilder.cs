/*
 * Fills a single RemoteConfigEvent through chained calls, each of which changes it by way of With
 * and returns the builder. Create sets the action; without it the event keeps its default of
 * cache. Lists are passed on as they come, empty ones included, and Build clears the empty ones at
 * the end.
 */
namespace Corvane.Basework;

/// <summary>Builds a <see cref="RemoteConfigEvent"/>, leaving out the lists that are empty.</summary>
public sealed class RemoteConfigEventBuilder()
    : AnalyticEventBuilder<RemoteConfigEvent, RemoteConfigEventBuilder>(new())
{
    public static RemoteConfigEventBuilder Create(RemoteConfigEvent.ActionName action) =>
        new RemoteConfigEventBuilder().With(e => e.action = action);

    public RemoteConfigEventBuilder WithTimeMilliseconds(int milliseconds) => With(e => e.timeMS = milliseconds);

    public RemoteConfigEventBuilder WithResult(RemoteConfigEvent.Result result) => With(e => e.result = result);

    public RemoteConfigEventBuilder WithQuery(string? query) => With(e => e.query = query);

    public RemoteConfigEventBuilder WithOperationId(string? operationId) => With(e => e.operationId = operationId);

    public RemoteConfigEventBuilder WithRevisionId(string? revisionId) => With(e => e.revisionId = revisionId);

    public RemoteConfigEventBuilder WithConfigStatus(IEnumerable<RemoteConfigEvent.ConfigStatus>? configStatus) =>
        With(e => e.configStatus = configStatus);

    public RemoteConfigEventBuilder WithBuckets(IEnumerable<RemoteConfigRevision>? buckets) =>
        With(e => e.buckets = buckets);

    public RemoteConfigEventBuilder WithEnrollments(IEnumerable<RemoteConfigEvent.EnrollmentInfo>? enrollments) =>
        With(e => e.enrollments = enrollments);

    public RemoteConfigEventBuilder WithSegments(IEnumerable<RemoteConfigEvent.SegmentInfo>? segments) =>
        With(e => e.segments = segments);

    /// <summary>
    /// The exception must not be null, since its Message is read here. The wrapped value then goes
    /// to the inherited overload.
    /// </summary>
    public RemoteConfigEventBuilder WithMetadata(Exception exception) =>
        WithMetadata(new RemoteConfigEvent.ExceptionMetaData(exception));

    /// <summary>
    /// Each list is read back, copied and set again, because the JSON converters drop a null entry
    /// but write an empty list as []. The result is the builder's own event, not a copy, so later
    /// calls on the builder still alter it.
    /// </summary>
    public override RemoteConfigEvent Build()
    {
        Instance.buckets = NullIfEmpty(Instance.buckets);
        Instance.enrollments = NullIfEmpty(Instance.enrollments);
        Instance.segments = NullIfEmpty(Instance.segments);
        Instance.configStatus = NullIfEmpty(Instance.configStatus);
        return Instance;
    }

    [AnalyticsTestEventCreator(11)]
    public static Task<AnalyticEvent[]> CreateRemoteConfigEventTestEvents(int startEventNumber) =>
        TestEvents(startEventNumber, Create(RemoteConfigEvent.ActionName.clear));

    private static T[]? NullIfEmpty<T>(IEnumerable<T>? items) =>
        items?.ToArray() is { Length: > 0 } array ? array : null;
}
