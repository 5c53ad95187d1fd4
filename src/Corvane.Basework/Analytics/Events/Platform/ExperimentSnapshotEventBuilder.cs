/*
 * Makes snapshot events from a reason and a list of enrolments. Create sets both at once, so no
 * further With calls are needed before building.
 */
namespace Corvane.Basework;

/// <summary>Builds an <see cref="ExperimentSnapshotEvent"/>.</summary>
public sealed class ExperimentSnapshotEventBuilder()
    : AnalyticEventBuilder<ExperimentSnapshotEvent, ExperimentSnapshotEventBuilder>(new())
{
    /// <summary>
    /// The tuple assignment sets two properties in one expression; a null list is allowed by the
    /// event's setter.
    /// </summary>
    public static ExperimentSnapshotEventBuilder Create(
        ExperimentSnapshotEvent.Context context,
        IEnumerable<ExperimentSnapshotEvent.Enrollment>? enrollments
    ) => new ExperimentSnapshotEventBuilder().With(e => (e.context, e.enrollments) = (context, enrollments));

    [AnalyticsTestEventCreator(7)]
    public static Task<AnalyticEvent[]> CreateExperimentSnapshotEventTestEvents(int startEventNumber)
    {
        // One text serves as all four ids of the test enrolment.
        const string id = "debugpanel";
        var enrollment = new ExperimentSnapshotEvent.Enrollment(
            id,
            id,
            id,
            ExperimentSnapshotEvent.EnrollmentScope.deviceId,
            id
        );
        return TestEvents(startEventNumber, Create(ExperimentSnapshotEvent.Context.unknown, [enrollment]));
    }
}
