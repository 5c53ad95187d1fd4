using System.Collections.Concurrent;
using System.Diagnostics;
using System.Globalization;
using System.IO.Compression;
using System.Net.Http.Headers;
using System.Security.Cryptography;
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;
using Lexmoor.Backend;

// The backend runs as a process of its own on four cores; the load comes from this one, on others.
if (args is ["serve", var folder, var urls, .. var rest])
    return await Server.RunAsync(
        folder,
        urls,
        Environment.GetEnvironmentVariable(Database.ConnectionVariable),
        development: rest is ["--development"]
    );
if (args is ["shared", .. var options])
    return await SharedLoad.RunAsync(options) ? 0 : 1;
if (args is ["probe", .. var probeOptions])
    return await Probe.RunAsync(probeOptions) ? 0 : 1;
return await LoadTest.RunAsync(args) ? 0 : 1;

/// <summary>The backend as the benchmark runs it: alone, until its standard input closes.</summary>
internal static class Server
{
    // In development, as the shared load test runs it, the instances' one clock can be moved to end a league week.
    public static async Task<int> RunAsync(
        string folder,
        string urls,
        string? database = null,
        bool development = false
    )
    {
        await using var host = BackendHost.Start(
            new BackendOptions(folder)
            {
                Urls = urls,
                Database = database,
                Development = development,
                Log = Console.Error.WriteLine,
            },
            development ? new ShiftedClock(TimeProvider.System) : TimeProvider.System
        );
        await host.Ready;
        Console.WriteLine("server-key " + host.ClientSettings["server.key"]);
        Console.WriteLine("ready");
        await Console.In.ReadToEndAsync();
        return 0;
    }
}

/// <summary>Drives each route from many connections for a few seconds, and prints its rate and latency beside a route that does nothing.</summary>
/// <remarks>
/// The server and the load run on the cores that the caller gave this process (as with <c>taskset -c</c>), unless
/// <c>--server-cores</c> and <c>--load-cores</c> split them, each a list as taskset takes it.
/// </remarks>
internal static class LoadTest
{
    private static int Connections = 32;
    private const string Platform = "/lexmoor/prod/";
    private const string Usage =
        "usage: [--seconds S] [--warm S] [--route NAME] [--connections N] [--server-cores LIST] [--load-cores LIST]";

