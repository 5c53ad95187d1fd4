/*
 * Measures marked requests by listening to the network's events: a start adds an entry to
 * _tracked, and a completion removes it and sends an analytics event. It also sends marked GET
 * probes of its own, at construction and whenever focus returns, which are measured in the same
 * way. Focus changes add up each entry's background time, and the update listener drops entries
 * whose completion never came. All these callbacks share _tracked without a lock, so they must run
 * on one thread.
 */
using Motor;

namespace Corvane.Basework;

/// <summary>Reports every attempt of a marked request as an endpoint event, with the time spent in the background taken out.</summary>
public sealed class RttTracker : IRttTracker, IDisposable
{
    private const string RttTrackingKey = "rttTracking";
    private const int DefaultRttRequestTimeoutSecs = 60;

    private readonly IBWMotorController _relay;
    private readonly INetworkServiceV2 _network;
    private readonly IAnalyticsService _analytics;
    private readonly StartupConfig? _config;
    private readonly IBWRandom _random;
    private readonly string[] _endPoints;
    private readonly CancellationTokenSource _disposal = new();
    /// <summary>
    /// Keyed by the request object itself. The entry goes when an attempt completes, so a retry
    /// gets a fresh one and is measured separately.
    /// </summary>
    private readonly Dictionary<RequestInfo, TrackedRequestInfo> _tracked = [];
    private DateTime _nextExpiryCheck;
    private bool _hasFocus = true;

    public RttTracker(
        IBWMotorController relay,
        INetworkServiceV2 network,
        IAnalyticsService analytics,
        IEnumerable<string> endPoints,
        StartupConfig? config,
        IBWRandom? random = null
    )
    {
        (_relay, _network, _analytics, _config) = (relay, network, analytics, config);
        // With no usable route left, probing is off, but marked requests from elsewhere are still
        // measured.
        _endPoints = [.. endPoints.Where(route => !string.IsNullOrEmpty(route))];
        _random = random ?? new BWRandom();
        network.RequestStarted += OnRequestStarted;
        network.RequestCompleted += OnRequestCompleted;
        relay.RegisterApplicationFocusListener(OnFocusChanged);
        relay.RegisterUpdateListener(DropExpired);
        // Comes last because the start event is raised during this call and would be missed if the
        // handlers were not yet attached.
        TrackRtt();
    }

    // A config made by hand may lack its network settings.
    private int RttRequestTimeoutSecs => _config?.NetworkConfig?.RttRequestTimeoutSecs ?? DefaultRttRequestTimeoutSecs;

    /// <summary>Marks a request's metadata so that its attempts are, or are not, measured.</summary>
    public static Dictionary<string, object> SetRttTrackingDict(
        bool enabled,
        Dictionary<string, object>? dictionary = null
    )
    {
        // A given dictionary is changed in place; only null leads to a new one.
        dictionary ??= [];
        dictionary[RttTrackingKey] = enabled;
        return dictionary;
    }

    public void TrackRtt()
    {
        // Nobody awaits the probe, so Probe catches its own exceptions.
        if (_endPoints.Length > 0)
            Probe(_endPoints[_random.Range(0, _endPoints.Length - 1)]).Forget();
    }

    public void Dispose()
    {
        _disposal.Cancel();
        _tracked.Clear();
        _network.RequestStarted -= OnRequestStarted;
        _network.RequestCompleted -= OnRequestCompleted;
        _relay.UnregisterApplicationFocusListener(OnFocusChanged);
        _relay.UnregisterUpdateListener(DropExpired);
    }

    private async Task Probe(string route)
    {
        try
        {
            // Sets no retry policy, so the network's default applies and one probe can yield
            // several events.
            await _network.MakeRequest(
                RequestBuilder
                    .CreateHttpGet<string>(_network.GetUri(route))
                    .TimeoutSeconds(RttRequestTimeoutSecs)
                    .CancellationToken(_disposal.Token)
                    .TrackRoundTrip()
                    .Build()
            );
        }
        catch (Exception error)
        {
            // Cancellations and lost connections are expected here and stay silent; other failures
            // are logged in development only.
            if (
                Application.IsDevelopment
                && error is not (OperationCanceledException or BwNetworkExceptions.BwNetworkConnectionException)
            )
                CoreLog.LogWarning("RttTracker failed to track RTT: " + error.Message);
        }
    }

    private void OnRequestStarted(RequestInfo request, int attempt, DateTime start)
    {
        // Only a stored true counts; a missing key, false or another type leaves the request
        // unmeasured. A request started without focus counts as in the background from its start.
        if (request.MetaData?.GetValueOrDefault(RttTrackingKey) is true)
            _tracked.TryAdd(request, new TrackedRequestInfo(start) { InBackgroundSince = _hasFocus ? null : start });
    }

    private void OnRequestCompleted(RequestInfo request, IResponse response, int attempt, DateTime start, DateTime end)
    {
        // Requests that were never marked, or whose entry has expired, end here.
        if (!_tracked.Remove(request, out var tracked))
            return;
        // Closes a background period that is still open. For a start at 0 s, focus lost at 2 s and
        // completion at 6 s without focus, the background time is 4 s and the round trip 2 s.
        tracked.LeaveBackground(end);
        _analytics.Track(
            EndpointEventBuilder
                .Create(request.Url)
                .WithRetryCount(attempt)
                .WithStartTimestamp(start)
                .WithEndTimestamp(end)
                .WithAppBackgroundedSec(tracked.BackgroundTime.TotalSeconds)
                .WithRoundTripSec((end - start - tracked.BackgroundTime).TotalSeconds)
                .WithStatusCode(response.ServerResponse.StatusCode)
                .WithError(response.ServerResponse.Error?.Message)
                .Build()
        );
    }

    private void OnFocusChanged(bool hasFocus)
    {
        _hasFocus = hasFocus;
        foreach (var tracked in _tracked.Values)
        {
            // Losing focus twice in a row keeps the earlier moment, so no background time is lost.
            if (hasFocus)
                tracked.LeaveBackground(Time.UtcNow);
            else
                tracked.InBackgroundSince ??= Time.UtcNow;
        }
        // Kept after the loop because the probe adds its entry during the call, and adding to a
        // dictionary while enumerating it throws.
        if (hasFocus)
            TrackRtt();
    }

    // An attempt that ends with an exception never reports its completion.
    private void DropExpired()
    {
        var now = Time.UtcNow;
        if (now < _nextExpiryCheck)
            return;
        // Checks are one time limit apart, so an entry can outlive the limit. With 60 s and a
        // check at 0 s, an entry from 1 s is 59 s old at the next check and goes at the one after.
        _nextExpiryCheck = now.AddSeconds(RttRequestTimeoutSecs);
        foreach (var (request, tracked) in _tracked)
        {
            // Removing entries during enumeration is allowed for a Dictionary in modern .NET,
            // unlike adding them.
            if (tracked.StartTime.AddSeconds(RttRequestTimeoutSecs) <= now)
                _tracked.Remove(request);
        }
    }

    private sealed class TrackedRequestInfo(DateTime startTime)
    {
        public DateTime StartTime => startTime;
        public DateTime? InBackgroundSince { get; set; }
        public TimeSpan BackgroundTime { get; private set; }

        public void LeaveBackground(DateTime now)
        {
            // Adds zero when no background period is open, so a repeated call changes nothing.
            BackgroundTime += now - (InBackgroundSince ?? now);
            InBackgroundSince = null;
        }
    }
}
