using System.Net;

namespace Lexmoor.Backend;

/// <summary>
/// The routes that need no token: the readiness probes, the health of this instance for a proxy, and the app token
/// for a game on the same machine; and, for the app token, the values that a game must share with this backend.
/// </summary>
internal sealed class StatusService(BackendContext context) : IBackendService
{
    private static readonly string[] ProbedServices =
    [
        "analytics",
        "experiments",
        "identity",
        "remote-config",
        "segments",
    ];

    public void MapRoutes(Routes routes)
    {
        foreach (var service in ProbedServices)
            routes.Get($"{service}/ready", Access.Public, _ => "OK");
        // For a proxy in front of several instances: "OK" only while this one serves and reaches its database.
        routes.Get(
            "health",
            Access.Public,
            call =>
            {
                call.Db.Find<long>("SELECT 1");
                return "OK";
            }
        );
        routes.Get(
            "app-token",
            Access.Public,
            call =>
                IsFromThisMachine(call.Http)
                    ? context.Tokens.IssueAppToken()
                    : throw ApiException.Forbidden("Ask the operator for the app token.")
        );
        routes.Get("game-keys", Access.App, _ => context.GameKeys.ForTheGame);
    }

    private static bool IsFromThisMachine(HttpContext http) =>
        http.Connection.RemoteIpAddress is { } address
        && IPAddress.IsLoopback(address)
        && !http.Request.Headers.ContainsKey("X-Forwarded-For")
        && !http.Request.Headers.ContainsKey("Forwarded");
}
