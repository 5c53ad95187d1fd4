/*
 * Keeps the player's segments in a StoredPlayerList and calls the segment and trait routes through
 * PlayerRoutes. Initialize loads the stored list once; later lists come from a fetch, a debug
 * update or NotifyUsingSegments. They all pass through the list's Replace, which decides whether
 * to store and announce them. The trait calls and the listing of definitions return the server's
 * answer and leave the held segments alone.
 */
using static Corvane.Basework.ISegmentsService;

namespace Corvane.Basework;

/// <summary>Stores, announces and reports the player's segments, and calls the segment and trait routes.</summary>
public sealed class SegmentsService(
    IStorageService storage,
    IJwtService jwt,
    INetworkServiceV2 network,
    IAnalyticsService analytics,
    StartupConfig config
)
    : ISegmentsService,
        IFetchPlayerSegmentsEndpoint,
        IDebugGetSegmentsEndpoint,
        IDebugUpdatePlayerSegmentsEndpoint,
        IDebugGetTraitsEndpoint,
        IDebugTraitsLookupEndpoint,
        IDebugUpdatePlayerTraitsEndpoint,
        IDebugTraitsCopyEndpoint
{
    private const string Root = "/:appId/:appEnv/segments/v1";

    private readonly PlayerRoutes _routes = new(jwt, network);
    /// <summary>
    /// The callback runs for every list that Replace accepts, even one equal to the held list, and
    /// before the subscribers are told of a change.
    /// </summary>
    private readonly StoredPlayerList<Segment, SegmentsChangeContext> _segments = new(
        storage,
        BwStorageKeysInternal.PLAYERPREF_KEY_SEGMENTS,
        (context, segments) => analytics.Track(Snapshot(context, segments))
    );

    /// <summary>
    /// Subscribers run after the new list is held and stored, so they can read Segments. One that
    /// throws is logged, and the next still runs.
    /// </summary>
    public event Action<SegmentsChangeContext>? SegmentsChanged
    {
        add => _segments.Changed += value;
        remove => _segments.Changed -= value;
    }

    public Segment[] Segments => _segments.Items;
    public string ReadyEndPoint => "/segments/ready";

    /// <summary>
    /// A second call throws. A stored list that cannot be read is logged and leaves Segments empty.
    /// </summary>
    public void Initialize(IServiceContext context) =>
        _segments.Load(SegmentsChangeContext.Disk, "SegmentsService.InitSegments: ");

    /// <summary>
    /// Segments are records and compare by value. With [A, B] held, [B, A] is reported but neither
    /// stored nor announced, while [A, A] is a change. A null list throws.
    /// </summary>
    public void NotifyUsingSegments(Segment[] segments, SegmentsChangeContext context) =>
        _segments.Replace(segments, context);

    /// <summary>
    /// The call's own retry policy goes before the configured one. If the request fails, Replace is
    /// not reached and the held list stays as it was.
    /// </summary>
    public async Task<Segment[]> FetchPlayerSegments(
        CancellationToken cancellationToken = default,
        IRetryPolicy<Segment[]>? retryPolicy = null
    ) =>
        _segments.Replace(
            await _routes.Get(
                Root + "/player/segments",
                cancellationToken,
                retryPolicy ?? config.SegmentsConfig.RetryPolicy
            ),
            SegmentsChangeContext.Fetch
        );

    public Task<DebugGetSegmentsResult> DebugGetSegments(CancellationToken cancellationToken = default) =>
        _routes.Get<DebugGetSegmentsResult>(Root + "/debug/segments", cancellationToken);

    /// <summary>
    /// What is held and returned is the server's answer, not the list that was sent.
    /// </summary>
    public async Task<Segment[]> DebugUpdatePlayerSegments(
        IEnumerable<Segment> segments,
        CancellationToken cancellationToken = default
    ) =>
        _segments.Replace(
            await _routes.Post<Segment[]>(Root + "/debug/segments", segments.ToArray(), cancellationToken),
            SegmentsChangeContext.DebugUpdate
        );

    public Task<DebugTraitsResult> DebugGetTraits(CancellationToken cancellationToken = default) =>
        _routes.Get<DebugTraitsResult>(Root + "/debug/traits", cancellationToken);

    public Task<DebugTraitsResult> DebugTraitsLookup(CancellationToken cancellationToken = default) =>
        _routes.Get<DebugTraitsResult>(Root + "/debug/traits/lookup", cancellationToken);

    public Task<DebugUpdatePlayerTraitsResult> DebugUpdatePlayerTraits(
        IReadOnlyDictionary<string, object?> traits,
        CancellationToken cancellationToken = default
    ) => _routes.Post<DebugUpdatePlayerTraitsResult>(Root + "/debug/traits", traits, cancellationToken);

    /// <summary>
    /// One payload type serves as request and answer, so read the result for the state the server
    /// returned rather than relying on the argument.
    /// </summary>
    public Task<DebugTraitsCopyPayload> DebugTraitsCopy(bool copy, CancellationToken cancellationToken = default) =>
        _routes.Post<DebugTraitsCopyPayload>(
            Root + "/debug/traits/copy",
            new DebugTraitsCopyPayload(copy),
            cancellationToken
        );

    // The event's enumerations have the same members in the same order.
    private static SegmentSnapshotEvent Snapshot(SegmentsChangeContext context, Segment[] segments) =>
        SegmentSnapshotEventEventBuilder
            .Create(
                (SegmentSnapshotEvent.SegmentsChangeContext)context,
                segments.Select(s => new SegmentSnapshotEvent.Segment(
                    s.SegmentId,
                    s.Value,
                    s.RevisionId,
                    (SegmentSnapshotEvent.SegmentScope)s.Scope,
                    s.ScopeId
                ))
            )
            .Build();
}
