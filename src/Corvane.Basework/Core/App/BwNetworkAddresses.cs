using Lexmoor.Services;
using Motor;

namespace Corvane.Basework;

/// <summary>The base address of the platform service on each backend network, as the installation sets it.</summary>
public static class BwNetworkAddresses
{
    // Indexed by the network's value. A network whose own setting is empty talks to the game's one server
    // ("server.url"), which is where the embedded backend and a shared server are found.
    private static readonly string[] Keys = ["server.url.dev", "server.url.staging", "server.url.prod"];

    /// <summary>In normal form, ending in a slash.</summary>
    public static Uri For(BwAppNetworks appNetwork)
    {
        var index =
            (uint)appNetwork < (uint)Keys.Length
                ? (int)appNetwork
                : throw new InvalidOperationException($"Invalid network case: {appNetwork}");
        var address = Settings.Get(Keys[index]);
        return address.Length == 0 ? ServerSettings.Address : new Uri(address.TrimEnd('/') + "/");
    }
}
