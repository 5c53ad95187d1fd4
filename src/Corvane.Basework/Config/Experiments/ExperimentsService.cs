/*
 * Keeps the player's enrolments in one stored list and feeds it from several sides: Initialize
 * loads it from storage, NotifyUsingEnrollments takes what a caller hands in, and Enroll and
 * DebugEnroll put in what the server returns. Each of them passes an EnrollmentsChangeSource that
 * names the cause. DebugList only asks the server and leaves the list alone.
 */
using static Corvane.Basework.IExperimentsService;

namespace Corvane.Basework;

/// <summary>Stores, announces and reports the player's enrolments, and calls the experiment routes.</summary>
public sealed class ExperimentsService(
    IStorageService storage,
    IJwtService jwt,
    INetworkServiceV2 network,
    IAnalyticsService analytics,
    ExperimentsConfig config
) : IExperimentsService, IEnrollEndpoint, IDebugEnrollEndpoint, IListEndpoint
{
    private const string Root = "/:appId/:appEnv/experiments/v1";

    private readonly PlayerRoutes _routes = new(jwt, network);
    /// <summary>
    /// The callback receives the cause together with the enrolments, so the analytics snapshot can
    /// tell a load from disk from a fresh enrolment.
    /// </summary>
    private readonly StoredPlayerList<Enrollment, EnrollmentsChangeSource> _enrollments = new(
        storage,
        BwStorageKeysInternal.PLAYERPREF_KEY_ENROLLMENTS,
        (source, enrollments) => analytics.Track(Snapshot(source, enrollments))
    );

    /// <summary>
    /// Handlers are attached to the list itself, so the service has none of its own to raise.
    /// </summary>
    public event Action<EnrollmentsChangeSource>? EnrollmentsChanged
    {
        add => _enrollments.Changed += value;
        remove => _enrollments.Changed -= value;
    }

    public Enrollment[] Enrollments => _enrollments.Items;
    public string ReadyEndPoint => "/experiments/ready";

    public void Initialize(IServiceContext context) =>
        _enrollments.Load(EnrollmentsChangeSource.LoadedFromDisk, "ExperimentsService.InitEnrollments: ");

    /// <summary>
    /// Replaces the list without calling an experiment route, for enrolments that the caller
    /// already has.
    /// </summary>
    public void NotifyUsingEnrollments(Enrollment[] enrollments, EnrollmentsChangeSource source) =>
        _enrollments.Replace(enrollments, source);

    /// <summary>
    /// The request is awaited before Replace runs, so one that fails or is cancelled leaves the
    /// list as it was. A team scope with the id "t1" is posted as scopes ["teamId"] and teamId
    /// "t1". A retry policy given here goes before the one in the config.
    /// </summary>
    public async Task<Enrollment[]> Enroll(
        EnrollParams enrollmentParams,
        CancellationToken cancellationToken = default,
        IRetryPolicy<Enrollment[]>? retryPolicy = null
    ) =>
        _enrollments.Replace(
            await _routes.Post(
                Root + "/player/enroll",
                enrollmentParams.ToDictionary(),
                cancellationToken,
                retryPolicy ?? config.RetryPolicy
            ),
            EnrollmentsChangeSource.Enroll
        );

    /// <summary>
    /// Posts the given enrolments as a bare array, but stores the server's reply and not the
    /// argument. As with Enroll, a failed request changes nothing in the list.
    /// </summary>
    public async Task<Enrollment[]> DebugEnroll(
        IEnumerable<Enrollment> enrollments,
        CancellationToken cancellationToken = default,
        IRetryPolicy<Enrollment[]>? retryPolicy = null
    ) =>
        _enrollments.Replace(
            await _routes.Post(
                Root + "/debug/enroll",
                enrollments.ToArray(),
                cancellationToken,
                retryPolicy ?? config.RetryPolicy
            ),
            EnrollmentsChangeSource.DebugEnroll
        );

    /// <summary>
    /// Takes no retry policy, unlike the two enrolment calls.
    /// </summary>
    public Task<DebugExperiment[]> DebugList(CancellationToken cancellationToken = default) =>
        _routes.Get<DebugExperiment[]>(Root + "/debug/list", cancellationToken);

    // The event's enumerations have the same members in the same order.
    private static ExperimentSnapshotEvent Snapshot(EnrollmentsChangeSource source, Enrollment[] enrollments) =>
        ExperimentSnapshotEventBuilder
            .Create(
                (ExperimentSnapshotEvent.Context)source,
                enrollments.Select(e => new ExperimentSnapshotEvent.Enrollment(
                    e.ExperimentId,
                    e.TreatmentId,
                    e.RevisionId,
                    (ExperimentSnapshotEvent.EnrollmentScope)e.Scope,
                    e.ScopeId
                ))
            )
            .Build();
}
