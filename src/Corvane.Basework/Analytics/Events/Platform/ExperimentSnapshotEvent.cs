/*
 * Reports a set of experiment enrolments together with the reason for the report. The context and
 * the list are stored in the inherited EventData; each enrolment is a record over its own data
 * dictionary, wrapped anew when the list is read.
 */
using System.Diagnostics.CodeAnalysis;

namespace Corvane.Basework;

/// <summary>The experiments that the player is enrolled in, and why they are being reported.</summary>
public sealed class ExperimentSnapshotEvent : AnalyticEvent
{
    public const string EventName = "experimentSnapshot";

    public enum Context
    {
        unknown,
        disk,
        enroll,
        debugEnroll,
        remoteConfig,
    }

    public enum EnrollmentScope
    {
        playerId,
        deviceId,
        teamId,
    }

    /// <summary>
    /// Registers a default because the context getter unwraps with .Value, which would throw on
    /// null.
    /// </summary>
    public ExperimentSnapshotEvent()
        : base(EventName) => EventData.AddNonNullable(nameof(context), Context.unknown);

    public Context context
    {
        get => EventData.GetEnum<Context>(nameof(context))!.Value;
        set => EventData.SetEnum(nameof(context), value);
    }

    /// <summary>
    /// Lets callers assign null, while the getter turns a missing list into an empty one, so
    /// readers can loop without a null test.
    /// </summary>
    [AllowNull]
    public IEnumerable<Enrollment> enrollments
    {
        get => EventData.GetRecords(nameof(enrollments), data => new Enrollment(data)) ?? [];
        set => EventData.SetRecords(nameof(enrollments), value);
    }

    /// <summary>One enrolment of the snapshot.</summary>
    public sealed class Enrollment(AnalyticDataDict data) : AnalyticDataRecord(data)
    {
        /// <summary>
        /// Here nameof refers to the parameters, whose names must match the properties below;
        /// renaming one alone would store its value under a key that no getter reads.
        /// </summary>
        public Enrollment(
            string? experimentId,
            string? treatmentId,
            string? revisionId,
            EnrollmentScope scope,
            string? scopeId
        )
            : this(
                ReadOnly(
                    (nameof(experimentId), experimentId),
                    (nameof(treatmentId), treatmentId),
                    (nameof(revisionId), revisionId),
                    (nameof(scope), scope),
                    (nameof(scopeId), scopeId)
                )
            ) { }

        public string? experimentId => Data.GetString(nameof(experimentId));
        public string? treatmentId => Data.GetString(nameof(treatmentId));
        public string? revisionId => Data.GetString(nameof(revisionId));
        public string? scopeId => Data.GetString(nameof(scopeId));
        /// <summary>
        /// Unwraps with .Value, so data given to the primary constructor must contain a scope.
        /// </summary>
        public EnrollmentScope scope => Data.GetEnum<EnrollmentScope>(nameof(scope))!.Value;
    }
}
