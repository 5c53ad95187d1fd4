using System.Net.NetworkInformation;
using Motor;

namespace Lexmoor.Services;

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