    public static async Task<bool> RunAsync(string[] args)
    {
        var (seconds, serverCores, loadCores) = (4.0, (string?)null, (string?)null);
        var (warm, only) = (1.0, (string?)null);
        for (var i = 0; i + 1 < args.Length; i += 2)
        {
            switch (args[i])
            {
                case "--seconds":
                    seconds = double.Parse(args[i + 1], CultureInfo.InvariantCulture);
                    break;
                case "--server-cores":
                    serverCores = args[i + 1];
                    break;
                case "--load-cores":
                    loadCores = args[i + 1];
                    break;
                case "--warm":
                    warm = double.Parse(args[i + 1], CultureInfo.InvariantCulture);
                    break;
                case "--route":
                    only = args[i + 1];
                    break;
                case "--connections":
                    Connections = int.Parse(args[i + 1], CultureInfo.InvariantCulture);
                    break;
                default:
                    Console.Error.WriteLine(Usage);
                    return false;
            }
        }
        if (args.Length % 2 != 0)
        {
            Console.Error.WriteLine(Usage);
            return false;
        }
        var folder = Directory.CreateTempSubdirectory("lexmoor-backend-bench-").FullName;
        var port = 7600 + Random.Shared.Next(300);
        var address = new Uri($"http://127.0.0.1:{port}");
        try
        {
            // The server starts before the load narrows its own cores, so that it may take any of the caller's.
            using var server = StartServer(folder, address, serverCores);
            if (loadCores is not null)
                Pin(Environment.ProcessId, loadCores);
            var serverKey = await WaitUntilReady(server);
            using var http = new HttpClient(
                new SocketsHttpHandler { UseProxy = false, MaxConnectionsPerServer = Connections * 2 }
            )
            {
                BaseAddress = address,
            };
            var appToken = (await File.ReadAllTextAsync(Path.Combine(folder, "app-token"))).Trim();
            var devices = await Task.WhenAll(
                Enumerable.Range(0, Connections).Select(_ => Device.CreateAsync(http, appToken, serverKey))
            );

            var (duration, warmUp) = (TimeSpan.FromSeconds(seconds), TimeSpan.FromSeconds(warm));
            var routes = new (string Name, Func<Device, int, Task<bool>> Send)[]
            {
                ("nothing (yardstick)", (device, _) => device.Nothing(http)),
                ("device login", (device, _) => device.LogIn(http, appToken)),
                ("session login", (device, _) => device.StartSession(http)),
                ("save upload", (device, i) => device.UploadSave(http, i)),
            };
            var results = new List<Result>();
            // The yardstick always runs, so that a single route is still measured beside it.
            foreach (var (name, send) in routes)
            {
                if (only is null || name == routes[0].Name || name.StartsWith(only, StringComparison.Ordinal))
                    results.Add(await Measure(name, duration, warmUp, server, devices, send));
            }
            Console.WriteLine(
                $"Backend on cores {serverCores ?? Affinity(server.Id)}, load from cores {loadCores ?? Affinity(Environment.ProcessId)}, "
                    + $"{Connections} connections, {seconds:0.#} s a route after at least {warm:0.#} s unmeasured"
            );
            Console.WriteLine(
                $"{"route", -22}{"per second", 12}{"median", 10}{"p99", 10}{"failed", 8}{"server cores", 14}{"compiler", 10}{"warmed", 8}"
            );
            foreach (var result in results)
                Console.WriteLine(
                    $"{result.Name, -22}{result.PerSecond, 12:0}{result.Median, 8:0.00}ms{result.P99, 8:0.00}ms{result.Failed, 8}"
                        + $"{result.ServerCores, 14:0.00}{result.CompilerCores * 100, 9:0.0}%{result.WarmedSeconds, 7:0.0}s"
                );
            var yardstick = results[0].PerSecond;
            Console.WriteLine(
                string.Join(
                    ", ",
                    results.Skip(1).Select(r => $"{r.Name} {r.PerSecond / yardstick:0.000} of the yardstick")
                )
            );
            server.StandardInput.Close();
            await server.WaitForExitAsync();
            return results.All(result => result.Failed == 0);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    private static Process StartServer(string folder, Uri address, string? cores)
    {
        var self = Environment.ProcessPath!;
        var start = new ProcessStartInfo(cores is null ? self : "taskset")
        {
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
        };
        if (cores is not null)
            foreach (var arg in new[] { "-c", cores, self })
                start.ArgumentList.Add(arg);
        // Run from its build, the program is its own host; run by dotnet, it needs the assembly named.
        if (Path.GetFileNameWithoutExtension(self) == "dotnet")
            start.ArgumentList.Add(typeof(LoadTest).Assembly.Location);
        foreach (var arg in new[] { "serve", folder, address.ToString() })
            start.ArgumentList.Add(arg);
        return Process.Start(start)!;
    }

    // The cores a process may run on, as the kernel lists them.
    private static string Affinity(int processId) =>
        File.ReadLines($"/proc/{processId}/status")
            .FirstOrDefault(line => line.StartsWith("Cpus_allowed_list:", StringComparison.Ordinal))
            ?["Cpus_allowed_list:".Length..].Trim()
        ?? "?";

    private static async Task<string> WaitUntilReady(Process server)
    {
        var key = "";
        while (await server.StandardOutput.ReadLineAsync() is { } line && line != "ready")
        {
            if (line.StartsWith("server-key ", StringComparison.Ordinal))
                key = line["server-key ".Length..];
        }
        return key;
    }

    private static void Pin(int processId, string cores)
    {
        var start = new ProcessStartInfo("taskset") { RedirectStandardOutput = true };
        foreach (var arg in new[] { "-a", "-p", "-c", cores, processId.ToString(CultureInfo.InvariantCulture) })
            start.ArgumentList.Add(arg);
        using var taskset = Process.Start(start)!;
        taskset.StandardOutput.ReadToEnd();
        taskset.WaitForExit();
    }

    // Each route runs unmeasured for at least the warm-up asked, and then until the runtime's compiler has stopped
    // working on it (its thread used under 2 % of a core over a second, or 30 s more have passed), since code that is
    // still being compiled runs slower and the compiler takes a share of the server's cores.
    private static async Task<Result> Measure(
        string name,
        TimeSpan duration,
        TimeSpan warm,
        Process server,
        Device[] devices,
        Func<Device, int, Task<bool>> send
    )
    {
        var (measureStart, measureEnd) = (long.MaxValue, long.MaxValue);
        var began = Stopwatch.GetTimestamp();
        var control = Task.Run(async () =>
        {
            await Task.Delay(warm);
            var giveUp = Stopwatch.GetTimestamp() + 30 * Stopwatch.Frequency;
            for (var before = CompilerSeconds(server.Id); Stopwatch.GetTimestamp() < giveUp; )
            {
                await Task.Delay(TimeSpan.FromSeconds(1));
                var now = CompilerSeconds(server.Id);
                if (now - before < 0.02)
                    break;
                before = now;
            }
            var (processor, compiler) = (ProcessorSeconds(server.Id), CompilerSeconds(server.Id));
            var start = Stopwatch.GetTimestamp();
            Volatile.Write(ref measureEnd, start + (long)(duration.TotalSeconds * Stopwatch.Frequency));
            Volatile.Write(ref measureStart, start);
            await Task.Delay(duration);
            return (
                Warmed: Stopwatch.GetElapsedTime(began, start),
                Cores: (ProcessorSeconds(server.Id) - processor) / duration.TotalSeconds,
                Compiler: (CompilerSeconds(server.Id) - compiler) / duration.TotalSeconds
            );
        });
        var workers = devices.Select(async device =>
        {
            List<long> latencies = [];
            var failed = 0;
            for (var i = 0; ; i++)
            {
                var start = Stopwatch.GetTimestamp();
                if (start >= Volatile.Read(ref measureEnd))
                    break;
                var ok = await send(device, i);
                if (start < Volatile.Read(ref measureStart))
                    continue;
                latencies.Add(Stopwatch.GetTimestamp() - start);
                failed += ok ? 0 : 1;
            }
            return (latencies, failed);
        });
        var done = await Task.WhenAll(workers);
        var measured = await control;
        var all = done.SelectMany(worker => worker.latencies).Order().ToArray();
        double Ms(double fraction) => all[(int)((all.Length - 1) * fraction)] * 1000.0 / Stopwatch.Frequency;
        return new Result(
            name,
            all.Length / duration.TotalSeconds,
            Ms(0.5),
            Ms(0.99),
            done.Sum(w => w.failed),
            measured.Cores,
            measured.Compiler,
            measured.Warmed.TotalSeconds
        );
    }

    // The processor time of the runtime's thread that compiles hot code again, optimised, in the background.
    // The thread ends when it has nothing to do for a while, and a new one starts when there is, so each one's time is
    // remembered past its end.
    internal static double CompilerSeconds(int processId)
    {
        foreach (var thread in Directory.EnumerateDirectories($"/proc/{processId}/task"))
        {
            try
            {
                if (File.ReadAllText(Path.Combine(thread, "comm")).StartsWith(".NET Tiered", StringComparison.Ordinal))
                    CompilerThreads[thread] = ProcessorSeconds(Path.Combine(thread, "stat"));
            }
            catch (IOException)
            {
                // The thread ended meanwhile.
            }
        }
        return CompilerThreads.Values.Sum();
    }

    private static readonly ConcurrentDictionary<string, double> CompilerThreads = new();

    // User and system time of every thread of the process, from /proc (in clock ticks of 1/100 s).
    private static double ProcessorSeconds(int processId) => ProcessorSeconds($"/proc/{processId}/stat");

    private static double ProcessorSeconds(string statFile)
    {
        var stat = File.ReadAllText(statFile);
        var fields = stat[(stat.LastIndexOf(')') + 2)..].Split(' ');
        return (
                long.Parse(fields[11], CultureInfo.InvariantCulture)
                + long.Parse(fields[12], CultureInfo.InvariantCulture)
            ) / 100.0;
    }

    private sealed record Result(
        string Name,
        double PerSecond,
        double Median,
        double P99,
        int Failed,
        double ServerCores,
        double CompilerCores,
        double WarmedSeconds
    );
}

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
