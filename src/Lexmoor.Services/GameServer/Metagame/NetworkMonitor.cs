using System.Net.NetworkInformation;
using Motor;

namespace Lexmoor.Services;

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
