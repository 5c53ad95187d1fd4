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

    /// <summary>The route that does nothing but the checks every request goes through.</summary>
    public Call NothingCall() => new(HttpMethod.Get, "/identity/ready", null, null, null);

    public string PlayerToken => _playerToken;

    public Task<bool> LogIn(HttpClient http, string appToken, bool create = false, Uri? at = null) =>
        Send(http, LoginCall(appToken, create), at);

    /// <summary>A login of the device, with the player token it was last given; it keeps the one it is given now.</summary>
    public Call LoginCall(string appToken, bool create = false)
    {
        var body = LoginBody(create ? "IF_NOT_EXISTS" : "FALSE", _playerToken.Length > 0 ? _playerToken : null);
        return new Call(
            HttpMethod.Post,
            Platform("identity/v1/app/device/login"),
            appToken,
            body.ToJsonString(),
            reply =>
            {
                if (reply?["account"]?["token"]?.GetValue<string>() is not { } token)
                    return false;
                _playerToken = token;
                return true;
            }
        );
    }

    public Task<bool> StartSession(HttpClient http, Uri? at = null) => Send(http, SessionCall(), at);

    /// <summary>A game session opened with the player token; the device keeps the session's token.</summary>
    public Call SessionCall()
    {
        var body = new JsonObject
        {
            ["serverKey"] = _serverKey,
            ["id"] = _playerToken,
            ["create"] = true,
        };
        return new Call(
            HttpMethod.Post,
            "/game/v1/session/login",
            null,
            body.ToJsonString(),
            reply =>
            {
                if (reply?["token"]?.GetValue<string>() is not { } token)
                    return false;
                _sessionToken = token;
                return true;
            }
        );
    }

    public Task<bool> UploadSave(HttpClient http, int index) => Send(http, UploadCall(index));

    /// <summary>An upload of one of the device's saves, each in turn.</summary>
    public Call UploadCall(int index)
    {
        var body = new JsonObject { ["playerDataEncoded"] = _saves[index % _saves.Length] };
        return new Call(
            HttpMethod.Post,
            "/game/v1/rpc/RPC_ID_STORE_PLAYER_SAVE_COMPRESSED",
            _sessionToken,
            body.ToJsonString(),
            reply => reply?["errorResult"]?["isError"]?.GetValue<bool>() == false
        );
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
        using var reply = await SendAsync(http, HttpMethod.Post, path, token, body?.ToJsonString());
        return await ReadAsync(reply, path);
    }

    /// <summary>Makes the call, on the instance at the address where one is given.</summary>
    internal static async Task<bool> Send(HttpClient http, Call call, Uri? at = null)
    {
        using var reply = await SendAsync(http, call.Method, On(at, call.Path), call.Token, call.Json);
        return call.Accepts((int)reply.StatusCode, await reply.Content.ReadAsStringAsync());
    }

    /// <summary>Notes a call that the server refused, by route, status and the start of its answer.</summary>
    internal static void Refused(string path, int status, string said)
    {
        var route = new Uri(new Uri("http://x"), path).AbsolutePath;
        Refusals.AddOrUpdate($"{route} {status} {said[..Math.Min(said.Length, 160)]}", 1, (_, n) => n + 1);
    }

    // Sends the request, and again after the wait the server asks for where it answers "busy".
    private static async Task<HttpResponseMessage> SendAsync(
        HttpClient http,
        HttpMethod method,
        string path,
        string? token,
        string? json
    )
    {
        for (var attempt = 0; ; attempt++)
        {
            using var request = new HttpRequestMessage(method, path)
            {
                Content = json is null ? null : new StringContent(json, Encoding.UTF8, "application/json"),
            };
            if (token is not null)
                request.Headers.Authorization = new AuthenticationHeaderValue("Bearer", token);
            var reply = await http.SendAsync(request);
            if (
                reply.StatusCode == System.Net.HttpStatusCode.ServiceUnavailable
                && attempt < BusyRetries
                && reply.Headers.RetryAfter?.Delta is { } wait
            )
            {
                reply.Dispose();
                Interlocked.Increment(ref Busy);
                await Task.Delay(wait);
                continue;
            }
            return reply;
        }
    }

    private static async Task<JsonNode?> ReadAsync(HttpResponseMessage reply, string path)
    {
        var text = await reply.Content.ReadAsStringAsync();
        if (!reply.IsSuccessStatusCode)
        {
            Refused(path, (int)reply.StatusCode, text);
            return null;
        }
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
