using Corvane.DebugPanels;
using Motor;

namespace Corvane.Basework.DebugPanels;

/// <summary>
/// Opens the player's, device's and app's records in the operations web console. The three base addresses are
/// settings.
/// </summary>
public static class WebConsoleHelper
{
    public const string DevKey = "webconsole.dev";
    public const string StagingKey = "webconsole.staging";
    public const string ProdKey = "webconsole.prod";
    private const string Tag = "bw.core";

    public static WebConsoleEnv CurrentWebConsoleEnv { get; set; } = WebConsoleEnv.Prod;

    public static string BaseUri =>
        CurrentWebConsoleEnv switch
        {
            WebConsoleEnv.Dev => Settings.Get(DevKey),
            WebConsoleEnv.Staging => Settings.Get(StagingKey),
            WebConsoleEnv.Prod => Settings.Get(ProdKey),
            _ => throw new InvalidOperationException("Invalid default case"),
        };

    /// <summary>
    /// Points every environment that has no address of its own at the console of the server the game plays on, under
    /// <c>console</c> at its address.
    /// </summary>
    public static void UseConsoleOf(Uri server)
    {
        var console = new Uri(server, "console").AbsoluteUri;
        foreach (var key in new[] { DevKey, StagingKey, ProdKey })
            if (string.IsNullOrWhiteSpace(Settings.Get(key)))
                Settings.Set(key, console);
    }

    public static void OpenDashboard(IPlayerAccessToken? accessToken) => TryOpenUri(accessToken);

    public static void OpenAccountDetail(IPlayerAccessToken? accessToken, string? action = null)
    {
        const string route = "/operations/accounts/";
        if (string.IsNullOrWhiteSpace(accessToken?.PlayerId))
        {
            BWDebug.LogError("Failed to open '" + route + "'. playerId is null or empty", Tag);
            return;
        }
        TryOpenUri(
            accessToken,
            route + accessToken.PlayerId,
            string.IsNullOrWhiteSpace(action) ? null : "action=" + action
        );
    }

    public static void OpenDeviceDetail(IPlayerAccessToken? accessToken)
    {
        const string route = "/operations/devices/";
        if (string.IsNullOrWhiteSpace(accessToken?.SyntheticDeviceId))
        {
            BWDebug.LogError("Failed to open '" + route + "'. syntheticDeviceId is null or empty", Tag);
            return;
        }
        TryOpenUri(accessToken, route + accessToken.SyntheticDeviceId);
    }

    public static void OpenExperiments(IPlayerAccessToken? accessToken) =>
        TryOpenUri(accessToken, "/operations/experiments");

    public static void OpenRemoteConfig(IPlayerAccessToken? accessToken) =>
        TryOpenUri(accessToken, "/operations/remote-config");

    public static void OpenSegments(IPlayerAccessToken? accessToken) => TryOpenUri(accessToken, "/operations/segments");

    public static string BuildUri(IPlayerAccessToken accessToken, string? route, string? additionalParams) =>
        BaseUri
        + "/"
        + accessToken.AppId
        + route
        + "?e="
        + accessToken.AppEnv
        + (string.IsNullOrEmpty(additionalParams) ? "" : "&" + additionalParams);

    public static void TryOpenUri(
        IPlayerAccessToken? accessToken,
        string? route = null,
        string? additionalParams = null
    )
    {
        if (accessToken is null)
        {
            BWDebug.LogError("Player Access Token is null", Tag);
            return;
        }
        var address = BuildUri(accessToken, route, additionalParams);
        if (string.IsNullOrWhiteSpace(accessToken.AppId))
            BWDebug.LogError("Failed to open '" + address + "'. appId is null or empty", Tag);
        else if (string.IsNullOrWhiteSpace(accessToken.AppEnv))
            BWDebug.LogError("Failed to open '" + address + "'. appEnv is null or empty", Tag);
        else
            // Without a base address the text is no web address, and the host refuses it with a warning.
            Application.OpenUrl(address);
    }
}
