using System.Collections.Concurrent;
using System.Diagnostics;
using System.Globalization;

/// <summary>Drives each route from many connections for a few seconds, and prints its rate and latency beside a route that does nothing.</summary>
/// <remarks>
/// The server and the load run on the cores that the caller gave this process (as with <c>taskset -c</c>), unless
/// <c>--server-cores</c> and <c>--load-cores</c> split them, each a list as taskset takes it.
/// </remarks>
internal static class LoadTest
{
    // Each of the server's cores has as many connections waiting on it, so that a server of four cores is kept as
    // busy as one of two: with 32 connections, as two cores have, four stood idle a twentieth of the time; with 64 a
    // fiftieth.
    private const int ConnectionsPerServerCore = 16;
    private const string DeviceLogin = "device login";
    private const double MinShareOfSigning = 0.8;
    private const string Platform = "/lexmoor/prod/";
    private const string Usage =
        "usage: [--seconds S] [--warm S] [--route NAME] [--connections N] [--server-cores LIST] [--load-cores LIST]";

    public static async Task<bool> RunAsync(string[] args)
    {
        var (seconds, serverCores, loadCores) = (4.0, (string?)null, (string?)null);
        var (warm, only, connections) = (1.0, (string?)null, (int?)null);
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
                    connections = int.Parse(args[i + 1], CultureInfo.InvariantCulture);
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
        var connectionCount =
            connections ?? ConnectionsPerServerCore * CoreCount(serverCores ?? Affinity(Environment.ProcessId));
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
                new SocketsHttpHandler { UseProxy = false, MaxConnectionsPerServer = connectionCount * 2 }
            )
            {
                BaseAddress = address,
            };
            var appToken = (await File.ReadAllTextAsync(Path.Combine(folder, "app-token"))).Trim();
            var devices = await Task.WhenAll(
                Enumerable.Range(0, connectionCount).Select(_ => Device.CreateAsync(http, appToken, serverKey))
            );

