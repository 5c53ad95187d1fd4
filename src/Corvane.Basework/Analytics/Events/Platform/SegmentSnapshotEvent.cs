/*
 * Carries a player's segments together with the cause of the report, as entries in EventData. The
 * event can be changed through its setters, while a Segment gets its values on construction and
 * offers getters alone. A Segment is made either from separate values or, when segments is read,
 * from a stored dictionary.
 */
namespace Corvane.Basework;

/// <summary>The segments that the player is in, and why they are being reported.</summary>
public sealed class SegmentSnapshotEvent : AnalyticEvent
{
    public const string EventName = "segmentSnapshot";

    public enum SegmentsChangeContext
    {
        unknown,
        disk,
        fetch,
        debugUpdate,
        remoteConfig,
    }

    public enum SegmentScope
    {
        playerId,
        deviceId,
        teamId,
    }

    /// <summary>
    /// context needs an entry from the start, since its getter unwraps with !.Value, which throws
    /// on null.
    /// </summary>
    public SegmentSnapshotEvent()
        : base(EventName) => EventData.AddNonNullable(nameof(context), SegmentsChangeContext.unknown);

    public SegmentsChangeContext context
    {
        get => EventData.GetEnum<SegmentsChangeContext>(nameof(context))!.Value;
        set => EventData.SetEnum(nameof(context), value);
    }
    public IEnumerable<Segment>? segments
    {
        get => EventData.GetRecords(nameof(segments), data => new Segment(data));
        set => EventData.SetRecords(nameof(segments), value);
    }

    /// <summary>One segment of the snapshot.</summary>
    public sealed class Segment(AnalyticDataDict data) : AnalyticDataRecord(data)
    {
        /// <summary>
        /// The keys are the parameter names and the getters look them up by property name, so the
        /// two must be renamed together.
        /// </summary>
        public Segment(string? segmentId, string? value, string? revisionId, SegmentScope scope, string? scopeId)
            : this(
                ReadOnly(
                    (nameof(segmentId), segmentId),
                    (nameof(value), value),
                    (nameof(revisionId), revisionId),
                    (nameof(scopeId), scopeId),
                    (nameof(scope), scope)
                )
            ) { }

        public string? segmentId => Data.GetString(nameof(segmentId));
        public string? value => Data.GetString(nameof(value));
        public string? revisionId => Data.GetString(nameof(revisionId));
        public string? scopeId => Data.GetString(nameof(scopeId));
        public SegmentScope scope => Data.GetEnum<SegmentScope>(nameof(scope))!.Value;
    }
}
