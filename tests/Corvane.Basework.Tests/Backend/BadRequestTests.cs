/*
 * Sends the backend requests that it must refuse and checks the status, the error name and that
 * the database stays as it was. Each test gets its own fixture, so players and tokens are made
 * afresh, and requests go over real HTTP through Send, which reduces a reply to its status and
 * error name. Tests that look for unwanted writes take a database fingerprint after their own
 * set-up and compare it at the end. The broadest tests walk the backend's own route list, so a
 * newly added route is covered without a change here.
 */
using System.Net;
using System.Security.Cryptography;
using System.Text.Json;
using System.Text.RegularExpressions;
using Lexmoor.Backend;
using Lexmoor.Backend.Testing;
using Xunit.Abstractions;

namespace Corvane.Basework.Tests;

public sealed class BadRequestTests(ITestOutputHelper output) : IDisposable
{
    /// <summary>
    /// The app and environment that requests address. It starts with a slash, so it replaces any
    /// path of the backend's address when the two are joined.
    /// </summary>
    private const string Platform = "/lexmoor/prod/";
    private static readonly TimeSpan Hour = TimeSpan.FromHours(1);

    private readonly PlatformFixture _platform = new();
    private readonly HttpClient _http = new(new SocketsHttpHandler { UseProxy = false });

    private TokenAuthority Tokens => _platform.Backend.Context.Tokens;

    public void Dispose()
    {
        _http.Dispose();
        _platform.Dispose();
    }

    [Fact]
    public async Task EveryRouteRefusesEveryBadRequestAndChangesNothing()
    {
        var player = NewPlayer();
        // Each of these authorities differs from the backend's in one respect: the first has the
        // right app name but strange keys, the second the backend's own keys but another app name.
        var stranger = new TokenAuthority(StrangeKeys(), "lexmoor", _platform.Clock);
        var otherApp = new TokenAuthority(SigningKeys.LoadOrCreate(_platform.BackendFolder), "other", _platform.Clock);
        // Taken after NewPlayer has written its row, or the set-up itself would count as a change.
        var changes = CountChanges();
        List<string> accepted = [];
        var tried = 0;

        foreach (var route in _platform.Backend.Routes)
        {
            var kind = route.Access.TokenKind;
            var good = kind is null ? null : Tokens.Issue(kind, player, Hour);
            // A 413 is accepted for the small bodies too, as a route may allow fewer bytes than
            // they have. The huge body's wrapping adds 8 bytes to MaxBodyBytes, so it is over the
            // limit on every route, even one whose limit is 0.
            List<(string Name, string? Token, string Body, int[] Expected)> cases =
            [
                ("broken JSON", good, """{"a":""", [400, 413]),
                ("null", good, "null", [400, 413]),
                ("huge body", good, $$"""{"a":"{{new string('x', route.MaxBodyBytes)}}"}""", [413]),
            ];
            if (kind is not null)
            {
                // The unsigned case reuses the good token's payload and leaves the signature part
                // empty, so its claims are valid and only the missing signature can give it away.
                var parts = good!.Split('.');
                cases.AddRange([
                    ("no token", null, "{}", [401]),
                    ("garbage token", "not.a.token", "{}", [401]),
                    ("forged", stranger.Issue(kind, player, Hour), "{}", [401]),
                    ("unsigned", $"eyJhbGciOiJub25lIn0.{parts[1]}.", "{}", [401]),
                    ("expired", Tokens.Issue(kind, player, -Hour), "{}", [401]),
                    ("another app's", otherApp.Issue(kind, player, Hour), "{}", [401]),
                    ("another kind", Tokens.Issue(TokenKinds.LocalAccount, player, Hour), "{}", [401]),
                ]);
            }
            // The token is properly signed but names a player that does not exist. A route that
            // takes no body gets an empty one, so that the size limit does not answer in place of
            // the player check.
            if (route.Access.NeedsLivePlayer)
                cases.Add(
                    (
                        "unknown player's",
                        Tokens.Issue(kind!, "nobody", Hour),
                        route.MaxBodyBytes > 0 ? "{}" : "",
                        [400, 401]
                    )
                );

            foreach (var (name, token, body, expected) in cases)
            {
                // Failures are gathered instead of asserted at once, so one run lists every route
                // and case that went wrong. A refusal without an error name counts as a failure as
                // well.
                tried++;
                var (status, error) = await Send(route.Method, PathOf(route), token, body);
                if (!expected.Contains(status) || error is null)
                    accepted.Add($"{route.Method} {route.Pattern}, {name}: {status} {error}");
            }
        }

        output.WriteLine(
            $"{tried} bad requests on {_platform.Backend.Routes.Count} routes, {accepted.Count} let through."
        );
        Assert.Empty(accepted);
        Assert.Equal(changes, CountChanges());
    }

