using System.Diagnostics;
using System.Net;
using System.Security.Cryptography;
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;
using Lexmoor.Backend;
using Lexmoor.Backend.Testing;
using Xunit.Abstractions;

namespace Corvane.Basework.Tests;

/// <summary>The ways by which one player could become another, or keep everyone else out, each tried and refused.</summary>
public sealed class AccountTheftTests(ITestOutputHelper output) : IDisposable
{
    private const string Login = "/lexmoor/prod/identity/v1/app/device/login";

    // What every copy of the game once shipped with, and what a server that kept the defaults signed and checked with.
    private static readonly string[] OnceShipped =
    [
        "Hq7mTw2cRb9xKe4N",
        "plainstone",
        "475656365b797e306dfb48f01287e4f4949f0a5c",
    ];

    private readonly PlatformFixture _platform = new(development: false);
    private readonly HttpClient _http = new(new SocketsHttpHandler { UseProxy = false });

    private BackendHost Backend => _platform.Backend;

    public void Dispose()
    {
        _http.Dispose();
        _platform.Dispose();
    }

    [Fact]
    public async Task TheInstallIdAloneLogsInAsNobody()
    {
        var victim = await LogInAsync(NewDevice());
        var changes = CountChanges();

        foreach (
            var ids in new object[]
            {
                new { installId = victim.Device.InstallId },
                new { androidId = victim.Device.InstallId[..8], installId = victim.Device.InstallId },
            }
        )
        {
            var (status, reply) = await PostAsync(
                Login,
                Backend.AppToken,
                new { deviceIds = ids, createAccount = "FALSE" }
            );
            Assert.Equal(400, status);
            Assert.Null(reply?["account"]);
        }
        Assert.Equal(changes, CountChanges());

        // Under a secret of its own, the install id is a new device.
        var impostor = await LogInAsync(NewDevice() with { InstallId = victim.Device.InstallId });
        Assert.Equal("CREATED", impostor.Status);
        Assert.NotEqual(victim.PlayerId, impostor.PlayerId);
    }

    [Fact]
    public async Task AnExpiredTokenRenewsOnlyOnItsOwnDevice()
    {
        var victim = await LogInAsync(NewDevice());
        _platform.Clock.Advance(TimeSpan.FromDays(2));
        var stranger = NewDevice();
        var changes = CountChanges();

        foreach (var create in new[] { "FALSE", "IF_NOT_EXISTS" })
        {
            var (status, reply) = await PostAsync(
                Login,
                Backend.AppToken,
                new
                {
                    deviceIds = stranger.Ids,
                    lastPlayerToken = victim.Token,
                    createAccount = create,
                }
            );
            Assert.Equal((403, "FORBIDDEN"), (status, ErrorName(reply)));
        }
        // Nor does a current one: a stranger's device is not given to its player.
        var current = await LogInAsync(victim.Device, victim.Token);
        Assert.Equal(
            403,
            (
                await PostAsync(
                    Login,
                    Backend.AppToken,
                    new { deviceIds = stranger.Ids, lastPlayerToken = current.Token }
                )
            ).Status
        );
        Assert.Equal(changes, CountChanges());

        Assert.Equal(("REFRESHED_TOKEN", victim.PlayerId), (current.Status, current.PlayerId));
    }

    [Fact]
    public async Task NothingThatEveryCopyShippedWithOpensAServerThatMadeItsOwnKeys()
    {
        var victim = await LogInAsync(NewDevice());
        var claims = new Dictionary<string, object>
        {
            ["iss"] = TokenAuthority.Issuer,
            ["aud"] = "lexmoor",
            ["sub"] = victim.PlayerId,
            ["did"] = victim.SyntheticDeviceId,
            ["exp"] = _platform.Clock.GetUtcNow().AddHours(1).ToUnixTimeSeconds(),
        };
        var tried = 0;
        foreach (var secret in OnceShipped)
        {
            Assert.DoesNotContain(secret, Backend.ClientSettings.Values);
            foreach (var kind in new[] { TokenKinds.App, TokenKinds.Player, TokenKinds.Session })
            {
                var forged = Hs256(secret, new(claims) { ["token_use"] = kind });
                tried++;
                Assert.Equal(401, (await PostAsync("/game/v1/rpc/RPC_ID_GET_PLAYER_SAVE", forged, new { })).Status);
                Assert.Equal(401, (await PostAsync(Login, forged, new { deviceIds = victim.Device.Ids })).Status);
                var session = await PostAsync(
                    "/game/v1/session/login",
                    null,
                    new
                    {
                        serverKey = secret,
                        id = forged,
                        create = true,
                    }
                );
                Assert.Equal(401, session.Status);
            }
            var withShippedKey = await PostAsync(
                "/game/v1/session/login",
                null,
                new
                {
                    serverKey = secret,
                    id = victim.Token,
                    create = true,
                }
            );
            Assert.Equal(401, withShippedKey.Status);
        }
        Assert.Equal(9, tried);

        // Two servers never share a key, and only the backend's user can read any of them.
        using var other = new PlatformFixture();
        Assert.NotEqual(Backend.ClientSettings["server.key"], other.Backend.ClientSettings["server.key"]);
        Assert.NotEqual(KeyOf(_platform), KeyOf(other));
        foreach (
            var file in TestDatabase.OnPostgres
                ? new[] { "app-token" }
                :
                [
                    SigningKeys.EcdsaFileName,
                    GameKeys.FileName,
                    Database.FileName,
                    Database.FileName + "-wal",
                    "app-token",
                ]
        )
            Assert.Equal(
                UnixFileMode.UserRead | UnixFileMode.UserWrite,
                File.GetUnixFileMode(Path.Combine(_platform.BackendFolder, file))
            );
    }

