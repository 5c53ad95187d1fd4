using System.Net.NetworkInformation;
using Motor;

namespace Lexmoor.Services;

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