    [Fact]
    public async Task NoWellFormedBodyOfTheWrongShapeIsAServerError()
    {
        string[] bodies =
        [
            "{}",
            "[]",
            "[null]",
            "7",
            "\"text\"",
            """{"deviceIds":null,"events":[null],"parentToken":"","name":"\ud800"}""",
            """{"deviceIds":{}}""",
            // Nested past what any reader should follow.
            new string('[', 10_000) + new string(']', 10_000),
            string.Concat(Enumerable.Repeat("""{"id":""", 300)) + "1" + new string('}', 300),
        ];
        foreach (var route in _platform.Backend.Routes.Where(route => route.MaxBodyBytes > 0))
        {
            var token = route.Access.TokenKind is { } kind ? Tokens.Issue(kind, NewPlayer(), Hour) : null;
            // Any status below 500 will do, success included, since some routes may accept an
            // empty object.
            foreach (var body in bodies)
                Assert.True(
                    (await Send(route.Method, PathOf(route), token, body)).Status < 500,
                    $"{route.Pattern} {body}"
                );
        }
    }

    [Fact]
    public async Task APlayerCannotActForOthers()
    {
        var (me, parent, orphan) = (PlayerToken(), PlayerToken(), PlayerToken());
        var forged = new TokenAuthority(StrangeKeys(), "lexmoor", _platform.Clock).Issue(
            TokenKinds.Player,
            NewPlayer(),
            Hour
        );
        // Signed with the backend's own keys, but for another environment than the one in the path
        // it is sent to.
        var staging = Tokens.Issue(TokenKinds.Player, NewPlayer(), Hour, new() { ["app_env"] = "staging" });
        var changes = CountChanges();

        // The caller must be the parent of the merge: with someone else's token as parent it is
        // refused, although both tokens in the body are genuine.
        Assert.Equal(
            (403, "FORBIDDEN"),
            await Post("identity/v1/player/merge", me, new { parentToken = parent, orphanToken = orphan })
        );
        Assert.Equal(
            (401, "UNAUTHORIZED"),
            await Post("identity/v1/player/merge", me, new { parentToken = me, orphanToken = forged })
        );
        // A player cannot be merged into itself, even with a valid token for both sides.
        Assert.Equal(
            (400, "INVALID_PAYLOAD"),
            await Post("identity/v1/player/merge", me, new { parentToken = me, orphanToken = me })
        );
        Assert.Equal(
            (403, "FORBIDDEN"),
            await Post("identity/v2/player/facebook/link", me, new { facebookAccessToken = parent })
        );
        Assert.Equal((401, "UNAUTHORIZED"), await Send("POST", Platform + "identity/v1/player/forget", staging, ""));
        Assert.Equal((404, "NOT_FOUND"), await Send("POST", "/other/prod/identity/v1/player/forget", me, ""));
        Assert.Equal(changes, CountChanges());
    }

    [Fact]
    public async Task ARefusedLoginLeavesNoPlayerBehind()
    {
        var appToken = _platform.Backend.AppToken;

        // The first login names no device at all. The second names an unknown one but forbids
        // creating an account, so it finds nobody.
        Assert.Equal(
            (400, "INVALID_PAYLOAD"),
            await Post(
                "identity/v1/app/device/login",
                appToken,
                new { deviceIds = new { }, createAccount = "IF_NOT_EXISTS" }
            )
        );
        Assert.Equal(
            (404, "NOT_FOUND"),
            await Post(
                "identity/v1/app/device/login",
                appToken,
                new { deviceIds = new { androidId = "a new device's secret" }, createAccount = "FALSE" }
            )
        );
        // This test never calls NewPlayer, so any row here would come from one of the refused
        // logins.
        Assert.Equal(0, _platform.InDatabase(db => db.Find<int>("SELECT count(*) FROM players")));
    }

