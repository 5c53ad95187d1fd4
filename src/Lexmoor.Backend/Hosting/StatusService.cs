using System.Net;

namespace Lexmoor.Backend;

/// <summary>
/// The routes that need no token: the readiness probes, the health of this instance for a proxy, and the app token
/// for a game on the same machine; and, for the app token, the values that a game must share with this backend.
/// </summary>
internal sealed class StatusService(BackendContext context) : IBackendService
{
    // A database that does not answer within this long counts as unreachable.
    private static readonly TimeSpan DatabasePatience = TimeSpan.FromSeconds(3);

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
        // For a proxy in front of several instances: "OK" only while this one reaches its database and, on a shared
        // one, hears its notifications; otherwise 503 and what is wrong. "ready" also turns 503 once a stop begins, so
        // that the proxy sends new players elsewhere while this instance finishes what it has.
        routes.Endpoints.MapGet("/health", http => AnswerAsync(http, countDraining: false));
        routes.Endpoints.MapGet("/ready", http => AnswerAsync(http, countDraining: true));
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

    private async Task AnswerAsync(HttpContext http, bool countDraining)
    {
        var problems = new List<string>();
        if (countDraining && context.Draining.IsCancellationRequested)
            problems.Add("The instance is stopping.");
        var reached = context.Database.ReadAsync(db => db.Find<long>("SELECT 1"));
        try
        {
            await reached.WaitAsync(DatabasePatience, http.RequestAborted);
        }
        catch (Exception error) when (!http.RequestAborted.IsCancellationRequested)
        {
            problems.Add(
                error is TimeoutException ? "The database does not answer." : "The database cannot be reached."
            );
        }
        problems.AddRange(context.Readiness.Problems());
        await new Reply(
            problems.Count == 0 ? StatusCodes.Status200OK : StatusCodes.Status503ServiceUnavailable,
            problems.Count == 0 ? "OK" : string.Join(" ", problems)
        ).WriteAsync(http.Response);
    }

    private static bool IsFromThisMachine(HttpContext http) =>
        http.Connection.RemoteIpAddress is { } address
        && IPAddress.IsLoopback(address)
        && !http.Request.Headers.ContainsKey("X-Forwarded-For")
        && !http.Request.Headers.ContainsKey("Forwarded");
}
