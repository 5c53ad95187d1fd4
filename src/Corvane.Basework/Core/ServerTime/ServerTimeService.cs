/*
 * Estimates the platform's clock as the time in a Date header, plus the seconds run since that
 * sample, plus a latency. OnRequestStarted begins to track a platform request, and
 * OnRequestCompleted turns its reply into a candidate sample. The first readable date is accepted
 * as it is, later ones only when HasDrifted finds them too far from the estimate. One stopwatch
 * gives the age of the sample and the other times the tracked requests. The constructor subscribes
 * to the network's events and Dispose unsubscribes.
 */
using System.Globalization;

namespace Corvane.Basework;

/// <summary>Takes server time from the Date header of platform replies, corrected by the delay measured on the same request.</summary>
public sealed class ServerTimeService : IServerTimeService, IDisposable
{
    private readonly INetworkServiceV2 _network;
    private readonly ServerTimeConfig _config;
    private readonly string _platformUri;
    private readonly IServerTimeStopwatch _stopwatch;
    /// <summary>
    /// Time base shared by the tracked requests, so it may restart only while none is tracked.
    /// </summary>
    private readonly IServerTimeStopwatch _requestStopwatch;
    private readonly Dictionary<RequestInfo, ServerTimeRefreshRequest> _trackedRequests = [];
    private Sample? _sample;

    public ServerTimeService(INetworkServiceV2 networkServiceV2, StartupConfig startupConfig)
    {
        ArgumentNullException.ThrowIfNull(networkServiceV2);
        _network = networkServiceV2;
        _config = startupConfig.ServerTimeConfig;
        _platformUri = startupConfig.AppNetworkUri.AbsoluteUri;
        _stopwatch = CreateStopwatch();
        _requestStopwatch = CreateStopwatch();
        _network.RequestStarted += OnRequestStarted;
        _network.RequestCompleted += OnRequestCompleted;
    }

    public bool IsServerTimeAvailable => _sample is not null;
    public double SecondsSinceServerTimeSet => _stopwatch.ElapsedSeconds;
    public TimeSpan DebugServerTimeOffset { get; private set; }

    private DateTimeOffset? EstimateWithoutLatency => _sample?.Time.AddSeconds(SecondsSinceServerTimeSet);

    /// <summary>
    /// A sample of 12:00:00 with a latency of 0.2 reads 12:00:05.2 after five seconds.
    /// </summary>
    public DateTimeOffset? GetServerTime() =>
        _sample is { } sample ? sample.Time.AddSeconds(SecondsSinceServerTimeSet + sample.Latency) : null;

    /// <summary>
    /// Stays null while there is no server time, because adding an offset to null gives null.
    /// </summary>
    public DateTimeOffset? GetPlayerServerTime() => GetServerTime() + DebugServerTimeOffset;

    public void UpdateDebugServerTimeOffset(long? timeOffsetSecs) =>
        DebugServerTimeOffset = TimeSpan.FromSeconds(timeOffsetSecs ?? 0);

    public void Dispose()
    {
        _network.RequestStarted -= OnRequestStarted;
        _network.RequestCompleted -= OnRequestCompleted;
    }

    private IServerTimeStopwatch CreateStopwatch()
    {
        IServerTimeStopwatch? stopwatch = null;
        // When this leaves no stopwatch, for instance because no factory is set, the built-in
        // wrapper is used.
        Shielded.Run(() => stopwatch = _config.StopwatchFactory?.Invoke());
        return stopwatch ?? new StopwatchWrapper();
    }

    private void OnRequestStarted(RequestInfo request, int attempt, DateTime start)
    {
        if (!request.Url.StartsWith(_platformUri, StringComparison.Ordinal))
            return;
        var now = _requestStopwatch.ElapsedSeconds;
        // Before the first sample, platform requests are tracked without this limit. Later, with a
        // timeout of 1, a request tracked at 3.0 makes one at 3.6 needless, but not one at 4.2.
        if (
            IsServerTimeAvailable
            && _trackedRequests.Values.Any(other => now - other.StartSeconds < _config.ServerTimeRequestRefreshTimeout)
        )
            return;
        // A restart makes the reading in now stale, so the start is read again below.
        if (_trackedRequests.Count == 0)
            _requestStopwatch.Restart();
        // A request sent again while it is still tracked keeps its first start; the refusal is logged by the sender.
        _trackedRequests.Add(
            request,
            new ServerTimeRefreshRequest(EstimateWithoutLatency, _requestStopwatch.ElapsedSeconds)
        );
    }

