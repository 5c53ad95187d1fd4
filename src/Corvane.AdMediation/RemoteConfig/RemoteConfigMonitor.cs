/*
 * Turns changes in enrolments, segments, player id and session id into the single signal
 * ConfigsNeedRefresh, and tracked attribution events into AttributionChanged. The constructor
 * makes the subscriptions and registers the instance as an analytics publisher, so signals can
 * flow as soon as it exists. It queries nothing itself; subscribers decide what a signal leads to.
 */
using Corvane.Basework;

namespace Corvane.AdMediation;

/// <summary>Watches enrolments, segments, the player, the session and attribution events.</summary>
public sealed class RemoteConfigMonitor : IRemoteConfigMonitor, IAnalyticsEventPublisher
{
    private readonly IRemoteConfigService _remoteConfigService;

    public RemoteConfigMonitor(
        IRemoteConfigService remoteConfigService,
        IExperimentsService experiments,
        ISegmentsService segments,
        IIdentityService identity,
        IAnalyticsService analytics
    )
    {
        _remoteConfigService = remoteConfigService;
        experiments.EnrollmentsChanged += _ => RequestRefresh();
        segments.SegmentsChanged += _ => RequestRefresh();
        identity.PlayerIdChanged += (_, _, _) => RequestRefresh();
        identity.ClientSessionIdChanged += RequestRefresh;
        analytics.RegisterEventPublisher(this);
    }

    public event Action<AttributionInfo>? AttributionChanged;
    public event Action? ConfigsNeedRefresh;

    /// <summary>
    /// Counted afresh at each read, so it follows the service's collection instead of latching once
    /// true.
    /// </summary>
    public bool RemoteConfigHasAlreadyBeenQueried => _remoteConfigService.RemoteConfigsInUse.Count > 0;

    public void OnTrack(AnalyticEvent analyticEvent)
    {
        if (analyticEvent is AttributionEvent attribution)
            AttributionChanged?.Invoke(new(attribution.mmpName, attribution.attrNetwork, attribution.attrCampaign));
    }

    /// <summary>
    /// Events are handled as they are tracked and none is held back, so nothing is left to flush.
    /// </summary>
    public void OnFlush() { }

    private void RequestRefresh() => Shielded.InvokeEach(ConfigsNeedRefresh, handler => handler());
}
