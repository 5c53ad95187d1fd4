using System.IO.Compression;
using System.Net.Http.Headers;
using System.Security.Cryptography;
using System.Text;
using System.Text.Json.Nodes;

/// <summary>One client of the benchmark, with its own device, player, session and save.</summary>
internal sealed partial class Device
{
    private readonly string _secret = RandomNumberGenerator.GetHexString(32, lowercase: true);
    private readonly string _installId = Guid.NewGuid().ToString();
    private readonly string _serverKey;
    private readonly string[] _saves;
    private string _playerToken = "";
    private string _sessionToken = "";

    public string SessionToken => _sessionToken;

    private Device(string serverKey)
    {
        _serverKey = serverKey;
        // A save of the game's size, with a change in each, so that no upload repeats the last.
        _saves = [.. Enumerable.Range(0, 8).Select(Save)];
    }

    public static async Task<Device> CreateAsync(HttpClient http, string appToken, string serverKey)
    {
        var device = new Device(serverKey);
        if (!await device.LogIn(http, appToken, create: true) || !await device.StartSession(http))
            throw new InvalidOperationException("The benchmark's player could not log in.");
        return device;
    }

    public async Task<bool> Nothing(HttpClient http)
    {
        using var reply = await http.GetAsync("/identity/ready");
        return reply.IsSuccessStatusCode;
    }

    public string PlayerToken => _playerToken;

    public async Task<bool> LogIn(HttpClient http, string appToken, bool create = false, Uri? at = null)
    {
        var body = LoginBody(create ? "IF_NOT_EXISTS" : "FALSE", _playerToken.Length > 0 ? _playerToken : null);
        var reply = await Post(http, On(at, Platform("identity/v1/app/device/login")), appToken, body);
        if (reply?["account"]?["token"]?.GetValue<string>() is not { } token)
            return false;
        _playerToken = token;
        return true;
    }

    public async Task<bool> StartSession(HttpClient http, Uri? at = null)
    {
        var body = new JsonObject
        {
            ["serverKey"] = _serverKey,
            ["id"] = _playerToken,
            ["create"] = true,
        };
        var reply = await Post(http, On(at, "/game/v1/session/login"), null, body);
        if (reply?["token"]?.GetValue<string>() is not { } token)
            return false;
        _sessionToken = token;
        return true;
    }

    public async Task<bool> UploadSave(HttpClient http, int index)
    {
        var body = new JsonObject { ["playerDataEncoded"] = _saves[index % _saves.Length] };
        var reply = await Post(http, "/game/v1/rpc/RPC_ID_STORE_PLAYER_SAVE_COMPRESSED", _sessionToken, body);
        return reply?["errorResult"]?["isError"]?.GetValue<bool>() == false;
    }

    private static string Platform(string route) => "/lexmoor/prod/" + route;

    private static string On(Uri? at, string path) => at is null ? path : new Uri(at, path).ToString();

    /// <summary>What the server answered to the calls it refused, by route, status and the start of the answer.</summary>
    internal static readonly System.Collections.Concurrent.ConcurrentDictionary<string, int> Refusals = new();

    /// <summary>How often a call that the server answered "busy" (503) is made again, after the wait it asks for.</summary>
    internal const int BusyRetries = 5;

    /// <summary>The calls that the server answered "busy" and that were made again.</summary>
    internal static int Busy;

    internal static async Task<JsonNode?> Post(HttpClient http, string path, string? token, JsonObject? body)
    {
        for (var attempt = 0; ; attempt++)
        {
            using var request = new HttpRequestMessage(HttpMethod.Post, path)
            {
                Content = body is null
                    ? null
                    : new StringContent(body.ToJsonString(), Encoding.UTF8, "application/json"),
            };
            if (token is not null)
                request.Headers.Authorization = new AuthenticationHeaderValue("Bearer", token);
            using var reply = await http.SendAsync(request);
            if (
                reply.StatusCode == System.Net.HttpStatusCode.ServiceUnavailable
                && attempt < BusyRetries
                && reply.Headers.RetryAfter?.Delta is { } wait
            )
            {
                Interlocked.Increment(ref Busy);
                await Task.Delay(wait);
                continue;
            }
            return await ReadAsync(reply, path);
        }
    }

    private static async Task<JsonNode?> ReadAsync(HttpResponseMessage reply, string path)
    {
        if (!reply.IsSuccessStatusCode)
        {
            var said = await reply.Content.ReadAsStringAsync();
            var route = new Uri(new Uri("http://x"), path).AbsolutePath;
            Refusals.AddOrUpdate(
                $"{route} {(int)reply.StatusCode} {said[..Math.Min(said.Length, 160)]}",
                1,
                (_, n) => n + 1
            );
            return null;
        }
        var text = await reply.Content.ReadAsStringAsync();
        return text is "OK" ? new JsonObject() : JsonNode.Parse(text);
    }

    internal string Save(int version)
    {
        var levels = new JsonArray([
            .. Enumerable
                .Range(0, 120)
                .Select(i =>
                    (JsonNode)
                        new JsonObject
                        {
                            ["level"] = i,
                            ["stars"] = (i + version) % 4,
                            ["bestScore"] = 1000 + i * 37 + version,
                            ["words"] = "ASTER,TRACE,CRATE,REACT",
                        }
                ),
        ]);
        var document = new JsonObject
        {
            ["Initialized"] = true,
            ["Coins"] = 1000 + version,
            ["Levels"] = levels,
        };
        var json = document.ToJsonString();
        var save = new JsonObject
        {
            ["playerDataJson"] = json,
            ["hash"] = Convert.ToHexStringLower(MD5.HashData(Encoding.UTF8.GetBytes(json))),
            ["version"] = "1",
            ["ownerId"] = _installId,
        };
        using var packed = new MemoryStream();
        using (var zip = new GZipStream(packed, CompressionLevel.Fastest))
            zip.Write(Encoding.UTF8.GetBytes(save.ToJsonString()));
        return Convert.ToBase64String(packed.ToArray());
    }
}
