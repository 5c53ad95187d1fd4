/*
 * Forms the links between the console's pages; the paths must agree with the routes that
 * ConsoleService maps, and each link carries the app environment along as the query value e.
 */
namespace Lexmoor.Backend;

/// <summary>The console's own addresses, for one app and app environment.</summary>
internal sealed record ConsoleAddress(string AppId, string AppEnv)
{
    public const string Root = "/console";

    public string Dashboard => At("");
    public string Experiments => At("/operations/experiments");
    public string RemoteConfig => At("/operations/remote-config");
    public string Segments => At("/operations/segments");

    public string Account(string playerId) => At("/operations/accounts/" + Uri.EscapeDataString(playerId));

    public string Device(string syntheticDeviceId) =>
        At("/operations/devices/" + Uri.EscapeDataString(syntheticDeviceId));

    public string DeviceEvents(string syntheticDeviceId) =>
        At("/operations/devices/" + Uri.EscapeDataString(syntheticDeviceId) + "/events");

    /// <summary>
    /// App "demo" in "live" gives /console/demo/operations/segments?e=live for Segments. The route
    /// goes in unescaped, so a caller escapes any id it puts there.
    /// </summary>
    private string At(string route) => $"{Root}/{Uri.EscapeDataString(AppId)}{route}?e={Uri.EscapeDataString(AppEnv)}";
}
