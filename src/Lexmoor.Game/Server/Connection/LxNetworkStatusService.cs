using System.Net.NetworkInformation;
using Lexmoor.Services;

namespace LexmoorSolitaire;

/// <summary>Checks the connection on demand: first the device's, then the server's.</summary>
public sealed class LxNetworkStatusService(LxApp app)
{
    private bool _debugOffline;

    /// <summary>A server on this machine needs no network.</summary>
    public bool IsReachable() =>
        !Application.IsOffline && (ServerSettings.Address.IsLoopback || NetworkInterface.GetIsNetworkAvailable());

    public async Task<bool> CheckConnection()
    {
        if (!IsReachable())
            return false;
        if (_debugOffline)
        {
            await new SecondsUnscaled(1);
            return false;
        }
        return app.LeaguesService?.UseRealLeagues == true
            || (app.GameServer is { } server && await server.RcpTestAsync() is not null);
    }

    public void ToggleOffline() => _debugOffline = !_debugOffline;
}