    [Fact]
    public void NoPrivateKeyIsInTheContentOrTheBuild()
    {
        var root = new DirectoryInfo(AppContext.BaseDirectory);
        while (!File.Exists(Path.Combine(root.FullName, "Lexmoor.slnx")))
            root = root.Parent ?? throw new InvalidOperationException("The tests run from the repository's build.");
        // Put together here, so that this assembly does not hold it; a key in an assembly's strings is UTF-16.
        var marker = string.Join(" ", "PRIVATE", "KEY-----");
        byte[][] markers = [Encoding.UTF8.GetBytes(marker), Encoding.Unicode.GetBytes(marker)];

        var holding = new[] { Path.Combine(root.FullName, "content"), AppContext.BaseDirectory }
            .SelectMany(folder => Directory.EnumerateFiles(folder, "*", SearchOption.AllDirectories))
            .Where(file => markers.Any(found => File.ReadAllBytes(file).AsSpan().IndexOf(found) >= 0));

        Assert.Empty(holding);
    }

    [Fact]
    public async Task AnOperatorsKeysWinAndAnOlderDatabaseIsClosedToOthersOnTheNextStart()
    {
        var database = Path.Combine(_platform.BackendFolder, Database.FileName);
        _platform.StopBackend();
        if (!TestDatabase.OnPostgres)
            File.SetUnixFileMode(database, (UnixFileMode)0b110_100_100);
        File.WriteAllText(
            Path.Combine(_platform.BackendFolder, BackendSettings.FileName),
            """{ "serverKey": "the operator's own key", "definitionSalt": "and salt" }"""
        );
        _platform.StartBackend();

        var player = await LogInAsync(NewDevice());
        if (!TestDatabase.OnPostgres)
            Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(database));
        Assert.Equal(
            ("the operator's own key", "and salt"),
            (Backend.ClientSettings["server.key"], Backend.ClientSettings["definitions.salt"])
        );
        using var keys = new HttpRequestMessage(HttpMethod.Get, new Uri(Backend.Address, "game-keys"));
        Assert.Equal(HttpStatusCode.Unauthorized, (await _http.SendAsync(keys)).StatusCode);
        Assert.Equal(
            200,
            (
                await PostAsync(
                    "/game/v1/session/login",
                    null,
                    new
                    {
                        serverKey = "the operator's own key",
                        id = player.Token,
                        create = true,
                    }
                )
            ).Status
        );
    }

    [Fact]
    public async Task SignInAttemptsAreLimitedByAddressAndByAccount()
    {
        await PostAsync(
            "/local-accounts/v1/register",
            Backend.AppToken,
            new { name = "victim", password = "correct horse" }
        );
        var statuses = new List<int>();
        for (var i = 0; i < 12; i++)
            statuses.Add((await SignInAsync("victim", "guess " + i, address: $"198.51.100.{i}")).Status);
        var (status, reply, retryAfter) = await SignInAsync("victim", "correct horse", address: "198.51.100.99");

        Assert.Equal([.. Enumerable.Repeat(403, 10), 429, 429], statuses);
        Assert.Equal((429, "TOO_MANY_REQUESTS"), (status, ErrorName(reply)));
        Assert.InRange(retryAfter ?? 0, 1, 15 * 60);

        var fromOneAddress = new List<int>();
        for (var i = 0; i < 22; i++)
            fromOneAddress.Add((await SignInAsync("nobody" + i, "whatever", address: "203.0.113.5")).Status);
        Assert.Equal([.. Enumerable.Repeat(403, 20), 429, 429], fromOneAddress);

        _platform.Clock.Advance(TimeSpan.FromMinutes(16));
        Assert.Equal(200, (await SignInAsync("victim", "correct horse", address: "203.0.113.5")).Status);
    }

    [Fact]
    public async Task AFloodOfSignInsLeavesSaveReadsAsFastAsBefore()
    {
        var player = await LogInAsync(NewDevice());
        var session = (
            await PostAsync(
                "/game/v1/session/login",
                null,
                new
                {
                    serverKey = Backend.ClientSettings["server.key"],
                    id = player.Token,
                    create = true,
                }
            )
        ).Reply!["token"]!.GetValue<string>();
        var json = """{"Initialized":true}""";
        var save = new
        {
            playerDataJson = json,
            hash = Convert.ToHexStringLower(MD5.HashData(Encoding.UTF8.GetBytes(json))),
            version = "1",
            ownerId = "me",
        };
        Assert.Equal(200, (await PostAsync("/game/v1/rpc/RPC_ID_STORE_PLAYER_SAVE", session, save)).Status);

        var idle = await MedianSaveReadAsync(session);
        using var stop = new CancellationTokenSource(TimeSpan.FromSeconds(20));
        var signIns = 0;
        var flood = Enumerable
            .Range(0, 16)
            .Select(loop =>
                Task.Run(async () =>
                {
                    for (var i = 0; !stop.IsCancellationRequested && i < 200; i++)
                    {
                        // Each from an address and for a name of its own, so that no limit spares the hashing.
                        await PostAsync(
                            "/local-accounts/v1/register",
                            Backend.AppToken,
                            new { name = $"flood-{loop}-{i}", password = "a long password" },
                            $"2001:db8::{loop:x}:{i:x}"
                        );
                        Interlocked.Increment(ref signIns);
                    }
                })
            )
            .ToList();
        SpinWait.SpinUntil(() => Volatile.Read(ref signIns) >= 16, TimeSpan.FromSeconds(10));
        var flooded = await MedianSaveReadAsync(session);
        await stop.CancelAsync();
        await Task.WhenAll(flood);

        output.WriteLine(
            $"Save read median {idle:0.00} ms idle, {flooded:0.00} ms under {Volatile.Read(ref signIns)} sign-ups."
        );
        // Hashes that took every worker thread would hold a read up by tens of milliseconds. Other work on a shared
        // machine can slow a read of half a millisecond threefold, which says nothing about the hashing.
        Assert.True(
            flooded <= Math.Max(3 * idle, 10),
            $"A save read took {flooded:0.00} ms in the flood, {idle:0.00} ms before."
        );
    }

    [Fact]
    public async Task BrokenTextInABodyIsABadRequest()
    {
        var player = await LogInAsync(NewDevice());
        var session = (
            await PostAsync(
                "/game/v1/session/login",
                null,
                new
                {
                    serverKey = Backend.ClientSettings["server.key"],
                    id = player.Token,
                    create = true,
                }
            )
        ).Reply!["token"]!.GetValue<string>();
        List<(string Path, string? Token, string Body)> cases =
        [
            (
                "/game/v1/rpc/RPC_ID_CREATE_NOTIFICATION",
                session,
                """{"code":103,"userId":"ME","content":"{\"data\":\"\\ud800\"}"}""".Replace("ME", player.PlayerId)
            ),
            (
                "/game/v1/rpc/RPC_ID_CREATE_NOTIFICATION",
                session,
                """{"code":103,"userId":"ME","content":"{\"data\":\"{\\\"a\\\":\\\"\\\\udc00\\\"}\"}"}""".Replace(
                    "ME",
                    player.PlayerId
                )
            ),
            ("/local-accounts/v1/register", Backend.AppToken, """{"name":"ab\ud800cd","password":"a long password"}"""),
            // A NUL is valid JSON, but no text column of PostgreSQL takes it: a server error there, before.
            ("/game/v1/teams/get", session, """{"id":"\u0000"}"""),
            ("/local-accounts/v1/register", Backend.AppToken, """{"name":"ab\u0000cd","password":"a long password"}"""),
            (
                "/game/v1/rpc/RPC_ID_CREATE_NOTIFICATION",
                session,
                """{"code":103,"userId":"ME","content":"{\"data\":\"\\u0000\"}"}""".Replace("ME", player.PlayerId)
            ),
            (
                Login,
                Backend.AppToken,
                """{"deviceIds":{"androidId":"0123456789abcdef\udfff"},"createAccount":"IF_NOT_EXISTS"}"""
            ),
        ];
        var changes = CountChanges();
        foreach (var (path, token, body) in cases)
            Assert.Equal((path, 400), (path, (await SendAsync(path, token, body)).Status));
        Assert.Equal(changes, CountChanges());
    }

    private static string Hs256(string secret, Dictionary<string, object> claims)
    {
        static string Encode(byte[] bytes) => System.Buffers.Text.Base64Url.EncodeToString(bytes);
        var signed =
            Encode("""{"alg":"HS256","typ":"JWT"}"""u8.ToArray())
            + "."
            + Encode(JsonSerializer.SerializeToUtf8Bytes(claims));
        return signed
            + "."
            + Encode(HMACSHA256.HashData(Encoding.UTF8.GetBytes(secret), Encoding.UTF8.GetBytes(signed)));
    }

    private static DeviceIdentity NewDevice() =>
        new(RandomNumberGenerator.GetHexString(32, lowercase: true), Guid.NewGuid().ToString());

    private static string? ErrorName(JsonNode? reply) => reply?["errorMessage"]?["name"]?.GetValue<string>();

    private async Task<double> MedianSaveReadAsync(string session)
    {
        var times = new List<double>();
        for (var i = 0; i < 41; i++)
        {
            var start = Stopwatch.GetTimestamp();
            Assert.Equal(200, (await SendAsync("/game/v1/rpc/RPC_ID_GET_PLAYER_SAVE", session, "")).Status);
            times.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
        }
        return times.Order().ElementAt(times.Count / 2);
    }

    private async Task<LoggedIn> LogInAsync(DeviceIdentity device, string? lastToken = null)
    {
        var (status, reply) = await PostAsync(
            Login,
            Backend.AppToken,
            new
            {
                deviceIds = device.Ids,
                lastPlayerToken = lastToken,
                createAccount = lastToken is null ? "IF_NOT_EXISTS" : "FALSE",
            }
        );
        Assert.Equal(200, status);
        var account = reply!["account"]!;
        return new LoggedIn(
            device,
            account["playerId"]!.GetValue<string>(),
            account["syntheticDeviceId"]!.GetValue<string>(),
            account["token"]!.GetValue<string>(),
            reply["statusCode"]!.GetValue<string>()
        );
    }

    private async Task<(int Status, JsonNode? Reply, int? RetryAfter)> SignInAsync(
        string name,
        string password,
        string address
    )
    {
        using var request = Request(
            "/local-accounts/v1/sign-in",
            Backend.AppToken,
            JsonSerializer.Serialize(new { name, password }),
            address
        );
        using var reply = await _http.SendAsync(request);
        return (
            (int)reply.StatusCode,
            JsonNode.Parse(await reply.Content.ReadAsStringAsync()),
            (int?)reply.Headers.RetryAfter?.Delta?.TotalSeconds
        );
    }

    private Task<(int Status, JsonNode? Reply)> PostAsync(
        string path,
        string? token,
        object body,
        string? address = null
    ) => SendAsync(path, token, JsonSerializer.Serialize(body), address);

    private async Task<(int Status, JsonNode? Reply)> SendAsync(
        string path,
        string? token,
        string body,
        string? address = null
    )
    {
        using var request = Request(path, token, body, address);
        using var reply = await _http.SendAsync(request);
        var text = await reply.Content.ReadAsStringAsync();
        return ((int)reply.StatusCode, text.StartsWith('{') ? JsonNode.Parse(text) : null);
    }

    private HttpRequestMessage Request(string path, string? token, string body, string? address)
    {
        var request = new HttpRequestMessage(HttpMethod.Post, new Uri(Backend.Address, path))
        {
            Content = new StringContent(body, Encoding.UTF8, "application/json"),
        };
        if (token is not null)
            request.Headers.Authorization = new("Bearer", token);
        if (address is not null)
            request.Headers.Add("X-Forwarded-For", address);
        return request;
    }

    // A shared server keeps its keys in the database, where its first instance put them.
    private static string KeyOf(PlatformFixture platform) =>
        TestDatabase.OnPostgres
            ? platform.InDatabase(db =>
                db.Find<string>(
                    "SELECT value FROM server_keys WHERE name = @name",
                    new { name = SigningKeys.EcdsaFileName }
                )!
            )
            : File.ReadAllText(Path.Combine(platform.BackendFolder, SigningKeys.EcdsaFileName));

    private string CountChanges() => _platform.InDatabase(TestDatabase.Fingerprint);

    private sealed record DeviceIdentity(string Secret, string InstallId)
    {
        public object Ids => new { androidId = Secret, installId = InstallId };
    }

    private sealed record LoggedIn(
        DeviceIdentity Device,
        string PlayerId,
        string SyntheticDeviceId,
        string Token,
        string Status
    );
}