    [Fact]
    public async Task ABodyOfUnstatedLengthIsCutOffToo()
    {
        using var request = new HttpRequestMessage(
            HttpMethod.Post,
            new Uri(_platform.Backend.Address, Platform + "identity/v1/app/device/login")
        );
        request.Headers.Authorization = new("Bearer", _platform.Backend.AppToken);
        // Chunked encoding leaves out the Content-Length header, so the backend cannot refuse by
        // the declared size and has to count the bytes as they arrive.
        request.Headers.TransferEncodingChunked = true;
        request.Content = new ByteArrayContent(new byte[Routes.DefaultMaxBodyBytes * 40]);

        Assert.Equal(HttpStatusCode.RequestEntityTooLarge, (await _http.SendAsync(request)).StatusCode);
    }

    [Fact]
    public async Task OnlyTheProbesArePublicAndEveryReplyBearsTheBackendsTime()
    {
        // The last name belongs to no service and shows that the probe does not simply answer for
        // any path.
        foreach (var path in new[] { "analytics", "experiments", "identity", "remote-config", "segments", "nothing" })
        {
            using var reply = await _http.GetAsync(new Uri(_platform.Backend.Address, $"{path}/ready"));
            Assert.Equal(path != "nothing", reply.IsSuccessStatusCode);
            // The Date header holds whole seconds, so this equality needs a fixture clock that
            // stands still on a whole second.
            Assert.Equal(_platform.Clock.GetUtcNow(), reply.Headers.Date);
        }
        Assert.DoesNotContain(
            _platform.Backend.Routes,
            route => route.Access == Access.Public && route.Pattern.Contains("{appId}")
        );
    }

    [Fact]
    public void DebugRoutesAndCustomLoginExistOnlyInDevelopmentMode()
    {
        // The class's own fixture runs in development mode, so the two route lists differ only by
        // that switch.
        using var production = new PlatformFixture(development: false);

        Assert.Contains(_platform.Backend.Routes, IsForDevelopers);
        Assert.DoesNotContain(production.Backend.Routes, IsForDevelopers);

        static bool IsForDevelopers(RouteInfo route) =>
            route.Pattern.Contains("/debug/") || route.Pattern.Contains("/custom/login");
    }

    private static SigningKeys StrangeKeys() => new(RSA.Create(2048), ECDsa.Create(ECCurve.NamedCurves.nistP256));

    /// <summary>
    /// Turns a route pattern into a path that can be called: the app and environment become lexmoor
    /// and prod, and each other placeholder becomes x. So "/{appId}/{appEnv}/items/{id}" gives
    /// "/lexmoor/prod/items/x". The lazy match keeps two placeholders from being swallowed as one.
    /// </summary>
    private static string PathOf(RouteInfo route) =>
        Regex.Replace(route.Pattern.Replace("/{appId}/{appEnv}/", Platform), @"\{.*?\}", "x");

    private string NewPlayer() => _platform.InDatabase(db => Players.Create(db, _platform.Clock.GetUtcNow()));

    private string PlayerToken() => Tokens.Issue(TokenKinds.Player, NewPlayer(), Hour);

    /// <summary>
    /// Gives a fingerprint of the database, not a number: two equal results mean that nothing
    /// changed between them.
    /// </summary>
    private string CountChanges() => _platform.InDatabase(TestDatabase.Fingerprint);

    private Task<(int Status, string? Error)> Post(string route, string token, object body) =>
        Send("POST", Platform + route, token, JsonSerializer.Serialize(body));

    /// <summary>
    /// Returns a null error for a success and also for a refusal whose JSON has no errorMessage. A
    /// refusal whose body is not JSON makes the parse throw, which fails the calling test. Without
    /// a token no Authorization header is sent.
    /// </summary>
    private async Task<(int Status, string? Error)> Send(string method, string path, string? token, string body)
    {
        using var request = new HttpRequestMessage(HttpMethod.Parse(method), new Uri(_platform.Backend.Address, path))
        {
            Content = new StringContent(body),
        };
        if (token is not null)
            request.Headers.Authorization = new("Bearer", token);
        using var reply = await _http.SendAsync(request);
        if (reply.IsSuccessStatusCode)
            return ((int)reply.StatusCode, null);
        using var record = JsonDocument.Parse(await reply.Content.ReadAsStringAsync());
        return (
            (int)reply.StatusCode,
            record.RootElement.TryGetProperty("errorMessage", out var error)
                ? error.GetProperty("name").GetString()
                : null
        );
    }
}
