using System.Net.NetworkInformation;
using Motor;

namespace Lexmoor.Services;

/// <summary>One thing that the metagame systems need in order to reach their server.</summary>
public interface INetworkProbe
{
    /// <summary>The answer of the last check, which is the last one known.</summary>
    bool IsOnline { get; }

    Task<bool> CheckAsync(CancellationToken token = default);
}

/// <summary>
/// Whether this machine has a network at all. The loopback counts, since a game server may run on the machine
/// itself.
/// </summary>
public sealed class DeviceReachabilityProbe : INetworkProbe
{
    public static DeviceReachabilityProbe Shared { get; } = new();

    private DeviceReachabilityProbe() { }

    public bool IsOnline { get; private set; } = true;

    public Task<bool> CheckAsync(CancellationToken token = default)
    {
        try
        {
            IsOnline = NetworkInterface
                .GetAllNetworkInterfaces()
                .Any(face =>
                    face.OperationalStatus == OperationalStatus.Up
                    || face.NetworkInterfaceType == NetworkInterfaceType.Loopback
                );
        }
        catch (NetworkInformationException)
        {
            // A machine that cannot list its interfaces is not taken to have none.
            IsOnline = true;
        }
        return Task.FromResult(IsOnline);
    }
}

/// <summary>
/// Whether the game server answers. An answer is kept for the refresh interval, and a check that finds no answer
/// asks again, up to the number of retries, before it calls the server unreachable. The server system tells it of
/// every call's outcome too.
/// </summary>
public sealed class GameServerProbe(GameServerClient client, TimeSpan refreshInterval, int retries) : INetworkProbe
{
    private double? _checkedAt;

    public bool IsOnline { get; private set; } = true;

    public TimeSpan RefreshInterval => refreshInterval;
    public int Retries => retries;

    public async Task<bool> CheckAsync(CancellationToken token = default)
    {
        if (_checkedAt is { } at && Time.RealElapsed - at < refreshInterval.TotalSeconds)
            return IsOnline;
        var answered = false;
        for (var attempt = 0; attempt <= retries && !answered && !token.IsCancellationRequested; attempt++)
            answered = await client.PingAsync(token);
        Observe(answered);
        return answered;
    }

    /// <summary>Records what a call to the server showed of it.</summary>
    public void Observe(bool answered) => (IsOnline, _checkedAt) = (answered, Time.RealElapsed);
}

/// <summary>Whether the metagame systems can reach their server: all of its probes must say so, asked in order.</summary>
public sealed class NetworkMonitor(params INetworkProbe[] probes)
{
    public IReadOnlyList<INetworkProbe> Probes => probes;

    public bool IsOnline => probes.All(probe => probe.IsOnline);

    /// <summary>Raised with the new state when a check changes it.</summary>
    public event Action<bool>? ConnectivityChanged;

    /// <summary>Checks the probes in order, stopping at the first that cannot reach its end.</summary>
    public async Task<bool> CheckAsync(CancellationToken token = default)
    {
        var before = IsOnline;
        foreach (var probe in probes)
        {
            if (!await probe.CheckAsync(token))
                break;
        }
        if (IsOnline != before)
            Log.Guard(ConnectivityChanged, IsOnline);
        return IsOnline;
    }
}