            var (duration, warmUp) = (TimeSpan.FromSeconds(seconds), TimeSpan.FromSeconds(warm));
            var routes = new (string Name, Func<Device, int, Call> Call)[]
            {
                ("nothing (yardstick)", (device, _) => device.NothingCall()),
                (DeviceLogin, (device, _) => device.LoginCall(appToken)),
                ("session login", (device, _) => device.SessionCall()),
                ("save upload", (device, i) => device.UploadCall(i)),
            };
            var results = new List<Result>();
            var signing = new List<double>();
            // The yardstick always runs, so that a single route is still measured beside it.
            foreach (var (name, call) in routes)
            {
                if (only is not null && name != routes[0].Name && !name.StartsWith(only, StringComparison.Ordinal))
                    continue;
                // A device login is a signature and little else, so it is held against the machine's own rate of
                // signing on the server's cores, taken while the server is idle, just before and just after it.
                var isLogin = name == DeviceLogin;
                if (isLogin && SigningRate(server.Id) is { } before)
                    signing.Add(before);
                results.Add(await Measure(name, duration, warmUp, server, address, devices, call));
                if (isLogin && SigningRate(server.Id) is { } after)
                    signing.Add(after);
            }
            Console.WriteLine(
                $"Backend on cores {serverCores ?? Affinity(server.Id)}, load from cores {loadCores ?? Affinity(Environment.ProcessId)}, "
                    + $"{connectionCount} connections, {seconds:0.#} s a route after at least {warm:0.#} s unmeasured"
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
            var signingMet = true;
            if (signing.Count == 2 && results.FirstOrDefault(r => r.Name == DeviceLogin) is { } login)
            {
                var share = login.PerSecond / signing.Average();
                signingMet = share >= MinShareOfSigning;
                Console.WriteLine(
                    $"{DeviceLogin} {share:0.00} of `openssl speed -multi {CoreCount(serverCores ?? Affinity(server.Id))} rsa2048` "
                        + $"on the server's cores ({signing[0]:0} and {signing[1]:0} signatures a second before and after), "
                        + $"limit {MinShareOfSigning:0.0}: {(signingMet ? "met" : "MISSED")}"
                );
            }
            server.StandardInput.Close();
            await server.WaitForExitAsync();
            return results.All(result => result.Failed == 0) && signingMet;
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

    /// <summary>
    /// How many RSA 2048 signatures a second OpenSSL's own benchmark makes on the cores that the process may use, one
    /// signing process on each; null where OpenSSL's command is not installed.
    /// </summary>
    private static double? SigningRate(int processId)
    {
        var cores = Affinity(processId);
        var start = new ProcessStartInfo("taskset") { RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (
            var arg in new[]
            {
                "-c",
                cores,
                "openssl",
                "speed",
                "-multi",
                $"{CoreCount(cores)}",
                "-seconds",
                "5",
                "rsa2048",
            }
        )
            start.ArgumentList.Add(arg);
        try
        {
            using var openssl = Process.Start(start)!;
            _ = openssl.StandardError.ReadToEndAsync();
            var output = openssl.StandardOutput.ReadToEnd();
            openssl.WaitForExit();
            // Its last line: "rsa 2048 bits", the seconds a signature and a check take, then signatures and checks a second.
            var last = output
                .Split('\n', StringSplitOptions.RemoveEmptyEntries)
                .LastOrDefault()
                ?.Split(' ', StringSplitOptions.RemoveEmptyEntries);
            return openssl.ExitCode == 0 && last is ["rsa", "2048", "bits", _, _, var signs, _]
                ? double.Parse(signs, CultureInfo.InvariantCulture)
                : null;
        }
        catch (System.ComponentModel.Win32Exception)
        {
            return null;
        }
    }

    // How many cores a list as taskset takes it names: "7-9,12" names four.
    private static int CoreCount(string cores) =>
        cores
            .Split(',', StringSplitOptions.RemoveEmptyEntries)
            .Sum(range =>
                range.Split('-') is [var first, var last]
                    ? int.Parse(last, CultureInfo.InvariantCulture) - int.Parse(first, CultureInfo.InvariantCulture) + 1
                    : 1
            );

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
    // working on it (its thread used at most one tick of /proc's 1/100 s over three seconds, or 45 s more have passed),
    // since code that is still being compiled runs slower and the compiler takes a share of the server's cores. Over
    // a single second a tick or two more or less is half the figure, and the compiler was still taking 2 to 4 % of a
    // core through the measured seconds when a second under 2 % was enough.
    private static readonly TimeSpan QuietWindow = TimeSpan.FromSeconds(3);

    private static async Task<Result> Measure(
        string name,
        TimeSpan duration,
        TimeSpan warm,
        Process server,
        Uri address,
        Device[] devices,
        Func<Device, int, Call> call
    )
    {
        var (measureStart, measureEnd) = (long.MaxValue, long.MaxValue);
        var began = Stopwatch.GetTimestamp();
        var control = Task.Run(async () =>
        {
            await Task.Delay(warm);
            var giveUp = Stopwatch.GetTimestamp() + 45 * Stopwatch.Frequency;
            for (var before = CompilerSeconds(server.Id); Stopwatch.GetTimestamp() < giveUp; )
            {
                await Task.Delay(QuietWindow);
                var now = CompilerSeconds(server.Id);
                if (now - before < 0.015)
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
        var done = await Poll(
            address,
            devices,
            call,
            () => Volatile.Read(ref measureStart),
            () => Volatile.Read(ref measureEnd)
        );
        var measured = await control;
        var all = done.SelectMany(worker => worker.Latencies).Order().ToArray();
        double Ms(double fraction) => all[(int)((all.Length - 1) * fraction)] * 1000.0 / Stopwatch.Frequency;
        return new Result(
            name,
            all.Length / duration.TotalSeconds,
            Ms(0.5),
            Ms(0.99),
            done.Sum(w => w.Failed),
            measured.Cores,
            measured.Compiler,
            measured.Warmed.TotalSeconds
        );
    }

    // Each device on a connection of its own sends one call after another until the measured seconds end, all of them
    // kept going by one thread that asks each connection in turn and never sleeps (see PolledConnection). A call
    // started within the measured seconds counts, with the time to its reply. A call with no reply in 100 s, as long as
    // HttpClient waits by default, ends the run.
    private static Task<(List<long> Latencies, int Failed)[]> Poll(
        Uri address,
        Device[] devices,
        Func<Device, int, Call> call,
        Func<long> measureStart,
        Func<long> measureEnd
    )
    {
        var done = new TaskCompletionSource<(List<long>, int)[]>(TaskCreationOptions.RunContinuationsAsynchronously);
        var giveUp = 100 * Stopwatch.Frequency;
        (List<long>, int)[] Run()
        {
            var connections = new PolledConnection[devices.Length];
            try
            {
                for (var i = 0; i < devices.Length; i++)
                    connections[i] = PolledConnection.Open(address);
                var results = devices.Select(_ => (Latencies: new List<long>(), Failed: 0)).ToArray();
                var (started, calls, sent) = (
                    new long[devices.Length],
                    new Call[devices.Length],
                    new int[devices.Length]
                );
                bool Next(int i)
                {
                    started[i] = Stopwatch.GetTimestamp();
                    if (started[i] >= measureEnd())
                        return false;
                    calls[i] = call(devices[i], sent[i]++);
                    connections[i].Send(calls[i]);
                    return true;
                }
                var going = Enumerable.Range(0, devices.Length).Where(Next).ToList();
                while (going.Count > 0)
                {
                    var now = Stopwatch.GetTimestamp();
                    for (var k = going.Count - 1; k >= 0; k--)
                    {
                        var i = going[k];
                        bool ok;
                        try
                        {
                            if (connections[i].Poll() is not var (status, text))
                            {
                                if (now - started[i] > giveUp)
                                    throw new TimeoutException(
                                        $"A call of the load had no reply in 100 s: {calls[i].Path}"
                                    );
                                continue;
                            }
                            ok = calls[i].Accepts(status, text);
                        }
                        catch (IOException)
                        {
                            // The call is lost with its connection; the device goes on on a new one.
                            connections[i].Dispose();
                            connections[i] = PolledConnection.Open(address);
                            ok = false;
                        }
                        if (started[i] >= measureStart())
                        {
                            results[i].Latencies.Add(Stopwatch.GetTimestamp() - started[i]);
                            results[i].Failed += ok ? 0 : 1;
                        }
                        if (!Next(i))
                            going.RemoveAt(k);
                    }
                }
                return results;
            }
            finally
            {
                foreach (var connection in connections)
                    connection?.Dispose();
            }
        }
        new Thread(() =>
        {
            try
            {
                done.SetResult(Run());
            }
            catch (Exception error)
            {
                done.SetException(error);
            }
        })
        {
            IsBackground = true,
            Name = "Load",
        }.Start();
        return done.Task;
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
