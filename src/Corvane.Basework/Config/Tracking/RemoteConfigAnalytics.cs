/*
 * Builds the analytics reports about remote-config answers. NotifyUsingConfigs surrounds the step
 * that puts one answer in use, and SendSnapshotEvent reports all the answers in use; both take
 * their content from Describe. The endpoint and cache trackers share the helpers for revisions,
 * config statuses and player lists, so their events hold the same kinds of records.
 */
using static Corvane.Basework.RemoteConfigEvent;

namespace Corvane.Basework;

/// <summary>Reports the answers in use, and turns answers and configs into the records of a remote-config event.</summary>
internal static class RemoteConfigAnalytics
{
    /// <summary>
    /// The operation starts before the action, so its duration covers it. An exception from the
    /// action is reported as a failure and thrown on to the caller. Without analytics only the
    /// action runs.
    /// </summary>
    public static void NotifyUsingConfigs(IAnalyticsService? analytics, IQueryResult configs, Action notifyAction)
    {
        TrackOperation? operation = null;
        if (analytics is not null)
            Shielded.Run(() =>
                operation = new GroupOp(analytics).TrackNotifyUsingConfigs(Describe([configs], configs))
            );
        try
        {
            notifyAction();
            // Reached only when the action has returned, so a failed notification leaves the
            // tracker's revision unchanged.
            analytics?.DataTracker.SetConfigRevisionId(configs.Bucket, configs.RevisionId, configs.QueryHash);
            operation?.Success();
        }
        catch (Exception error)
        {
            operation?.Failure(error);
            throw;
        }
    }

    public static void SendSnapshotEvent(IAnalyticsService? analytics, IRemoteConfigService service)
    {
        if (analytics is null)
            return;
        var inUse = service.RemoteConfigsInUse;
        // The experiments and segments come from the last answer that has at least one experiment.
        // With 2, 0 and null experiments in three answers, the first is chosen. If none has any,
        // both lists are null, even where an answer has segments.
        Shielded.Run(() =>
            new GroupOp(analytics).TrackSnapshot(
                Describe(inUse, inUse.LastOrDefault(answer => answer.Experiments?.Length > 0))
            )
        );
    }

    public static RemoteConfigRevision GetRevision(QueryResult answer) =>
        new(answer.Bucket, answer.RevisionId, answer.QueryHash);

    public static RemoteConfigRevision GetRevision(IQueryResult answer) =>
        new(answer.Bucket, answer.RevisionId, answer.QueryHash);

    public static List<ConfigStatus> GetConfigStatuses(IEnumerable<IRemoteConfig> configs) =>
        [
            .. configs.Select(config =>
                Status(config, config.EntryType == VariantEntryType.Data, config.GetDataSizeInBytes(), config.Overrides)
            ),
        ];

    /// <summary>
    /// A variant counts as DATA when its data is present, whereas the overload for configs goes by
    /// the entry type.
    /// </summary>
    public static List<ConfigStatus> GetConfigStatuses(QueryResult answer) =>
        [
            .. answer
                .Configs.GetVariants(answer.Bucket, logErrorOnMultipleVariantsForSingleConfig: false)
                .Select(variant => Status(variant.Key, variant.Data is not null, variant.DataSize, variant.Overrides)),
        ];

    /// <summary>
    /// A null list is handed on as null, not as an empty one, so the builder can tell the two
    /// apart.
    /// </summary>
    public static RemoteConfigEventBuilder WithPlayerLists(
        this RemoteConfigEventBuilder builder,
        Enrollment[]? enrollments,
        Segment[]? segments
    ) => builder.WithEnrollments(enrollments?.Select(GetEnrollmentInfo)).WithSegments(segments?.Select(GetSegmentInfo));

    private static EventContent Describe(IReadOnlyList<IQueryResult> answers, IQueryResult? playerLists)
    {
        // Computed now rather than in the returned delegate, which runs when the operation ends.
        // The statuses therefore show the configs as they were before the action ran.
        var statuses = GetConfigStatuses(answers.SelectMany(answer => answer.ConfigDict.Values));
        return e =>
            e.WithConfigStatus(statuses)
                .WithBuckets(answers.Select(GetRevision))
                .WithPlayerLists(playerLists?.Experiments, playerLists?.Segments);
    }

    /// <summary>
    /// A null or empty override list gives null. Within a filled list a null entry keeps its place:
    /// two overrides with the second null give two ids, the second null.
    /// </summary>
    private static ConfigStatus Status(
        IRemoteConfigKey key,
        bool hasData,
        int size,
        IReadOnlyList<IRemoteConfigOverride?>? overrides
    ) =>
        new()
        {
            bucket = key.Bucket,
            configId = key.ConfigId,
            variantId = key.VariantId,
            hash = key.Hash,
            entryType = hasData ? EntryType.DATA : EntryType.HASHONLY,
            sizeInBytes = size,
            overrides = overrides is { Count: > 0 } ? overrides.Select(applied => applied?.OverrideId) : null,
        };

    private static EnrollmentInfo GetEnrollmentInfo(Enrollment enrollment) =>
        new()
        {
            experimentId = enrollment.ExperimentId,
            treatmentId = enrollment.TreatmentId,
            revisionId = enrollment.RevisionId,
            scope = enrollment.Scope.ToCamelCase(),
            scopeId = enrollment.ScopeId,
        };

    /// <summary>
    /// The scope goes out as text here, while SegmentsService casts it to an enumeration of its own
    /// event.
    /// </summary>
    private static SegmentInfo GetSegmentInfo(Segment segment) =>
        new()
        {
            segmentId = segment.SegmentId,
            value = segment.Value,
            revisionId = segment.RevisionId,
            scope = segment.Scope.ToCamelCase(),
            scopeId = segment.ScopeId,
        };
}