    private void OnRequestCompleted(RequestInfo request, IResponse response, int attempt, DateTime start, DateTime end)
    {
        // The entry is removed before the error is looked at, so a failed request does not go on
        // holding back new measurements.
        if (!_trackedRequests.Remove(request, out var tracked) || response.ServerResponse.Error is not null)
            return;
        if (ReadDate(request, response.ServerResponse) is not { } date)
            return;

        var roundTrip = _requestStopwatch.ElapsedSeconds - tracked.StartSeconds;
        if (_sample is not { } current)
        {
            // With nothing to compare against, half the round trip serves as latency: 0.4 seconds
            // give 0.2.
            Accept(new Sample(date, roundTrip / 2));
            return;
        }
        // The limit is at least one second, even with a shorter timeout. A request that started
        // before the first sample has no estimate to compare with and is dropped.
        if (
            roundTrip > Math.Max(_config.ServerTimeRequestRefreshTimeout, 1)
            || tracked.ServerTimeAtStartOfRequest is not { } estimateAtStart
        )
            return;

        // A gap longer than the round trip is not the way there but drift, as after the machine slept, and must not be explained away.
        var gap = (date - estimateAtStart).TotalSeconds;
        // For a round trip of 0.4 seconds, a gap of 0.1 gives a latency of 0.3, while a gap of 0.6
        // or -0.2 falls back to 0.2.
        var candidate = new Sample(date, gap >= 0 && gap <= roundTrip ? roundTrip - gap : roundTrip / 2);
        if (HasDrifted(current, candidate))
            Accept(candidate);
    }

    private bool HasDrifted(Sample current, Sample candidate)
    {
        var allowed = _config.ServerTimeAllowedDrift;
        var headerDelta = (candidate.Time - current.Time).TotalSeconds - SecondsSinceServerTimeSet;
        // With 1 second allowed, a header delta of 0.5 and latencies of 0.9 now and 0.2 before
        // give a delta of 1.2. The current sample still stays, because the header is within the
        // allowance and the candidate's latency is no better.
        var delta = headerDelta + candidate.Latency - current.Latency;
        if ((Math.Abs(headerDelta) <= allowed && candidate.Latency >= current.Latency) || Math.Abs(delta) <= allowed)
            return false;
        // Logged before the caller accepts the candidate, so GetServerTime still shows the old
        // estimate.
        if (allowed > 0)
            CoreLog.LogWarning(
                $"Server time ({GetServerTime()}) drifted with a delta of {delta} seconds. Resetting to {candidate.Time}."
            );
        return true;
    }

    private void Accept(Sample sample)
    {
        // The stopwatch counts the age of the sample, so the two must change together.
        _stopwatch.Restart();
        _sample = sample;
    }

    private static DateTimeOffset? ReadDate(RequestInfo request, ServerResponse response)
    {
        var text = response.GetHeader("date");
        // A missing header fails to parse as well; either way the null result leaves the estimate
        // untouched.
        if (DateTimeOffset.TryParse(text, CultureInfo.InvariantCulture, out var date))
            return date;
        CoreLog.LogError(
            string.IsNullOrEmpty(text)
                ? "Date was not found in the response header for updating the server time. Headers:\n "
                    + string.Join('\n', response.Headers.Select(header => $"{header.Key}: {header.Value}"))
                : $"Could not extract the date from the response header of {request.Url} to update the server time. Date: {text}"
        );
        return null;
    }

    private sealed record Sample(DateTimeOffset Time, double Latency);

    private readonly record struct ServerTimeRefreshRequest(
        DateTimeOffset? ServerTimeAtStartOfRequest,
        double StartSeconds
    );
}
